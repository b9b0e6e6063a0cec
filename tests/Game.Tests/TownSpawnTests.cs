/*
 * Checks how stickers and avatars enter an open town: the fly-in, the saved record, the object
 * limit and the music. SpawnSticker repeats the catalogue's steps by hand, while the avatar tests
 * go through WorldManager.DoSpawnAvatar. Each test builds its own TownTestBed, opens a town,
 * spawns, steps frames, and then compares the view on the layer with the record in the town or in
 * the stored JSON.
 */
using System.Numerics;
using Newtonsoft.Json.Linq;
using Tavo.Engine.Rendering;
using Tavo.Engine.Tweening;
using static TavoTown.Tests.TownFixtures;

namespace TavoTown.Tests;

public class TownSpawnTests
{
    /// <summary>
    /// Enough frames for the fly-in to reach its end; half as many leave the object in mid-flight.
    /// </summary>
    private const int FlyInFrames = 100;

    /// <summary>Places a sticker as the catalogue does: created at the origin, recorded, saved, then flown in.</summary>
    private static WorldObject SpawnSticker(TownTestBed bed, string spr_name)
    {
        var town = bed.Town!;
        var wid = town.GetLastWid();
        // The false makes the view ignore the placement that follows. The values 9, 9, 3, 180 and
        // 90 are unlike the defaults, so they would show up in the record if they were used.
        var view = bed.World.CreateWorldObject(wid, spr_name, false, 9, 9, 3, 180, 90)!;
        // The record copies the transform, so it has to be added and saved before EventSticker
        // moves the view below the screen.
        town.AddWorldObject(wid, spr_name, view.Transform);
        town.SaveFile();
        bed.World.EventSticker(view.GameObject);
        return view;
    }

    /// <summary>
    /// Goes from screen pixel to world through the camera, then into the frame of the layer root,
    /// so the result can be compared with a view's LocalPosition.
    /// </summary>
    private static Vector2 LayerPointOfScreen(TownTestBed bed, Vector2 screen)
    {
        var world = bed.Camera.ScreenToWorldPoint(new Vector3(screen, 0));
        var local = bed.World.m_root!.InverseTransformPoint(world);
        return new Vector2(local.X, local.Y);
    }

    [Fact]
    public void ASpawnedStickerFliesUpFromBelowTheScreenToItsMiddleWhileTheRecordKeepsTheOrigin()
    {
        using var bed = new TownTestBed();
        bed.Open(Town());
        // Moves the camera off centre so that the middle of the screen is no longer the layer's
        // origin. Otherwise a fly-in to the origin would pass as well.
        bed.Camera.Transform.Position = new Vector3(3, 0, -10);
        bed.Host.Step();
        // Opening the town has started the music; clearing leaves only the sounds of the spawn.
        bed.Sounds.Clear();

        var view = SpawnSticker(bed, Block);
        var middle = LayerPointOfScreen(bed, new Vector2(bed.Host.Width / 2f, bed.Host.Height / 2f));
        // On the 640 by 360 screen this is pixel (320, -360), a full screen height under the lower
        // edge; the middle is (320, 180).
        var below = LayerPointOfScreen(bed, new Vector2(bed.Host.Width / 2f, -bed.Host.Height));
        Assert.Equal(new Vector3(below, 0), view.Transform.LocalPosition);
        // The enlargement sits on the inner m_rtAnmation and not on the view, whose own scale
        // stays 1.
        Assert.Equal(new Vector3(1.4f, 1.4f, 1), view.m_rtAnmation!.LocalScale);
        Assert.Equal(new Vector3(1, 1, 1), view.Transform.LocalScale);
        Assert.Equal(0f, view.m_rtAnmation.LocalEulerAngles.Y);
        Assert.Equal(["obj_spawn"], bed.Sounds);

        bed.Host.Step(FlyInFrames);

        Assert.Equal(middle.X, view.Transform.LocalPosition.X, 0.01);
        Assert.Equal(middle.Y, view.Transform.LocalPosition.Y, 0.01);
        Assert.Equal(Vector3.One, view.m_rtAnmation.LocalScale);
        Assert.Equal(["obj_spawn", "obj_landing"], bed.Sounds);
        var stored = JObject.Parse(bed.Stored("res_world_001"))["worldObjects"]!["1"]!;
        // The flight has moved the view but not the record, which still has x 0, y 0, scale 1 and
        // no rotation.
        Assert.Equal((0f, 0f, 1f, 0f, 0f), ((float)stored["x"]!, (float)stored["y"]!, (float)stored["scale"]!, (float)stored["ry"]!, (float)stored["rz"]!));
        Assert.Equal("block_001", (string)stored["spr_name"]!);
    }

    [Fact]
    public void ATouchDuringTheFlyInStopsTheObjectWhereItIsAndPicksIt()
    {
        using var bed = new TownTestBed();
        bed.Open(Town());
        var view = SpawnSticker(bed, Block);
        // Half way the bounce has brought it well onto the screen.
        bed.Host.Step(50);
        var at = bed.ScreenOf(view, Vector2.Zero);

        bed.Down(at);
        // Read after the press frame; a whole fly-in's worth of further frames must not change it.
        var stopped = view.Transform.LocalPosition;
        bed.Host.Step(FlyInFrames);

        Assert.Same(view, bed.World.CurPickingObject);
        Assert.False(Tween.IsTweening(view.Transform));
        Assert.Equal(stopped, view.Transform.LocalPosition);
        // The landing sound comes at the end of the flight, so a flight cut short never plays it.
        Assert.DoesNotContain("obj_landing", bed.Sounds);
    }

    [Fact]
    public void AnAvatarIsPlacedWithItsThumbnailAtTheTownsAvatarScaleSelectedAndSaved()
    {
        using var bed = new TownTestBed();
        bed.Open(Town());
        var modes = new List<UIWorldManager.ScreenMode>();
        // Puts a recorder in place of the screen-mode switch, so the test sees which modes the
        // spawn asks for.
        TownScreens.s_setScreenMode = modes.Add;
        var avatars = Path.Combine(bed.DataDirectory, "Avatars");
        Directory.CreateDirectory(avatars);
        // The number in the file name is the avatar id passed to DoSpawnAvatar. The unequal sides,
        // 40 and 60, would reveal a swapped width and height.
        File.WriteAllBytes(Path.Combine(avatars, "avatar_7.png"), Sticker("x", (x, y) => 255, 40, 60).Texture.EncodeToPNG());

        WorldManager.DoSpawnAvatar(7);
        bed.Host.Step(FlyInFrames);

        var view = Assert.Single(bed.Views());
        Assert.Equal("0001", view.Name);
        Assert.Equal((40, 60), (view.m_object_img!.Sprite!.Texture.Width, view.m_object_img.Sprite.Texture.Height));
        Assert.Equal(new Vector3(0.5f, 0.5f, 1), view.Transform.LocalScale);
        Assert.True(view.UsingCollision);
        Assert.Same(view, bed.World.CurControlObject);
        Assert.Equal(["ACT_Spawn_Avatar"], bed.Actions);
        Assert.Equal([UIWorldManager.ScreenMode.world], modes);
        var stored = JObject.Parse(bed.Stored("res_world_001"))["worldObjects"]!["1"]!;
        // An avatar's record is told apart by its aid and has an empty sprite name.
        Assert.Equal((7L, "", 0f, 0.5f), ((long)stored["aid"]!, (string)stored["spr_name"]!, (float)stored["x"]!, (float)stored["scale"]!));
    }

    /// <summary>
    /// A missing picture does not undo the spawn: the view stays but cannot be touched, and the
    /// record keeps the avatar's id.
    /// </summary>
    [Fact]
    public void AnAvatarWithoutAThumbnailLeavesAnUnpickableViewAndItsRecord()
    {
        using var bed = new TownTestBed();
        bed.Open(Town());
        using var log = Tavo.Engine.Core.Debug.Capture();

        WorldManager.DoSpawnAvatar(9);

        var view = Assert.Single(bed.Views());
        Assert.False(view.UsingCollision);
        Assert.True(log.Contains(Tavo.Engine.Core.LogLevel.Error, "Failed LoadSprite - 9"));
        Assert.Equal(9L, bed.Town!.GetWorldObject(1)!.aid);
    }

    [Fact]
    public void AFullTownRefusesAnAvatarWithTheLimitMessageAndKeepsTheScreenMode()
    {
        using var bed = new TownTestBed();
        bed.Open(Town());
        var town = bed.Town!;
        // Fills the town to 100 records directly, without views, so any view found later must come
        // from the refused spawn.
        for (var i = 0; i < 100; i++)
        {
            town.worldObjects.Add(i, new WorldObjectBase(Block, i, 0, 1, 0, 0));
        }
        town.SaveFile();
        var modes = new List<UIWorldManager.ScreenMode>();
        TownScreens.s_setScreenMode = modes.Add;

        WorldManager.DoSpawnAvatar(7);
        bed.Host.Step();

        Assert.Equal("Oops!\n The limit has been exceeded!", bed.MessageText);
        Assert.Empty(bed.Views());
        Assert.Empty(modes);
        Assert.Equal(100, town.worldObjects.Count);
    }

    [Fact]
    public void OpeningAnotherTownLeavesTheTownMusicPlayingAndStartsItWhenSilent()
    {
        using var bed = new TownTestBed();

        bed.Open(Town());
        bed.Open(Town("res_world_002"));

        // One start for two openings: the first finds silence and starts the music, the second
        // finds it playing and leaves it alone.
        Assert.Equal(["bgm_game"], bed.Sounds);
        Assert.True(iAudio.Instance!.IsPlaying("bgm_game"));
    }
}

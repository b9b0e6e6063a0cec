/*
 * Plays touches on the object layer and checks what they do to a sticker: pick, drag, mirror,
 * delete, select or nothing. OneSticker sets up the town, ScreenOf and ScreenOfLayer turn places
 * in it into screen pixels, and the bed's Down, MoveTo and Up run one frame each. Results are
 * checked on the view, in the saved JSON through Stored, and in the analytics actions and sounds.
 */
using System.Numerics;
using Newtonsoft.Json.Linq;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using static TavoTown.Tests.TownFixtures;

namespace TavoTown.Tests;

public class WorldInputTests
{
    /// <summary>
    /// Places two stickers: a corner one at (-200, 0) with wid 1 and, above it, the returned block
    /// at (100, 50) with wid 2. The caller owns the bed and has to dispose it.
    /// </summary>
    private static (TownTestBed Bed, WorldObject View) OneSticker()
    {
        var bed = new TownTestBed();
        bed.Open(Town());
        bed.Place(Corner, new Vector2(-200, 0));
        var view = bed.Place(Block, new Vector2(100, 50));
        return (bed, view);
    }

    /// <summary>
    /// Reads the saved JSON, not the town in memory, so a change that was never saved fails here.
    /// Records are keyed by wid in plain digits.
    /// </summary>
    private static JToken Stored(TownTestBed bed, long wid) =>
        JObject.Parse(bed.Stored("res_world_001"))["worldObjects"]![wid.ToString(System.Globalization.CultureInfo.InvariantCulture)]!;

    // Frames between the touch-down and the release: 2 + held; 11 frames is under 0.2 s, 13 over.
    [Theory]
    [InlineData(0, 0, false, true, "ACT_Picking_Flip")]
    [InlineData(0, 11, false, false, "ACT_Picking_Move")]
    [InlineData(30, 11, false, false, "ACT_Picking_Move")]
    [InlineData(31, 11, true, false, "ACT_Picking_Move")]
    [InlineData(31, 0, true, true, "ACT_Picking_Flip")]
    [InlineData(30, 9, false, true, "ACT_Picking_Flip")]
    public void AReleaseMirrorsWhenQuickAndMovesOncePastThirtyPixels(float dx, int held, bool moved, bool flipped, string action)
    {
        var (bed, view) = OneSticker();
        using var _ = bed;
        var start = bed.ScreenOf(view, Vector2.Zero);

        bed.Down(start);
        bed.MoveTo(start + new Vector2(dx, 0));
        // Sets how long the touch lasts. With 9 the release comes after 11 frames and counts as
        // quick; with 11 it comes after 13 and does not.
        bed.Host.Step(held);
        bed.Up();

        // The screen is 360 pixels high and shows 500 layer units, so a unit is 0.72 pixels and a
        // 31-pixel drag moves the sticker about 43 units, to x 143. Exactly 30 pixels moves
        // nothing.
        var expectedX = moved ? 100 + dx / bed.PixelsPerLayerUnit : 100;
        Assert.Equal(expectedX, view.Transform.LocalPosition.X, 0.1);
        Assert.Equal(flipped ? 180f : 0f, view.m_rtAnmation!.LocalEulerAngles.Y, 3);
        // Only one action is sent. A quick release past the threshold both moves and mirrors, and
        // is reported as a flip.
        Assert.Equal([action], bed.Actions);
        Assert.Equal(flipped, bed.Sounds.Contains("picking_obj"));
        // Every release is saved at once, and the edited object moves to the top wid.
        Assert.Equal("0002", view.Name);
        var stored = Stored(bed, 2);
        Assert.Equal(expectedX, (float)stored["x"]!, 0.1);
        Assert.Equal(flipped ? 180f : 0f, (float)stored["ry"]!, 3);
        // The release ends the picking, but the object stays selected for the controls.
        Assert.Null(bed.World.CurPickingObject);
        Assert.Same(view, bed.World.CurControlObject);
    }

    [Fact]
    public void TappingTwiceRestoresTheMirror()
    {
        var (bed, view) = OneSticker();
        using var _ = bed;
        var at = bed.ScreenOf(view, Vector2.Zero);

        bed.Host.Tap(at);
        bed.Host.Step(30);
        bed.Host.Tap(at);

        Assert.Equal(0f, view.m_rtAnmation!.LocalEulerAngles.Y);
        // The second tap takes the angle from 180 back to 0, in the saved record as well as on
        // screen.
        Assert.Equal(0f, (float)Stored(bed, 2)["ry"]!);
    }

    [Fact]
    public void APickedObjectComesToTheTopAndFollowsTheFingerWhileDragged()
    {
        var (bed, _) = OneSticker();
        using var __ = bed;
        // The bottom sticker, so that its rise to the top can be seen.
        var below = bed.Views()[0];
        var at = bed.ScreenOf(below, Texel(16, 16));

        bed.Down(at);
        Assert.Same(below, bed.World.CurPickingObject);
        Assert.Same(below, bed.Views()[^1]);
        Assert.True(bed.World.IsPickingObject);
        // The press alone picks; dragging begins only once the pointer has moved far enough.
        Assert.False(bed.World.IsDraggingObject);

        bed.MoveTo(at + new Vector2(100, -50));
        Assert.True(bed.World.IsDraggingObject);
        bed.MoveTo(at + new Vector2(110, -50));
        var local = below.Transform.LocalPosition;
        // The full 110 pixels count from the touch-down, so the threshold is not subtracted: -200
        // + 110 / 0.72 is about -47.
        Assert.Equal(-200 + 110 / bed.PixelsPerLayerUnit, local.X, 0.1);
        Assert.Equal(-50 / bed.PixelsPerLayerUnit, local.Y, 0.1);
        bed.Up();

        Assert.False(bed.World.IsPickingObject);
    }

    [Fact]
    public void DroppingOnTheDeleteAreaRemovesTheObjectAndSavesTheTown()
    {
        var (bed, view) = OneSticker();
        using var _ = bed;
        var at = bed.ScreenOf(view, Vector2.Zero);
        bed.Down(at);
        bed.MoveTo(at + new Vector2(0, -200));

        // Called by hand in place of the delete area, which this bed does not have. The object is
        // removed only at the release.
        bed.World.CurPickingObject!.EventCollsionEnter();
        bed.Up();

        Assert.Single(bed.Views());
        Assert.Equal(["ACT_Picking_Destroy"], bed.Actions);
        Assert.Contains("obj_destroy", bed.Sounds);
        Assert.Null(JObject.Parse(bed.Stored("res_world_001"))["worldObjects"]!["2"]);
        Assert.Equal(1, bed.Town!.CountWorldObject);
    }

    [Fact]
    public void LeavingTheDeleteAreaBeforeTheReleaseKeepsTheObjectAtFullSizeWhereItWasDropped()
    {
        var (bed, view) = OneSticker();
        using var _ = bed;
        var at = bed.ScreenOf(view, Vector2.Zero);
        bed.Down(at);
        bed.MoveTo(at + new Vector2(0, -200));

        view.EventCollsionEnter();
        // Entering again without leaving must not vibrate a second time; the test expects a single
        // 100.
        view.EventCollsionEnter();
        // Ten frames are enough for the sticker to shrink to nothing, and after the exit ten more
        // bring it back to full size.
        bed.Host.Step(10);
        Assert.Equal(Vector3.Zero, view.m_rtAnmation!.LocalScale);
        view.EventCollsionExit();
        bed.Host.Step(10);
        bed.Up();

        Assert.Equal(2, bed.Views().Count);
        Assert.Equal([100L], bed.Vibrator.Vibrations);
        Assert.Equal(Vector3.One, view.m_rtAnmation.LocalScale);
        Assert.Equal(Vector3.Zero, view.m_rtAnmation.LocalPosition);
        Assert.Equal(["ACT_Picking_Move"], bed.Actions);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void ATouchDownOnEmptyGroundClearsTheSelectionButOneOnAControlKeepsIt(bool onControl, bool kept)
    {
        var (bed, view) = OneSticker();
        using var _ = bed;
        bed.Host.Tap(bed.ScreenOf(view, Vector2.Zero));
        // Within the visible area, which reaches about 444 units to each side, and away from both
        // stickers.
        var empty = bed.ScreenOfLayer(new Vector2(400, -150));
        if (onControl)
        {
            // A 40-pixel square centred on the touch point, so the press meets the control first.
            bed.Control(new Rect(empty.X - 20, empty.Y - 20, 40, 40));
        }

        // There is no release: the selection is cleared at touch-down.
        bed.Down(empty);

        Assert.Equal(kept, bed.World.CurControlObject == view);
        Assert.Null(bed.World.CurPickingObject);
    }

    [Theory]
    [InlineData(UIWorldManager.ScreenMode.worldToFullScreen)]
    [InlineData(UIWorldManager.ScreenMode.avatarToFullScreen)]
    public void InFullScreenNoTouchPicksDragsOrClears(UIWorldManager.ScreenMode mode)
    {
        var (bed, view) = OneSticker();
        using var _ = bed;
        // Done before full screen, so the sticker is already selected and mirrored. The 180
        // degrees and the single flip action below come from this tap.
        bed.Host.Tap(bed.ScreenOf(view, Vector2.Zero));
        bed.Host.Step(30);
        UIWorldManager.s_cur_screen_mode = mode;
        var at = bed.ScreenOf(view, Vector2.Zero);

        // At 100 pixels this is far past the drag threshold, so only the screen mode can keep the
        // sticker in place.
        bed.Host.Drag(at, at + new Vector2(100, 0));
        bed.Host.Tap(bed.ScreenOfLayer(new Vector2(400, -150)));

        Assert.Equal(180f, view.m_rtAnmation!.LocalEulerAngles.Y);
        Assert.Equal(100f, view.Transform.LocalPosition.X);
        Assert.Same(view, bed.World.CurControlObject);
        Assert.Equal(["ACT_Picking_Flip"], bed.Actions);
    }
}

/*
 * Checks how SaveWorldData keeps its records in step with scene transforms when objects are added,
 * moved or destroyed. The link between the two is the view's name, which carries the wid, so a
 * lookup starts by parsing the name and an update may rename the view. Position, scale and rz are
 * read from the view itself, and ry from the animation child that an IAnimatedView component
 * exposes.
 */
using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Scenes;

namespace TavoTown.Tests.Persistence;

public class TownStoreViewTests
{
    public sealed class FlipView : Behaviour, SaveWorldData.IAnimatedView
    {
        public Transform? m_rtAnmation;

        public Transform? AnimationChild => m_rtAnmation;
    }

    /// <summary>
    /// Builds a view as the town expects it, with rz on the root and ry on a child reached through
    /// FlipView. Setting both on the root would hide a mix-up of the two.
    /// </summary>
    private static Transform View(string name, float x, float y, float scale, float ry, float rz)
    {
        var view = new GameObject(name);
        view.Transform.LocalPosition = new Vector3(x, y, 0);
        view.Transform.LocalScale = new Vector3(scale, scale, 1);
        view.Transform.LocalEulerAngles = new Vector3(0, 0, rz);
        var animation = new GameObject("rtAnmation");
        animation.Transform.Parent = view.Transform;
        animation.Transform.LocalEulerAngles = new Vector3(0, ry, 0);
        view.AddComponent<FlipView>().m_rtAnmation = animation.Transform;
        return view.Transform;
    }

    /// <summary>
    /// Places objects at wids 0 to objects - 1, named s0, s1 and so on, so a test can tell by name
    /// which record it got.
    /// </summary>
    private static SaveWorldData Town(int objects)
    {
        var town = SaveWorldData.LoadFile("res_world_001")!;
        for (var i = 0; i < objects; i++)
        {
            town.worldObjects.Add(i, new WorldObjectBase($"s{i}", i, i, 1, 0, 0));
        }
        return town;
    }

    [Fact]
    public void AddingTakesThePlacementOfTheView()
    {
        using var store = new PersistenceTempStore();
        var town = Town(0);
        // This view has no animated component, so ry must fall back to 0.
        var plain = new GameObject("0002").Transform;
        plain.LocalPosition = new Vector3(4, 5, 0);

        town.AddWorldObject(town.GetLastWid(), "tree_001", View("0001", 1.5f, -2, 0.5f, 180, 330));
        // The town was empty, so the first add took wid 1 and this one takes 2. The long argument
        // selects the overload for avatars, which leaves spr_name empty.
        town.AddWorldObject(town.GetLastWid(), 7L, plain);

        var sticker = town.GetWorldObject(1)!;
        Assert.Equal(("tree_001", 0L, 1.5f, -2f, 0.5f, 180f, 330f), (sticker.spr_name, sticker.aid, sticker.x, sticker.y, sticker.scale, MathF.Round(sticker.ry), MathF.Round(sticker.rz)));
        var avatar = town.GetWorldObject(2)!;
        Assert.Equal(("", 7L, 4f, 5f, 1f, 0f, 0f), (avatar.spr_name, avatar.aid, avatar.x, avatar.y, avatar.scale, avatar.ry, avatar.rz));
    }

    [Fact]
    public void AddingUnderATakenWidKeepsTheObjectThere()
    {
        using var store = new PersistenceTempStore();
        var town = Town(2);
        using var log = Debug.Capture();

        town.AddWorldObject(1, "rock_001", View("0001", 0, 0, 1, 0, 0));

        Assert.Equal("s1", town.GetWorldObject(1)!.spr_name);
        Assert.True(log.Contains(LogLevel.Error, "AddWorldObject - 1 is already placed"));
    }

    /// <summary>
    /// The town holds wids 0, 1 and 2. The object at 2 is already on top and keeps its wid, while 0
    /// and 1 move to 3, one above the largest. The name "1" shows that an unpadded wid is accepted
    /// and comes back padded as 0003.
    /// </summary>
    [Theory]
    [InlineData("0002", 2, "0002")]
    [InlineData("0000", 3, "0003")]
    [InlineData("1", 3, "0003")]
    public void UpdatingMovesTheObjectToTheTopWidAndRenamesItsView(string name, long newWid, string newName)
    {
        using var store = new PersistenceTempStore();
        var town = Town(3);
        long.TryParse(name, out var oldWid);
        var record = town.GetWorldObject(oldWid)!;
        var view = View(name, 9, 8, 2, 180, 90);

        town.UpdateWorldObject(view);

        Assert.Equal(newName, view.Name);
        // The same record object moves to the new key, and the count of 3 below shows that the old
        // entry is gone.
        Assert.Same(record, town.GetWorldObject(newWid));
        Assert.Equal((9f, 8f, 2f, 180f, 90f), (record.x, record.y, record.scale, MathF.Round(record.ry), MathF.Round(record.rz)));
        Assert.Equal(3, town.worldObjects.Count);
    }

    /// <summary>
    /// The first name is no number, and the second is a number without an object. Both are ignored
    /// without an error line, unlike destroying, where a name that is no number is logged as an
    /// error.
    /// </summary>
    [Theory]
    [InlineData("tree")]
    [InlineData("0009")]
    public void UpdatingAViewOfNoObjectChangesNothing(string name)
    {
        using var store = new PersistenceTempStore();
        var town = Town(3);
        var view = View(name, 9, 8, 2, 0, 0);
        using var log = Debug.Capture();

        town.UpdateWorldObject(view);

        Assert.Equal(name, view.Name);
        Assert.Equal([0L, 1L, 2L], town.worldObjects.Keys.Order());
        Assert.Equal(["[LOG] UpdateWorldObject"], log.Texts(LogLevel.Info));
        Assert.Empty(log.Texts(LogLevel.Error));
    }

    [Fact]
    public void DestroyingRemovesTheObjectAndItsViewWithASound()
    {
        using var store = new PersistenceTempStore();
        var town = Town(3);
        var sounds = new List<string>();
        SaveWorldData.s_playSound = sounds.Add;
        var named = View("tree", 0, 0, 1, 0, 0);
        var stray = View("0009", 0, 0, 1, 0, 0);
        var placed = View("0001", 0, 0, 1, 0, 0);
        using var log = Debug.Capture();

        Assert.False(town.DestroyWorldObject(named));
        Assert.False(town.DestroyWorldObject(stray));
        Assert.True(town.DestroyWorldObject(placed));
        // Runs one frame before IsDestroyed is checked, so the view need not be gone as soon as
        // the call returns.
        EngineLoop.Step(1 / 60f);

        // The exact list shows that the stray view, whose wid parses but has no object, logs no
        // error.
        Assert.Equal(["Failed TryParse - tree"], log.Texts(LogLevel.Error));
        Assert.True(log.Contains(LogLevel.Info, "DestroyWorldObject - 1"));
        Assert.Equal([0L, 2L], town.worldObjects.Keys.Order());
        // Three calls but one sound: the refused ones stay silent.
        Assert.Equal(["obj_destroy"], sounds);
        Assert.True(placed.GameObject.IsDestroyed);
        Assert.False(stray.GameObject.IsDestroyed);
    }
}

/*
 * Checks that DeviceTextureTracker hands out a texture's copy once the garbage collector has taken
 * the texture, and no sooner. The tests track copies, drop the textures, force a collection and
 * read TakeCollected. This works only if nothing still refers to a dropped texture; the copies
 * themselves hold just an id.
 */
using System.Runtime.CompilerServices;
using Tavo.Engine.Rendering;

namespace Tavo.Engine.Tests.Rendering;

public class DeviceTextureTrackerTests
{
    private sealed record Copy(int Id);

    [Fact]
    public void OnlyCopiesOfCollectedTexturesAreHandedOutAndEachOnlyOnce()
    {
        var tracker = new DeviceTextureTracker<Copy>();
        var held = new Texture2D(2, 2);
        var heldCopy = new Copy(-1);
        tracker.Track(held, heldCopy);
        var dropped = TrackDropped(tracker, 0, 20);

        Collect();
        var taken = tracker.TakeCollected().ToList();

        // Both sides are sorted because the order in which copies are handed out is not part of
        // the check.
        Assert.Equal(dropped.Select(c => c.Id).Order(), taken.Select(c => c.Id).Order());
        Assert.Equal(1, tracker.Count);
        Collect();
        Assert.Empty(tracker.TakeCollected());
        // Without this later use the runtime may treat the local as dead earlier and collect its
        // texture.
        GC.KeepAlive(held);
    }

    [Fact]
    public void ACopyFreedAnotherWayIsNotHandedOutWhenItsTextureGoes()
    {
        var tracker = new DeviceTextureTracker<Copy>();
        var copies = TrackDropped(tracker, 0, 3);

        Assert.True(tracker.Untrack(copies[1]));
        Assert.False(tracker.Untrack(copies[1]));
        Collect();

        Assert.Equal([0, 2], tracker.TakeCollected().Select(c => c.Id).Order());
        Assert.Equal(0, tracker.Count);
    }

    // Apart, so that no local of the test keeps a texture reachable.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<Copy> TrackDropped(DeviceTextureTracker<Copy> tracker, int first, int count)
    {
        var copies = new List<Copy>();
        for (var i = first; i < first + count; i++)
        {
            var copy = new Copy(i);
            tracker.Track(new Texture2D(2, 2), copy);
            copies.Add(copy);
        }
        return copies;
    }

    private static void Collect()
    {
        // The second pass reclaims objects that had to wait for their finalizers to run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }
}

/*
 * Plays the game with seeded random input and fails when an event throws, when a crash line is
 * logged, when the game doesn't settle or when the stored data breaks an invariant. The first test
 * proves that a throwing callback does reach the crash lines, since the random runs rely on that
 * to notice exceptions the engine catches. Each random run takes a baseline, fires its events, and
 * stops at intervals to settle and compare. The seed and the latest events go into the failure
 * messages so that a run can be repeated.
 */
using Tavo.Engine.Core;
using Tavo.Engine.Platform.Desktop;

namespace TavoTown.Tests;

public class MonkeyTests
{
    private const int Events = 1200;
    private const int CheckEvery = 200;

    private sealed class Throws : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("thrown on purpose");
    }

    [Fact]
    public void AThrowingGameCallbackIsCaughtAsACrash()
    {
        using var run = new MonkeyRun(5);
        Assert.Empty(run.CrashLines());

        new GameObject("thrower").AddComponent<Throws>();
        run.Event();

        // The prefix ends inside the bracket, so whatever is logged after the method name doesn't
        // matter.
        Assert.Contains(run.CrashLines(), l => l.StartsWith("System.InvalidOperationException: thrown on purpose (in Throws.Update", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(1, AdsMode.Both, false, 0)]
    [InlineData(20261223, AdsMode.None, false, 3)]
    [InlineData(77, AdsMode.Secondary, true, 0)]
    [InlineData(4242, AdsMode.Primary, false, 2)]
    public void RandomPlayNeitherCrashesNorBreaksTheStoredGame(int seed, AdsMode ads, bool adPanel, int storedAvatars)
    {
        // With stored avatars the game opens in the town; without, on the selection screen.
        using var run = new MonkeyRun(seed, ads, adPanel, _ =>
        {
            for (var aid = 1; aid <= storedAvatars; aid++)
            {
                ShellTestBed.StoreAvatar(aid, $"res_avatar_00{aid}");
            }
        });
        // Taken before the first event, because the later checks compare the town with this state.
        var baseline = Invariants.TownBaseline();
        var recent = new Queue<string>();

        for (var i = 1; i <= Events; i++)
        {
            string what;
            try
            {
                what = run.Event();
            }
            catch (Exception e)
            {
                Assert.Fail($"seed {seed}, event {i} threw {e}\nafter: {string.Join("; ", recent)}");
                // Assert.Fail has already thrown; without this return the compiler would reject
                // the use of what below as unassigned.
                return;
            }
            recent.Enqueue(what);
            // Holds the last 12 events: the 13th pushes out the first. An event that throws is not
            // queued, so its message lists those before it.
            if (recent.Count > 12)
            {
                recent.Dequeue();
            }
            // With 1200 events and a check every 200 this runs six times; the second condition
            // keeps a final check if the numbers stop dividing evenly.
            if (i % CheckEvery == 0 || i == Events)
            {
                Assert.True(run.Settle(), $"seed {seed}, after event {i}: the game never came to rest\nlast events: {string.Join("; ", recent)}");
                var broken = Invariants.Check(run.DataDirectory, baseline).Concat(run.CrashLines().Take(3)).ToList();
                Assert.True(broken.Count == 0,
                    $"seed {seed}, after event {i} ({string.Join(", ", run.ScenesSeen)}):\n{string.Join("\n", broken)}\nlast events: {string.Join("; ", recent)}");
            }
        }
        // A player stuck on one screen would prove little about the others: a fresh start must
        // reach every scene, a start with stored avatars at least the town it opens in.
        Assert.Subset(run.ScenesSeen, storedAvatars == 0 ? GameContent.SceneNames().ToHashSet() : [SceneList.world.Value]);
    }
}

using Tavo.Engine.Core;

namespace Tavo.Engine.Tweening;

/// <summary>Advances the running tweens once per frame; tweens made during the walk start with the next one.</summary>
internal static class TweenRunner
{
    private static readonly List<Tween> Running = new(64);

    static TweenRunner()
    {
        StaticRegistry.Register(Running.Clear);
    }

    public static void Add(Tween tween) => Running.Add(tween);

    public static void Advance()
    {
        if (Running.Count == 0)
        {
            return;
        }
        var count = Running.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = Running[i];
            if (tween.IsActive)
            {
                tween.Advance(tween.IgnoresTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime);
            }
        }
        Running.RemoveAll(t => !t.IsActive);
    }

    /// <summary>Kills the tweens of a transform; with <paramref name="complete"/> they jump to their end first.</summary>
    public static int Kill(Transform target, bool complete)
    {
        var killed = 0;
        // By index: a completion callback may start new tweens on the same target, which must survive.
        var count = Running.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = Running[i];
            if (tween.IsActive && ReferenceEquals(tween.Target, target))
            {
                killed++;
                tween.Kill(complete);
            }
        }
        return killed;
    }

    public static bool IsTweening(Transform target)
    {
        foreach (var tween in Running)
        {
            if (tween.IsActive && ReferenceEquals(tween.Target, target))
            {
                return true;
            }
        }
        return false;
    }
}

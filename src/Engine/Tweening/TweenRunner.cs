namespace Tavo.Engine.Tweening;

/// <summary>Advances the running tweens once per frame.</summary>
internal static class TweenRunner
{
    public static void Advance()
    {
    }
}

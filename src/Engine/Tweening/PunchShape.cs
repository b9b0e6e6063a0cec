namespace Tavo.Engine.Tweening;

/// <summary>
/// The swing of a punch as a share of the punch vector over progress 0 to 1: out to the full
/// punch, back past the start by the elasticity, and so on with swings shrinking evenly to nothing.
/// Each swing is eased in and out, so the motion turns smoothly at every peak.
/// </summary>
internal static class PunchShape
{
    public static float Offset(float t, float duration, int vibrato, float elasticity)
    {
        if (t <= 0f || t >= 1f)
        {
            return 0f;
        }
        var swings = Math.Max(2, (int)MathF.Round(vibrato * duration) + 1);
        var position = t * swings;
        var index = Math.Min(swings - 1, (int)position);
        var from = Peak(index, swings, elasticity);
        var to = Peak(index + 1, swings, elasticity);
        var u = position - index;
        var smooth = 0.5f - 0.5f * MathF.Cos(MathF.PI * u);
        return from + (to - from) * smooth;
    }

    private static float Peak(int k, int swings, float elasticity)
    {
        if (k <= 0 || k >= swings)
        {
            return 0f;
        }
        var amplitude = 1f - (k - 1f) / (swings - 1f);
        return k % 2 == 1 ? amplitude : -amplitude * elasticity;
    }
}

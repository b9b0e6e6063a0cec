/*
 * Filters a signal one sample at a time: Set derives the coefficients for a filter kind and
 * cutoff, and Process applies them to the current input and the last two inputs and outputs. Set
 * must come first, as zero coefficients give silence.
 */
namespace TavoTown.ContentGen.Sound;

internal enum FilterKind
{
    Lowpass,
    Highpass,
    Bandpass,
}

/// <summary>A second-order filter section with the usual cookbook coefficients.</summary>
internal struct Biquad
{
    private float _b0, _b1, _b2, _a1, _a2;
    /// <summary>
    /// Set leaves this history alone, so Dsp.Filter can move the cutoff every 16 samples without
    /// restarting the signal.
    /// </summary>
    private float _x1, _x2, _y1, _y2;

    public void Set(FilterKind kind, float cutoff, float q, int rate)
    {
        var w = MathF.Tau * cutoff / rate;
        var cos = MathF.Cos(w);
        var alpha = MathF.Sin(w) / (2f * q);
        float b0, b1, b2;
        switch (kind)
        {
            case FilterKind.Lowpass:
                b0 = (1 - cos) / 2;
                b1 = 1 - cos;
                b2 = b0;
                break;
            case FilterKind.Highpass:
                b0 = (1 + cos) / 2;
                b1 = -(1 + cos);
                b2 = b0;
                break;
            default:
                b0 = alpha;
                b1 = 0;
                b2 = -alpha;
                break;
        }
        // Dividing by a0 here saves Process a division per sample.
        var a0 = 1 + alpha;
        _b0 = b0 / a0;
        _b1 = b1 / a0;
        _b2 = b2 / a0;
        _a1 = -2 * cos / a0;
        _a2 = (1 - alpha) / a0;
    }

    public float Process(float x)
    {
        var y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return y;
    }
}

namespace Tavo.Engine.Platform.Fakes;

/// <summary>Records vibrations; a pattern is recorded as its total length.</summary>
public sealed class FakeVibrator : IVibrator
{
    public bool HasVibrator { get; set; } = true;
    public List<long> Vibrations { get; } = [];
    public int Cancels { get; private set; }

    public void Vibrate(long milliseconds) => Vibrations.Add(milliseconds);

    public void Vibrate(long[] pattern, int repeat) => Vibrations.Add(pattern.Sum());

    public void Cancel() => Cancels++;
}

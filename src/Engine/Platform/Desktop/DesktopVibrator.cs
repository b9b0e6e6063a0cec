using Tavo.Engine.Core;

namespace Tavo.Engine.Platform.Desktop;

/// <summary>
/// The vibrator on the desktop: the gamepads rumble where one is connected, otherwise the picture
/// shakes briefly. A pattern alternates off and on durations, as a phone's vibrator reads it, and a
/// new vibration or <see cref="Cancel"/> ends the one before.
/// </summary>
public sealed class DesktopVibrator(IGamepadRumble? rumble, IScreenShake? shake) : IVibrator
{
    private PatternRun? _pattern;

    public bool HasVibrator => true;

    public void Vibrate(long milliseconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(milliseconds);
        Cancel();
        Pulse(milliseconds);
    }

    /// <summary>Durations in milliseconds, off first; from the end it starts again at index <paramref name="repeat"/>, or stops when that is -1.</summary>
    public void Vibrate(long[] pattern, int repeat)
    {
        ArgumentNullException.ThrowIfNull(pattern);
        if (repeat < -1 || repeat >= pattern.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(repeat), repeat, $"the pattern has {pattern.Length} durations");
        }
        if (pattern.Any(d => d < 0))
        {
            throw new ArgumentException("durations cannot be negative", nameof(pattern));
        }
        Cancel();
        // A pattern that takes no time would repeat within a single frame for ever.
        if (pattern.Sum() == 0)
        {
            return;
        }
        // Nor may the repeated part be empty of time.
        if (repeat >= 0 && pattern.Skip(repeat).Sum() == 0)
        {
            repeat = -1;
        }
        _pattern = new PatternRun(this, pattern, repeat);
    }

    public void Cancel()
    {
        _pattern?.Stop();
        _pattern = null;
        rumble?.Stop();
        shake?.Stop();
    }

    private void Pulse(long milliseconds)
    {
        if (milliseconds == 0)
        {
            return;
        }
        var seconds = milliseconds / 1000f;
        if (rumble is null || !rumble.TryRumble(seconds))
        {
            shake?.Shake(seconds);
        }
    }

    // Walks the pattern with the frame loop: each "on" duration starts one pulse when its time comes.
    private sealed class PatternRun : AsyncOperation
    {
        private readonly DesktopVibrator _owner;
        private readonly long[] _pattern;
        private readonly int _repeat;
        private int _index = -1;
        private double _left;

        public PatternRun(DesktopVibrator owner, long[] pattern, int repeat)
        {
            _owner = owner;
            _pattern = pattern;
            _repeat = repeat;
            Advance();
            Schedule();
        }

        public void Stop() => Finish();

        protected override void Step()
        {
            _left -= Time.UnscaledDeltaTime * 1000.0;
            Advance();
        }

        private void Advance()
        {
            while (!IsDone && _left <= 0)
            {
                Next();
            }
        }

        private void Next()
        {
            _index++;
            if (_index >= _pattern.Length)
            {
                if (_repeat < 0)
                {
                    Finish();
                    return;
                }
                _index = _repeat;
            }
            _left += _pattern[_index];
            if (_index % 2 == 1)
            {
                _owner.Pulse(_pattern[_index]);
            }
        }
    }
}

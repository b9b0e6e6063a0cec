/*
 * Tests vibration at three levels: the NativeVibration facade with the user's setting,
 * DesktopVibrator, which turns patterns into gamepad rumbles or screen shakes, and CameraShake,
 * which moves the camera. Facade tests read what reached _vibrator; desktop tests pass one Feel as
 * both outputs and step the engine loop to let pattern time pass. The vibrator is shared static
 * state, so the constructor installs this test's fake and Dispose replaces it.
 */
using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.Platform;
using Tavo.Engine.Platform.Desktop;
using Tavo.Engine.Platform.Fakes;
using Tavo.Engine.Scenes;
using TavoTown.Tests.Persistence;

namespace TavoTown.Tests.Vibration;

public class VibrationTests : IDisposable
{
    private readonly PersistenceTempStore _store = new();
    private readonly FakeVibrator _vibrator = new();

    public VibrationTests()
    {
        EngineLoop.Start();
        Time.FixedStepMode = true;
        PlatformServices.Vibrator = _vibrator;
    }

    public void Dispose()
    {
        PlatformServices.Vibrator = new FakeVibrator();
        _store.Dispose();
    }

    [Theory]
    [InlineData(true, new long[] { 100 })]
    [InlineData(false, new long[0])]
    public void TouchFeedbackFollowsTheUsersVibrationSetting(bool setting, long[] expected)
    {
        // The setting decides both whether the vibration reaches the device and what
        // VibrateIfEnabled returns.
        SaveUserData.Instance.m_setting_vibration = setting;

        Assert.Equal(setting, NativeVibration.VibrateIfEnabled(100));

        Assert.Equal(expected, _vibrator.Vibrations);
    }

    [Fact]
    public void TheFacadeItselfVibratesWhateverTheSettingAndKeepsItsVibrator()
    {
        SaveUserData.Instance.m_setting_vibration = false;

        NativeVibration.Vibrate(40);
        // The fake notes this pattern as 100, the sum of its four entries, pauses included: 0 + 30
        // + 20 + 50.
        NativeVibration.Vibrate([0, 30, 20, 50], -1);
        NativeVibration.Cancel();
        // Swapped after the facade has been used. The last vibration still lands in _vibrator, as
        // the facade holds on to the one it took first.
        PlatformServices.Vibrator = new FakeVibrator();
        NativeVibration.Vibrate(10);

        Assert.Equal([40, 100, 10], _vibrator.Vibrations);
        Assert.Equal(1, _vibrator.Cancels);
        Assert.Same(_vibrator, NativeVibration.AndroidVibrator);
    }

    [Fact]
    public void AnEmptyPatternIsLoggedAndIgnored()
    {
        using var log = Debug.Capture();

        NativeVibration.Vibrate([], -1);

        Assert.Empty(_vibrator.Vibrations);
        Assert.Single(log.Texts(LogLevel.Error));
    }

    /// <summary>
    /// Pattern entries are milliseconds, alternating pause and pulse. [0, 200, 100, 300] pulses at
    /// once for 0.2 s, rests 0.1 s, then pulses 0.3 s. A repeat of -1 plays once; a repeat of 0 or
    /// more is the index to loop from. Entries of zero length give nothing to feel, even when
    /// looped.
    /// </summary>
    public static TheoryData<bool, long[], int, int, string[]> DesktopCases => new()
    {
        // gamepad present, pattern (one number: a plain vibration), repeat, frames of 0.1 s, what is felt
        { true, [100], -1, 1, ["rumble 0.1"] },
        { false, [100], -1, 1, ["shake 0.1"] },
        { false, [0], -1, 1, [] },
        { true, [0, 200, 100, 300], -1, 10, ["rumble 0.2", "rumble 0.3"] },
        { false, [100, 200], -1, 10, ["shake 0.2"] },
        // Repeats from index 2 until cancelled: pulses at 0, 0.4 and 0.8 s.
        { false, [0, 100, 300, 100], 2, 10, ["shake 0.1", "shake 0.1", "shake 0.1"] },
        { false, [0, 0], 0, 10, [] },
    };

    [Theory]
    [MemberData(nameof(DesktopCases))]
    public void TheDesktopVibratorRumblesAGamepadOrElseShakesThePicture(bool gamepad, long[] pattern, int repeat, int frames, string[] felt)
    {
        var feel = new Feel(gamepad);
        var vibrator = new DesktopVibrator(feel, feel);

        // A single number goes to the plain duration overload, where repeat plays no part.
        if (pattern.Length == 1)
        {
            vibrator.Vibrate(pattern[0]);
        }
        else
        {
            vibrator.Vibrate(pattern, repeat);
        }
        for (var i = 0; i < frames; i++)
        {
            EngineLoop.Step(0.1f);
        }

        Assert.Equal(felt, feel.Felt);
        // True without a gamepad too, because the screen shake stands in for it.
        Assert.True(vibrator.HasVibrator);
    }

    [Fact]
    public void CancelStopsARepeatingPatternAndWhatIsFelt()
    {
        var feel = new Feel(gamepad: true);
        var vibrator = new DesktopVibrator(feel, feel);
        // Loops from the start, so without the cancel a new pulse would come about every 0.2 s
        // during the ten steps below.
        vibrator.Vibrate([0, 100, 100], 0);
        EngineLoop.Step(0.1f);
        var stopsBefore = feel.Stops;

        vibrator.Cancel();
        for (var i = 0; i < 10; i++)
        {
            EngineLoop.Step(0.1f);
        }

        Assert.Equal(["rumble 0.1"], feel.Felt);
        // Cancel stops the gamepad and the screen, and Feel counts both in one number, hence two
        // more. Counting from stopsBefore leaves out stops made earlier.
        Assert.Equal(stopsBefore + 2, feel.Stops);
    }

    [Fact]
    public void TheShakeMovesTheMainCameraAndPutsItBack()
    {
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(3f, 2f, -10f);
        var shake = new CameraShake();

        shake.Shake(0.3f);
        EngineLoop.Step(0.05f);
        var during = camera.Transform.Position;
        // Together with the first step this makes 0.55 s, well past the 0.3 s shake.
        for (var i = 0; i < 10; i++)
        {
            EngineLoop.Step(0.05f);
        }

        Assert.NotEqual(3f, during.X);
        // The shake is sideways only; height and depth stay put.
        Assert.Equal((2f, -10f), (during.Y, during.Z));
        Assert.Equal(new Vector3(3f, 2f, -10f), camera.Transform.Position);
        shake.Shake(0.3f);
        EngineLoop.Step(0.05f);
        // Stopping in mid-shake restores the position at once, with no further frame.
        shake.Stop();
        Assert.Equal(new Vector3(3f, 2f, -10f), camera.Transform.Position);
    }

    /// <summary>
    /// With two entries the last valid index is 1, so a repeat of 2 is out of range. -2 lies below
    /// the -1 that means no repeat, and the third case has a negative duration.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 10, 20 }, 2)]
    [InlineData(new long[] { 10, 20 }, -2)]
    [InlineData(new long[] { 10, -20 }, -1)]
    public void MisusedPatternsFailFastInTheEngine(long[] pattern, int repeat)
    {
        var vibrator = new DesktopVibrator(null, null);

        Assert.ThrowsAny<ArgumentException>(() => vibrator.Vibrate(pattern, repeat));
    }

    private sealed class Feel(bool gamepad) : IGamepadRumble, IScreenShake
    {
        public List<string> Felt { get; } = [];
        public int Stops { get; private set; }

        public bool TryRumble(float seconds)
        {
            // Returning false without a gamepad is what sends the vibrator on to Shake.
            if (gamepad)
            {
                // The invariant culture keeps the decimal point, so the text matches "0.1" on any
                // machine.
                Felt.Add(FormattableString.Invariant($"rumble {seconds}"));
            }
            return gamepad;
        }

        public void Shake(float seconds) => Felt.Add(FormattableString.Invariant($"shake {seconds}"));

        /// <summary>
        /// Both interfaces declare Stop; the explicit versions feed the same counter.
        /// </summary>
        void IGamepadRumble.Stop() => Stops++;

        void IScreenShake.Stop() => Stops++;
    }
}

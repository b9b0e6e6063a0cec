using Tavo.Engine.Core;
using Tavo.Engine.Platform;

namespace TavoTown;

/// <summary>
/// Makes the device vibrate through the platform's vibrator, reached once through the platform
/// layer and kept. It does not look at the user's vibration setting; callers do, or use
/// <see cref="VibrateIfEnabled"/>.
/// </summary>
public static class NativeVibration
{
    /// <summary>The platform layer's class through which the device's services are reached.</summary>
    public static Type? AndroidPlayer;

    /// <summary>The device the game runs on, as the platform layer reports it.</summary>
    public static IDeviceInfo? AndroidcurrentActivity;

    /// <summary>The device's vibrator service.</summary>
    public static IVibrator? AndroidVibrator;

    static NativeVibration()
    {
        StaticRegistry.Register(() =>
        {
            AndroidPlayer = null;
            AndroidcurrentActivity = null;
            AndroidVibrator = null;
        });
    }

    private static IVibrator Vibrator
    {
        get
        {
            if (AndroidVibrator is null)
            {
                AndroidPlayer = typeof(PlatformServices);
                AndroidcurrentActivity = PlatformServices.Device;
                AndroidVibrator = PlatformServices.Vibrator;
            }
            return AndroidVibrator;
        }
    }

    public static void Vibrate(long milliseconds) => Vibrator.Vibrate(milliseconds);

    /// <summary>Alternating off and on durations in milliseconds; <paramref name="repeat"/> is the index to repeat from, or -1 for once.</summary>
    public static void Vibrate(long[] pattern, int repeat)
    {
        if (pattern is null || pattern.Length == 0)
        {
            Debug.LogError("NativeVibration: a vibration pattern needs at least one duration");
            return;
        }
        Vibrator.Vibrate(pattern, repeat);
    }

    public static void Cancel() => Vibrator.Cancel();

    /// <summary>Vibrates only while the user's vibration setting is on; whether it did.</summary>
    public static bool VibrateIfEnabled(long milliseconds)
    {
        var user = SaveUserData.Instance;
        if (user is null || !user.m_setting_vibration)
        {
            return false;
        }
        Vibrate(milliseconds);
        return true;
    }
}

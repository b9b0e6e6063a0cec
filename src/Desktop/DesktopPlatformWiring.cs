using Tavo.Engine.Audio;
using Tavo.Engine.Platform;
using Tavo.Engine.Platform.Desktop;
using Tavo.Engine.Raylib;
using Tavo.Engine.Scenes;
using TavoTown;

namespace TavoTown.Desktop;

/// <summary>
/// The desktop's advertising, sound and haptics: the simulated ad networks in the mode of
/// <c>--ads</c>, the ad test panel of <c>--ads-debug</c>, the address opener, the vibrator, and the
/// mixer made audible on Raylib unless <c>--mute</c> or no sound device. Runs after the application
/// started and before the entry scene loads; disposing it lets go of the audio device.
/// </summary>
internal sealed class DesktopPlatformWiring : IDisposable
{
    private readonly RaylibAudioDevice? _audio;

    private DesktopPlatformWiring(RaylibAudioDevice? audio)
    {
        _audio = audio;
        if (_audio is not null)
        {
            EngineLoop.AfterFrame += _audio.Update;
        }
    }

    public static DesktopPlatformWiring Install(HostOptions options, RaylibWindow window)
    {
        var ads = SimulatedAdSettings.For(options.Ads);
        PlatformServices.PrimaryAds = new SimulatedPrimaryAdNetwork(ads);
        PlatformServices.SecondaryAds = new SimulatedVideoNetwork(ads);
        prefab_AdsManager.UsingDebugUI = options.AdsDebug;
        PlatformServices.UrlOpener = new DesktopUrlOpener();
        PlatformServices.Vibrator = new DesktopVibrator(new RaylibGamepadRumble(), new CameraShake());

        var audio = !options.Mute && window.AudioAvailable ? new RaylibAudioDevice() : null;
        AudioMixer.Shared = new AudioMixer(audio is null ? new NullAudioDevice() : audio);
        return new DesktopPlatformWiring(audio);
    }

    public void Dispose()
    {
        if (_audio is not null)
        {
            EngineLoop.AfterFrame -= _audio.Update;
            AudioMixer.Shared.StopAll();
            _audio.Dispose();
        }
    }
}

using TavoTown;

namespace Tavocore;

/// <summary>The kit's sounds, played through the game's sound facade; without one the kit is silent.</summary>
internal static class KitSound
{
    public const string PopupOpen = "popup_open";
    public const string PopupClose = "popup_close";
    public const string OpenReward = "open_reward";
    public const string TakeShot = "takeshot";

    public static void Play(string clip) => iAudio.Instance?.Play(clip);

    public static void Stop(string clip) => iAudio.Instance?.Stop(clip);

    /// <summary>Makes the sound facade read the user's sound settings again.</summary>
    public static void LoadSetting() => iAudio.Instance?.LoadSetting();
}

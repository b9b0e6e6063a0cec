namespace TavoTown;

/// <summary>The town's sounds, played through the sound facade when there is one.</summary>
internal static class TownSound
{
    public static void Play(string clip) => SaveWorldData.s_playSound?.Invoke(clip);

    public static bool IsPlaying(string clip) => false;

    public static void StopMusic()
    {
    }

    public static void PlayMusic(string clip)
    {
    }
}

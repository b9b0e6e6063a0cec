namespace TavoTown;

/// <summary>The town's sounds, played through the sound facade when there is one.</summary>
internal static class TownSound
{
    public static void Play(string clip)
    {
        var audio = iAudio.Instance;
        if (audio != null)
        {
            audio!.Play(clip);
        }
    }

    public static bool IsPlaying(string clip)
    {
        var audio = iAudio.Instance;
        return audio != null && audio!.IsPlaying(clip);
    }

    /// <summary>Starts <paramref name="clip"/> as the music unless it is playing already.</summary>
    public static void EnsureMusic(string clip)
    {
        var audio = iAudio.Instance;
        if (audio == null || audio!.IsPlaying(clip))
        {
            return;
        }
        audio.StopMusic();
        audio.PlayMusic(clip);
    }
}

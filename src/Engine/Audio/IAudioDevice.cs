namespace Tavo.Engine.Audio;

/// <summary>
/// What makes the mixer audible. The mixer decides what plays and how loud; the device only
/// follows. Voice ids are the device's own; a negative id means the voice could not start.
/// </summary>
public interface IAudioDevice
{
    /// <summary>Prepares a clip's samples for playing; called once per clip before its first voice.</summary>
    void LoadClip(AudioClip clip);

    /// <summary>Starts a voice of the clip at the given volume (0 to 1); its id, or -1.</summary>
    int Play(AudioClip clip, float volume, bool loop);

    void Stop(int voice);

    void SetVolume(int voice, float volume);

    bool IsPlaying(int voice);
}

namespace Tavo.Engine.Audio;

/// <summary>A device that plays nothing, for machines without sound and for muted runs.</summary>
public sealed class NullAudioDevice : IAudioDevice
{
    private int _next;

    public void LoadClip(AudioClip clip)
    {
    }

    public int Play(AudioClip clip, float volume, bool loop) => _next++;

    public void Stop(int voice)
    {
    }

    public void SetVolume(int voice, float volume)
    {
    }

    public bool IsPlaying(int voice) => false;
}

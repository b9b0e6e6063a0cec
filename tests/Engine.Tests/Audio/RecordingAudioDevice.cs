/*
 * Implements IAudioDevice in memory, so tests can check the mixer's requests without sound. A
 * voice stays in Live until Stop is called, because nothing here measures time.
 */
using Tavo.Engine.Audio;

namespace Tavo.Engine.Tests.Audio;

/// <summary>Remembers what the mixer asked of it: voices started, stopped and their last volume.</summary>
internal sealed class RecordingAudioDevice : IAudioDevice
{
    public readonly List<string> Loaded = [];
    public readonly Dictionary<int, (string Clip, float Volume, bool Loop)> Live = [];
    public readonly List<string> Stopped = [];
    private int _next = 1;

    public void LoadClip(AudioClip clip) => Loaded.Add(clip.Name);

    public int Play(AudioClip clip, float volume, bool loop)
    {
        Live[_next] = (clip.Name, volume, loop);
        // The number just used is returned and the counter moves on, so numbers start at 1 and are
        // not reused.
        return _next++;
    }

    public void Stop(int voice)
    {
        // The name has to be read before the entry is removed. An unknown voice throws here.
        Stopped.Add(Live[voice].Clip);
        Live.Remove(voice);
    }

    public void SetVolume(int voice, float volume) => Live[voice] = Live[voice] with { Volume = volume };

    public bool IsPlaying(int voice) => Live.ContainsKey(voice);

    public float VolumeOf(string clip) => Live.Values.Single(v => v.Clip == clip).Volume;
}

using Raylib_cs;
using Tavo.Engine.Audio;
using Tavo.Engine.Core;
using RL = Raylib_cs.Raylib;

namespace Tavo.Engine.Raylib;

/// <summary>
/// Makes the mixer audible through Raylib's audio device. A clip that does not loop plays as a
/// sound of its own per voice, so effects overlap; a looping clip (the music) plays as a stream fed
/// from its samples in a loop. <see cref="Update"/> keeps the streams fed and lets go of finished
/// voices; call it once a frame. Without an open audio device it does nothing.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    // A sub-buffer of the stream in frames: about 0.19 s at 44.1 kHz, enough to ride out a slow frame.
    private const int StreamFrames = 8192;

    private readonly Dictionary<AudioClip, Sound> _sounds = [];
    private readonly Dictionary<int, Voice> _voices = [];
    private readonly List<int> _finished = [];
    private int _next;
    private bool _disposed;

    /// <summary>Whether Raylib has an open audio device.</summary>
    public static bool IsAvailable => RL.IsAudioDeviceReady();

    public void LoadClip(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!clip.Loop)
        {
            SoundOf(clip);
        }
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (_disposed || !IsAvailable || clip.FrameCount == 0)
        {
            return -1;
        }
        Voice? voice = loop ? StreamVoice.Start(clip, volume) : SoundVoice.Start(SoundOf(clip), volume);
        if (voice is null)
        {
            return -1;
        }
        var id = _next++;
        _voices[id] = voice;
        return id;
    }

    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out var v))
        {
            v.Release();
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v))
        {
            v.SetVolume(Math.Clamp(volume, 0f, 1f));
        }
    }

    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var v) && v.IsPlaying;

    /// <summary>Refills the streams and releases the sounds that have ended.</summary>
    public void Update()
    {
        if (_disposed)
        {
            return;
        }
        _finished.Clear();
        foreach (var (id, voice) in _voices)
        {
            voice.Feed();
            if (!voice.IsPlaying)
            {
                _finished.Add(id);
            }
        }
        foreach (var id in _finished)
        {
            Stop(id);
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        foreach (var voice in _voices.Values)
        {
            voice.Release();
        }
        _voices.Clear();
        if (IsAvailable)
        {
            foreach (var sound in _sounds.Values)
            {
                RL.UnloadSound(sound);
            }
        }
        _sounds.Clear();
    }

    private unsafe Sound SoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound))
        {
            return sound;
        }
        if (!IsAvailable)
        {
            return default;
        }
        fixed (short* samples = clip.Samples)
        {
            // Raylib copies the samples into a buffer of its own; the pin only lasts for the call.
            var wave = new Wave
            {
                SampleCount = (uint)clip.FrameCount,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = (uint)clip.Channels,
                Data = samples,
            };
            sound = RL.LoadSoundFromWave(wave);
        }
        if (sound.FrameCount == 0)
        {
            Debug.LogError($"RaylibAudioDevice: the clip '{clip.Name}' could not be loaded into the audio device");
        }
        _sounds[clip] = sound;
        return sound;
    }

    private abstract class Voice
    {
        public abstract bool IsPlaying { get; }

        public abstract void SetVolume(float volume);

        public virtual void Feed()
        {
        }

        public abstract void Release();
    }

    private sealed class SoundVoice : Voice
    {
        private readonly Sound _alias;

        private SoundVoice(Sound alias)
        {
            _alias = alias;
        }

        public static SoundVoice? Start(Sound sound, float volume)
        {
            if (sound.FrameCount == 0)
            {
                return null;
            }
            // An alias shares the samples but plays on its own, so one clip can overlap itself.
            var alias = RL.LoadSoundAlias(sound);
            RL.SetSoundVolume(alias, Math.Clamp(volume, 0f, 1f));
            RL.PlaySound(alias);
            return new SoundVoice(alias);
        }

        public override bool IsPlaying => RL.IsSoundPlaying(_alias);

        public override void SetVolume(float volume) => RL.SetSoundVolume(_alias, volume);

        public override void Release()
        {
            RL.StopSound(_alias);
            RL.UnloadSoundAlias(_alias);
        }
    }

    private sealed class StreamVoice : Voice
    {
        private readonly AudioStream _stream;
        private readonly AudioClip _clip;
        private readonly short[] _chunk;
        private int _cursor;

        private StreamVoice(AudioStream stream, AudioClip clip)
        {
            _stream = stream;
            _clip = clip;
            _chunk = new short[StreamFrames * clip.Channels];
        }

        public static StreamVoice? Start(AudioClip clip, float volume)
        {
            RL.SetAudioStreamBufferSizeDefault(StreamFrames);
            var stream = RL.LoadAudioStream((uint)clip.SampleRate, 16, (uint)clip.Channels);
            RL.SetAudioStreamBufferSizeDefault(0);
            if (!RL.IsAudioStreamValid(stream))
            {
                Debug.LogError($"RaylibAudioDevice: no stream could be opened for '{clip.Name}'");
                return null;
            }
            var voice = new StreamVoice(stream, clip);
            RL.SetAudioStreamVolume(stream, Math.Clamp(volume, 0f, 1f));
            voice.Feed();
            RL.PlayAudioStream(stream);
            return voice;
        }

        public override bool IsPlaying => RL.IsAudioStreamPlaying(_stream);

        public override void SetVolume(float volume) => RL.SetAudioStreamVolume(_stream, volume);

        public override unsafe void Feed()
        {
            // Both sub-buffers may be empty (at the start, or after a long frame): fill each.
            for (var i = 0; i < 2 && RL.IsAudioStreamProcessed(_stream); i++)
            {
                var samples = _clip.Samples;
                var written = 0;
                while (written < _chunk.Length)
                {
                    var count = Math.Min(_chunk.Length - written, samples.Length - _cursor);
                    Array.Copy(samples, _cursor, _chunk, written, count);
                    written += count;
                    _cursor = (_cursor + count) % samples.Length;
                }
                fixed (short* data = _chunk)
                {
                    RL.UpdateAudioStream(_stream, data, StreamFrames);
                }
            }
        }

        public override void Release()
        {
            RL.StopAudioStream(_stream);
            RL.UnloadAudioStream(_stream);
        }
    }
}

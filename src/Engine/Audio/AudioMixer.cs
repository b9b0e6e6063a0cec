using Tavo.Engine.Core;
using Tavo.Engine.Scenes;

namespace Tavo.Engine.Audio;

/// <summary>
/// Named clips with a category each, per-category and global volume, overlapping effects and one
/// music channel. Its state is logical: what plays is decided here and advanced by
/// <see cref="Update"/>, so it can be asserted without sound; the <see cref="IAudioDevice"/>
/// only makes it audible. <see cref="Shared"/> is advanced by the frame loop in real time; other
/// instances are advanced by their owner.
/// </summary>
public sealed class AudioMixer
{
    private static AudioMixer? _shared;

    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _categoryVolumes = new(StringComparer.Ordinal);
    private readonly List<Voice> _effects = [];
    private Voice? _music;
    private float _globalVolume = 1f;

    static AudioMixer()
    {
        // The device is host wiring and stays; clips and volumes start over, as in a new process.
        StaticRegistry.Register(() => _shared?.Reset());
        // Sound runs in real time: a paused game (time scale 0) still ends its clips.
        EngineLoop.BeforeUpdate += () => _shared?.Update(Time.UnscaledDeltaTime);
    }

    public AudioMixer(IAudioDevice? device = null)
    {
        Device = device ?? new NullAudioDevice();
    }

    /// <summary>The mixer the game's sound facade uses; the host sets it with its device, else a silent one is made.</summary>
    public static AudioMixer Shared
    {
        get => _shared ??= new AudioMixer();
        set => _shared = value ?? throw new ArgumentNullException(nameof(value));
    }

    public IAudioDevice Device { get; }

    /// <summary>Multiplies every category's volume; 0 to 1.</summary>
    public float GlobalVolume
    {
        get => _globalVolume;
        set
        {
            _globalVolume = Math.Clamp(value, 0f, 1f);
            ApplyVolumes();
        }
    }

    /// <summary>Name of the clip on the music channel, also while it waits for its delay; null when none.</summary>
    public string? CurrentMusic => _music?.Clip.Name;

    public IEnumerable<string> ClipNames => _clips.Keys;

    /// <summary>Adds or replaces a clip under its name.</summary>
    public void AddClip(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _clips[clip.Name] = clip;
        Device.LoadClip(clip);
    }

    /// <summary>Adds every clip of a clip table of the asset store; the number added.</summary>
    public int LoadClipTable(string path = AudioClipTable.DefaultPath)
    {
        var clips = AudioClipTable.Load(path);
        foreach (var clip in clips)
        {
            AddClip(clip);
        }
        return clips.Count;
    }

    public bool HasClip(string name) => name is not null && _clips.ContainsKey(name);

    /// <summary>The volume of a category, 1 until set.</summary>
    public float GetCategoryVolume(string category) =>
        _categoryVolumes.TryGetValue(category ?? "", out var volume) ? volume : 1f;

    /// <summary>Sets a category's volume (0 to 1); voices already playing follow at once.</summary>
    public void SetCategoryVolume(string category, float volume)
    {
        ArgumentNullException.ThrowIfNull(category);
        _categoryVolumes[category] = Math.Clamp(volume, 0f, 1f);
        ApplyVolumes();
    }

    /// <summary>Starts the clip as an effect; several voices of one clip may overlap. False for an unknown name.</summary>
    public bool Play(string name)
    {
        if (!TryGetClip(name, out var clip))
        {
            return false;
        }
        var voice = new Voice(clip, 1f, 0f);
        Start(voice);
        _effects.Add(voice);
        return true;
    }

    /// <summary>
    /// Puts the clip on the music channel, replacing what is there, after <paramref name="delaySeconds"/>.
    /// With <paramref name="fromStart"/> false, asking for the music that is already on leaves it playing.
    /// </summary>
    public bool PlayMusic(string name, float volume = 1f, float delaySeconds = 0f, bool fromStart = true)
    {
        if (!TryGetClip(name, out var clip))
        {
            return false;
        }
        if (!fromStart && _music is not null && _music.Clip == clip)
        {
            _music.Volume = Math.Clamp(volume, 0f, 1f);
            ApplyVolume(_music);
            return true;
        }
        StopMusic();
        _music = new Voice(clip, Math.Clamp(volume, 0f, 1f), Math.Max(0f, delaySeconds));
        if (_music.Delay <= 0f)
        {
            Start(_music);
        }
        return true;
    }

    /// <summary>Stops every voice of the clip, the music channel included.</summary>
    public void Stop(string name)
    {
        foreach (var voice in _effects.Where(v => v.Clip.Name == name).ToList())
        {
            End(voice);
            _effects.Remove(voice);
        }
        if (_music?.Clip.Name == name)
        {
            StopMusic();
        }
    }

    public void StopMusic()
    {
        if (_music is not null)
        {
            End(_music);
            _music = null;
        }
    }

    public void StopAll()
    {
        foreach (var voice in _effects)
        {
            End(voice);
        }
        _effects.Clear();
        StopMusic();
    }

    /// <summary>Whether a voice of the clip is sounding (music that waits for its delay is not yet).</summary>
    public bool IsPlaying(string name) =>
        _effects.Any(v => v.Clip.Name == name) || (_music is { Started: true } && _music.Clip.Name == name);

    /// <summary>Advances time: starts delayed music, ends clips that do not loop once their length has passed.</summary>
    public void Update(float deltaTime)
    {
        if (deltaTime < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(deltaTime), deltaTime, "time does not run backwards");
        }
        for (var i = _effects.Count - 1; i >= 0; i--)
        {
            if (Advance(_effects[i], deltaTime))
            {
                End(_effects[i]);
                _effects.RemoveAt(i);
            }
        }
        if (_music is null)
        {
            return;
        }
        var step = deltaTime;
        if (!_music.Started)
        {
            _music.Delay -= step;
            if (_music.Delay > 0f)
            {
                return;
            }
            step = -_music.Delay;
            Start(_music);
        }
        if (Advance(_music, step))
        {
            StopMusic();
        }
    }

    /// <summary>Stops everything and forgets clips and volumes.</summary>
    public void Reset()
    {
        StopAll();
        _clips.Clear();
        _categoryVolumes.Clear();
        _globalVolume = 1f;
    }

    private bool TryGetClip(string name, out AudioClip clip) => _clips.TryGetValue(name ?? "", out clip!);

    private static bool Advance(Voice voice, float deltaTime)
    {
        voice.Elapsed += deltaTime;
        return !voice.Clip.Loop && voice.Elapsed >= voice.Clip.Length;
    }

    private float EffectiveVolume(Voice voice) =>
        voice.Clip.Volume * voice.Volume * GetCategoryVolume(voice.Clip.Category) * _globalVolume;

    private void Start(Voice voice)
    {
        voice.Started = true;
        voice.DeviceId = Device.Play(voice.Clip, EffectiveVolume(voice), voice.Clip.Loop);
    }

    private void End(Voice voice)
    {
        if (voice.DeviceId >= 0)
        {
            Device.Stop(voice.DeviceId);
        }
        voice.DeviceId = -1;
    }

    private void ApplyVolumes()
    {
        foreach (var voice in _effects)
        {
            ApplyVolume(voice);
        }
        if (_music is not null)
        {
            ApplyVolume(_music);
        }
    }

    private void ApplyVolume(Voice voice)
    {
        if (voice.DeviceId >= 0)
        {
            Device.SetVolume(voice.DeviceId, EffectiveVolume(voice));
        }
    }

    private sealed class Voice(AudioClip clip, float volume, float delay)
    {
        public AudioClip Clip { get; } = clip;
        public float Volume { get; set; } = volume;
        public float Delay { get; set; } = delay;
        public float Elapsed { get; set; }
        public bool Started { get; set; }
        public int DeviceId { get; set; } = -1;
    }
}

using System.Collections;
using Tavo.Engine.Audio;
using Tavo.Engine.Core;
using Tavo.Engine.Routines;
using Tavocore;

namespace TavoTown;

/// <summary>
/// The one way the game plays sound: clips by name on the engine's mixer, with the clip table of
/// the assets, in the two categories "FX" (effects) and "BGM" (music on the mixer's one music
/// channel). Each category is switched on or off from the user's settings on the first frame and
/// whenever the settings window asks. Names the mixer does not know are ignored.
/// </summary>
public class iAudio : Singleton<iAudio>
{
    public const string CategoryFX = "FX";
    public const string CategoryBGM = "BGM";

    private static AudioMixer Mixer => AudioMixer.Shared;

    /// <summary>Puts the sound facade on a child object "iAudio" of <paramref name="parent"/>; the entry scene holds it, so it is never cut.</summary>
    public static iAudio AddTo(GameObject parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var go = new GameObject(nameof(iAudio));
        go.Transform.SetParent(parent.Transform, false);
        return go.AddComponent<iAudio>();
    }

    protected override void Awake()
    {
        base.Awake();
        var instance = Instance;
        if (instance != null && instance != this)
        {
            return;
        }
        // The mixer outlives scenes; its clips are read once per run.
        if (!Mixer.ClipNames.Any())
        {
            Mixer.LoadClipTable();
        }
    }

    protected override void Start()
    {
        LoadSetting();
    }

    /// <summary>Plays the clip as a sound; several may overlap.</summary>
    public void Play(string clip)
    {
        if (IsContains(clip))
        {
            Mixer.Play(clip);
        }
    }

    /// <summary>Plays the clip on the music channel from its start at full volume, in place of the music before.</summary>
    public void PlayMusic(string clip)
    {
        if (IsContains(clip))
        {
            Mixer.PlayMusic(clip, 1f, 0f, fromStart: true);
        }
    }

    public void Stop(string clip)
    {
        if (IsContains(clip))
        {
            Mixer.Stop(clip);
        }
    }

    public void StopMusic() => Mixer.StopMusic();

    public void StopAll() => Mixer.StopAll();

    public bool IsPlaying(string clip) => Mixer.IsPlaying(clip);

    public bool IsContains(string clip) => Mixer.HasClip(clip);

    /// <summary>Whether the category is heard; with an empty category, whether anything is.</summary>
    public bool IsActiveSound(string category) =>
        string.IsNullOrEmpty(category) ? Mixer.GlobalVolume != 0f : Mixer.GetCategoryVolume(category) != 0f;

    /// <summary>Turns the category (the whole mixer for an empty one) fully on or off; what plays keeps playing.</summary>
    public void SetActiveSound(bool active, string category)
    {
        var volume = active ? 1f : 0f;
        if (string.IsNullOrEmpty(category))
        {
            Mixer.GlobalVolume = volume;
        }
        else
        {
            Mixer.SetCategoryVolume(category, volume);
        }
    }

    public void ToggleSound(string category) => SetActiveSound(!IsActiveSound(category), category);

    /// <summary>Applies the user's sound settings: effects to "FX", music to "BGM".</summary>
    public void LoadSetting()
    {
        var user = SaveUserData.Instance;
        if (user is null)
        {
            return;
        }
        SetActiveSound(user.m_setting_soundFX, CategoryFX);
        SetActiveSound(user.m_setting_bgm, CategoryBGM);
    }

    /// <summary>A routine: plays the clip, waits <paramref name="duration"/> seconds of game time, then stops it.</summary>
    public IEnumerator Play(string clip, float duration)
    {
        Play(clip);
        yield return Wait.Seconds(duration);
        Stop(clip);
    }
}

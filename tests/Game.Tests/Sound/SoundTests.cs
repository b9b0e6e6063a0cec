/*
 * Runs the game's sound facade against an in-memory device that records what is loaded, started,
 * stopped and set in volume. The constructor starts the engine and puts that device behind the
 * shared mixer, and MakeAudio then adds the facade and runs one frame so that the user's settings
 * are in effect. Tests act through the facade and read the outcome from both it and the device.
 * Dispose puts a mixer without the recording device back, because the mixer is shared static
 * state.
 */
using Tavo.Engine.Audio;
using Tavo.Engine.Core;
using Tavo.Engine.Scenes;
using TavoTown.Tests.Persistence;

namespace TavoTown.Tests.Sound;

public class SoundTests : IDisposable
{
    private readonly PersistenceTempStore _store = new();
    private readonly SoundDevice _device = new();

    public SoundTests()
    {
        EngineLoop.Start();
        // The tests count game time in steps of 0.1 seconds, so time has to follow the steps and
        // not the clock.
        Time.FixedStepMode = true;
        // Set before a test calls MakeAudio, so the clips the facade loads and the voices it
        // starts reach the recording device.
        AudioMixer.Shared = new AudioMixer(_device);
    }

    public void Dispose()
    {
        AudioMixer.Shared = new AudioMixer();
        _store.Dispose();
    }

    /// <summary>The facade on an object of the entry scene's kind, after its first frame.</summary>
    private static iAudio MakeAudio()
    {
        // The frame after adding is part of the set-up: the switches for FX and BGM follow the
        // saved settings only once it has run.
        var audio = iAudio.AddTo(new GameObject("main"));
        EngineLoop.Step(0.1f);
        return audio;
    }

    public static TheoryData<string, string, bool> Clips => new()
    {
        { "bgm_select", "BGM", true },
        { "bgm_avatar", "BGM", true },
        { "bgm_game", "BGM", true },
        { "btn_click", "FX", false },
        { "btn_menu", "FX", false },
        { "btn_selete_avatar", "FX", false },
        { "sfx_equip", "FX", false },
        { "obj_spawn", "FX", false },
        { "obj_landing", "FX", false },
        { "obj_destroy", "FX", false },
        { "picking_obj", "FX", false },
        { "popup_open", "FX", false },
        { "popup_close", "FX", false },
        { "open_reward", "FX", false },
        { "takeshot", "FX", false },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void EveryClipTheGamePlaysIsKnownInItsCategoryAndOnlyMusicLoops(string clip, string category, bool loops)
    {
        var audio = MakeAudio();
        Assert.True(audio.IsContains(clip));

        // Music goes through its own channel, which also reports the current clip. Effects use
        // Play and leave that channel alone.
        if (category == iAudio.CategoryBGM)
        {
            audio.PlayMusic(clip);
            Assert.Equal(clip, AudioMixer.Shared.CurrentMusic);
        }
        else
        {
            audio.Play(clip);
        }

        // One call must start exactly one voice. Its loop flag is the one handed to the device, so
        // it shows whether the clip would repeat there.
        var voice = Assert.Single(_device.Live.Values);
        Assert.Equal((clip, loops), (voice.Clip, voice.Loop));
        Assert.True(audio.IsPlaying(clip));
        Assert.Equal(category, _device.Categories[clip]);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void TheFirstFrameSwitchesEachCategoryByTheUsersSettingAndSoundsStillStartSilently(bool fx, bool bgm)
    {
        // The settings have to be written before MakeAudio, whose first frame reads them.
        SaveUserData.Instance.m_setting_soundFX = fx;
        SaveUserData.Instance.m_setting_bgm = bgm;
        var audio = MakeAudio();

        audio.Play("btn_click");
        audio.PlayMusic("bgm_game");

        Assert.Equal((fx, bgm), (audio.IsActiveSound("FX"), audio.IsActiveSound("BGM")));
        Assert.True(audio.IsPlaying("btn_click"));
        Assert.True(audio.IsPlaying("bgm_game"));
        // A category switched off still starts its voice, only at volume 0. That is why both clips
        // count as playing above whatever the settings are.
        Assert.Equal(fx, _device.VolumeOf("btn_click") > 0f);
        Assert.Equal(bgm, _device.VolumeOf("bgm_game") > 0f);
    }

    [Fact]
    public void SwitchingSoundBackOnMakesTheRunningMusicAudibleWithoutRestartingIt()
    {
        SaveUserData.Instance.m_setting_soundFX = SaveUserData.Instance.m_setting_bgm = false;
        var audio = MakeAudio();
        audio.PlayMusic("bgm_select");
        EngineLoop.Step(0.1f);
        // The count is taken while the music runs silently. If it is unchanged after LoadSetting,
        // the same voice became audible and no new one was started.
        var started = _device.Started;

        SaveUserData.Instance.m_setting_soundFX = SaveUserData.Instance.m_setting_bgm = true;
        audio.LoadSetting();

        Assert.Equal(started, _device.Started);
        Assert.True(_device.VolumeOf("bgm_select") > 0f);
    }

    [Fact]
    public void TheMusicChannelHoldsOneClipAndAskingAgainStartsItOver()
    {
        var audio = MakeAudio();

        audio.PlayMusic("bgm_select");
        audio.PlayMusic("bgm_game");
        audio.PlayMusic("bgm_game");
        audio.Play("btn_click");
        audio.Play("btn_click");

        Assert.False(audio.IsPlaying("bgm_select"));
        // The second clip stops the first, and asking for bgm_game again stops its own earlier
        // voice, which gives two stops for three requests.
        Assert.Equal(["bgm_select", "bgm_game"], _device.Stopped);
        // One music voice and two of btn_click: effects overlap even when the clip is the same.
        Assert.Equal(3, _device.Live.Count);
        audio.StopMusic();
        Assert.False(audio.IsPlaying("bgm_game"));
        Assert.True(audio.IsPlaying("btn_click"));
        audio.StopAll();
        Assert.Empty(_device.Live);
    }

    [Theory]
    [InlineData("no_such_clip")]
    [InlineData("")]
    [InlineData("BTN_CLICK")]
    public void UnknownClipNamesAreIgnored(string clip)
    {
        var audio = MakeAudio();
        audio.PlayMusic("bgm_game");
        using var log = Debug.Capture();

        audio.Play(clip);
        // An unknown name must not stop the running music either, which the checks on bgm_game and
        // the single live voice confirm.
        audio.PlayMusic(clip);
        audio.Stop(clip);

        Assert.False(audio.IsContains(clip));
        Assert.False(audio.IsPlaying(clip));
        Assert.True(audio.IsPlaying("bgm_game"));
        Assert.Single(_device.Live);
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData("FX")]
    [InlineData("BGM")]
    [InlineData("")]
    public void ToggleSwitchesOneCategoryOrWithAnEmptyOneEverything(string category)
    {
        var audio = MakeAudio();

        audio.ToggleSound(category);

        Assert.False(audio.IsActiveSound(category));
        // Each switch is its own: the global volume does not show in a category's.
        Assert.Equal(category != "FX", audio.IsActiveSound("FX"));
        Assert.Equal(category != "BGM", audio.IsActiveSound("BGM"));
        // The empty category acts on the global volume, 0 when off, while switching FX or BGM
        // leaves it at 1.
        Assert.Equal(category == "" ? 0f : 1f, AudioMixer.Shared.GlobalVolume);
        audio.ToggleSound(category);
        Assert.True(audio.IsActiveSound(category));
    }

    [Fact]
    public void PlayForADurationStopsTheClipAfterThatMuchGameTime()
    {
        var audio = MakeAudio();
        // With 0.25 seconds asked for, two steps of 0.1 reach 0.2 and the clip still plays; the
        // third reaches 0.3 and it has stopped.
        audio.StartCoroutine(audio.Play("open_reward", 0.25f));

        EngineLoop.Step(0.1f);
        EngineLoop.Step(0.1f);
        Assert.True(audio.IsPlaying("open_reward"));
        EngineLoop.Step(0.1f);

        Assert.False(audio.IsPlaying("open_reward"));
    }

    [Fact]
    public void ASecondFacadeRemovesItselfAndTheClipTableIsReadOnce()
    {
        var first = MakeAudio();
        var loaded = _device.Loaded.Count;

        var second = iAudio.AddTo(new GameObject("other"));
        EngineLoop.Step(0.1f);

        // An engine object converts to false once destroyed, so this checks that the second facade
        // is gone although the reference is still held.
        Assert.False(second);
        Assert.Same(first, iAudio.Instance);
        // An unchanged number of loaded clips shows that the second facade did not load the table
        // again.
        Assert.Equal(loaded, _device.Loaded.Count);
        Assert.Equal("iAudio", first.Name);
    }

    /// <summary>
    /// Stands in for the sound hardware. Voices are keys in Live and stay there until Stop removes
    /// them, so a clip does not end by itself however many frames pass.
    /// </summary>
    private sealed class SoundDevice : IAudioDevice
    {
        public readonly List<string> Loaded = [];
        public readonly Dictionary<string, string> Categories = [];
        public readonly Dictionary<int, (string Clip, float Volume, bool Loop)> Live = [];
        public readonly List<string> Stopped = [];
        /// <summary>
        /// Both the number of the next voice and the count of voices started so far, since
        /// numbering begins at 0 and numbers are not reused.
        /// </summary>
        private int _next;

        public int Started => _next;

        public void LoadClip(AudioClip clip)
        {
            Loaded.Add(clip.Name);
            Categories[clip.Name] = clip.Category;
        }

        public int Play(AudioClip clip, float volume, bool loop)
        {
            Live[_next] = (clip.Name, volume, loop);
            return _next++;
        }

        public void Stop(int voice)
        {
            // Stopping a voice that is not live does nothing, so Stopped lists only real stops, in
            // their order.
            if (Live.Remove(voice, out var v))
            {
                Stopped.Add(v.Clip);
            }
        }

        /// <summary>
        /// Reads the entry before replacing it, so a voice that is not live throws
        /// KeyNotFoundException and fails the test.
        /// </summary>
        public void SetVolume(int voice, float volume) => Live[voice] = Live[voice] with { Volume = volume };

        public bool IsPlaying(int voice) => Live.ContainsKey(voice);

        /// <summary>
        /// Needs exactly one live voice of the clip: Single throws for none, and also for two, as
        /// after playing the same effect twice.
        /// </summary>
        public float VolumeOf(string clip) => Live.Values.Single(v => v.Clip == clip).Volume;
    }
}

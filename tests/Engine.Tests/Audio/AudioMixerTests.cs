/*
 * Tests AudioMixer without sound by giving it a RecordingAudioDevice and reading back which voices
 * were started, stopped or changed in volume. Time moves only when a test passes seconds to
 * Update, so clip ends and delays can be placed exactly. SharedMixerTests covers the remaining
 * link, where EngineLoop.Step drives the static AudioMixer.Shared; it swaps that global and puts
 * the earlier mixer back when disposed.
 */
using Tavo.Engine.Audio;
using Tavo.Engine.Tests.Assets;

namespace Tavo.Engine.Tests.Audio;

public class AudioMixerTests
{
    private readonly RecordingAudioDevice _device = new();
    private readonly AudioMixer _mixer;

    public AudioMixerTests()
    {
        _mixer = new AudioMixer(_device);
        // Half-second clips at 100 Hz keep the arithmetic readable.
        _mixer.AddClip(Clip("btn_click", "FX", loop: false, volume: 0.8f));
        _mixer.AddClip(Clip("bgm_game", "BGM", loop: true));
        _mixer.AddClip(Clip("bgm_select", "BGM", loop: true));
        // Music that does not loop, needed to see the music channel empty itself when a clip ends.
        _mixer.AddClip(Clip("jingle", "BGM", loop: false));
    }

    [Fact]
    public void VolumeIsClipTimesCategoryTimesGlobalAndFollowsChanges()
    {
        _mixer.SetCategoryVolume("FX", 0.5f);
        _mixer.GlobalVolume = 0.5f;
        _mixer.Play("btn_click");
        _mixer.PlayMusic("bgm_game", 0.6f);

        // 0.8 clip × 0.5 category × 0.5 global = 0.2. The music below has clip and category volume
        // 1, so 0.6 × 0.5 = 0.3, where 0.6 is the volume given to PlayMusic.
        Assert.Equal(0.2f, _device.VolumeOf("btn_click"), 5);
        Assert.Equal(0.3f, _device.VolumeOf("bgm_game"), 5);

        // A volume of zero mutes the voice but must not stop it. Raising the category again then
        // brings the same voice back at 0.3, and the empty Stopped list at the end confirms that
        // nothing was restarted.
        _mixer.SetCategoryVolume("BGM", 0f);
        Assert.Equal(0f, _device.VolumeOf("bgm_game"));
        Assert.True(_mixer.IsPlaying("bgm_game"));

        _mixer.SetCategoryVolume("BGM", 1f);
        Assert.Equal(0.3f, _device.VolumeOf("bgm_game"), 5);
        // A category that was never set reads as full volume.
        Assert.Equal((1f, 0.5f), (_mixer.GetCategoryVolume("unknown"), _mixer.GetCategoryVolume("FX")));
        Assert.Empty(_device.Stopped);
    }

    [Fact]
    public void MusicReplacesMusicUnlessAskedToKeepIt()
    {
        _mixer.PlayMusic("bgm_select");
        _mixer.PlayMusic("bgm_game");

        Assert.Equal("bgm_game", _mixer.CurrentMusic);
        Assert.False(_mixer.IsPlaying("bgm_select"));
        Assert.Equal(["bgm_select"], _device.Stopped);

        // With fromStart false, asking for the music already playing changes nothing, so no new
        // stop is recorded. The default call further down stops that voice and starts the clip
        // again.
        _mixer.PlayMusic("bgm_game", fromStart: false);
        Assert.Equal(["bgm_select"], _device.Stopped);

        _mixer.PlayMusic("bgm_game");
        Assert.Equal(["bgm_select", "bgm_game"], _device.Stopped);
        Assert.Single(_device.Live);
    }

    /// <summary>
    /// The delay is 0.5 s. One step of 0.4 is too short, 0.4 + 0.2 passes it, and a single step of
    /// 0.6 passes it at once.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.4f }, false, "bgm_game")]
    [InlineData(new[] { 0.4f, 0.2f }, true, "bgm_game")]
    [InlineData(new[] { 0.6f }, true, "bgm_game")]
    [InlineData(new[] { 1f, 0f }, true, "bgm_game")]
    public void DelayedMusicStartsWhenItsDelayHasPassed(float[] steps, bool playing, string current)
    {
        _mixer.PlayMusic("bgm_game", delaySeconds: 0.5f);
        // The pending clip already counts as the current music, although no voice exists until the
        // delay has run out.
        Assert.Equal(current, _mixer.CurrentMusic);

        foreach (var step in steps)
        {
            _mixer.Update(step);
        }

        Assert.Equal(playing, _mixer.IsPlaying("bgm_game"));
        Assert.Equal(playing ? 1 : 0, _device.Live.Count);
    }

    /// <summary>
    /// Each clip lasts 0.5 s. At 0.49 it still plays, and at exactly 0.25 + 0.25 it has ended, so
    /// the end point is inclusive. The looping clip outlives 5.6 s.
    /// </summary>
    [Theory]
    [InlineData("btn_click", new[] { 0.49f }, true)]
    [InlineData("btn_click", new[] { 0.25f, 0.25f }, false)]
    [InlineData("btn_click", new[] { 0.6f }, false)]
    [InlineData("bgm_game", new[] { 0.6f, 5f }, true)]
    public void OneShotsEndAfterTheirLengthLoopsDoNot(string clip, float[] steps, bool playing)
    {
        if (clip.StartsWith("bgm"))
        {
            _mixer.PlayMusic(clip);
        }
        else
        {
            _mixer.Play(clip);
        }

        foreach (var step in steps)
        {
            _mixer.Update(step);
        }

        Assert.Equal(playing, _mixer.IsPlaying(clip));
        // The recording device never ends a voice by itself, so the one stop must come from the
        // mixer when the clip's length has passed.
        Assert.Equal(playing ? 0 : 1, _device.Stopped.Count);
    }

    [Fact]
    public void MusicThatDoesNotLoopLeavesTheChannelEmpty()
    {
        _mixer.PlayMusic("jingle");
        _mixer.Update(0.5f);

        Assert.Null(_mixer.CurrentMusic);
        Assert.False(_mixer.IsPlaying("jingle"));
    }

    [Fact]
    public void EffectsOverlapAndStopTogether()
    {
        _mixer.Play("btn_click");
        _mixer.Update(0.3f);
        _mixer.Play("btn_click");
        _mixer.Update(0.3f);
        // By now 0.6 s have passed for the first click and 0.3 s for the second. The first has
        // ended, so one voice is left and the clip still counts as playing.
        Assert.True(_mixer.IsPlaying("btn_click"));
        Assert.Single(_device.Live);

        _mixer.Play("btn_click");
        _mixer.PlayMusic("bgm_game");
        // Stopping by name ends both overlapping clicks but leaves the music alone.
        _mixer.Stop("btn_click");
        Assert.False(_mixer.IsPlaying("btn_click"));
        Assert.True(_mixer.IsPlaying("bgm_game"));

        _mixer.Play("btn_click");
        _mixer.StopAll();
        Assert.Empty(_device.Live);
        Assert.Null(_mixer.CurrentMusic);
    }

    [Fact]
    public void UnknownClipsAreIgnored()
    {
        Assert.False(_mixer.Play("nope"));
        Assert.False(_mixer.PlayMusic("nope"));
        // Stopping a clip that does not exist must do nothing rather than throw.
        _mixer.Stop("nope");

        Assert.False(_mixer.HasClip("nope"));
        Assert.True(_mixer.HasClip("btn_click"));
        Assert.Empty(_device.Live);
    }

    [Fact]
    public void ClipTableComesFromTheAssetStore()
    {
        using var store = new AssetFixture();
        // 25 samples at 100 Hz give the length of 0.25 s expected below.
        store.Write("sounds/click.wav", WavFixture.Pcm(1, 100, new short[25]));
        store.Write("sounds/clips.json", """
            [ { "name": "btn_click", "file": "sounds/click.wav", "category": "FX", "loop": false, "volume": 0.5 },
              { "name": "bgm_game", "file": "sounds/click.wav", "category": "BGM", "loop": true },
              { "name": "gone", "file": "sounds/missing.wav", "category": "FX" } ]
            """);
        var mixer = new AudioMixer(_device);

        // The table has three entries, but "gone" points to a file that does not exist and is
        // skipped without spoiling the others.
        Assert.Equal(2, mixer.LoadClipTable());

        // The table is loaded a second time to look at the clips themselves. "bgm_game" gives no
        // volume and must get 1.
        var clips = AudioClipTable.Load().ToDictionary(c => c.Name);
        Assert.Equal(("FX", false, 0.5f, 0.25f), (clips["btn_click"].Category, clips["btn_click"].Loop, clips["btn_click"].Volume, clips["btn_click"].Length));
        Assert.Equal(("BGM", true, 1f), (clips["bgm_game"].Category, clips["bgm_game"].Loop, clips["bgm_game"].Volume));
        Assert.True(mixer.HasClip("bgm_game"));
        Assert.False(mixer.HasClip("gone"));
    }

    private static AudioClip Clip(string name, string category, bool loop, float volume = 1f) =>
        new AudioClip(name, 1, 100, new short[50]).WithSettings(name, category, loop, volume);
}

public sealed class SharedMixerTests : IDisposable
{
    /// <summary>
    /// Read while the test object is constructed, before the test replaces the shared mixer, so
    /// Dispose can restore it.
    /// </summary>
    private readonly AudioMixer _previous = AudioMixer.Shared;

    public void Dispose() => AudioMixer.Shared = _previous;

    [Fact]
    public void TheLoopAdvancesTheSharedMixerInRealTime()
    {
        Tavo.Engine.Scenes.EngineLoop.Start();
        // Game time stands still at this scale, so the clip can end only if the loop feeds the
        // mixer real time.
        Tavo.Engine.Core.Time.TimeScale = 0f;
        var mixer = new AudioMixer(new RecordingAudioDevice());
        mixer.AddClip(new AudioClip("btn_click", 1, 100, new short[50]));
        AudioMixer.Shared = mixer;
        mixer.Play("btn_click");
        var playing = new List<bool>();

        // The clip lasts 0.5 s: after 0.3 s it plays, after 0.6 s it is over, hence true and then
        // false.
        for (var frame = 0; frame < 2; frame++)
        {
            Tavo.Engine.Scenes.EngineLoop.Step(0.3f);
            playing.Add(mixer.IsPlaying("btn_click"));
        }
        // Reset before the assertion, so a failing comparison does not leave time frozen for later
        // tests.
        Tavo.Engine.Core.Time.TimeScale = 1f;

        Assert.Equal([true, false], playing);
    }
}

using Tavo.Engine.Core;

namespace Tavo.Engine.Platform.Desktop;

/// <summary>
/// What the simulated networks put on the screen: at most one full-screen advertisement and any
/// number of banners. An overlay of the game draws the stage and lets the viewer close what plays;
/// while no overlay watches (<see cref="HasViewer"/> false), an advertisement closes by itself at
/// its end, as if watched through.
/// </summary>
public sealed class AdStage
{
    private static AdStage? s_shared;
    private readonly List<AdBannerSlot> _banners = [];

    static AdStage()
    {
        StaticRegistry.Register(() => s_shared = null);
    }

    /// <summary>The stage the desktop networks use unless given their own.</summary>
    public static AdStage Shared => s_shared ??= new AdStage();

    /// <summary>The full-screen advertisement now playing, or null.</summary>
    public AdPlayback? Current { get; private set; }

    public IReadOnlyList<AdBannerSlot> Banners => _banners;

    /// <summary>Set by the overlay while it draws the stage.</summary>
    public bool HasViewer { get; set; }

    internal AdBannerSlot AddBanner(string network, AdSize size)
    {
        var slot = new AdBannerSlot(network, size);
        _banners.Add(slot);
        return slot;
    }

    internal void RemoveBanner(AdBannerSlot slot) => _banners.Remove(slot);

    /// <summary>
    /// Puts an advertisement on the stage and plays it; <paramref name="completed"/> runs when it has
    /// played to its end, <paramref name="closed"/> in the frame after the viewer closed it. With
    /// another advertisement on the stage, it closes at once, unwatched.
    /// </summary>
    internal AdPlayback Play(AdFormat format, string network, float duration, Action? completed, Action<AdPlayback> closed)
    {
        var playback = new AdPlayback(format, network, duration);
        if (Current is not null)
        {
            Debug.LogWarning($"Ad stage: a {format} of the {network} network was refused while another plays");
            playback.WasRefused = true;
            playback.Close();
            new PlaybackRun(this, playback, null, closed);
            return playback;
        }
        Current = playback;
        new PlaybackRun(this, playback, completed, closed);
        return playback;
    }

    private void End(AdPlayback playback)
    {
        if (Current == playback)
        {
            Current = null;
        }
    }

    // Advances the playback with the frame loop's operations, so the network's events come at a fixed point of a frame.
    private sealed class PlaybackRun : AsyncOperation
    {
        private readonly AdStage _stage;
        private readonly AdPlayback _playback;
        private Action? _completed;
        private readonly Action<AdPlayback> _closed;

        public PlaybackRun(AdStage stage, AdPlayback playback, Action? completed, Action<AdPlayback> closed)
        {
            _stage = stage;
            _playback = playback;
            _completed = completed;
            _closed = closed;
            Schedule();
        }

        protected override void Step()
        {
            if (!_playback.IsClosed)
            {
                _playback.Advance(Time.UnscaledDeltaTime);
                Progress = _playback.Duration > 0 ? _playback.Elapsed / _playback.Duration : 1f;
                if (_playback.IsComplete && _completed is { } completed)
                {
                    _completed = null;
                    SimulatedNetworkEvents.Raise(completed, "the end of an advertisement");
                }
                if (_playback.IsComplete && !_stage.HasViewer)
                {
                    _playback.Close();
                }
                if (!_playback.IsClosed)
                {
                    return;
                }
            }
            _stage.End(_playback);
            Finish();
            SimulatedNetworkEvents.Raise(() => _closed(_playback), "the close of an advertisement");
        }
    }
}

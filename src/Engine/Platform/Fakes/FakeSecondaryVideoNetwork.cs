/*
 * Records what callers ask of a secondary network and answers from values a test sets beforehand.
 * A placement counts as ready only after Initialize has run with IsSupported true and the test has
 * added its name to ReadyPlacements.
 */
namespace Tavo.Engine.Platform.Fakes;

/// <summary>
/// A secondary network whose ready placements a test chooses. A show records the placement and
/// answers at once with <see cref="NextResult"/>.
/// </summary>
public sealed class FakeSecondaryVideoNetwork : ISecondaryVideoNetwork
{
    public const string DefaultPlacement = "video";

    public bool IsSupported { get; set; } = true;
    public bool IsInitialized { get; private set; }
    public string? GameId { get; private set; }
    public bool? TestMode { get; private set; }
    public HashSet<string> ReadyPlacements { get; } = [];
    public VideoShowResult NextResult { get; set; } = VideoShowResult.Finished;
    public List<string> Shown { get; } = [];
    public SecondaryBannerPosition? BannerPosition { get; private set; }
    public string? VisibleBanner { get; private set; }

    public void Initialize(string gameId, bool testMode)
    {
        GameId = gameId;
        TestMode = testMode;
        // On an unsupported network the identifiers are still recorded, but IsInitialized stays
        // false and so does every IsReady.
        IsInitialized = IsSupported;
    }

    public bool IsReady() => IsReady(DefaultPlacement);

    public bool IsReady(string placementId) => IsInitialized && ReadyPlacements.Contains(placementId);

    public void Show(string placementId) => Shown.Add(placementId);

    /// <summary>
    /// Readiness is not checked: a placement missing from ReadyPlacements is recorded too and gets
    /// NextResult, with the callback run before Show returns.
    /// </summary>
    public void Show(string placementId, Action<VideoShowResult> onResult)
    {
        Shown.Add(placementId);
        onResult(NextResult);
    }

    public void SetBannerPosition(SecondaryBannerPosition position) => BannerPosition = position;

    public void ShowBanner(string placementId) => VisibleBanner = placementId;

    public void HideBanner() => VisibleBanner = null;
}

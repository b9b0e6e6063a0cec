/*
 * Checks when changing scenes shows an interstitial, when the banner and the music go, and that an
 * existing ad facade is not doubled. The constructor puts fake networks into the static
 * PlatformServices and builds the ad managers by hand before a test starts the entry scene. Tests
 * then move the controller with gotoScene, let the bed settle, and read the fake network, the
 * counters in SaveUserData or the captured log. Dispose swaps in new fakes, because the services
 * are shared beyond one test.
 */
using Tavo.Engine.Core;
using Tavo.Engine.Platform;
using Tavo.Engine.Platform.Fakes;
using Tavocore;
using TavoSDK;

namespace TavoTown.Tests;

public class NavigationAdsTests : IDisposable
{
    private readonly ShellTestBed _bed = new();
    private readonly FakePrimaryAdNetwork _primary = new() { LoadInstantly = true };

    public NavigationAdsTests()
    {
        PlatformServices.PrimaryAds = _primary;
        PlatformServices.SecondaryAds = new FakeSecondaryVideoNetwork();
        var go = new GameObject("AdsManager");
        // Kept inactive until the unit ids are set and the three managers are attached, so that
        // they become active together with their ids in place.
        go.SetActive(false);
        var primary = go.AddComponent<MainAdsManager>();
        primary.AOS_banner_id = "banner-unit";
        primary.AOS_interstitial_id = "interstitial-unit";
        go.AddComponent<VideoAdsManager>();
        go.AddComponent<AdsManager>();
        go.SetActive(true);
    }

    public void Dispose()
    {
        PlatformServices.PrimaryAds = new FakePrimaryAdNetwork();
        PlatformServices.SecondaryAds = new FakeSecondaryVideoNetwork();
        _bed.Dispose();
    }

    private static SceneListBase Scene(string name) => name switch
    {
        "world" => SceneList.world,
        "select_avatar" => SceneList.select_avatar,
        _ => SceneList.avatar,
    };

    /// <summary>
    /// The first and second rows ask for the scene the game already opens in, so nothing changes
    /// and no ad is due. In the fifth row the game opens in the town, goes to the editor and
    /// returns: the ad for leaving the town falls before the count, and leaving the editor adds the
    /// one expected.
    /// </summary>
    [Theory]
    [InlineData(false, "", "select_avatar", false)]
    [InlineData(true, "", "world", false)]
    [InlineData(false, "", "avatar", false)]
    [InlineData(true, "select_avatar", "world", false)]
    [InlineData(true, "avatar", "world", true)]
    [InlineData(true, "", "select_avatar", true)]
    [InlineData(true, "", "avatar", true)]
    public void InterstitialFollowsAnAddOnlyWhenTheTownOrTheEditorWasLeft(bool stored, string via, string to, bool interstitial)
    {
        if (stored)
        {
            ShellTestBed.StoreAvatar(1, "res_avatar_001");
        }
        var controller = _bed.StartEntry();
        _bed.Settle();
        if (via != "")
        {
            controller.gotoScene(Scene(via));
            _bed.Settle();
        }
        // The way to the starting point may have shown an ad already, so the asserts compare
        // differences rather than totals.
        var before = SaveUserData.Instance.debug_count_Interstitial;
        var shows = _primary.Interstitials.Sum(i => i.Shows);

        if (Scene(to) != controller.CurScene)
        {
            controller.gotoScene(Scene(to));
            _bed.Settle();
        }

        Assert.Same(Scene(to), controller.CurScene);
        Assert.Equal(interstitial ? 1 : 0, SaveUserData.Instance.debug_count_Interstitial - before);
        Assert.Equal(interstitial ? 1 : 0, _primary.Interstitials.Sum(i => i.Shows) - shows);
    }

    [Fact]
    public void EveryChangeStopsTheMusicAndRemovesTheBannerBeforeTheOldSceneIsCut()
    {
        ShellTestBed.StoreAvatar(1, "res_avatar_001");
        var controller = _bed.StartEntry();
        _bed.Settle();
        var audio = iAudio.Instance!;
        audio.PlayMusic("bgm_game");
        _bed.Host.Step();
        Assert.True(audio.IsPlaying("bgm_game"));
        var town = GameObject.Find("scene_world");
        using var log = Debug.Capture();

        controller.gotoScene(SceneList.select_avatar);
        // No frame has run since gotoScene, so the music must stop within the call itself, while
        // the old town object still exists.
        Assert.False(audio.IsPlaying("bgm_game"));
        Assert.True(town);
        _bed.Settle();

        var texts = log.Lines.Select(l => l.Text).ToList();
        var hidden = texts.IndexOf("[LOG] 배너광고:HideBanner");
        // IndexOf gives -1 for a missing line. The lower bound of 0 rejects a missing banner line,
        // and a missing cut line makes the upper bound -1, which fails as well.
        Assert.InRange(hidden, 0, texts.IndexOf("[TavoScene CUT] :scene_world"));
        Assert.True(_primary.Banners.Last().IsHidden);
    }

    [Fact]
    public void FirstFrameKeepsAnAdFacadeThatExists()
    {
        using var log = Debug.Capture();

        _bed.StartEntry();
        _bed.Host.Step();

        // The constructor has already made one manager, so a second here would mean the first
        // frame loaded the template regardless.
        Assert.Single(GameObject.FindObjectsOfType<AdsManager>());
        Assert.DoesNotContain("[LOG] Resource Load prefab_AdsManager", log.Texts(LogLevel.Info));
    }
}

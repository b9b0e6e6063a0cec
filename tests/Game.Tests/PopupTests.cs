/*
 * Drives the popup manager and its three windows (settings, rate us, video reward) through a
 * `KitTestBed` that records sounds, analytics events and opened addresses. The constructor adds
 * the sound facade and then the manager, and each test opens windows through `_popups`, steps a
 * frame and clicks buttons by name. Results are read from the windows, the recordings,
 * `SaveUserData.Instance` and the stored preferences. User data and preferences are shared state
 * outside the manager, which is why one test can restart the bed and check what survives.
 */
using System.Numerics;
using Tavo.Engine.Assets;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.Storage;
using Tavo.Engine.UI;
using Tavocore;
using TavoSDK;
using static TavoTown.PopupWindow;

namespace TavoTown.Tests;

public sealed class PopupTests : IDisposable
{
    private const string StorePage = "https://tavotown.example/store";

    private readonly KitTestBed _bed = new();
    private readonly iAudio _audio;
    /// <summary>
    /// Not readonly, because the restart test has to put a freshly built manager here.
    /// </summary>
    private PopupManager _popups;

    public PopupTests()
    {
        _audio = _bed.AddAudio();
        _popups = AddPopups();
    }

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// One frame runs after instantiation, and sounds recorded up to then are dropped, so tests see
    /// only the sounds they cause themselves.
    /// </summary>
    private PopupManager AddPopups()
    {
        var go = EngineObject.Instantiate(ObjectTemplates.Get(PopupManagerTemplate.TemplatePath)!);
        _bed.Host.Step();
        _bed.Sounds.Clear();
        return go.GetComponent<PopupManager>()!;
    }

    /// <summary>
    /// Tests add this only when they need it: the store address comes from this component, and
    /// without it a rate button opens nothing.
    /// </summary>
    private void AddAds() => new GameObject("ads").AddComponent<AdsManager>().market_android_url = StorePage;

    /// <summary>
    /// `Single` throws unless the manager holds exactly one window of the type, so a missing or
    /// doubled window fails loudly.
    /// </summary>
    private T Window<T>() where T : PopupWindow => _popups.m_windows.OfType<T>().Single();

    private List<string> Plays() => [.. _bed.Sounds.Where(s => s.StartsWith("play "))];

    private static string StoredUser() => Preferences.GetString("SaveUserData");

    [Fact]
    public void ClosingWithNothingOpenHidesThePanelSilently()
    {
        Assert.Equal(3, _popups.m_windows.Length);
        Assert.All(_popups.m_windows, w => Assert.False(w.IsOpen));

        // Asking for `None` is a request to close: it returns null and, with no window open, must
        // not play the close sound.
        Assert.Null(_popups.OpenPopup(ePopup.None));

        Assert.False(_popups.m_img_black!.Enabled);
        Assert.False(_popups.IsOpenPopupAny());
        Assert.Empty(_bed.Sounds);
    }

    [Theory]
    [InlineData(ePopup.Setting, typeof(PopupSetting))]
    [InlineData(ePopup.RateUs, typeof(PopupRateUs))]
    [InlineData(ePopup.ResultVideo, typeof(PopupResultVideo))]
    public void OpeningAKindShowsItsWindowOverTheDimmedScreen(ePopup type, Type window)
    {
        var opened = _popups.OpenPopup(type)!;

        Assert.IsType(window, opened);
        Assert.True(opened.IsOpen);
        // Comparing the whole list of open windows also proves that the other two stayed closed.
        Assert.Equal([opened], _popups.m_windows.Where(w => w.IsOpen));
        Assert.True(_popups.IsOpenPopupAny());
        Assert.True(_popups.IsOpenPopup(type));
        Assert.True(_popups.m_img_black!.Enabled);
        Assert.Equal(["play popup_open"], Plays());
    }

    [Fact]
    public void OpeningAnotherKindClosesTheOpenWindowFirst()
    {
        _popups.OpenPopup(ePopup.RateUs);
        // Drops the sound of the first opening, so the list below holds only what the switch
        // between windows plays: close first, then open.
        _bed.Sounds.Clear();

        _popups.OpenPopup(ePopup.Setting);

        Assert.Equal(["play popup_close", "play popup_open"], Plays());
        Assert.False(Window<PopupRateUs>().IsOpen);
        Assert.True(_popups.IsOpenPopup(ePopup.Setting));
    }

    /// <summary>
    /// Settings is the open window in each row, so only the first row names it. The other two must
    /// leave window, dimmed panel and open state untouched, including `None`, which here does not
    /// mean close everything.
    /// </summary>
    [Theory]
    [InlineData(ePopup.Setting, true)]
    [InlineData(ePopup.RateUs, false)]
    [InlineData(ePopup.None, false)]
    public void ClosePoupClosesOnlyTheOpenKind(ePopup closed, bool closes)
    {
        _popups.OpenPopup(ePopup.Setting);

        _popups.ClosePoup(closed);

        Assert.Equal(!closes, Window<PopupSetting>().IsOpen);
        Assert.Equal(!closes, _popups.IsOpenPopupAny());
        Assert.Equal(!closes, _popups.m_img_black!.Enabled);
    }

    [Fact]
    public void TheCloseButtonClosesEveryPopup()
    {
        _popups.OpenPopup(ePopup.Setting);
        _bed.Host.Step();

        Assert.True(_bed.Host.Click("btn_close"));

        Assert.False(_popups.IsOpenPopupAny());
        Assert.All(_popups.m_windows, w => Assert.False(w.IsOpen));
    }

    [Fact]
    public void TheSettingsWindowShowsTheStoredValuesWithoutEventsOrSaving()
    {
        var window = (PopupSetting)_popups.OpenPopup(ePopup.Setting)!;
        _bed.Host.Step();
        _popups.ClosePopupAll();
        // Changed directly in memory and not saved while the window is closed, so the toggle can
        // only show false if reopening reads the record again. The missing key below then proves
        // that filling the toggles did not run the handler that saves.
        SaveUserData.Instance.m_setting_bgm = false;

        _popups.OpenPopup(ePopup.Setting);
        _bed.Host.Step();

        Assert.False(window.m_toggle_bgm!.IsOn);
        Assert.True(window.m_toggle_vibration!.IsOn);
        Assert.Empty(_bed.Events);
        Assert.False(Preferences.HasKey("SaveUserData"));
    }

    /// <summary>
    /// The record starts with all three flags on. The single sound toggle turns off both effects
    /// and music, giving (false, false, true), while the vibration toggle changes only its own
    /// flag, giving (true, true, false). The action name ends with the new value.
    /// </summary>
    [Theory]
    [InlineData("toggle_bgm", "ACT_Option_Sound_False", false, false, true)]
    [InlineData("toggle_vibration", "ACT_Option_Vibration_False", true, true, false)]
    public void ASwitchSavesTheRecordAndSendsItsAction(string toggle, string action, bool sound, bool music, bool vibration)
    {
        _popups.OpenPopup(ePopup.Setting);
        _bed.Host.Step();

        Assert.True(_bed.Host.Click(toggle));

        Assert.Equal([action], _bed.Events);
        var user = SaveUserData.Instance;
        Assert.Equal((sound, music, vibration), (user.m_setting_soundFX, user.m_setting_bgm, user.m_setting_vibration));
        // This is a plain text match, so the three settings must be stored next to each other and
        // in this order; reordering or inserting fields in the record breaks it.
        Assert.Contains($"\"m_setting_soundFX\":{Json(sound)},\"m_setting_bgm\":{Json(music)},\"m_setting_vibration\":{Json(vibration)}", StoredUser());
        Assert.Equal(sound, _audio.IsActiveSound(iAudio.CategoryFX));
        Assert.Equal(music, _audio.IsActiveSound(iAudio.CategoryBGM));
    }

    private static string Json(bool value) => value ? "true" : "false";

    [Fact]
    public void SwitchingSoundBackOnSendsTrue()
    {
        _popups.OpenPopup(ePopup.Setting);
        _bed.Host.Step();

        // The first click turns sound off and the second turns it on again, which yields one event
        // for each direction.
        _bed.Host.Click("toggle_bgm");
        _bed.Host.Click("toggle_bgm");

        Assert.Equal(["ACT_Option_Sound_False", "ACT_Option_Sound_True"], _bed.Events);
        Assert.True(_audio.IsActiveSound(iAudio.CategoryFX) && _audio.IsActiveSound(iAudio.CategoryBGM));
    }

    /// <summary>
    /// The event is sent in both cases. The address, the counter and the saved record depend on the
    /// ad facade, so without it the count stays 0 and nothing is stored for it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheRateButtonOfTheSettingsOpensTheStorePageWhenThereIsAnAdFacade(bool ads)
    {
        if (ads)
        {
            AddAds();
        }
        _popups.OpenPopup(ePopup.Setting);
        _bed.Host.Step();

        Assert.True(_bed.Host.Click("btn_rateus"));

        Assert.Equal(["ACT_Option_RateUs"], _bed.Events);
        Assert.Equal(ads ? [StorePage] : [], _bed.Urls.Opened);
        Assert.Equal(ads ? 1 : 0, SaveUserData.Instance.debug_count_rateus);
        Assert.Equal(ads, StoredUser().Contains("\"debug_count_rateus\":1"));
    }

    /// <summary>
    /// Both buttons close the window, but only the rate button opens the store page. Unlike the
    /// rate button in the settings, neither sends an event.
    /// </summary>
    [Theory]
    [InlineData("btn_rateus", true)]
    [InlineData("btn_later", false)]
    public void TheRateUsWindowRatesOrWaitsAndClosesEitherWay(string button, bool rates)
    {
        AddAds();
        _popups.OpenPopup(ePopup.RateUs);
        _bed.Host.Step();

        Assert.True(_bed.Host.Click(button));

        Assert.Equal(rates ? [StorePage] : [], _bed.Urls.Opened);
        Assert.False(_popups.IsOpenPopupAny());
        Assert.Empty(_bed.Events);
    }

    /// <summary>
    /// With 0 screenshots nothing opens and no mark is stored, so a later call can still ask. From
    /// 1 upwards the window opens and the mark is written under `hashKey`.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(4, true)]
    public void TheRateUsRequestWaitsForTheFirstScreenshot(int screenshots, bool asks)
    {
        SaveUserData.Instance.debug_count_screenshot = screenshots;

        PopupRateUs.AutoRequestRateUs();

        Assert.Equal(asks, _popups.IsOpenPopup(ePopup.RateUs));
        Assert.Equal(asks ? "true" : "", Preferences.GetString(PopupRateUs.hashKey));
    }

    [Fact]
    public void TheRateUsRequestIsMadeOncePerInstallation()
    {
        SaveUserData.Instance.debug_count_screenshot = 1;
        // Saved so that the count outlives the restart. If it fell back to 0, the last refusal
        // would come from the screenshot rule and would prove nothing about the stored mark.
        SaveUserData.Instance.SaveFile();
        PopupRateUs.AutoRequestRateUs();
        _popups.ClosePopupAll();

        PopupRateUs.AutoRequestRateUs();
        Assert.False(_popups.IsOpenPopupAny());

        _bed.Restart();
        // The test needs a new manager after the restart, or the request would be refused for want
        // of one.
        _popups = AddPopups();
        Assert.Equal(1, SaveUserData.Instance.debug_count_screenshot);
        PopupRateUs.AutoRequestRateUs();
        Assert.False(_popups.IsOpenPopupAny());
    }

    [Fact]
    public void TheRateUsRequestNeedsARegistry()
    {
        // The screenshot condition is met, so the missing manager is the only reason to refuse. No
        // mark may be written then, or the single request would be used up without the player
        // seeing it.
        EngineObject.DestroyImmediate(_popups.GameObject);
        SaveUserData.Instance.debug_count_screenshot = 1;

        PopupRateUs.AutoRequestRateUs();

        Assert.False(Preferences.HasKey(PopupRateUs.hashKey));
    }

    /// <summary>
    /// Names starting with `btn_` are clicked as buttons; the others select a direct call in the
    /// switch below, so a new way of that kind needs its own case there.
    /// </summary>
    public static TheoryData<string> ClosingWays => ["btn_close", "btn_ok", "ClosePopupAll", "ClosePoup", "OpenPopup(Setting)"];

    [Theory]
    [MemberData(nameof(ClosingWays))]
    public void TheRewardWindowCompletesTheUnlockOnceHoweverItCloses(string way)
    {
        var unlocks = 0;
        var item = new Sprite(new Texture2D(100, 50), new Rect(0, 0, 100, 50), new Vector2(50, 25));
        var window = (PopupResultVideo)_popups.OpenPopup(ePopup.ResultVideo)!;
        window.Init(item, () => unlocks++);
        Assert.Same(item, window.m_img_item!.Sprite);
        // The picture is shown at twice the size of its sprite: 100 by 50 becomes 200 by 100.
        Assert.Equal(new Vector2(200, 100), window.m_img_item.RectTransform.SizeDelta);
        Assert.Equal(["play popup_open", "play open_reward"], Plays());
        _bed.Host.Step();

        switch (way)
        {
            case "ClosePopupAll":
                _popups.ClosePopupAll();
                break;
            case "ClosePoup":
                _popups.ClosePoup(ePopup.ResultVideo);
                break;
            case "OpenPopup(Setting)":
                _popups.OpenPopup(ePopup.Setting);
                break;
            default:
                Assert.True(_bed.Host.Click(way));
                break;
        }
        // Two further closings after the window has already gone. They must not run the callback
        // again, so the counter stays at 1; in the case that opened the settings, the first call
        // also closes that window.
        _popups.ClosePopupAll();
        window.CloseWindow();

        Assert.Equal(1, unlocks);
        Assert.False(window.IsOpen);
        Assert.Contains("stop open_reward", _bed.Sounds);
    }

    [Fact]
    public void AFailedVideoClosesThePopupsAndTellsThePlayer()
    {
        _popups.OpenPopup(ePopup.Setting);

        // Called with the settings open, to show that a failure clears whatever popup is up before
        // the message box appears.
        PopupResultVideo.FailedShowVidow("Video is not available, please try again later");

        Assert.False(_popups.IsOpenPopupAny());
        Assert.True(TavoMessageBox.IsShow);
        Assert.Equal("Video is not available, please try again later", TavoMessageBox.goBox!.tmp_msg!.Value);
        Assert.True(TavoMessageBox.goBox.m_btn_one_ok!.GameObject.ActiveSelf);
        // The box has to stay until its single button is clicked, so it is checked both before and
        // after the click.
        _bed.Host.Step();
        Assert.True(_bed.Host.Click("btn_one_ok"));
        Assert.False(TavoMessageBox.IsShow);
    }

    [Fact]
    public void AFailureTextWithABraceIsShownAsWritten()
    {
        using var log = Debug.Capture();

        // In .NET format strings `{sorry}` is not a valid placeholder. The player must still get
        // the text unchanged, and exactly one error is logged along the way.
        PopupResultVideo.FailedShowVidow("Oops {sorry}");

        Assert.Equal("Oops {sorry}", TavoMessageBox.goBox!.tmp_msg!.Value);
        Assert.Single(log.Texts(LogLevel.Error));
    }

    [Fact]
    public void WithoutASoundFacadeWindowsOpenAndCloseSilently()
    {
        // Removed after the manager was built, so the windows have to cope with a sound facade
        // that disappears while they are in use.
        EngineObject.DestroyImmediate(_audio.GameObject);

        _popups.OpenPopup(ePopup.RateUs);
        _popups.ClosePopupAll();

        Assert.Empty(_bed.Sounds);
        Assert.False(_popups.IsOpenPopupAny());
    }
}

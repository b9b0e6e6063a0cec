/*
 * Taps a placed object to select it, puts one overlay up through Show, then repeats the tap, drags
 * from the same spot and taps empty ground. The theory runs this once per overlay kind and checks
 * that the town still has the state the first tap left. The advertisement case replaces the static
 * PlatformServices.PrimaryAds, which outlives the test bed, so the test sets a fake network again
 * when it ends.
 */
using System.Numerics;
using Tavo.Engine.Assets;
using Tavo.Engine.Core;
using Tavo.Engine.Platform;
using Tavo.Engine.Platform.Desktop;
using Tavo.Engine.Platform.Fakes;
using Tavocore;
using TavoSDK;
using static TavoTown.PopupWindow;
using static TavoTown.Tests.TownFixtures;

namespace TavoTown.Tests;

/// <summary>Every overlay of the kit over a town keeps the touches it catches from the objects and the camera behind it.</summary>
public class OverlayInputTests
{
    public enum Overlay
    {
        MessageBox,
        Waiting,
        ProgressBar,
        Popup,
        ShareSheet,
        Advertisement,
    }

    /// <summary>
    /// Popup and advertisement need frames between creating their object and using it; the two
    /// frames at the end run for each kind, so the overlay is up before the caller touches it.
    /// </summary>
    private static void Show(TownTestBed bed, Overlay overlay)
    {
        switch (overlay)
        {
            case Overlay.MessageBox:
                TavoMessageBox.Show(TavoMessageBox.ButtonType.OKCancel, WorldManager.ClearAllQuestion, null);
                break;
            case Overlay.Waiting:
                TavoWaiting.Show();
                break;
            case Overlay.ProgressBar:
                TavoProgressBar.Show();
                break;
            case Overlay.Popup:
                EngineObject.Instantiate(AssetStore.Load<GameObject>(PopupManagerTemplate.TemplatePath)!);
                bed.Host.Step();
                PopupManager.Instance!.OpenPopup(ePopup.Setting);
                break;
            case Overlay.ShareSheet:
                UIShareSheet.Show(new ShareSheetOnScreen());
                break;
            case Overlay.Advertisement:
                // Loading takes 0.1 s here, and the 20 frames stepped below come to about 0.33 s
                // at 60 frames a second, so the interstitial has time to load before it is asked
                // for.
                var quick = new SimulatedAdSettings { InterstitialLoadSeconds = 0.1f, BannerLoadSeconds = 0.1f, RewardedLoadSeconds = 0.1f };
                PlatformServices.PrimaryAds = new SimulatedPrimaryAdNetwork(quick);
                var facade = EngineObject.Instantiate(AssetStore.Load<GameObject>(prefab_AdsManager.Path)!).GetComponent<AdsManager>()!;
                bed.Host.Step(20);
                facade.OnButtonShowInterstitial();
                bed.Host.Step(20);
                // Without an ad on the stage the touch checks would pass for the wrong reason.
                Assert.NotNull(AdStage.Shared.Current);
                break;
        }
        bed.Host.Step(2);
    }

    [Theory]
    [InlineData(Overlay.MessageBox)]
    [InlineData(Overlay.Waiting)]
    [InlineData(Overlay.ProgressBar)]
    [InlineData(Overlay.Popup)]
    [InlineData(Overlay.ShareSheet)]
    [InlineData(Overlay.Advertisement)]
    public void TouchesOnAnOverlayNeitherPickNorPanNorClearTheSelection(Overlay overlay)
    {
        using var bed = new TownTestBed();
        try
        {
            bed.Open(Town());
            // Where no overlay has a control of its own: high up the town, and empty ground at the left.
            var view = bed.Place(Block, new Vector2(100, 188));
            var at = bed.ScreenOf(view, Vector2.Zero);
            bed.Host.Tap(at);
            bed.Host.Step(30);
            // Counted after the first tap and its 30 frames, so what that tap recorded belongs to
            // the baseline.
            var actions = bed.Actions.Count();
            Show(bed, overlay);

            bed.Host.Tap(at);
            bed.Host.Step(30);
            bed.Host.Drag(at, at + new Vector2(-120, -60));
            bed.Host.Tap(bed.ScreenOfLayer(new Vector2(-400, -12)));

            Assert.Equal(actions, bed.Actions.Count());
            Assert.Equal(new Vector3(100, 188, 0), view.Transform.LocalPosition);
            Assert.Equal(180f, view.m_rtAnmation!.LocalEulerAngles.Y);
            Assert.Equal(0f, bed.Camera.Transform.Position.X);
            // The tap on empty ground would have cleared this selection had it reached the town.
            Assert.Same(view, bed.World.CurControlObject);
        }
        finally
        {
            PlatformServices.PrimaryAds = new FakePrimaryAdNetwork();
        }
    }
}

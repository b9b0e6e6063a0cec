/*
 * Runs the game with a town asset missing or with damaged avatar thumbnails, and checks that the
 * screen stays usable. Each run is prepared in beforeStart, settled, led to the fault, and then
 * compared with what was noted before it or with the expected error lines. Both tests end with a
 * stretch of random play, so damage that shows itself later is found too.
 */
using Tavo.Engine.Assets;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.Scenes;
using Tavo.Engine.Storage;
using Tavocore;

namespace TavoTown.Tests;

public class FaultsTownTests
{
    /// <summary>An asset store of links to the real one, less the named files.</summary>
    private static string AssetsWithout(string data, params string[] missing) => AssetStoreView.Without(Path.Combine(data, "assets-less"), missing);

    /// <summary>
    /// Stores avatar 1 before calling the extra action, so an action that changes the asset root
    /// does so after the avatar is in place.
    /// </summary>
    private static MonkeyRun TownRun(Action<string>? more = null) => new(21, beforeStart: data =>
    {
        ShellTestBed.StoreAvatar(1, "res_avatar_001");
        more?.Invoke(data);
    });

    [Theory]
    [InlineData(eWorldMenuType.world_003)]
    [InlineData(eWorldMenuType.world_020)]
    public void AMissingTownAssetLeavesTheSelectorFailedWithThePreviousTownsArrows(eWorldMenuType missing)
    {
        // The root is pointed at a view that lacks one file, such as res_world_003.asset.json, so
        // the real store stays whole.
        using var run = TownRun(data => AssetStore.Root = AssetsWithout(data, $"res_{missing}.asset.json"));
        Assert.True(run.Settle());
        var loader = UIWorldMainMenu.Instance!;
        Assert.Equal(UIWorldMainMenu.eLoadingState.completed, loader.LoadingState);
        // Noted before the click, because a failed load must leave the current town and both
        // neighbours as they were.
        var (town, prev, next) = (loader.CurMenu, loader.PrevMenu, loader.NextMenu);
        var views = Invariants.OpenViews().Select(v => v.Name).Order().ToArray();
        Assert.NotEmpty(views);

        loader.OnButtonClick(missing);
        Assert.True(run.Settle());

        Assert.Equal(UIWorldMainMenu.eLoadingState.failed, loader.LoadingState);
        Assert.Equal((town, prev, next), (loader.CurMenu, loader.PrevMenu, loader.NextMenu));
        Assert.Contains(run.Log, l => l.Level == LogLevel.Warning && l.Text == $"Faild LoadMenu:LoadAsync - {missing}");
        Assert.Contains(run.Log, l => l.Level == LogLevel.Error && l.Text == $"AssetStore: no data asset at 'res_{missing}'");
        // The waiting sign may not have been made at all, so either no sign or a hidden one counts
        // as gone.
        Assert.True(TavoWaiting.s_waiting == null || !TavoWaiting.s_waiting!.GameObject.ActiveInHierarchy);
        // The names are sorted on both sides, so a mere change of scene order does not fail the
        // comparison.
        Assert.Equal(views, Invariants.OpenViews().Select(v => v.Name).Order().ToArray());
        Assert.Empty(Invariants.ViewsMatchTheTownRecord());

        // The arrows still lead to a town that is there.
        loader.OnButtonClick(next != missing ? next : prev);
        Assert.True(run.Settle());
        Assert.Equal(UIWorldMainMenu.eLoadingState.completed, loader.LoadingState);
        run.Play(100);
        Assert.Empty(run.CrashLines());
    }

    [Fact]
    public void DeletedOrCorruptThumbnailsGiveEmptyButtonsAndErrorLines()
    {
        using var run = new MonkeyRun(22, beforeStart: data =>
        {
            // All four avatars first get a proper picture; then 2 loses its file, 3 gets a false
            // one and 4 is cut short, while 1 stays as the control.
            for (var aid = 1; aid <= 4; aid++)
            {
                ShellTestBed.StoreAvatar(aid, "res_avatar_001");
                var picture = new Texture2D(30, 40);
                picture.Apply();
                AvatarSnap.SavePNG(aid, picture);
            }
            var folder = Path.Combine(DataPaths.PersistentDataPath, "Avatars");
            File.Delete(Path.Combine(folder, "avatar_2.png"));
            // The first four bytes are those of a real PNG signature and the rest are not, so a
            // check of the opening bytes alone would let it through.
            File.WriteAllBytes(Path.Combine(folder, "avatar_3.png"), [0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3]);
            var whole = File.ReadAllBytes(Path.Combine(folder, "avatar_4.png"));
            // Half of a real picture has a correct start and fails only further in, unlike avatar
            // 3's file.
            File.WriteAllBytes(Path.Combine(folder, "avatar_4.png"), whole[..(whole.Length / 2)]);
        });
        Assert.True(run.Settle());
        var window = UIWorldManager.Instance!;
        window.SetScreenMode(UIWorldManager.ScreenMode.avatar);
        Assert.True(run.Settle());

        var buttons = UIWorldSubMenu_AvatarWindow_Buttons();
        Assert.Equal(4, buttons.Length);
        // All four buttons must exist, yet only avatar 1's may carry a sprite.
        Assert.Equal([1L], buttons.Where(b => b.m_img_avatar?.Sprite is not null).Select(b => b.m_aid));
        foreach (var aid in new[] { 2, 3, 4 })
        {
            Assert.Contains(run.Log, l => l.Level == LogLevel.Error && l.Text == $"Failed LoadPNG - {aid}");
        }
        run.Play(100);
        Assert.Empty(run.CrashLines());
    }

    /// <summary>
    /// Inactive windows are searched as well, so a window that is loaded but hidden still adds its
    /// buttons, and the count of four covers them.
    /// </summary>
    private static ButtonScroll_WorldSubItem_AvatarWindow[] UIWorldSubMenu_AvatarWindow_Buttons() =>
        Enumerable.Range(0, SceneManager.SceneCount).SelectMany(i => SceneManager.GetSceneAt(i).GetRootGameObjects())
            .SelectMany(r => r.GetComponentsInChildren<UIWorldSubMenu_AvatarWindow>(includeInactive: true))
            .SelectMany(w => w.objs).ToArray();
}

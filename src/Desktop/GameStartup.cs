using Tavo.Engine.Assets;
using Tavo.Engine.Platform;
using Tavo.Engine.Platform.Desktop;
using Tavo.Engine.Scenes;
using Tavo.Engine.Storage;
using TavoTown;

namespace TavoTown.Desktop;

/// <summary>
/// The game's part of the desktop start: the desktop analytics and device identifier in the data
/// directory, the game's scenes and templates registered, and the entry scene loaded. Runs after
/// the application started (which clears registrations) and before the first frame.
/// </summary>
internal static class GameStartup
{
    /// <summary>Written to standard output once the first frame is on the screen, for start-up timing.</summary>
    public const string FirstFrameMarker = "[startup] first frame presented";

    public static void Start(HostOptions options)
    {
        // The entry controller switches the log off for the whole run unless the user asked for it.
        main.s_keep_log_output = options.Log;
        // Enough decoded pictures to come back to a town or a screen quickly, without holding
        // every town's wallpapers in memory after the player moved on.
        AssetStore.DecodedBytesKept = 96L << 20;
        var data = DataPaths.PersistentDataPath;
        PlatformServices.Device = DesktopDeviceInfo.Load(Path.Combine(data, DesktopDeviceInfo.FileName));
        PlatformServices.Analytics = new DesktopAnalytics(Path.Combine(data, DesktopAnalytics.FileName));
        PlatformServices.Gallery = new GalleryFolders(GalleryManager.AlbumName);
        var share = new ShareSheetOnScreen(text => Raylib_cs.Raylib.SetClipboardText(text));
        UIShareSheet.Attach(share);
        PlatformServices.ShareSheet = share;
        GameContent.Register();
        SceneManager.LoadScene(GameContent.EntryScene);
    }
}

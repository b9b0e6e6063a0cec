using System.Collections;
using Tavo.Engine.Core;
using Tavo.Engine.Platform;
using Tavo.Engine.Routines;
using Tavo.Engine.Storage;
using Tavocore;
using TavoSDK;

namespace TavoTown;

/// <summary>
/// The share button: a screenshot taken like the shutter's, written to "shared img.png" in the
/// temporary cache directory and handed to the share sheet with the game's store page.
/// </summary>
public class ShareManager : Behaviour
{
    public const string SharedFileName = "shared img.png";
    public const string FallbackSubject = "title";
    public const string FallbackText = "share download url";

    public Coroutine? coTakeSSAndShare;

    /// <summary>Where the shared picture is written; each share replaces it.</summary>
    public static string SharedFilePath => Path.Combine(DataPaths.TemporaryCachePath, SharedFileName);

    public void OnScreenShare()
    {
        Debug.LogWarning("OnScreenShare");
        if (coTakeSSAndShare is null)
        {
            coTakeSSAndShare = StartCoroutine(TakeSSAndShare());
        }
        var user = SaveUserData.Instance;
        user.debug_count_takeshare++;
        user.SaveFile();
    }

    /// <summary>Unlike the shutter, this waits for the flash to end before it captures, and saves nothing into the gallery.</summary>
    public IEnumerator TakeSSAndShare()
    {
        yield return Wait.EndOfFrame;
        yield return StartCoroutine(CameraFade.Flash(GalleryManager.FlashColor, GalleryManager.FlashTime));
        var cameras = MainCameraManager.Instance;
        var picture = GalleryManager.CaptureScreenToCamera(cameras == null || cameras!.IsFullScreen);
        if (picture is null)
        {
            coTakeSSAndShare = null;
            yield break;
        }
        var path = SharedFilePath;
        try
        {
            File.WriteAllBytes(path, picture.EncodeToPNG());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"TakeSSAndShare: cannot write '{path}': {e.Message}");
            coTakeSSAndShare = null;
            yield break;
        }
        var ads = AdsManager.Instance;
        var request = new ShareRequest
        {
            Subject = ads != null ? ads!.market_title : FallbackSubject,
            Text = ads != null ? ads!.market_android_url : FallbackText,
        };
        request.AddFile(path);
        PlatformServices.ShareSheet.Open(request);
        coTakeSSAndShare = null;
    }
}

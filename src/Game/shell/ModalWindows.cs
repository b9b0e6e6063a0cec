using Tavo.Engine.Platform.Desktop;
using Tavocore;

namespace TavoTown;

/// <summary>
/// The windows that open over a screen and keep the input to themselves while they are shown:
/// an advertisement, the message box, the share sheet, a popup and the waiting indicator. The
/// town camera asks here, because in full screen it otherwise lets nothing under the pointer
/// hold a touch back.
/// </summary>
public static class ModalWindows
{
    /// <summary>Whether any of these windows is shown now.</summary>
    public static bool AnyOpen =>
        AdStage.Shared.Current is { IsClosed: false }
        || TavoMessageBox.IsShow
        || UIShareSheet.Shown is not null
        || PopupManager.Instance is { } popups && popups.IsOpenPopupAny()
        || TavoWaiting.s_waiting != null;
}

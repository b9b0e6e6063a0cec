using Tavocore;

namespace TavoTown;

/// <summary>The town's questions and notices, shown in the kit's message box.</summary>
internal static class TownDialogs
{
    /// <summary>Asks with OK and Cancel; <paramref name="onOk"/> runs only on OK.</summary>
    public static void Confirm(string text, Action onOk) =>
        TavoMessageBox.Show(TavoMessageBox.ButtonType.OKCancel, text, result =>
        {
            if (result == TavoMessageBox.ClickResult.OK)
            {
                onOk();
            }
        });

    public static void Notice(string text) => TavoMessageBox.Show(TavoMessageBox.ButtonType.OK, text, null);
}

using Tavo.Engine.Core;
using Tavo.Engine.Storage;
using Tavocore;

namespace TavoTown;

// A data folder that cannot be written leaves the game running on records kept in memory; the
// player must hear of it, once, before losing an evening's avatars.
public partial class main
{
    public const string StorageLostMessage = "Your avatars and towns cannot be saved: the game's data folder cannot be written.";

    private bool m_storage_warned;

    private void CheckStorage()
    {
        var store = Preferences.Current;
        if (m_storage_warned || store.FilePath is null || store.IsPersistent)
        {
            return;
        }
        m_storage_warned = true;
        Debug.LogError($"{StorageLostMessage} ({store.FilePath})");
        TavoMessageBox.Show(TavoMessageBox.ButtonType.OK, StorageLostMessage, null);
    }
}

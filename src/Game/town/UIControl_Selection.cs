using Tavo.Engine.Core;

namespace TavoTown;

/// <summary>What the object controls share: the selection they act on and the save after a change.</summary>
internal static class UIControl_Selection
{
    /// <summary>The town controller's selection; one whose view was destroyed counts as none.</summary>
    public static WorldObject? Selection()
    {
        var manager = WorldManager.Instance;
        var view = manager != null ? manager!.m_control_object : null;
        return view == null || view!.GameObject.IsDestroyed ? null : view;
    }

    /// <summary>Writes the view's placement back, on top of the others, and saves the town when one is loaded.</summary>
    public static void Save(WorldObject? view)
    {
        var town = SaveWorldData.Instance;
        if (town is null || view == null)
        {
            return;
        }
        town.UpdateWorldObject(view!.Transform);
        town.SaveFile();
    }

    public static void SetShown(GameObject? node, bool shown)
    {
        if (node != null && node!.ActiveSelf != shown)
        {
            node.SetActive(shown);
        }
    }
}

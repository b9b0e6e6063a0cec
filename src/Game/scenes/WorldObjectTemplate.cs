using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.UI;

namespace TavoTown;

/// <summary>
/// The template of one placed object's view: the root (named after the wid when made), the
/// animation child with the visible image, an invisible hit area over the image on the layer
/// "Default", and the trigger node.
/// </summary>
public static class WorldObjectTemplate
{
    public const string Path = "prefabs/prefab_WorldObject";

    [TemplateBuilder(Path)]
    public static GameObject Build()
    {
        var root = Node("WorldObject", null);
        var view = root.GameObject.AddComponent<WorldObject>();
        view.m_rtRoot = root;

        var animation = Node("anmation", root);
        view.m_rtAnmation = animation;

        var img = Node("img", animation);
        var image = img.GameObject.AddComponent<Image>();
        // The hit area above takes the raycasts, so the picker reaches the pixel test.
        image.RaycastTarget = false;
        view.m_object_img = image;
        view.m_rt_img = img;

        var hit = Node("hit", img);
        hit.AnchorMin = Vector2.Zero;
        hit.AnchorMax = Vector2.One;
        hit.SizeDelta = Vector2.Zero;
        var hitImage = hit.GameObject.AddComponent<Image>();
        var picking = hit.GameObject.AddComponent<PickingWorldObject>();
        picking.m_world_obj = view;
        picking.m_img = hitImage;

        var trigger = Node("trigger", root);
        trigger.GameObject.AddComponent<EventTrigger>();
        view.m_rtTrigger = trigger;
        return root.GameObject;
    }

    private static RectTransform Node(string name, Transform? parent)
    {
        var go = new GameObject(name, typeof(RectTransform)) { Layer = LayerMask.NameToLayer(WorldManager.PickLayer) };
        if (parent is not null)
        {
            go.Transform.SetParent(parent, false);
        }
        var rect = (RectTransform)go.Transform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = Vector2.Zero;
        return rect;
    }
}

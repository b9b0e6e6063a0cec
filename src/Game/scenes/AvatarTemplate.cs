/*
 * Builds the avatar in two passes over the node list. The first creates an object per node and
 * records it by name together with its kind; the second links slots to pivots and masks through
 * those two maps. The avatar component goes onto the root last, once the tree is complete. A
 * faulty node, reference or layer name is logged and dropped while the build goes on, but missing
 * data or a missing root ends it with null.
 */
using Tavo.Engine.Assets;
using Tavo.Engine.Core;
using Tavo.Engine.UI;

namespace TavoTown;

/// <summary>
/// Builds the avatar object tree from the content's template: one rectangle per node, a slot
/// (<see cref="UISpritePivot"/> on an image) per part, child pivots and soft masks, and the
/// <see cref="AvatarObject"/> on the root with its slots and takeoff layers. Slots start empty and
/// hidden; assembly gives them their sprites.
/// </summary>
public static class AvatarTemplate
{
    /// <summary>Store path of the template data.</summary>
    public const string DataPath = "avatar_template";

    /// <summary>The avatar tree from the template in the asset store; null, with an error line, when it cannot be read.</summary>
    public static AvatarObject? Create(Transform? parent = null)
    {
        var data = AssetStore.LoadData<AvatarTemplateData>(DataPath);
        var avatar = Build(data);
        if (avatar != null && parent != null)
        {
            // Passing false keeps the local position and scale from the template instead of
            // adjusting them to hold the world position.
            avatar.Transform.SetParent(parent, false);
        }
        return avatar;
    }

    /// <summary>The avatar tree described by <paramref name="data"/>, as a new top-level object; null, with an error line, when there is none.</summary>
    public static AvatarObject? Build(AvatarTemplateData? data)
    {
        if (data is null)
        {
            Debug.LogError("AvatarTemplate: no template data");
            return null;
        }
        // Names are compared ordinally, so two that differ only in case are different nodes. Both
        // maps are filled together and hold the same keys.
        var objects = new Dictionary<string, GameObject>(StringComparer.Ordinal);
        var kinds = new Dictionary<string, AvatarTemplateNodeKind>(StringComparer.Ordinal);
        GameObject? root = null;
        foreach (var node in data.m_nodes ?? [])
        {
            var go = CreateNode(node, objects, data.m_root);
            if (go is null)
            {
                // Nodes below a left-out one are left out as well, since their parent's name never
                // enters the map.
                continue;
            }
            objects[node.name] = go;
            kinds[node.name] = node.kind;
            if (node.name == data.m_root)
            {
                root = go;
                var rect = (RectTransform)go.Transform;
                // Replaces the size and pivot that CreateNode took from the root's own node; its
                // anchors and position stay as the node gives them.
                rect.SizeDelta = data.m_size;
                rect.Pivot = data.m_pivot;
            }
        }
        if (root is null)
        {
            Debug.LogError($"AvatarTemplate: the root node '{data.m_root}' is missing");
            foreach (var go in objects.Values.Where(o => o.Transform.Parent is null))
            {
                EngineObject.DestroyImmediate(go);
            }
            return null;
        }
        // References need a pass of their own because a slot may name a pivot or mask that comes
        // later in the list, for example one of its own children.
        foreach (var node in data.m_nodes ?? [])
        {
            if (node.kind == AvatarTemplateNodeKind.Slot && objects.TryGetValue(node.name, out var go))
            {
                var slot = go.GetComponent<UISpritePivot>()!;
                slot.m_child_pivot = Reference<RectTransform>(node, node.m_child_pivot, AvatarTemplateNodeKind.Pivot, objects, kinds);
                slot.m_parent_pivot = Reference<RectTransform>(node, node.m_parent_pivot, AvatarTemplateNodeKind.Pivot, objects, kinds);
                slot.m_spriteMask = Reference<SoftMask>(node, node.m_spriteMask, AvatarTemplateNodeKind.Mask, objects, kinds);
            }
        }
        var avatar = root.AddComponent<AvatarObject>();
        avatar.m_root = (RectTransform)root.Transform;
        // Takeoff returns null for an unknown name and OfType drops it, so the array has no gaps
        // and keeps the order of the data.
        avatar.m_root_takeoffs = (data.m_root_takeoffs ?? []).Select(name => Takeoff(name, objects)).OfType<GameObject>().ToArray();
        // Runs after the root is set and the slots have their parts and references, so it sees the
        // finished tree.
        avatar.CollectPivotParts();
        return avatar;
    }

    private static GameObject? CreateNode(AvatarTemplateNode node, Dictionary<string, GameObject> objects, string rootName)
    {
        if (string.IsNullOrEmpty(node.name) || objects.ContainsKey(node.name))
        {
            Debug.LogError($"AvatarTemplate: a node without a name of its own ('{node.name}') is left out");
            return null;
        }
        GameObject? parent = null;
        // Only the root may lack a parent, and a parent must come earlier in the list. A node
        // listed before the root is therefore dropped.
        if (node.name != rootName && (node.parent is null || !objects.TryGetValue(node.parent, out parent)))
        {
            Debug.LogError($"AvatarTemplate: node '{node.name}' names no earlier node as its parent ('{node.parent}') and is left out");
            return null;
        }
        var go = new GameObject(node.name, typeof(RectTransform));
        if (parent is not null)
        {
            go.Transform.SetParent(parent.Transform, false);
        }
        var rect = (RectTransform)go.Transform;
        rect.AnchorMin = node.anchor_min;
        rect.AnchorMax = node.anchor_max;
        rect.Pivot = node.pivot;
        rect.AnchoredPosition = node.anchored_position;
        rect.SizeDelta = node.size_delta;
        switch (node.kind)
        {
            case AvatarTemplateNodeKind.Slot:
                var image = go.AddComponent<Image>();
                image.Color = node.color;
                image.RaycastTarget = false;
                // A slot has no sprite yet, so its image stays off; switched on now it could show
                // as a plain tinted rectangle.
                image.Enabled = false;
                var slot = go.AddComponent<UISpritePivot>();
                slot.parts = node.parts ?? eParts.None;
                slot.m_img = image;
                slot.m_img_color = image;
                slot.m_rtPivotMain = rect;
                // Such a slot is reported but kept, with None as its part.
                if (slot.parts == eParts.None)
                {
                    Debug.LogError($"AvatarTemplate: slot '{node.name}' names no part");
                }
                break;
            case AvatarTemplateNodeKind.Mask:
                var mask = go.AddComponent<SoftMask>();
                mask.Enabled = false;
                break;
        }
        return go;
    }

    private static T? Reference<T>(AvatarTemplateNode node, string? target, AvatarTemplateNodeKind kind,
        Dictionary<string, GameObject> objects, Dictionary<string, AvatarTemplateNodeKind> kinds) where T : class
    {
        if (target is null)
        {
            return null;
        }
        // A name that exists but has the wrong kind is refused too: a mask reference to a Pivot
        // node gives an error and null. The kind lookup cannot fail, as it is reached only for a
        // name found in the other map.
        if (!objects.TryGetValue(target, out var go) || kinds[target] != kind)
        {
            Debug.LogError($"AvatarTemplate: slot '{node.name}' refers to '{target}', which is no {kind} node");
            return null;
        }
        // A pivot is the node's transform itself, so the cast succeeds; a soft mask is a component
        // and is found by the lookup after it.
        return go.Transform as T ?? go.GetComponent<T>();
    }

    private static GameObject? Takeoff(string name, Dictionary<string, GameObject> objects)
    {
        if (objects.TryGetValue(name, out var go))
        {
            return go;
        }
        Debug.LogError($"AvatarTemplate: takeoff layer '{name}' is no node");
        return null;
    }
}

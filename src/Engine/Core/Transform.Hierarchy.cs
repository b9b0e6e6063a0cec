using System.Numerics;
using Tavo.Engine.Scenes;

namespace Tavo.Engine.Core;

public partial class Transform
{
    /// <summary>
    /// Moves the object under <paramref name="parent"/> (null: to the top level of its scene) as the
    /// last child. With <paramref name="worldPositionStays"/> its world placement is kept, otherwise its
    /// local values. Its components react if the move makes them active, inactive, live or asleep.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (IsDestroyed)
        {
            return;
        }
        if (parent is not null)
        {
            if (parent.IsDestroyed)
            {
                throw new ArgumentException($"Cannot move '{Name}' under '{parent.Name}': it has been destroyed.", nameof(parent));
            }
            for (var t = parent; t is not null; t = t.ParentInternal)
            {
                if (ReferenceEquals(t, this))
                {
                    throw new InvalidOperationException($"Cannot move '{Name}' under '{parent.Name}': that is inside it.");
                }
            }
        }
        if (ReferenceEquals(parent, ParentInternal))
        {
            return;
        }
        var position = Vector3.Zero;
        var rotation = Quaternion.Identity;
        var scale = Vector3.One;
        if (worldPositionStays)
        {
            position = Position;
            rotation = Rotation;
            scale = LossyScale;
        }
        Detach();
        if (parent is null)
        {
            GameObject.SceneData?.Roots.Add(GameObject);
        }
        else
        {
            ParentInternal = parent;
            parent.ChildList.Add(this);
            if (!ReferenceEquals(parent.GameObject.SceneData, GameObject.SceneData))
            {
                SetSceneOfTree(GameObject, parent.GameObject.SceneData);
            }
        }
        MarkDirty();
        if (worldPositionStays)
        {
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), Divide(scale.Z, parentScale.Z));
            Position = position;
        }
        HierarchyChanged();
        Lifecycle.SyncTree(GameObject);
    }

    private static float Divide(float a, float b) => b == 0 ? a : a / b;

    /// <summary>Takes the object out of its parent's children or its scene's top level.</summary>
    private void Detach()
    {
        if (ParentInternal is not null)
        {
            ParentInternal.ChildList.Remove(this);
            ParentInternal = null;
        }
        else
        {
            GameObject.SceneData?.Roots.Remove(GameObject);
        }
    }

    internal void DetachForDestroy()
    {
        Detach();
        MarkDirty();
    }

    /// <summary>Moves a top-level object into another scene's top level (or out of every scene).</summary>
    internal void MoveToScene(SceneData? scene)
    {
        if (ParentInternal is not null)
        {
            throw new InvalidOperationException($"'{Name}' is not a top-level object.");
        }
        if (ReferenceEquals(GameObject.SceneData, scene))
        {
            return;
        }
        GameObject.SceneData?.Roots.Remove(GameObject);
        SetSceneOfTree(GameObject, scene);
        scene?.Roots.Add(GameObject);
        HierarchyChanged();
        Lifecycle.SyncTree(GameObject);
    }

    internal static void SetSceneOfTree(GameObject go, SceneData? scene)
    {
        go.SceneData = scene;
        foreach (var child in go.Transform.ChildList)
        {
            SetSceneOfTree(child.GameObject, scene);
        }
    }

    private List<GameObject>? SiblingRoots => ParentInternal is null ? GameObject.SceneData?.Roots : null;

    /// <summary>Position among the siblings (or among the top-level objects of the scene).</summary>
    public int GetSiblingIndex()
    {
        if (ParentInternal is not null)
        {
            return ParentInternal.ChildList.IndexOf(this);
        }
        return SiblingRoots?.IndexOf(GameObject) ?? 0;
    }

    /// <summary>Moves the object to a position among its siblings; out-of-range values are clamped.</summary>
    public void SetSiblingIndex(int index)
    {
        if (ParentInternal is not null)
        {
            Move(ParentInternal.ChildList, this, index);
        }
        else if (SiblingRoots is { } roots)
        {
            Move(roots, GameObject, index);
        }
        HierarchyChanged();
    }

    private static void Move<T>(List<T> list, T item, int index) where T : class
    {
        var current = list.IndexOf(item);
        if (current < 0)
        {
            return;
        }
        list.RemoveAt(current);
        list.Insert(Math.Clamp(index, 0, list.Count), item);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Moves the object last among its siblings, which draws it on top of them.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public bool IsChildOf(Transform parent)
    {
        for (var t = this; t is not null; t = t.ParentInternal)
        {
            if (ReferenceEquals(t, parent))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Finds a descendant by a path of child names ("a/b"), inactive ones included; null when none.</summary>
    public Transform? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var current = this;
        foreach (var name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            foreach (var child in current.ChildList)
            {
                if (child.Name == name)
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
            {
                return null;
            }
            current = next;
        }
        return current;
    }

    internal GameObject? FindActiveChild(string name)
    {
        foreach (var child in ChildList)
        {
            if (child.GameObject.ActiveSelf && child.Name == name)
            {
                return child.GameObject;
            }
        }
        return null;
    }

    /// <summary>Hands this transform's place in the tree to the RectTransform that replaces it.</summary>
    internal void TakeOver(Transform old)
    {
        CopyLocalFields(old);
        ParentInternal = old.ParentInternal;
        ChildList = old.ChildList;
        old.ChildList = [];
        old.ParentInternal = null;
        foreach (var child in ChildList)
        {
            child.ParentInternal = this;
        }
        if (ParentInternal is not null)
        {
            var index = ParentInternal.ChildList.IndexOf(old);
            ParentInternal.ChildList[index] = this;
        }
        StoreLocalPosition(old._localPosition);
        _dirty = false;
        MarkDirty();
        HierarchyChanged();
    }

    internal void MarkReplaced() => MarkDestroyed();
}

using System.Numerics;
using Tavo.Engine.Core;

namespace Tavocore;

/// <summary>
/// Base of every list menu: owns the items of type <typeparamref name="T"/> it made from a template
/// under a parent, and rebuilds them to a wanted count. Destroying an item is left to the
/// <c>onDestroy</c> callback the menu passes, so a menu decides whether items go at once.
/// </summary>
public class ObjeckEditMode<T> : Behaviour where T : Component
{
    private List<T>? m_objs;

    /// <summary>The items this menu owns now, in creation order.</summary>
    public List<T> objs
    {
        get => m_objs ??= [];
        protected set => m_objs = value;
    }

    /// <summary>Copies <paramref name="template"/> under <paramref name="parent"/> and appends its item.</summary>
    public virtual T? AddObject(Transform parent, GameObject template, int idx)
    {
        var go = Instantiate(template, parent, false);
        go.Transform.LocalPosition = Vector3.Zero;
        go.Transform.LocalScale = Vector3.One;
        go.Transform.Rotation = Quaternion.Identity;
        var item = go.GetComponent<T>();
        if (item is null)
        {
            Debug.LogError($"ObjeckEditMode: the template \"{template.Name}\" has no {typeof(T).Name}.");
            return null;
        }
        objs.Add(item);
        return item;
    }

    /// <summary>Hands the last item to <paramref name="onDestroy"/> and forgets it; nothing on an empty list.</summary>
    public virtual void CutObject(Action<T>? onDestroy)
    {
        if (m_objs is not { Count: > 0 })
        {
            return;
        }
        var last = m_objs[^1];
        onDestroy?.Invoke(last);
        m_objs.RemoveAt(m_objs.Count - 1);
    }

    /// <summary>Cuts every item, last first.</summary>
    public virtual void CutAllObjects(Action<T>? onDestroy)
    {
        if (m_objs is null)
        {
            m_objs = [];
            return;
        }
        while (m_objs.Count > 0)
        {
            CutObject(onDestroy);
        }
        m_objs.Clear();
    }

    /// <summary>
    /// Takes every <typeparamref name="T"/> under <paramref name="parent"/> (itself included, inactive
    /// ones too) as the old items, cuts them all, then makes <paramref name="inputCount"/> new ones.
    /// </summary>
    public virtual void Build(Transform parent, GameObject template, int inputCount, Action<T>? onDestroy)
    {
        objs = [.. parent.GetComponentsInChildren<T>(true)];
        CutAllObjects(onDestroy);
        if (inputCount <= 0)
        {
            return;
        }
        for (var i = 0; i < inputCount; i++)
        {
            AddObject(parent, template, i);
        }
        Debug.Log(string.Format("Build To {0} - ({1})", GameObject.Name, objs.Count));
    }
}

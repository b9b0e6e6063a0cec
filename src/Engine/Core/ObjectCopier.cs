/*
 * Clones a GameObject with its components and descendants, returning the counterpart of whatever
 * object was passed in. Work runs in two passes: CopyTree builds the whole new tree and records
 * each original with its copy in a map, then CopyFields fills the components, using that map to
 * redirect references. PlanFor works out by reflection, once for each component type, which fields
 * to copy and how. Attaching, positioning and waking the tree come last, in that order.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;

namespace Tavo.Engine.Core;

/// <summary>
/// Deep copies of object trees for Instantiate. The copy is built asleep, outside every scene; its
/// component fields are copied with references into the copied tree redirected to the copies; only
/// then is it placed and woken, so Awake sees a complete, consistent copy.
/// </summary>
internal static class ObjectCopier
{
    /// <summary>
    /// Guarded by its own lock. Entries depend on nothing but the type, so they stay valid across
    /// application starts.
    /// </summary>
    private static readonly Dictionary<Type, FieldPlan[]> Plans = [];

    public static T Copy<T>(T original, Transform? parent, bool worldPositionStays, (Vector3 Position, Quaternion Rotation)? placement)
        where T : EngineObject
    {
        // Copying a component copies the whole GameObject it sits on; the map later picks out the
        // matching component to return.
        var sourceRoot = original switch
        {
            GameObject go => go,
            Component c => c.GameObject,
            _ => throw new ArgumentException($"{original.GetType().Name} cannot be copied.", nameof(original)),
        };
        // Keys are compared by identity, whatever equality EngineObject itself defines.
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component Source, Component Copy)>();
        var copyRoot = CopyTree(sourceRoot, null, map, pairs);
        // This waits until the tree is complete because a field may point to an object further
        // down, which would not be in the map yet.
        foreach (var (source, copy) in pairs)
        {
            CopyFields(source, copy, map);
        }

        var target = parent is null ? Scenes.SceneManager.CreationTarget : parent.GameObject.SceneData;
        var rootTransform = copyRoot.Transform;
        // Linking only now also lets the parent lie inside the original tree: CopyTree has
        // finished walking the child lists, so it cannot meet its own copy.
        if (parent is not null)
        {
            rootTransform.ParentInternal = parent;
            parent.ChildList.Add(rootTransform);
        }
        else
        {
            target?.Roots.Add(copyRoot);
        }
        Transform.SetSceneOfTree(copyRoot, target);
        rootTransform.MarkDirty();
        // An explicit placement wins over worldPositionStays. With neither, the copied local
        // values stand and are read relative to the new parent.
        if (placement is { } p)
        {
            rootTransform.Position = p.Position;
            rootTransform.Rotation = p.Rotation;
        }
        else if (worldPositionStays && parent is not null)
        {
            rootTransform.Position = sourceRoot.Transform.Position;
            rootTransform.Rotation = sourceRoot.Transform.Rotation;
        }
        Transform.HierarchyChanged();
        // User callbacks can run from here on, so fields, parent, scene and position must all be
        // set before this.
        Lifecycle.SyncTree(copyRoot);
        return (T)map[original];
    }

    private static GameObject CopyTree(GameObject source, Transform? parentCopy, Dictionary<EngineObject, EngineObject> map,
        List<(Component, Component)> pairs)
    {
        var copy = new GameObject(source.Name, null, source.Transform is RectTransform);
        copy.Layer = source.Layer;
        if (!source.ActiveSelf)
        {
            copy.SetActive(false);
        }
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        copy.Transform.CopyLocalFrom(source.Transform);
        if (parentCopy is not null)
        {
            copy.Transform.ParentInternal = parentCopy;
            parentCopy.ChildList.Add(copy.Transform);
        }
        foreach (var component in source.ComponentList)
        {
            // The GameObject constructor has already made the copy's transform, and it was mapped
            // above.
            if (component is Transform)
            {
                continue;
            }
            var clone = Component.Create(component.GetType(), copy);
            // CopyFields stops below Behaviour, so the enabled flag has to be carried over here,
            // silently so that no callback runs.
            if (component is Behaviour b)
            {
                ((Behaviour)clone).SetEnabledSilently(b.Enabled);
            }
            copy.AddComponentDormant(clone);
            map[component] = clone;
            pairs.Add((component, clone));
        }
        foreach (var child in source.Transform.ChildList)
        {
            CopyTree(child.GameObject, copy.Transform, map, pairs);
        }
        return copy;
    }

    private static void CopyFields(Component source, Component copy, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var plan in PlanFor(source.GetType()))
        {
            var value = plan.Field.GetValue(source);
            // A reference to something inside the copied tree becomes its copy; one to anything
            // outside, or null, is kept as it is.
            plan.Field.SetValue(copy, plan.Kind switch
            {
                CopyKind.Reference => value is EngineObject o && map.TryGetValue(o, out var mapped) ? mapped : value,
                CopyKind.Array => CopyArray((Array?)value, map),
                CopyKind.List => CopyList((IList?)value, map),
                _ => value is ICopiedPerInstance own ? own.CopyForInstance() : value,
            });
        }
    }

    private static Array? CopyArray(Array? source, Dictionary<EngineObject, EngineObject> map)
    {
        if (source is null)
        {
            return null;
        }
        // Clone is shallow: elements other than engine objects inside the tree are shared with the
        // original array.
        var copy = (Array)source.Clone();
        if (typeof(EngineObject).IsAssignableFrom(source.GetType().GetElementType()))
        {
            for (var i = 0; i < copy.Length; i++)
            {
                if (copy.GetValue(i) is EngineObject o && map.TryGetValue(o, out var mapped))
                {
                    copy.SetValue(mapped, i);
                }
            }
        }
        return copy;
    }

    private static IList? CopyList(IList? source, Dictionary<EngineObject, EngineObject> map)
    {
        if (source is null)
        {
            return null;
        }
        // The count passed here is only the capacity, so the list starts empty and Add keeps the
        // order. With A inside the tree and B outside, [A, B] becomes [copy of A, B].
        var copy = (IList)Activator.CreateInstance(source.GetType(), source.Count)!;
        foreach (var item in source)
        {
            copy.Add(item is EngineObject o && map.TryGetValue(o, out var mapped) ? mapped : item);
        }
        return copy;
    }

    private static FieldPlan[] PlanFor(Type type)
    {
        lock (Plans)
        {
            if (Plans.TryGetValue(type, out var plan))
            {
                return plan;
            }
            var fields = new List<FieldPlan>();
            // The engine's own bookkeeping lives in Component and above; only the types below are copied.
            for (var t = type; t is not null && t != typeof(Behaviour) && t != typeof(Component); t = t.BaseType)
            {
                // Reflection does not return a base class's private fields for a derived type, so
                // each level is asked for just its own declared fields.
                foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    // A copied delegate would still call into the original's targets, so the copy
                    // keeps what its constructor set.
                    if (field.IsDefined(typeof(NotCopiedAttribute)) || typeof(Delegate).IsAssignableFrom(field.FieldType))
                    {
                        continue;
                    }
                    fields.Add(new FieldPlan(field, KindOf(field.FieldType)));
                }
            }
            plan = fields.ToArray();
            Plans[type] = plan;
            return plan;
        }
    }

    private static CopyKind KindOf(Type type)
    {
        if (type.IsValueType || type == typeof(string))
        {
            return CopyKind.Value;
        }
        if (type.IsArray && type.GetArrayRank() == 1)
        {
            return CopyKind.Array;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            return CopyKind.List;
        }
        // The first test also catches fields declared as object, which may hold an engine object
        // just as an interface field may.
        if (type.IsAssignableFrom(typeof(GameObject)) || typeof(EngineObject).IsAssignableFrom(type) || type.IsInterface)
        {
            return CopyKind.Reference;
        }
        // Other classes, a Dictionary for example, are shared between original and copy unless the
        // value implements ICopiedPerInstance.
        return CopyKind.Value;
    }

    private enum CopyKind
    {
        Value,
        Reference,
        Array,
        List,
    }

    private readonly record struct FieldPlan(FieldInfo Field, CopyKind Kind);
}

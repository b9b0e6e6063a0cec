using Tavo.Engine.Routines;

namespace Tavo.Engine.Core;

/// <summary>The callbacks the frame loop and the object tree deliver to behaviours.</summary>
internal enum LifecycleCallback
{
    Awake,
    OnEnable,
    Start,
    Update,
    LateUpdate,
    OnDisable,
    OnDestroy,
    OnApplicationQuit,
}

/// <summary>
/// The running behaviours, pending Starts and pending destroys. Lists are changed only by appending
/// or by leaving holes, so callbacks may add, disable and destroy while the loop walks them; holes
/// are closed between frames.
/// </summary>
internal static class Lifecycle
{
    private static readonly List<Behaviour?> Running = new(256);
    private static readonly List<Behaviour> PendingStart = new(64);
    private static readonly List<Behaviour> StartBatch = new(64);
    private static readonly List<(EngineObject Target, float Due)> Destroys = new(32);
    private static readonly List<(EngineObject Target, float Due)> DestroyBatch = new(32);
    private static int s_holes;

    static Lifecycle()
    {
        StaticRegistry.Register(() =>
        {
            // Behaviours of the previous run fall silent: a new run owes them no OnDisable or OnDestroy.
            foreach (var b in Running)
            {
                if (b is not null)
                {
                    b.LiveEnabled = false;
                    b.Awoken = false;
                    b.UpdateSlot = -1;
                }
            }
            Running.Clear();
            PendingStart.Clear();
            Destroys.Clear();
            s_holes = 0;
        });
    }

    public static void Register(Behaviour b)
    {
        b.UpdateSlot = Running.Count;
        Running.Add(b);
        if (!b.Started)
        {
            PendingStart.Add(b);
        }
    }

    public static void Unregister(Behaviour b)
    {
        var slot = b.UpdateSlot;
        // A behaviour left over from before a reset may point into the new list: leave that alone.
        if (slot >= 0 && slot < Running.Count && ReferenceEquals(Running[slot], b))
        {
            Running[slot] = null;
            s_holes++;
        }
        b.UpdateSlot = -1;
        if (!b.Started)
        {
            PendingStart.Remove(b);
        }
    }

    /// <summary>Runs Start for every enabled behaviour that has not started; ones added by a Start start too.</summary>
    public static void RunStarts()
    {
        for (var round = 0; round < 100 && PendingStart.Count > 0; round++)
        {
            StartBatch.Clear();
            StartBatch.AddRange(PendingStart);
            PendingStart.Clear();
            foreach (var b in StartBatch)
            {
                if (!b.Started && b.LiveEnabled && !b.IsDestroyed)
                {
                    b.Started = true;
                    Invoke(b, LifecycleCallback.Start);
                }
            }
        }
        StartBatch.Clear();
    }

    public static void RunUpdates()
    {
        // Behaviours added during the walk sit beyond the end and have not started: skipping them is right.
        var count = Running.Count;
        for (var i = 0; i < count; i++)
        {
            var b = Running[i];
            if (b is not null && b.Started && b.Traits.HasUpdate)
            {
                Invoke(b, LifecycleCallback.Update);
            }
        }
    }

    public static void RunLateUpdates()
    {
        var count = Running.Count;
        for (var i = 0; i < count; i++)
        {
            var b = Running[i];
            if (b is not null && b.Started && b.Traits.HasLateUpdate)
            {
                Invoke(b, LifecycleCallback.LateUpdate);
            }
        }
    }

    /// <summary>OnApplicationQuit on every behaviour of every loaded scene, enabled or not.</summary>
    public static void RunQuit()
    {
        var all = new List<Behaviour>();
        foreach (var scene in Scenes.SceneManager.LoadedSceneData())
        {
            foreach (var root in scene.Roots)
            {
                GameObject.CollectInTree(root, true, all);
            }
        }
        foreach (var b in all)
        {
            if (!b.IsDestroyed && b.Awoken)
            {
                Invoke(b, LifecycleCallback.OnApplicationQuit);
            }
        }
    }

    public static void QueueDestroy(EngineObject target, float delaySeconds) =>
        Destroys.Add((target, Time.GameTime + Math.Max(0f, delaySeconds)));

    /// <summary>Applies the destroys that are due; destroys requested meanwhile that are due run too.</summary>
    public static void ProcessDestroys()
    {
        var now = Time.GameTime;
        for (var round = 0; round < 100 && Destroys.Count > 0; round++)
        {
            DestroyBatch.Clear();
            DestroyBatch.AddRange(Destroys);
            Destroys.Clear();
            var any = false;
            foreach (var entry in DestroyBatch)
            {
                if (entry.Due > now)
                {
                    Destroys.Add(entry);
                }
                else if (!entry.Target.IsDestroyed)
                {
                    any = true;
                    entry.Target.DestroyNow();
                }
            }
            if (!any)
            {
                break;
            }
        }
        DestroyBatch.Clear();
    }

    /// <summary>Closes the holes left by behaviours that stopped running; only between frames.</summary>
    public static void Compact()
    {
        if (s_holes == 0)
        {
            return;
        }
        var write = 0;
        for (var read = 0; read < Running.Count; read++)
        {
            var b = Running[read];
            if (b is not null)
            {
                b.UpdateSlot = write;
                Running[write++] = b;
            }
        }
        Running.RemoveRange(write, Running.Count - write);
        s_holes = 0;
    }

    /// <summary>Brings every behaviour of an object tree in line with its state, in tree order.</summary>
    public static void SyncTree(GameObject root)
    {
        var behaviours = new List<Behaviour>();
        GameObject.CollectInTree(root, true, behaviours);
        foreach (var b in behaviours)
        {
            b.SyncLifecycle();
        }
    }

    public static void DestroyTree(GameObject root)
    {
        if (root.IsDestroyed || root.Destroying)
        {
            return;
        }
        var objects = new List<GameObject>();
        CollectObjects(root, objects);
        foreach (var go in objects)
        {
            go.Destroying = true;
        }
        var behaviours = new List<Behaviour>();
        foreach (var go in objects)
        {
            go.GetComponents(behaviours);
        }
        foreach (var b in behaviours)
        {
            b.SyncLifecycle();
        }
        foreach (var b in behaviours)
        {
            FinishBehaviour(b);
        }
        root.Transform.DetachForDestroy();
        foreach (var go in objects)
        {
            foreach (var c in go.ComponentList)
            {
                c.MarkDestroyed();
            }
            go.MarkDestroyed();
        }
        Transform.HierarchyChanged();
    }

    public static void DestroyComponent(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }
        if (component is Behaviour b)
        {
            b.SetEnabledSilently(false);
            b.SyncLifecycle();
            FinishBehaviour(b);
        }
        component.GameObject.RemoveComponent(component);
        component.MarkDestroyed();
        Transform.HierarchyChanged();
    }

    private static void FinishBehaviour(Behaviour b)
    {
        if (b.IsDestroyed)
        {
            return;
        }
        RoutineScheduler.StopAll(b);
        if (b.Awoken)
        {
            b.Awoken = false;
            Invoke(b, LifecycleCallback.OnDestroy);
        }
        // A callback above may have re-enabled it; a destroyed behaviour must not keep a slot.
        if (b.LiveEnabled)
        {
            b.LiveEnabled = false;
            Unregister(b);
        }
        RoutineScheduler.StopAll(b);
    }

    private static void CollectObjects(GameObject go, List<GameObject> into)
    {
        into.Add(go);
        foreach (var child in go.Transform.ChildList)
        {
            CollectObjects(child.GameObject, into);
        }
    }

    public static void Invoke(Behaviour b, LifecycleCallback callback)
    {
        try
        {
            switch (callback)
            {
                case LifecycleCallback.Awake:
                    b.Awake();
                    break;
                case LifecycleCallback.OnEnable:
                    b.OnEnable();
                    break;
                case LifecycleCallback.Start:
                    b.Start();
                    break;
                case LifecycleCallback.Update:
                    b.Update();
                    break;
                case LifecycleCallback.LateUpdate:
                    b.LateUpdate();
                    break;
                case LifecycleCallback.OnDisable:
                    b.OnDisable();
                    break;
                case LifecycleCallback.OnDestroy:
                    b.OnDestroy();
                    break;
                case LifecycleCallback.OnApplicationQuit:
                    b.OnApplicationQuit();
                    break;
            }
        }
        catch (Exception e)
        {
            LogException(e, $"{b.GetType().Name}.{callback} on '{b.GameObject.Name}'");
        }
    }

    /// <summary>Logs an exception that game code let escape, with its stack, so the frame can go on.</summary>
    public static void LogException(Exception e, string where) =>
        Debug.LogError($"{e.GetType().FullName}: {e.Message} (in {where})\n{e.StackTrace}");
}

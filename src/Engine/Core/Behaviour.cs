using System.Collections;
using Tavo.Engine.Routines;

namespace Tavo.Engine.Core;

/// <summary>
/// A component with an enabled flag and the life-cycle callbacks game code overrides.
/// Order: Awake (once, when it first exists on an active object of a loaded scene), OnEnable,
/// Start (once, before its first Update), then each frame Update and LateUpdate while active and
/// enabled; OnDisable when disabled, deactivated or destroyed; OnDestroy when destroyed, if it awoke.
/// OnApplicationQuit runs on every live behaviour when the application quits. An exception thrown by
/// a callback is logged and the frame goes on.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool Awoken;
    internal bool LiveEnabled;
    internal bool Started;
    internal int UpdateSlot = -1;
    internal List<Coroutine>? Routines;
    internal readonly BehaviourTraits Traits;

    protected Behaviour()
    {
        Traits = BehaviourTraits.Of(GetType());
    }

    /// <summary>Whether the behaviour wants to run; it runs when it is also on an active object.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            Transform.HierarchyChanged();
            SyncLifecycle();
        }
    }

    /// <summary>True while the behaviour is enabled and its object is active in a loaded scene.</summary>
    public bool IsActiveAndEnabled => _enabled && GameObject.IsLive;

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }

    /// <summary>
    /// Starts a routine: it runs at once, up to its first wait, and then resumes in the frame loop.
    /// On an inactive object nothing runs; an error is logged and a finished handle returned.
    /// </summary>
    public Coroutine StartCoroutine(IEnumerator routine) => RoutineScheduler.Start(this, routine);

    /// <summary>Stops a routine started on this behaviour; null or finished handles are ignored.</summary>
    public void StopCoroutine(Coroutine? routine) => RoutineScheduler.Stop(this, routine);

    /// <summary>Stops the routine of this behaviour that was started with this enumerator.</summary>
    public void StopCoroutine(IEnumerator? routine) => RoutineScheduler.Stop(this, routine);

    public void StopAllCoroutines() => RoutineScheduler.StopAll(this);

    /// <summary>Brings the callbacks in line with the current state: awake, enabled, disabled.</summary>
    internal void SyncLifecycle()
    {
        if (IsDestroyed)
        {
            return;
        }
        var go = GameObject;
        var live = go.IsLive;
        if (live && !Awoken)
        {
            Awoken = true;
            Lifecycle.Invoke(this, LifecycleCallback.Awake);
            if (IsDestroyed)
            {
                return;
            }
            live = go.IsLive;
        }
        var wanted = live && _enabled;
        if (wanted && !LiveEnabled)
        {
            LiveEnabled = true;
            Lifecycle.Register(this);
            Lifecycle.Invoke(this, LifecycleCallback.OnEnable);
        }
        else if (!wanted && LiveEnabled)
        {
            LiveEnabled = false;
            Lifecycle.Unregister(this);
            Lifecycle.Invoke(this, LifecycleCallback.OnDisable);
        }
        if (Routines is { Count: > 0 } && !go.IsLive)
        {
            RoutineScheduler.StopAll(this);
        }
    }

    internal void SetEnabledSilently(bool value) => _enabled = value;
}

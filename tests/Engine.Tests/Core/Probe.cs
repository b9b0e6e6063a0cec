/*
 * Gives the engine tests a component that logs its lifecycle callbacks and a base class that
 * restarts the engine before them. A test builds objects with Make, drives time with Frame and
 * compares what TakeLog returns. The log is static, so all probes append to one list and their
 * relative order can be checked.
 */
using Tavo.Engine.Core;
using Tavo.Engine.Scenes;

namespace Tavo.Engine.Tests.Core;

/// <summary>A behaviour that writes each callback it receives, as "name.Callback", into a shared log.</summary>
public class Probe : Behaviour
{
    public static readonly List<string> Log = [];

    public Action<Probe>? OnUpdate;
    public Action<Probe>? OnAwake;

    protected internal override void Awake()
    {
        Log.Add($"{Name}.Awake");
        OnAwake?.Invoke(this);
    }

    protected internal override void OnEnable() => Log.Add($"{Name}.OnEnable");

    protected internal override void Start() => Log.Add($"{Name}.Start");

    protected internal override void Update()
    {
        // Logged first, so whatever the handler adds to the log comes after this line.
        Log.Add($"{Name}.Update");
        OnUpdate?.Invoke(this);
    }

    protected internal override void LateUpdate() => Log.Add($"{Name}.LateUpdate");

    protected internal override void OnDisable() => Log.Add($"{Name}.OnDisable");

    protected internal override void OnDestroy() => Log.Add($"{Name}.OnDestroy");

    protected internal override void OnApplicationQuit() => Log.Add($"{Name}.OnApplicationQuit");
}

/// <summary>Starts a fresh application for each test and clears the probe log.</summary>
public abstract class EngineTest
{
    protected EngineTest()
    {
        EngineLoop.Start();
        Time.FixedStepMode = true;
        // Cleared after Start, so nothing written while the loop starts reaches the test.
        Probe.Log.Clear();
    }

    protected static void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            EngineLoop.Step(0.1f);
        }
    }

    protected static Probe Make(string name, GameObject? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null)
        {
            // Attached before the probe is added, so callbacks raised by AddComponent already see
            // the parent.
            go.Transform.SetParent(parent.Transform, false);
        }
        return go.AddComponent<Probe>();
    }

    protected static string[] TakeLog()
    {
        var lines = Probe.Log.ToArray();
        Probe.Log.Clear();
        return lines;
    }
}

using Tavo.Engine.Core;

namespace Tavo.Engine.Scenes;

/// <summary>Where a scene is in its life.</summary>
internal enum SceneState
{
    Loading,
    Loaded,
    Unloading,
    Unloaded,
}

/// <summary>The state behind a <see cref="Scene"/> handle: its top-level objects and where it is in its life.</summary>
internal sealed class SceneData
{
    private static int s_nextHandle = 1;

    public SceneData(string name, bool hidden = false)
    {
        Name = name;
        IsHidden = hidden;
        Handle = s_nextHandle++;
    }

    public string Name { get; }

    public int Handle { get; }

    /// <summary>A scene of the engine's own (object templates) that is never listed, loaded or searched.</summary>
    public bool IsHidden { get; }

    public SceneState State { get; set; }

    public bool IsLoaded => State == SceneState.Loaded;

    public List<GameObject> Roots { get; } = [];
}

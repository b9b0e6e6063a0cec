using Tavo.Engine.Core;

namespace Tavo.Engine.Scenes;

/// <summary>
/// A handle to a scene. The default handle is invalid; a handle stays valid until its scene is
/// unloaded.
/// </summary>
public readonly struct Scene : IEquatable<Scene>
{
    internal Scene(SceneData data)
    {
        Data = data;
    }

    internal SceneData? Data { get; }

    public string Name => Data?.Name ?? "";

    /// <summary>True for a scene that is loading or loaded.</summary>
    public bool IsValid => Data is { State: SceneState.Loading or SceneState.Loaded };

    /// <summary>True once the scene's objects have been created and woken.</summary>
    public bool IsLoaded => Data is { State: SceneState.Loaded };

    public int Handle => Data?.Handle ?? 0;

    public int RootCount => IsValid ? Data!.Roots.Count : 0;

    /// <summary>The scene's top-level objects in order.</summary>
    public GameObject[] GetRootGameObjects() => IsValid ? Data!.Roots.ToArray() : [];

    public bool Equals(Scene other) => ReferenceEquals(Data, other.Data);

    public override bool Equals(object? obj) => obj is Scene other && Equals(other);

    public override int GetHashCode() => Handle;

    public static bool operator ==(Scene a, Scene b) => a.Equals(b);

    public static bool operator !=(Scene a, Scene b) => !a.Equals(b);

    public override string ToString() => IsValid ? Name : "(invalid scene)";
}

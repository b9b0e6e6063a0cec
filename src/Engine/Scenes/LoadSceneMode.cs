namespace Tavo.Engine.Scenes;

/// <summary>How a scene load treats the scenes already loaded.</summary>
public enum LoadSceneMode
{
    /// <summary>Unload every other scene (except the kept one) first.</summary>
    Single,

    /// <summary>Load on top of the scenes already loaded.</summary>
    Additive,
}

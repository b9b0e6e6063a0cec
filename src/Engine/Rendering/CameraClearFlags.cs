namespace Tavo.Engine.Rendering;

/// <summary>What a camera does to its viewport before drawing.</summary>
public enum CameraClearFlags
{
    /// <summary>Fills the viewport with the background colour.</summary>
    SolidColor,

    /// <summary>Keeps the colour already there (there is no depth buffer to clear in 2D).</summary>
    Depth,

    /// <summary>Leaves the viewport as it is.</summary>
    Nothing,
}

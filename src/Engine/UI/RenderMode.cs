namespace Tavo.Engine.UI;

/// <summary>Where a canvas draws.</summary>
public enum RenderMode
{
    /// <summary>Over everything, in screen pixels, after all cameras.</summary>
    ScreenSpaceOverlay,

    /// <summary>On a plane in front of <see cref="Canvas.WorldCamera"/>, filling its view; drawn by that camera.</summary>
    ScreenSpaceCamera,

    /// <summary>An object in the world like any other, drawn by every camera whose culling mask has its layer.</summary>
    WorldSpace,
}

namespace Tavo.Engine.Rendering;

/// <summary>How a rasterised pixel is put onto the target; a type argument, so each kind gets its own loop.</summary>
internal interface IBlend
{
    static abstract bool Premultiplied { get; }
}

internal readonly struct StraightOver : IBlend
{
    public static bool Premultiplied => false;
}

internal readonly struct PremultipliedOver : IBlend
{
    public static bool Premultiplied => true;
}

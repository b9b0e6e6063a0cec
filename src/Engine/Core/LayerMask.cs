namespace Tavo.Engine.Core;

/// <summary>
/// Names of the 32 object layers and bit masks over them. Layers 0, 1, 2, 4 and 5 are named
/// "Default", "TransparentFX", "Ignore Raycast", "Water" and "UI"; the game may name more.
/// </summary>
public readonly record struct LayerMask(int Value)
{
    private static readonly string[] Names = new string[32];

    static LayerMask()
    {
        ResetNames();
        StaticRegistry.Register(ResetNames);
    }

    /// <summary>The layer with this name, or -1.</summary>
    public static int NameToLayer(string name)
    {
        for (var i = 0; i < Names.Length; i++)
        {
            if (Names[i].Length > 0 && Names[i] == name)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>The name of a layer, or "" when it has none.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? Names[layer] : "";

    /// <summary>The mask with a bit for each named layer; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        var mask = 0;
        foreach (var name in layerNames)
        {
            var layer = NameToLayer(name);
            if (layer >= 0)
            {
                mask |= 1 << layer;
            }
        }
        return mask;
    }

    /// <summary>Names a layer; the built-in layers keep their names.</summary>
    public static void SetLayerName(int layer, string name)
    {
        if (layer is < 0 or > 31)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is between 0 and 31.");
        }
        if (layer is 0 or 1 or 2 or 4 or 5)
        {
            throw new InvalidOperationException($"Layer {layer} is built in and keeps its name \"{Names[layer]}\".");
        }
        Names[layer] = name ?? "";
    }

    public bool Contains(int layer) => layer is >= 0 and < 32 && (Value & (1 << layer)) != 0;

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int value) => new(value);

    private static void ResetNames()
    {
        Array.Fill(Names, "");
        Names[0] = "Default";
        Names[1] = "TransparentFX";
        Names[2] = "Ignore Raycast";
        Names[4] = "Water";
        Names[5] = "UI";
    }
}

/*
 * Builds small textures from literal colour rows and turns finished pictures into values that can
 * be compared whole. FromRows makes the input; Row reads one line back as colours, while Painted
 * and Block give "x,y" lists, the first from a real picture and the second from the rectangle a
 * test expects. Row 0 is the bottom row throughout.
 */
using Tavo.Engine.Rendering;

namespace Tavo.Engine.Tests.Rendering;

/// <summary>Small fixtures for pixel tests.</summary>
internal static class Pictures
{
    public static readonly Color32 Red = new(255, 0, 0, 255);
    public static readonly Color32 Green = new(0, 255, 0, 255);
    public static readonly Color32 Blue = new(0, 0, 255, 255);
    public static readonly Color32 White = new(255, 255, 255, 255);
    public static readonly Color32 Black = new(0, 0, 0, 255);
    public static readonly Color32 Clear = new(0, 0, 0, 0);

    /// <summary>A texture from rows listed bottom row first.</summary>
    public static Texture2D FromRows(FilterMode filter, params Color32[][] rows)
    {
        // The first row sets the width, so there must be at least one row and the others should
        // match its length.
        var texture = new Texture2D(rows[0].Length, rows.Length) { FilterMode = filter };
        for (var y = 0; y < rows.Length; y++)
        {
            for (var x = 0; x < rows[y].Length; x++)
            {
                texture.SetPixel(x, y, rows[y][x]);
            }
        }
        texture.Apply();
        return texture;
    }

    public static Color32[] Row(Texture2D texture, int y) =>
        Enumerable.Range(0, texture.Width).Select(x => texture.GetPixel32(x, y)).ToArray();

    /// <summary>The cells of a picture that differ from <paramref name="background"/>, as "x,y" strings.</summary>
    public static string[] Painted(Texture2D texture, Color32 background)
    {
        var cells = new List<string>();
        for (var y = 0; y < texture.Height; y++)
        {
            for (var x = 0; x < texture.Width; x++)
            {
                if (texture.GetPixel32(x, y) != background)
                {
                    cells.Add($"{x},{y}");
                }
            }
        }
        return cells.ToArray();
    }

    /// <summary>
    /// Lists cells left to right, bottom row first, in the same order as Painted, so the two
    /// compare as sequences: Block(2, 3, 4, 5) runs from "2,3" to "5,7".
    /// </summary>
    public static string[] Block(int x0, int y0, int width, int height)
    {
        var cells = new List<string>();
        for (var y = y0; y < y0 + height; y++)
        {
            for (var x = x0; x < x0 + width; x++)
            {
                cells.Add($"{x},{y}");
            }
        }
        return cells.ToArray();
    }
}

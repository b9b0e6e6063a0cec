using System.Numerics;
using Tavo.Engine.Assets;
using Tavo.Engine.Rendering;

namespace TavoTown.Tests;

/// <summary>Small towns drawn in memory: stickers with known transparent areas and wallpapers of chosen widths.</summary>
public static class TownFixtures
{
    public const int StickerSize = 64;

    /// <summary>Solid everywhere, twice the size of the others.</summary>
    public const string Block = "block_001";

    /// <summary>Solid except its upper-right quarter, which is fully transparent.</summary>
    public const string Corner = "corner_001";

    /// <summary>Solid except its left half, whose alpha is 1 of 255.</summary>
    public const string Faint = "faint_001";

    public static Sprite Sticker(string name, Func<int, int, byte> alpha, int width = StickerSize, int height = StickerSize)
    {
        var texture = new Texture2D(width, height) { Name = name };
        var pixels = new Color32[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                pixels[y * width + x] = new Color32(200, 60, 60, alpha(x, y));
            }
        }
        texture.SetPixels32(pixels);
        texture.Apply();
        var spr = Sprite.Create(texture);
        spr.Name = name;
        return spr;
    }

    public static Sprite Wallpaper(string name, int width, int height = 1024)
    {
        var texture = new Texture2D(width, height) { Name = name };
        var pixels = new Color32[width * height];
        Array.Fill(pixels, new Color32(120, 180, 230, 255));
        texture.SetPixels32(pixels);
        texture.Apply();
        var spr = Sprite.Create(texture);
        spr.Name = name;
        return spr;
    }

    /// <summary>
    /// A town named <paramref name="name"/> with the three stickers, a default wallpaper of
    /// <paramref name="wallpaperWidth"/> pixels with a front overlay, and the extra sprites given.
    /// </summary>
    public static WorldResources Town(string name = "res_world_001", int wallpaperWidth = 4096, TextAsset? saveData = null, params Sprite[] extra)
    {
        var back = Wallpaper($"bg_fixture_x{wallpaperWidth}", wallpaperWidth);
        var front = Sticker("front_fixture", (_, _) => 0, 16, 16);
        var sprites = new List<Sprite>
        {
            Sticker(Block, (_, _) => 255, StickerSize * 2, StickerSize * 2),
            Sticker(Corner, (x, y) => x >= StickerSize / 2 && y >= StickerSize / 2 ? (byte)0 : (byte)255),
            Sticker(Faint, (x, _) => x < StickerSize / 2 ? (byte)1 : (byte)255),
            back,
        };
        sprites.AddRange(extra);
        return new WorldResources
        {
            Name = name,
            m_txt_saveData = saveData,
            m_res = new WorldResourceBase
            {
                m_avatar_scale_factor = 0.5f,
                m_wallpaper_back = back,
                m_wallpaper_front = front,
                m_sprits = sprites.ToArray(),
            },
        };
    }

    /// <summary>A point of a sticker's image frame, from its lower-left pixel.</summary>
    public static Vector2 Texel(float x, float y) => new(x - StickerSize / 2f, y - StickerSize / 2f);
}

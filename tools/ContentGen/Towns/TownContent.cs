/*
 * Turns the catalogue into files through GenContext: old output is deleted first, then come the
 * shared tile, the purchase tables and the towns one by one. For a town, the stickers are rendered
 * first, because the layout check, the save record and the contact sheet all look bitmaps up by
 * sticker name. The resolved layout feeds both the save record and the sheet, so the two show the
 * same arrangement. Bitmaps are held until the town's sheet is drawn, and only its thumbnail
 * outlives the town, for the final overview.
 */
using Newtonsoft.Json.Linq;
using SkiaSharp;

namespace TavoTown.ContentGen.Towns;

/// <summary>
/// Writes the twenty towns: per town its stickers, wallpapers and front overlay, the town data
/// asset res_world_NNN, its purchase table and default record when it has them, and contact sheets.
/// </summary>
public static class TownContent
{
    /// <summary>
    /// Starts with "res_world_", so RemoveOldOutput deletes this folder as well; the shared tile
    /// has to be written after the cleanup.
    /// </summary>
    public const string CommonDir = "res_world_common";
    public const string BasicBgName = "bg_00_tiled";

    public static void Generate(GenContext ctx)
    {
        // Must come before any write, since the patterns it deletes by also match everything
        // written below.
        RemoveOldOutput(ctx.AssetRoot);
        // The basic tile is painted once and stored in the common folder; WriteTown only lists its
        // path in each town's sprites.
        using (var basic = Paint(BasicTile.Create()))
        {
            ctx.WriteSprite(CommonDir, BasicBgName, basic, basic.Width / 2f, basic.Height / 2f);
        }
        foreach (var table in TownCatalog.Tables)
        {
            ctx.WriteText(table.Path + ".json", table.ToJson());
        }
        // The thumbnails belong to this method and stay alive until the overview, which draws all
        // of them, has been written.
        var thumbs = new List<(TownEntry Town, SKBitmap Thumb)>();
        foreach (var town in TownCatalog.Towns)
        {
            thumbs.Add((town, WriteTown(ctx, town)));
        }
        TownSheets.WriteOverview(ctx, thumbs);
        foreach (var (_, thumb) in thumbs)
        {
            thumb.Dispose();
        }
    }

    /// <summary>Deletes what an earlier run wrote, so a renamed or dropped sticker leaves no stale file behind.</summary>
    private static void RemoveOldOutput(string root)
    {
        foreach (var dir in Directory.GetDirectories(root, "res_world_*"))
        {
            Directory.Delete(dir, true);
        }
        foreach (var file in Directory.GetFiles(root, "res_world_*.asset.json"))
        {
            File.Delete(file);
        }
        var tables = Path.Combine(root, "Tables");
        // Listing files in a missing folder throws, so a first run without a Tables folder skips
        // this step.
        if (Directory.Exists(tables))
        {
            // The open-ended patterns match any extension, so files stored beside a table or save
            // under the same prefix go too. Other files in Tables are kept.
            foreach (var file in Directory.GetFiles(tables, "table_world_*").Concat(Directory.GetFiles(tables, "save_world_*")))
            {
                File.Delete(file);
            }
        }
    }

    /// <summary>
    /// Writes one town's files and returns its thumbnail, which the caller must dispose. The sprite
    /// list is filled in a fixed order: stickers, default wallpaper, basic tile, alternatives.
    /// </summary>
    private static SKBitmap WriteTown(GenContext ctx, TownEntry town)
    {
        var theme = town.Theme;
        var stickerDir = $"{town.AssetName}/stickers";
        var wallDir = $"{town.AssetName}/wallpapers";
        var sprites = new List<string>();
        var stickers = new Dictionary<string, SKBitmap>();
        foreach (var def in theme.Stickers())
        {
            // The name is both the dictionary key and the sprite's file name, so a second use
            // would replace the first picture. Stopping here keeps every name tied to one bitmap.
            if (stickers.ContainsKey(def.Name))
            {
                throw new InvalidOperationException($"{town.AssetName}: sticker '{def.Name}' named twice.");
            }
            var bitmap = StickerRenderer.Render(def);
            ctx.WriteSprite(stickerDir, def.Name, bitmap, bitmap.Width / 2f, bitmap.Height / 2f);
            stickers[def.Name] = bitmap;
            sprites.Add($"{stickerDir}/{def.Name}");
        }

        var defaultWall = theme.DefaultWallpaper;
        using var back = Paint(defaultWall);
        ctx.WriteSprite(wallDir, defaultWall.Name, back, back.Width / 2f, back.Height / 2f);
        using var front = Style.NewBitmap(theme.Width, TownTheme.Height);
        using (var canvas = new SKCanvas(front))
        {
            theme.PaintFrontOverlay(canvas);
        }
        // The overlay is referenced only through m_wallpaper_front and is left out of the sprite
        // list.
        ctx.WriteSprite(wallDir, theme.FrontName, front, front.Width / 2f, front.Height / 2f);

        sprites.Add($"{wallDir}/{defaultWall.Name}");
        sprites.Add($"{CommonDir}/{BasicBgName}");
        var alternatives = new List<(string Name, SKBitmap Bitmap)>();
        foreach (var def in theme.Alternatives())
        {
            var bitmap = Paint(def);
            ctx.WriteSprite(wallDir, def.Name, bitmap, bitmap.Width / 2f, bitmap.Height / 2f);
            sprites.Add($"{wallDir}/{def.Name}");
            alternatives.Add((def.Name, bitmap));
        }

        // Throws on an unknown sticker name before the save record or the town asset is written.
        var layout = Resolve(theme, stickers);
        // SavePath is null exactly when the theme has no layout, so a made-up scatter never
        // reaches a save record.
        if (town.SavePath is { } savePath)
        {
            ctx.WriteText(savePath + ".json", SaveText(theme, layout, stickers));
        }

        var asset = new JObject
        {
            ["m_txt_purchase_items"] = town.Table,
            ["m_txt_saveData"] = town.SavePath,
            ["m_res"] = new JObject
            {
                ["m_avatar_scale_factor"] = AvatarScaleFactor(theme),
                ["m_wallpaper_back"] = $"{wallDir}/{defaultWall.Name}",
                ["m_wallpaper_front"] = $"{wallDir}/{theme.FrontName}",
                ["m_sprits"] = new JArray(sprites),
            },
        };
        ctx.WriteText(town.AssetName + ".asset.json", asset.ToString(Newtonsoft.Json.Formatting.Indented) + "\n");

        var thumb = TownSheets.WriteTownSheet(ctx, town, back, front, stickers, layout, alternatives);
        // The sheet has been drawn by now, so these can go; the back and front bitmaps are
        // released by their using declarations.
        foreach (var bitmap in stickers.Values.Concat(alternatives.Select(a => a.Bitmap)))
        {
            bitmap.Dispose();
        }
        return thumb;
    }

    /// <summary>The default layout, or for an empty town a scatter used only on its contact sheet.</summary>
    private static IReadOnlyList<Placement> Resolve(TownTheme theme, Dictionary<string, SKBitmap> stickers)
    {
        if (theme.Layout is { } layout)
        {
            foreach (var p in layout)
            {
                if (!stickers.ContainsKey(p.Sticker))
                {
                    throw new InvalidOperationException($"{theme.Key}: layout names unknown sticker '{p.Sticker}'.");
                }
            }
            return layout;
        }
        // Seeded from the key alone, so a town gets the same seed on every run: "park" gives 4 *
        // 7919 + 112 = 31788.
        var rng = new Rng((ulong)theme.Key.Length * 7919 + (ulong)theme.Key[0]);
        var names = stickers.Keys.ToList();
        // One sticker per 300 pixels of width, capped by the number of names: 4096 gives at most
        // 13, 2048 at most 6. With no stickers the loop is skipped, so the remainder below never
        // divides by zero.
        var count = Math.Min(names.Count, theme.Width / 300);
        var (top, bottom) = theme.GroundBand;
        // Spread over the whole scene, which is wider than the town in design pixels.
        var sceneW = SceneBand.SceneWidth(theme.Width);
        var left = (theme.Width - sceneW) / 2f;
        var result = new List<Placement>();
        for (var i = 0; i < count; i++)
        {
            // Steps through the names by seven, so neighbours in the scene are not neighbours in
            // the list: with 20 names the picks are 3, 10, 17, 4 and so on.
            var name = names[(i * 7 + 3) % names.Count];
            // The middle of the i-th of count equal slots, moved by up to 60 pixels. The random
            // draws run in the order x, ground, mirror; changing that order changes the scatter.
            var x = left + (i + 0.5f) * sceneW / count + rng.Range(-60f, 60f);
            result.Add(new Placement(name, x, rng.Range(top, bottom), 1, rng.Chance(0.3f)));
        }
        // Stickers lower in the scene come last and so are drawn over those behind them.
        return result.OrderBy(p => p.Ground).ToList();
    }

    private static string SaveText(TownTheme theme, IReadOnlyList<Placement> layout, Dictionary<string, SKBitmap> stickers)
    {
        var objects = new JObject();
        for (var i = 0; i < layout.Count; i++)
        {
            var p = layout[i];
            var bitmap = stickers[p.Sticker];
            // The view shows the sprite centred on its position; its bottom margin is clear pixels.
            var x = SceneBand.ToWallpaperX(p.X, theme.Width) - theme.Width / 2f;
            // Measured upwards from the wallpaper's middle to the sprite's centre. A ground row of
            // 800 gives 512 - 800 = -288, and a 300-pixel sprite at scale 1 adds 150 less the
            // margin, so its visible foot stands on the row. TownSheets.Compose places stickers by
            // the same rule; change both together.
            var y = TownTheme.Height / 2f - SceneBand.ToWallpaperRow(p.Ground) + (bitmap.Height / 2f - StickerRenderer.Margin) * p.Scale;
            // Keys are the layout indexes "0", "1" and so on. A mirrored sticker is stored as a
            // half turn in ry, and the rotation is brought into the range from 0 up to 360: -15
            // becomes 345 and 370 becomes 10.
            objects[i.ToString(System.Globalization.CultureInfo.InvariantCulture)] = new JObject
            {
                ["aid"] = 0L,
                ["spr_name"] = p.Sticker,
                ["x"] = MathF.Round(x),
                ["y"] = MathF.Round(y),
                ["scale"] = p.Scale,
                ["ry"] = p.Mirror ? 180f : 0f,
                ["rz"] = ((p.Rotation % 360) + 360) % 360,
            };
        }
        var record = new JObject
        {
            ["worldObjects"] = objects,
            ["wallpaper_back"] = "",
            ["CountWorldObject"] = layout.Count,
        };
        return record.ToString(Newtonsoft.Json.Formatting.None);
    }

    /// <summary>The theme's avatar scale is for its design pixels; avatars shrink with the scene.</summary>
    internal static float AvatarScaleFactor(TownTheme theme) => theme.AvatarScale * SceneBand.Scale;

    /// <summary>
    /// The caller owns the returned bitmap; only the canvas is released here.
    /// </summary>
    private static SKBitmap Paint(WallpaperDef def)
    {
        var bitmap = Style.NewBitmap(def.Width, def.Height);
        using var canvas = new SKCanvas(bitmap);
        def.Paint(canvas, def.Width, def.Height);
        return bitmap;
    }
}

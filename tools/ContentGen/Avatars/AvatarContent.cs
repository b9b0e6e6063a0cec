/*
 * Generate handles one avatar type at a time: SpritesOf gathers the parts, rendering fills in
 * their bitmaps, and everything that reads those bitmaps runs before they are disposed at the end
 * of the pass. The template is built once, during the first type, and reused by each later
 * composer.
 */
using SkiaSharp;

namespace TavoTown.ContentGen.Avatars;

/// <summary>
/// Writes every avatar asset: the sprites of each avatar type with their thumbnails, the type's
/// data asset and item table, the shared avatar template, the loading pictures, and a contact
/// sheet per type of random avatars assembled from the written sprites.
/// </summary>
public static class AvatarContent
{
    public const string TemplatePath = "avatar_template";

    public static void Generate(GenContext ctx)
    {
        AvatarTemplate? template = null;
        foreach (var type in AvatarType.All)
        {
            // The list matters: SpritesOf is lazy and would call the art methods again on each
            // enumeration, losing the rendered bitmaps.
            var sprites = SpritesOf(type).ToList();
            // Blocks until all sprites are rendered, so the steps below can rely on Bitmap. Draw
            // callbacks may run at the same time and must not depend on each other.
            Parallel.ForEach(sprites, SpriteCutter.Render);
            var thumbs = Thumbnails.Make(type, sprites);
            var dir = type.ResName;
            foreach (var s in sprites)
            {
                ctx.WriteSprite($"{dir}/{Catalog.Folder(s.Group)}", s.Name, s.Bitmap!, s.Pivot.X, s.Pivot.Y);
            }
            foreach (var (group, name, bitmap) in thumbs)
            {
                // Thumbnails pivot at their centre; dividing by 2f keeps the half pixel, so a
                // width of 129 gives 64.5.
                ctx.WriteSprite($"{dir}/thumbnails/{Catalog.Folder(group)}", name, bitmap, bitmap.Width / 2f, bitmap.Height / 2f);
            }
            ctx.WriteText($"{dir}/table_purchase_items.json", PurchaseTable.Json(type) + "\n");
            ctx.WriteData(dir, ResourceAsset.Build(type, sprites, thumbs));

            // Only the first type's body pivot shapes the shared template. First throws if that
            // type has no body_001.
            template ??= AvatarTemplate.Build(sprites.First(s => s.Name == "body_001").Pivot);
            var composer = new AvatarComposer(template, sprites);
            ContactSheet.Write(ctx, type, sprites, composer);
            LoadingArt.Write(ctx, type, sprites, composer);
            // The composer holds these same sprites, so it cannot be used after this point.
            foreach (var s in sprites)
            {
                s.Bitmap?.Dispose();
            }
            foreach (var t in thumbs)
            {
                t.Bitmap.Dispose();
            }
        }
        ctx.WriteData(TemplatePath, template!);
    }

    public static IEnumerable<PartSprite> SpritesOf(AvatarType type)
    {
        var all = BodyArt.Bodies(type)
            .Concat(BodyArt.Patterns(type))
            .Concat(HeadArt.Heads(type))
            .Concat(HeadArt.Patterns(type))
            .Concat(FaceArt.Eyes(type))
            .Concat(FaceArt.Eyebrows(type))
            .Concat(FaceArt.Noses(type))
            .Concat(FaceArt.Mouths(type))
            .Concat(HeadArt.Ears(type))
            .Concat(HairArt.Hair(type))
            .Concat(HairArt.Front(type))
            .Concat(HairArt.Back(type))
            .Concat(Enumerable.Range(0, 3).SelectMany(b => ClothesArt.For(type, b)))
            .Concat(WearArt.Socks(type))
            .Concat(WearArt.Shoes(type))
            .Concat(WearArt.Boots(type))
            .Concat(WearArt.Gloves(type))
            .Concat(WearArt.Bags(type))
            .Concat(AccessoryArt.All(type));
        foreach (var s in all)
        {
            // Set before the sprite is yielded, so the tint is in place when thumbnails are made;
            // other groups keep the ThumbTint they came with.
            if (s.Group is "Body" or "Head" or "Ear" or "Attach_Body")
            {
                s.ThumbTint = type.ColorBody;
            }
            yield return s;
        }
    }
}

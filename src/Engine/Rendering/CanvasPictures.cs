using System.Numerics;
using Tavo.Engine.UI;

namespace Tavo.Engine.Rendering;

/// <summary>
/// Draws a canvas that keeps its picture (<see cref="Canvas.CachesPicture"/>): its quads are placed
/// in the picture's cache space and compared with the ones the picture was made from; the picture
/// is rendered again when they differ, the zoom or viewport size changed, or the view left the
/// margin, and then copied onto the target with one quad.
/// </summary>
internal static class CanvasPictures
{
    public static void Draw(IGraphicsDevice device, Canvas canvas, Camera camera, in Matrix4x4 worldToViewport)
    {
        var list = canvas.DrawList;
        list.Ensure(canvas);
        if (list.Entries.Count == 0 || canvas.EffectiveRenderMode != RenderMode.WorldSpace || HasClips(list))
        {
            // Clipped entries would need their scissor and mask in cache space too; such a canvas draws as usual.
            RenderPass.DrawCanvas(device, canvas, worldToViewport);
            return;
        }
        var viewport = device.Viewport;
        if (viewport.IsEmpty)
        {
            return;
        }
        var picture = canvas.PictureFor(camera);
        if (!picture.SameZoom(worldToViewport, viewport.Width, viewport.Height))
        {
            picture.Restart(worldToViewport, viewport.Width, viewport.Height);
        }
        var (dx, dy) = picture.Offset(worldToViewport);
        if (Math.Abs(dx) > CanvasPicture.Margin || Math.Abs(dy) > CanvasPicture.Margin)
        {
            picture.Restart(worldToViewport, viewport.Width, viewport.Height);
            (dx, dy) = (0, 0);
        }
        var drawSpace = picture.DrawSpace;
        var stamp = RenderPass.ViewStamp(canvas, drawSpace);
        picture.BeginCheck(dx, dy, viewport.Width, viewport.Height);
        foreach (var entry in list.Entries)
        {
            picture.Check(entry.Graphic.GetPlacedQuads(drawSpace, stamp));
        }
        var texture = picture.Texture!;
        if (picture.EndCheck())
        {
            Render(device, canvas, picture, drawSpace, stamp, viewport);
        }
        var m = CanvasPicture.Margin;
        device.DrawQuad(new Quad
        {
            Texture = texture.Texture,
            Source = new Rect(0, 0, texture.Width, texture.Height),
            Transform = Quad.RectTransform(new Rect(dx - m, dy - m, texture.Width, texture.Height)),
            Tint = Color.White,
            Filter = FilterMode.Point,
            Wrap = TextureWrapMode.Clamp,
            Premultiplied = true,
        });
    }

    private static void Render(IGraphicsDevice device, Canvas canvas, CanvasPicture picture, in Matrix4x4 drawSpace, int stamp, RectInt viewport)
    {
        var target = device.Target;
        device.SetRenderTarget(picture.Texture);
        device.Clear(Color.Clear);
        foreach (var entry in canvas.DrawList.Entries)
        {
            // Placed for this stamp already: the span comes from the graphic's cache.
            foreach (ref readonly var quad in entry.Graphic.GetPlacedQuads(drawSpace, stamp))
            {
                device.DrawQuad(quad);
            }
        }
        device.SetRenderTarget(target);
        device.SetViewport(viewport);
        picture.Rendered();
        canvas.PictureRenders++;
    }

    private static bool HasClips(DrawList list)
    {
        foreach (var entry in list.Entries)
        {
            if (entry.Clip is not null || entry.SoftMask is not null)
            {
                return true;
            }
        }
        return false;
    }
}

/*
 * Checks the two ways of clipping a subtree: RectMask2D cuts to a rectangle, turned or not, and
 * SoftMask cuts by the alpha of a sprite stretched over its holder. The holders are transparent,
 * so the painted pixels come from the clipped content. Each kind is tested on drawing and on
 * raycasts, since a point that is clipped away must not be hit either.
 */
using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.UI;
using static Tavo.Engine.Tests.Rendering.Pictures;

namespace Tavo.Engine.Tests.UIRender;

public class MaskTests : UITest
{
    [Fact]
    public void ARectMaskClipsTheDrawingOfItsChildren()
    {
        var canvas = MakeCanvas();
        var viewport = MakeImage("viewport", canvas, 10, 10, 20, 20, Color.Clear);
        viewport.GameObject.AddComponent<RectMask2D>();
        // The offset of -10 puts the content at 0 to 60 on screen, reaching past the viewport on
        // all sides, so the 20 x 20 block that remains is the mask's doing. The green image is no
        // child of the viewport and stays whole.
        MakeImage("content", viewport, -10, -10, 60, 60, Color.Red);
        MakeImage("outside", canvas, 40, 40, 10, 10, Color.Green);

        var painted = Painted(Draw(), Black);

        Assert.Equal(Block(10, 10, 20, 20).Concat(Block(40, 40, 10, 10)).Order(), painted.Order());
    }

    [Theory]
    [InlineData(15, 15, true)]
    [InlineData(35, 15, false)]
    [InlineData(5, 5, false)]
    public void ARectMaskClipsRaycasts(float x, float y, bool hit)
    {
        var viewport = MakeImage("viewport", MakeCanvas(), 10, 10, 20, 20, Color.Clear);
        viewport.GameObject.AddComponent<RectMask2D>();
        var content = MakeImage("content", viewport, -10, -10, 60, 60, Color.Red);

        // The content itself covers the three test points, so a miss can only come from the mask.
        // Nothing has been drawn, so the clip must be found at query time.
        Assert.Equal(hit, content.Raycast(new Vector2(x, y), null));
    }

    [Fact]
    public void ATurnedRectMaskClipsToItsShapeNotItsBounds()
    {
        var canvas = MakeCanvas();
        var viewport = MakeImage("viewport", canvas, 40, 30, 20, 20, Color.Clear);
        viewport.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        // The centred pivot places the square's middle at (40, 30), and the turn puts its corners
        // about 14.1 pixels away along the axes. So (40, 43) is just inside the top corner,
        // whereas 9 pixels off on both axes is outside.
        viewport.RectTransform.LocalEulerAngles = new Vector3(0, 0, 45);
        viewport.GameObject.AddComponent<RectMask2D>();
        MakeImage("content", viewport, -40, -40, 80, 80, Color.Red);

        var frame = Draw();

        Assert.Equal(Red, frame.GetPixel32(40, 30));
        Assert.Equal(Red, frame.GetPixel32(40, 43));
        // Inside the turned square's bounding box, outside the square.
        Assert.Equal(Black, frame.GetPixel32(49, 39));
        Assert.Equal(Black, frame.GetPixel32(31, 21));
    }

    /// <summary>
    /// One opaque and one transparent texel: stretched over a 40 x 20 holder, the left 20 pixels
    /// show and the right 20 do not.
    /// </summary>
    private static Sprite LeftHalfShape() => Sprite.Create(FromRows(FilterMode.Point, [White, Clear]));

    [Fact]
    public void ASoftMaskClipsItsChildrenByTheSpritesAlpha()
    {
        var canvas = MakeCanvas();
        var holder = MakeImage("holder", canvas, 0, 0, 40, 20, Color.Clear);
        var mask = holder.GameObject.AddComponent<SoftMask>();
        mask.Sprite = LeftHalfShape();
        MakeImage("pattern", holder, -10, 0, 60, 40, Color.Red);

        var painted = Painted(Draw(), Black);

        Assert.Equal(Block(0, 0, 20, 20).Order(), painted.Order());
    }

    [Fact]
    public void ASoftMaskWithTargetsClipsExactlyThose()
    {
        var canvas = MakeCanvas();
        var holder = MakeImage("holder", canvas, 0, 0, 40, 20, Color.Clear);
        var mask = holder.GameObject.AddComponent<SoftMask>();
        mask.Sprite = LeftHalfShape();
        var child = MakeImage("child", holder, 0, 0, 40, 20, Color.Green);
        var sibling = MakeImage("sibling", canvas, 0, 0, 40, 20, Color.Red);

        // Explicit targets replace the default of clipping the children. The sibling loses its
        // right half, and the unclipped green child shows through there at (35, 5).
        mask.SetTargets([sibling]);
        var frame = Draw();

        Assert.Equal(Red, frame.GetPixel32(5, 5));
        Assert.Equal(Green, frame.GetPixel32(35, 5));
        Assert.Same(mask, sibling.FindSoftMask());
        Assert.Null(child.FindSoftMask());
    }

    [Theory]
    [InlineData(5, 5, true)]
    [InlineData(35, 5, false)]
    public void ASoftMaskClipsRaycastsByItsAlpha(float x, float y, bool hit)
    {
        var holder = MakeImage("holder", MakeCanvas(), 0, 0, 40, 20, Color.Clear);
        holder.GameObject.AddComponent<SoftMask>().Sprite = LeftHalfShape();
        var pattern = MakeImage("pattern", holder, 0, 0, 40, 20, Color.Red);

        Assert.Equal(hit, pattern.Raycast(new Vector2(x, y), null));
    }

    [Fact]
    public void ASoftMaskWithoutSpriteClipsNothing()
    {
        var holder = MakeImage("holder", MakeCanvas(), 0, 0, 40, 20, Color.Clear);
        var mask = holder.GameObject.AddComponent<SoftMask>();
        mask.Sprite = LeftHalfShape();
        MakeImage("pattern", holder, 0, 0, 40, 20, Color.Red);
        Draw();

        // The sprite goes after a frame was drawn with it, so the clip already in use has to be
        // dropped as well.
        mask.Sprite = null;

        Assert.Equal(Block(0, 0, 40, 20).Order(), Painted(Draw(), Black).Order());
    }
}

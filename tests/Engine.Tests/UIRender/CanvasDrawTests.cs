/*
 * Draws small canvas scenes and checks single pixels to pin down what ends up on top and what
 * stays out of the picture. A test builds canvases and coloured images with helpers inherited from
 * UITest, calls Draw, and reads the returned frame at points chosen to fall in one rectangle or in
 * an overlap. An image's position counts from its parent's lower left corner, so nested offsets
 * add up.
 */
using Tavo.Engine.Rendering;
using Tavo.Engine.Tests.Rendering;
using Tavo.Engine.UI;

namespace Tavo.Engine.Tests.UIRender;

public class CanvasDrawTests : UITest
{
    [Fact]
    public void LaterSiblingsAndChildrenDrawOverEarlierOnes()
    {
        var canvas = MakeCanvas();
        var back = MakeImage("back", canvas, 10, 10, 30, 30, Color.Red);
        // The child lands at 30 to 50 on both axes (10 + 20), so (35, 35) lies in it and in its
        // parent, while (35, 15) lies in the parent and in the later sibling.
        MakeImage("child", back, 20, 20, 20, 20, Color.Blue);
        MakeImage("front", canvas, 30, 0, 20, 20, Color.Green);

        var frame = Draw();

        Assert.Equal(Pictures.Red, frame.GetPixel32(15, 15));
        Assert.Equal(Pictures.Blue, frame.GetPixel32(35, 35));
        Assert.Equal(Pictures.Green, frame.GetPixel32(35, 15));
        Assert.Equal(Pictures.Black, frame.GetPixel32(5, 5));
    }

    [Theory]
    [InlineData("disabled graphic")]
    [InlineData("inactive parent")]
    [InlineData("disabled canvas")]
    public void SwitchedOffElementsDoNotDraw(string how)
    {
        var canvas = MakeCanvas();
        var parent = MakeImage("parent", canvas, 0, 0, 10, 10, Color.Red);
        var image = MakeImage("image", parent, 20, 20, 20, 20, Color.Green);
        // The image lies outside its parent's 10 x 10 square, so black at (30, 30) afterwards can
        // only mean that the image itself was left out.
        Assert.Equal(Pictures.Green, Draw().GetPixel32(30, 30));

        switch (how)
        {
            case "disabled graphic":
                image.Enabled = false;
                break;
            case "inactive parent":
                parent.GameObject.SetActive(false);
                break;
            default:
                canvas.Enabled = false;
                break;
        }

        Assert.Equal(Pictures.Black, Draw().GetPixel32(30, 30));
    }

    [Fact]
    public void ColourAndTransformChangesShowInTheNextFrame()
    {
        var canvas = MakeCanvas();
        var image = MakeImage("image", canvas, 0, 0, 10, 10, Color.Red);
        // This draw puts the image on screen at its old place first, so the second frame shows
        // whether the old pixels are gone as well.
        Draw();

        image.Color = Color.Blue;
        image.RectTransform.AnchoredPosition = new System.Numerics.Vector2(40, 30);
        var frame = Draw();

        Assert.Equal(Pictures.Black, frame.GetPixel32(5, 5));
        Assert.Equal(Pictures.Blue, frame.GetPixel32(45, 35));
    }

    [Fact]
    public void OverlayCanvasesDrawBySortingOrderOverEveryCamera()
    {
        var camera = MakeCamera("camera", 3, new System.Numerics.Vector3(0, 0, -10));
        camera.BackgroundColor = Color.Gray;
        var high = MakeCanvas("high");
        // Made first but given the higher order, this canvas must win the overlap from 10 to 20;
        // drawing in creation order would turn (15, 15) red.
        high.SortingOrder = 5;
        MakeImage("green", high, 0, 0, 20, 20, Color.Green);
        var low = MakeCanvas("low");
        MakeImage("red", low, 10, 10, 20, 20, Color.Red);

        var frame = Draw();

        Assert.Equal(Pictures.Green, frame.GetPixel32(15, 15));
        Assert.Equal(Pictures.Red, frame.GetPixel32(25, 25));
        Assert.Equal((Color32)Color.Gray, frame.GetPixel32(70, 50));
    }

    [Fact]
    public void ACopiedCanvasDrawsItsOwnGraphics()
    {
        var canvas = MakeCanvas();
        var image = MakeImage("image", canvas, 0, 0, 10, 10, Color.Red);
        Draw();

        // The copy is taken after a draw, so it must not share the drawn state of its source:
        // changing the copy leaves the red image where it was.
        var copy = Tavo.Engine.Core.EngineObject.Instantiate(canvas).GetComponentInChildren<Tavo.Engine.UI.Image>()!;
        copy.RectTransform.AnchoredPosition = new System.Numerics.Vector2(40, 30);
        copy.Color = Color.Green;
        var frame = Draw();

        Assert.Equal(Pictures.Red, frame.GetPixel32(5, 5));
        Assert.Equal(Pictures.Green, frame.GetPixel32(45, 35));
    }
}

/*
 * Renders whole UI scenes on a 240 x 160 screen. The first test builds a panel with sliced, tiled,
 * clipped and masked parts from generated textures, and ReferencePicture compares the frame with a
 * stored image, so a change to a position, colour or helper texture here can call for a new
 * reference. The second needs no stored image: it reads single pixels whose blended colours can be
 * worked out by hand.
 */
using System.Numerics;
using Tavo.Engine.Rendering;
using Tavo.Engine.Text;
using Tavo.Engine.UI;
using static Tavo.Engine.Tests.Rendering.Pictures;
using Label = Tavo.Engine.UI.Text;

namespace Tavo.Engine.Tests.UIRender;

public class UIPictureTests : UITest
{
    public UIPictureTests() : base(240, 160)
    {
    }

    private static Texture2D Panel()
    {
        // 8 x 8 rounded frame: a dark border two texels wide around a light centre, clear corners.
        var t = new Texture2D(8, 8) { FilterMode = FilterMode.Point };
        for (var y = 0; y < 8; y++)
        {
            for (var x = 0; x < 8; x++)
            {
                // Texels 0, 1, 6 and 7 are border on either axis, which leaves a light centre of 4
                // x 4; just the four outermost corner texels are clear.
                var edge = x < 2 || y < 2 || x > 5 || y > 5;
                var corner = (x == 0 || x == 7) && (y == 0 || y == 7);
                t.SetPixel(x, y, corner ? Color.Clear : edge ? new Color(0.2f, 0.3f, 0.6f) : new Color(0.9f, 0.9f, 1f));
            }
        }
        t.Apply();
        return t;
    }

    [Fact]
    public void AScreenOfPanelsTextAndMasksMatchesItsReference()
    {
        var canvas = MakeCanvas();
        var panel = MakeImage("panel", canvas, 10, 10, 220, 140);
        // The slice border of 3 texels takes in the two dark ones and one light one, so the middle
        // that stretches, 8 - 3 - 3 = 2 texels wide, is purely light.
        panel.Sprite = new Sprite(Panel(), new Rect(0, 0, 8, 8), new Vector2(4, 4), 100, new Vector4(3, 3, 3, 3));
        panel.Type = ImageType.Sliced;
        panel.PixelsPerUnitMultiplier = 0.5f;

        var title = Make<Label>("title", panel, new Vector2(10, 100), new Vector2(200, 30));
        title.Value = "Tavo Town 타보";
        title.FontSize = 20;
        title.Color = new Color(0.1f, 0.1f, 0.3f);
        title.Alignment = TextAnchor.MiddleCenter;

        var window = MakeImage("window", panel, 20, 20, 80, 70, new Color(0.3f, 0.3f, 0.3f));
        window.GameObject.AddComponent<RectMask2D>();
        // Starts outside the window's lower-left corner and is 200 wide against the window's 80,
        // so the picture shows whether the window clips its child, here a turned one.
        var stripes = MakeImage("stripes", window, -20, -10, 200, 40);
        stripes.Sprite = Sprite.Create(FromRows(FilterMode.Point, [Red, Green, Blue, White]));
        stripes.Type = ImageType.Tiled;
        stripes.PixelsPerUnitMultiplier = 0.1f;
        stripes.RectTransform.LocalEulerAngles = new Vector3(0, 0, 20);

        var shape = MakeImage("shape", panel, 120, 20, 80, 70, Color.Clear);
        var mask = shape.GameObject.AddComponent<SoftMask>();
        mask.Sprite = Sprite.Create(Disc(32));
        // The two fills, each 35 high, together cover the 70 of the shape, so the disc's outline
        // cuts across both colours.
        var fill = MakeImage("fill", shape, 0, 0, 80, 35, new Color(1f, 0.6f, 0.1f));
        MakeImage("fill2", shape, 0, 35, 80, 35, new Color(0.2f, 0.8f, 0.4f));
        Assert.NotNull(fill);

        ReferencePicture.AssertMatches(Draw(new Color(0.05f, 0.05f, 0.08f)), "ui_screen");
    }

    [Fact]
    public void AFullScreenOverlayOnTopBlendsOverCamerasAndCanvases()
    {
        var camera = MakeCamera("camera", 5, new Vector3(0, 0, -10));
        camera.BackgroundColor = Color.Blue;
        var ui = MakeCanvas("ui");
        MakeImage("red", ui, 0, 0, 120, 160, Color.Red);
        var fade = MakeCanvas("fade");
        // Sorting this high puts the fade over the "ui" canvas, so it darkens the red image as
        // well as the camera's blue.
        fade.SortingOrder = 32767;
        var cover = MakeImage("cover", fade, 0, 0, 10, 10, new Color(0, 0, 0, 0.5f));
        cover.RectTransform.AnchorMax = Vector2.One;
        // Once the anchors are spread, SizeDelta is added to the anchored area instead of being
        // the whole size, so the cover no longer has the 10 x 10 it was made with.
        cover.RectTransform.SizeDelta = new Vector2(20, 20);
        cover.RectTransform.AnchoredPosition = new Vector2(-10, -10);

        var frame = Draw();

        // Black at half alpha leaves 255 x 0.5 = 127.5 of the red or blue beneath, hence 128 give
        // or take one. Pixel (239, 159) is the screen's last corner, which shows that the cover
        // reaches the edges.
        Assert.Equal(new Color32(128, 0, 0, 255), frame.GetPixel32(60, 80), Near);
        Assert.Equal(new Color32(0, 0, 128, 255), frame.GetPixel32(200, 80), Near);
        Assert.Equal(new Color32(0, 0, 128, 255), frame.GetPixel32(239, 159), Near);
    }

    /// <summary>
    /// Equality within one step per channel is not transitive, so a constant hash is what keeps
    /// equal colours on equal hashes.
    /// </summary>
    private static readonly IEqualityComparer<Color32> Near = EqualityComparer<Color32>.Create(
        (a, b) => Math.Abs(a.R - b.R) <= 1 && Math.Abs(a.G - b.G) <= 1 && Math.Abs(a.B - b.B) <= 1 && Math.Abs(a.A - b.A) <= 1,
        c => 0);

    private static Texture2D Disc(int size)
    {
        var t = new Texture2D(size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Measured from the pixel's centre to the disc's, so alpha falls from 1 to 0 over
                // the last pixel of the radius. For size 32, pixel (0, 15) is about 15.51 away and
                // gets 16 - 15.51 = 0.49.
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f));
                t.SetPixel(x, y, new Color(1, 1, 1, Math.Clamp(size / 2f - d, 0, 1)));
            }
        }
        t.Apply();
        return t;
    }
}

/*
 * Holds a world canvas that caches its picture to the look of the same canvas drawn quad by quad.
 * The constructor builds one scene that the tests share in form: a large textured paper, a turned
 * sticker and a half-transparent glass, all near the middle of the view. A typical test switches
 * CachesPicture on, draws, changes something, and copies the next frame. It then checks
 * PictureRenders, which counts how often the picture was made, before AssertLikeUncached draws the
 * reference. The last two tests go to the device directly and check the premultiplied quads it
 * accepts or refuses.
 */
using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.Tests.Rendering;
using Tavo.Engine.UI;

namespace Tavo.Engine.Tests.UIRender;

/// <summary>A world-space canvas that keeps its picture must look exactly as one that draws every quad.</summary>
public class PictureCacheTests : UITest
{
    private readonly Camera _camera;
    private readonly Canvas _canvas;
    private readonly Texture2D _checker;
    private readonly Image _sticker;
    private readonly Image _glass;

    public PictureCacheTests() : base(120, 80)
    {
        _camera = MakeCamera("camera", 4, new Vector3(0, 0, -10));
        _canvas = MakeCanvas("town", RenderMode.WorldSpace, _camera);
        // One canvas unit is one pixel at this zoom: the view is 8 units (80 pixels) high.
        _canvas.Transform.Position = Vector3.Zero;
        _canvas.Transform.LocalScale = new Vector3(0.1f, 0.1f, 1);
        // Centred on the origin, the canvas has its point (1000, 500) in the middle of the view,
        // which therefore spans 940 to 1060 across and 460 to 540 up. Positions given to the
        // images below are read against that window.
        _canvas.RectTransform.SizeDelta = new Vector2(2000, 1000);
        _checker = Pictures.FromRows(FilterMode.Bilinear,
            [Pictures.Red, Pictures.Green, Pictures.Blue],
            [Pictures.White, Pictures.Black, Pictures.Red],
            [Pictures.Blue, Pictures.Green, Pictures.White]);
        var paper = MakeImage("paper", _canvas, 0, 0, 2000, 1000);
        paper.Sprite = Sprite.Create(_checker);
        _sticker = MakeImage("sticker", paper, 1000, 500, 23, 17, new Color(1, 0.8f, 0.2f));
        _sticker.Sprite = Sprite.Create(_checker);
        // The turn and the bilinear texture give the sticker slanted, blended edges, where a
        // picture shifted by part of a pixel would show a difference.
        _sticker.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.4f);
        _glass = MakeImage("glass", paper, 985, 490, 30, 20, new Color(0.2f, 0.4f, 1f, 0.5f));
    }

    /// <summary>
    /// These names must match the cases in AChangedQuadMakesANewPicture. A name without a case
    /// would change nothing, and the expected second picture would never be made.
    /// </summary>
    public static TheoryData<string> Changes() => new() { "colour", "sprite", "position", "culled", "apply", "zoom" };

    // A whole-pixel pan inside the margin moves the picture without making it again; one past the margin makes a new one.
    [Theory]
    [InlineData(3.7f, -2.1f, 1)]
    [InlineData(-(CanvasPicture.Margin + 10) / 10f, 0f, 2)]
    public void APanMovesThePictureAndOnlyOnePastTheMarginMakesItAgain(float x, float y, int pictures)
    {
        _canvas.CachesPicture = true;
        Draw();
        // At 10 pixels a unit, 3.7 and -2.1 are moves of 37 and 21 whole pixels. The second row
        // goes 10 pixels further than the margin, so the kept picture no longer covers the view.
        _camera.Transform.Position = new Vector3(x, y, -10);

        var cached = Frame();

        Assert.Equal(pictures, _canvas.PictureRenders);
        AssertLikeUncached(cached);
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangedQuadMakesANewPicture(string change)
    {
        _canvas.CachesPicture = true;
        Draw();
        switch (change)
        {
            case "colour":
                _sticker.Color = new Color(0.3f, 1, 0.5f);
                break;
            case "sprite":
                _sticker.Sprite = Sprite.Create(Pictures.FromRows(FilterMode.Point, [Pictures.Green, Pictures.Blue]));
                break;
            case "position":
                _sticker.Transform.LocalPosition += new Vector3(4, 0, 0);
                break;
            case "culled":
                _glass.Culled = true;
                break;
            case "apply":
                // Here the image's own properties stay as they are and just the texture's contents
                // change, so the cache has to notice the Apply itself.
                _checker.SetPixel(1, 1, Pictures.Green);
                _checker.Apply();
                break;
            case "zoom":
                _camera.OrthographicSize = 3;
                break;
        }

        var cached = Frame();

        Assert.Equal(2, _canvas.PictureRenders);
        AssertLikeUncached(cached);
    }

    [Fact]
    public void AChangeOutOfSightWaitsUntilTheViewComesToIt()
    {
        // In the margin, well right of the 120-pixel view.
        var far = MakeImage("far", _canvas.GetComponentInChildren<Image>()!, 1140, 500, 20, 20, Color.Red);
        _canvas.CachesPicture = true;
        Draw();
        // The image moves from 1140 to 1160 while the view ends at 1060. It is out of sight before
        // and after, so the next draw must keep the first picture.
        far.Transform.LocalPosition += new Vector3(20, 0, 0);
        Draw();
        Assert.Equal(1, _canvas.PictureRenders);

        // Fifteen units are 150 pixels: the view now spans 1090 to 1210 and the moved image is in
        // it, so an outdated picture would show it 20 pixels too far left.
        _camera.Transform.Position = new Vector3(15, 0, -10);
        var panned = Frame();

        Assert.Equal(2, _canvas.PictureRenders);
        AssertLikeUncached(panned);
    }

    [Fact]
    public void AnUnchangedCanvasKeepsItsPictureAcrossFrames()
    {
        _canvas.CachesPicture = true;
        Draw();
        Draw();
        Draw();

        Assert.Equal(1, _canvas.PictureRenders);
    }

    [Fact]
    public void ATranslucentPictureOverATransparentClearBlendsAsItsQuadsWould()
    {
        _camera.BackgroundColor = Color.Clear;
        // The first image found is the paper. Making it transparent leaves the glass and what lies
        // on it over a clear target, where alpha errors show up.
        _canvas.GetComponentInChildren<Image>()!.Color = Color.Clear;
        MakeImage("over", _glass, 10, 5, 12, 12, new Color(1, 0.2f, 0.1f, 0.6f));
        _canvas.CachesPicture = true;
        Draw(Color.Clear);
        // The pan is 5 and 3 whole pixels, so the picture is kept. Pixel (42, 29) then falls on
        // canvas point (987, 492), inside the glass but clear of the sticker and of the image on
        // top.
        _camera.Transform.Position = new Vector3(0.5f, 0.3f, -10);

        var cached = Frame(Color.Clear);

        Assert.Equal(1, _canvas.PictureRenders);
        // Under the glass alone: colour times coverage read back straight would darken it to a quarter.
        var glass = cached.GetPixel32(42, 29);
        Assert.InRange(glass.A, 126, 129);
        Assert.InRange(glass.B, 126, 129);
        AssertLikeUncached(cached, Color.Clear);
    }

    [Fact]
    public void ACanvasWithAClipDrawsAsUsual()
    {
        _glass.GameObject.AddComponent<RectMask2D>();
        _canvas.CachesPicture = true;

        var cached = Frame();

        // A canvas with a clip in its tree falls back to drawing quad by quad, so no picture is
        // made even though caching is on.
        Assert.Equal(0, _canvas.PictureRenders);
        AssertLikeUncached(cached);
    }

    [Fact]
    public void DisablingTheCanvasOrSwitchingCachingOffFreesThePicture()
    {
        _canvas.CachesPicture = true;
        Draw();
        var picture = _canvas.PictureFor(_camera).Texture!;
        Assert.True(picture.IsCreated);

        _canvas.Enabled = false;
        // The texture is released at once, without waiting for a draw. The count carries on over
        // the disabling, so the picture made after enabling is number 2.
        Assert.False(picture.IsCreated);
        _canvas.Enabled = true;
        Draw();
        Assert.Equal(2, _canvas.PictureRenders);

        var second = _canvas.PictureFor(_camera).Texture!;
        // Switching caching off must release the texture just as promptly, while the canvas stays
        // enabled.
        _canvas.CachesPicture = false;
        Assert.False(second.IsCreated);
    }

    [Fact]
    public void APremultipliedQuadAddsItsColourAndCoversByItsAlpha()
    {
        var texture = Pictures.FromRows(FilterMode.Point, [new Color32(100, 50, 0, 128)]);
        Device.BeginFrame();
        // With a coverage of 64 out of 255 the target keeps about 0.749 of itself: 200 becomes
        // 150, 100 becomes 75 and 40 becomes 30. The quad's colour is then added without another
        // multiplication by alpha.
        Device.Clear(new Color32(200, 100, 40, 255));
        Device.DrawQuad(new Quad
        {
            Texture = texture,
            Source = new Rect(0, 0, 1, 1),
            Transform = Quad.RectTransform(new Rect(0, 0, 4, 4)),
            Tint = new Color(1, 1, 1, 0.5f),
            Premultiplied = true,
        });

        // The tint's alpha scales all four channels: (50, 25, 0, 64) over the target.
        Assert.Equal(new Color32(50 + 150, 25 + 75, 0 + 30, 255), Device.BackBuffer.GetPixel32(1, 1));
    }

    [Fact]
    public void APremultipliedQuadUnderAMaskIsRefused()
    {
        var mask = Pictures.FromRows(FilterMode.Point, [Pictures.White]);
        Device.BeginFrame();
        // The mask has to be set before the quad is drawn, because the refusal comes from DrawQuad
        // when it finds both together.
        Device.SetMask(new AlphaMask(mask, new Rect(0, 0, 1, 1), Quad.RectTransform(new Rect(0, 0, 4, 4))));

        var error = Assert.Throws<InvalidOperationException>(() => Device.DrawQuad(new Quad
        {
            Source = new Rect(0, 0, 1, 1),
            Transform = Quad.RectTransform(new Rect(0, 0, 4, 4)),
            Tint = Color.White,
            Premultiplied = true,
        }));
        Assert.Contains("premultiplied", error.Message);
    }

    /// <summary>
    /// Draws a frame and copies its pixels into a new texture, so that the result can be compared
    /// after another draw has taken place.
    /// </summary>
    private Texture2D Frame(Color? background = null)
    {
        var frame = Draw(background);
        var copy = new Texture2D(frame.Width, frame.Height);
        copy.SetPixels32(frame.GetPixels32());
        return copy;
    }

    /// <summary>Draws the same frame without the kept picture and compares every pixel, within two levels.</summary>
    private void AssertLikeUncached(Texture2D cached, Color? background = null)
    {
        // Caching stays off after this, so call it last and check PictureRenders before it. Pass
        // the background used for the cached frame, or the two will differ wherever nothing covers
        // it.
        _canvas.CachesPicture = false;
        var direct = Frame(background);
        var worst = 0;
        var at = "";
        for (var y = 0; y < direct.Height; y++)
        {
            for (var x = 0; x < direct.Width; x++)
            {
                Color32 a = cached.GetPixel32(x, y), b = direct.GetPixel32(x, y);
                // The largest difference over the four channels counts as the pixel's error, and
                // the worst pixel is kept with its position for the failure message.
                var d = Math.Max(Math.Max(Math.Abs(a.R - b.R), Math.Abs(a.G - b.G)), Math.Max(Math.Abs(a.B - b.B), Math.Abs(a.A - b.A)));
                if (d > worst)
                {
                    worst = d;
                    at = $"{x},{y}: {a} against {b}";
                }
            }
        }
        Assert.True(worst <= 2, $"worst difference {worst} at {at}");
        // Two empty frames would match as well, so the reference must contain pixels other than
        // black.
        Assert.NotEmpty(Pictures.Painted(direct, Pictures.Black));
    }
}

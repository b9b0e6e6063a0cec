/*
 * Exercises AvatarSnap, which cuts an avatar out of a picture, keeps the result in PNG files by
 * number and gives the editor camera a texture to draw into. The cropping tests hand painted
 * pictures from Picture to CropPicture and read pixels back, without rendering. The file tests go
 * through SavePNG, LoadPNG and DeletePNG and look into the Avatars directory of the test bed. The
 * scene tests create the component with AddSnap, which must fill its fields before the object
 * becomes active.
 */
using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.UI;

namespace TavoTown.Tests;

public sealed class AvatarSnapTests : IDisposable
{
    private static readonly Color32 Avatar = new(200, 100, 50, 255);

    private readonly AvatarAssemblyBed _bed = new();

    public void Dispose() => _bed.Dispose();

    private string AvatarsDirectory => Path.Combine(_bed.DataDirectory, "Avatars");

    /// <summary>A reference-size picture whose background carries faint marks (alpha 0.29) that tell every pixel apart.</summary>
    private static Texture2D Picture(params (int X, int Y, int W, int H)[] avatarRects)
    {
        var w = Defines.SCREEN_WIDTH;
        var h = Defines.SCREEN_HEIGHT;
        var picture = new Texture2D(w, h);
        var pixels = new Color32[w * h];
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                pixels[y * w + x] = Background(x, y);
            }
        }
        // A rectangle with zero width or height paints nothing, which is how the rows of the
        // bounds theory leave one out.
        foreach (var (rx, ry, rw, rh) in avatarRects)
        {
            for (var y = ry; y < ry + rh; y++)
            {
                for (var x = rx; x < rx + rw; x++)
                {
                    pixels[y * w + x] = Avatar;
                }
            }
        }
        picture.SetPixels32(pixels);
        return picture;
    }

    /// <summary>
    /// Red and green repeat every 256 pixels, so blue tells the blocks apart: pixel (300, 520)
    /// gives red 44, green 8 and blue 1 * 16 + 2 = 18. Alpha 74 is below the cut-off of 0.3, so the
    /// background does not count as avatar.
    /// </summary>
    private static Color32 Background(int x, int y) => new((byte)(x % 256), (byte)(y % 256), (byte)(x / 256 * 16 + y / 256), 74);

    [Fact]
    public void TheCropKeepsTwoPixelsOfMarginLeftAndBelowAndOneRightAndAbove()
    {
        var crop = AvatarSnap.CropPicture(Picture((100, 50, 100, 300)))!;

        // The avatar covers columns 100 to 199 and rows 50 to 349, so the size is 2 + 100 + 1 by 2
        // + 300 + 1. Crop pixel (x, y) is picture pixel (x + 98, y + 48), hence Background(98,
        // 100) at (0, 52).
        Assert.Equal((103, 303), (crop.Width, crop.Height));
        Assert.Equal(Avatar, crop.GetPixel32(2, 2));
        Assert.Equal(Avatar, crop.GetPixel32(101, 301));
        Assert.Equal(Background(98, 100), crop.GetPixel32(0, 52));
        Assert.Equal(Background(99, 100), crop.GetPixel32(1, 52));
        Assert.Equal(Background(150, 48), crop.GetPixel32(52, 0));
        Assert.Equal(Background(150, 49), crop.GetPixel32(52, 1));
        Assert.Equal(Background(200, 100), crop.GetPixel32(102, 52));
        Assert.Equal(Background(150, 350), crop.GetPixel32(52, 302));
    }

    /// <summary>
    /// A width of -1 means no crop. Otherwise a side is the highest counted index minus the lowest,
    /// plus 4: columns 100 to 199 give 99 + 4 = 103, and an extra pixel in column 1022 gives 922 +
    /// 4 = 926. Equal bounds give no crop, so a lone pixel yields none while a 2 x 2 square yields
    /// 1 + 4 = 5.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 0, 0, 0, 0, -1, -1)]
    [InlineData(100, 50, 100, 300, 0, 0, 0, 0, 103, 303)]
    // The outermost column and row never count.
    [InlineData(100, 50, 100, 300, 1023, 100, 1, 1, 103, 303)]
    [InlineData(100, 50, 100, 300, 150, 599, 1, 1, 103, 303)]
    // The first column and row count for the lower bounds only.
    [InlineData(100, 50, 100, 300, 0, 0, 1, 1, 203, 353)]
    [InlineData(0, 0, 1, 1, 0, 0, 0, 0, -1, -1)]
    // The second-to-last column and row count for the upper bounds only.
    [InlineData(100, 50, 100, 300, 1022, 598, 1, 1, 926, 552)]
    [InlineData(1022, 598, 1, 1, 0, 0, 0, 0, -1, -1)]
    // A single pixel has no positive width.
    [InlineData(500, 300, 1, 1, 0, 0, 0, 0, -1, -1)]
    [InlineData(500, 300, 2, 2, 0, 0, 0, 0, 5, 5)]
    public void TheBoundsSkipTheFarEdges(int x, int y, int w, int h, int x2, int y2, int w2, int h2, int width, int height)
    {
        var crop = AvatarSnap.CropPicture(Picture((x, y, w, h), (x2, y2, w2, h2)));

        Assert.Equal(width < 0 ? "none" : $"{width} x {height}", crop is null ? "none" : $"{crop.Width} x {crop.Height}");
    }

    /// <summary>
    /// The limit of 0.3 lies between 76 / 255 = 0.298 and 77 / 255 = 0.302, so these two neighbours
    /// pin it from both sides.
    /// </summary>
    [Theory]
    [InlineData(76, false)]
    [InlineData(77, true)]
    public void OnlyPixelsAboveThreeTenthsAlphaBelongToTheAvatar(byte alpha, bool counted)
    {
        var picture = new Texture2D(Defines.SCREEN_WIDTH, Defines.SCREEN_HEIGHT);
        for (var y = 10; y < 20; y++)
        {
            for (var x = 10; x < 20; x++)
            {
                picture.SetPixel(x, y, new Color32(255, 255, 255, alpha));
            }
        }

        Assert.Equal(counted, AvatarSnap.CropPicture(picture) is not null);
    }

    [Fact]
    public void AnAvatarAtTheLeftEdgeGetsTransparentBlackMarginColumns()
    {
        // The left margin would be picture columns -2 and -1, which do not exist. The width still
        // is 40 + 3, and the avatar still starts at crop column 2.
        var crop = AvatarSnap.CropPicture(Picture((0, 50, 40, 60)))!;

        Assert.Equal((43, 63), (crop.Width, crop.Height));
        Assert.Equal(default, crop.GetPixel32(0, 30));
        Assert.Equal(default, crop.GetPixel32(1, 30));
        Assert.Equal(Avatar, crop.GetPixel32(2, 30));
    }

    [Fact]
    public void SavedPicturesAreReadOnceAndReadAgainAfterTheyAreWrittenAnew()
    {
        var first = AvatarSnap.CropPicture(Picture((100, 50, 100, 300)))!;
        var second = AvatarSnap.CropPicture(Picture((100, 50, 20, 30)))!;
        using var log = Debug.Capture();

        AvatarSnap.SavePNG(7, first);
        var path = Path.Combine(AvatarsDirectory, "avatar_7.png");
        Assert.Equal([new LogLine(LogLevel.Info, "Avatar Save to Snap - " + path)], log.Lines);
        var sprite = AvatarSnap.LoadPNG(7)!;
        Assert.Equal(new Rect(0, 0, 103, 303), sprite.Rect);
        Assert.Equal(new Vector2(51.5f, 151.5f), sprite.Pivot);
        Assert.Equal(100f, sprite.PixelsPerUnit);
        Assert.Equal(Avatar, sprite.Texture.GetPixel32(2, 2));

        // With the file gone, only a cached sprite can satisfy the next load. Saving under the
        // same number must then replace that entry, or the old 103 x 303 sprite would come back.
        File.Delete(path);
        Assert.Same(sprite, AvatarSnap.LoadPNG(7));

        AvatarSnap.SavePNG(7, second);
        Assert.Equal(new Rect(0, 0, 23, 33), AvatarSnap.LoadPNG(7)!.Rect);
    }

    [Fact]
    public void TheDebugPictureIsWrittenButNeverRead()
    {
        // Number 0 maps to avatar_debug.png. Loading gives null although the file exists, and
        // deleting leaves it in place.
        AvatarSnap.SavePNG(0, AvatarSnap.CropPicture(Picture((100, 50, 100, 300))));

        Assert.True(File.Exists(Path.Combine(AvatarsDirectory, "avatar_debug.png")));
        Assert.Null(AvatarSnap.LoadPNG(0));
        AvatarSnap.DeletePNG(0);
        Assert.True(File.Exists(Path.Combine(AvatarsDirectory, "avatar_debug.png")));
    }

    [Fact]
    public void AMissingOrUnreadableFileGivesNothingAndIsAskedForAgain()
    {
        Assert.Null(AvatarSnap.LoadPNG(3));
        Directory.CreateDirectory(AvatarsDirectory);
        var path = Path.Combine(AvatarsDirectory, "avatar_3.png");
        File.WriteAllText(path, "not a picture");
        using (var log = Debug.Capture())
        {
            Assert.Null(AvatarSnap.LoadPNG(3));
            Assert.NotEmpty(log.Texts(LogLevel.Error));
        }

        // Written straight to disk and not through SavePNG, so that only a fresh read can find it.
        // This proves that the earlier failures were not remembered.
        File.WriteAllBytes(path, AvatarSnap.CropPicture(Picture((10, 10, 5, 5)))!.EncodeToPNG());
        Assert.NotNull(AvatarSnap.LoadPNG(3));
    }

    [Fact]
    public void DeletingRemovesTheFileAndTheCachedSpriteAndIgnoresMissingFiles()
    {
        AvatarSnap.SavePNG(12, AvatarSnap.CropPicture(Picture((100, 50, 100, 300))));
        var sprite = AvatarSnap.LoadPNG(12);
        var path = Path.Combine(AvatarsDirectory, "avatar_12.png");
        // Capturing starts after the save and the load, so the log holds the deletions alone.
        // Three calls leave one line, because the second finds no file and 13 was never saved.
        using var log = Debug.Capture();

        AvatarSnap.DeletePNG(12);
        AvatarSnap.DeletePNG(12);
        AvatarSnap.DeletePNG(13);

        Assert.Equal([new LogLine(LogLevel.Info, "DeletePNG - " + path)], log.Lines);
        Assert.False(File.Exists(path));
        Assert.NotNull(sprite);
        Assert.Null(AvatarSnap.LoadPNG(12));
    }

    /// <summary>
    /// The height is the width times 600 / 1024, cut to a whole number: 1080 gives 632.8 and so
    /// 632. The screen height of 700 plays no part.
    /// </summary>
    [Theory]
    [InlineData(1080, 632)]
    [InlineData(1024, 600)]
    [InlineData(1280, 750)]
    [InlineData(720, 421)]
    public void TheEditorCameraDrawsIntoATextureAsWideAsTheScreenOfTheReferenceShape(int width, int height)
    {
        Screen.SetSize(width, 700);
        _bed.Camera.GameObject.AddComponent<MainCameraManager>();
        var shown = new GameObject("raw_img_ToCanvas", typeof(RectTransform)).AddComponent<RawImage>();
        shown.Enabled = false;

        var snap = AddSnap(s => s.m_raw_img_ToCanvas = shown);

        Assert.Equal((width, height), (snap.m_renderTexture!.Width, snap.m_renderTexture.Height));
        Assert.Same(snap.m_renderTexture, _bed.Camera.TargetTexture);
        Assert.True(shown.Enabled);
        Assert.Same(snap.m_renderTexture, shown.RenderTexture);
    }

    [Fact]
    public void SavingAnAvatarWritesItsCroppedPictureAndTheEquipEffectComesAndGoes()
    {
        _bed.Camera.GameObject.AddComponent<MainCameraManager>();
        var fxRoot = new GameObject("root_fx", typeof(RectTransform));
        var fx = new GameObject("fx_equip");
        fx.SetActive(false);
        var snap = AddSnap(s =>
        {
            s.m_root_fx = (RectTransform)fxRoot.Transform;
            s.m_goFxEquip = fx;
        });
        var res = AvatarAssemblyBed.Resources(3);
        _bed.Avatar.SetupAvatarBone(res, new AvatarObjectBase { body = "body_002", head = "head_002", hair = "hair_003" });

        snap.SnapToSave(true, 5);

        // AddSnap was given no camera here, so the component had to find the one that carries the
        // MainCameraManager.
        Assert.Same(_bed.Camera, snap.m_camera);
        var sprite = AvatarSnap.LoadPNG(5)!;
        var direct = AvatarSnap.CropPicture(_bed.Render())!;
        Assert.Equal((direct.Width, direct.Height), ((int)sprite.Rect.Width, (int)sprite.Rect.Height));
        Assert.InRange(sprite.Rect.Height, 300, 544);
        Assert.Same(snap.m_renderTexture, _bed.Camera.TargetTexture);

        snap.FxEquip();
        // The effect is a copy placed under m_root_fx, so the inactive template stays reusable;
        // the copy has to be gone after 185 steps.
        var copy = fxRoot.Transform.GetChild(0);
        Assert.Equal(new Vector3(100, 100, 1), copy.LocalScale);
        Assert.Equal(Vector3.Zero, copy.LocalPosition);
        _bed.Host.Step(185);
        Assert.Equal(0, fxRoot.Transform.ChildCount);
    }

    [Fact]
    public void WithNothingOfAnAvatarInViewNoFileIsWritten()
    {
        // The bed has no avatar set up, so the crop finds no pixel to count and there is nothing
        // to save.
        var snap = AddSnap(s => s.m_camera = _bed.Camera);

        snap.SnapToSave(true, 9);

        Assert.False(File.Exists(Path.Combine(AvatarsDirectory, "avatar_9.png")));
    }

    [Fact]
    public void SavingInTheEditorWritesThePictureOfTheStoredAvatar()
    {
        _bed.Camera.GameObject.AddComponent<MainCameraManager>();
        // The returned component is dropped: the manager gets no reference from the test and must
        // reach it by itself.
        AddSnap(_ => { });
        AvatarManager.s_res_name = "";
        AvatarManager.s_type = 4;
        var go = new GameObject("avatar_manager");
        go.SetActive(false);
        go.AddComponent<AvatarManager>().m_root = _bed.Root;
        go.SetActive(true);
        _bed.Host.Step();

        AvatarManager.Instance!.CloseAvatarWindow(true);

        Assert.Equal(1, AvatarManager.s_aid);
        Assert.NotNull(SaveAvatarData.Instance.GetAvatarObject(1));
        Assert.True(File.Exists(Path.Combine(AvatarsDirectory, "avatar_1.png")));
    }

    /// <summary>
    /// The component is added while the object is inactive, so its start-up waits for the second
    /// SetActive and finds the fields from configure filled. The render texture exists by the time
    /// this returns.
    /// </summary>
    private AvatarSnap AddSnap(Action<AvatarSnap> configure)
    {
        var go = new GameObject("avatar_snap", typeof(RectTransform));
        go.SetActive(false);
        var snap = go.AddComponent<AvatarSnap>();
        configure(snap);
        go.SetActive(true);
        return snap;
    }
}

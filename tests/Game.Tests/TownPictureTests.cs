/*
 * Compares the town canvas, which draws from a kept picture, with the same state drawn directly.
 * Each test changes or pans the town through a WorldScreensTestBed that really draws frames,
 * captures the screen and hands it to AssertLikeUncached. That method switches the caching off,
 * draws once more and compares pixel by pixel. Where the kept picture should be reused, the test
 * also compares PictureRenders before and after, and does so ahead of the pixel comparison, which
 * toggles the caching.
 */
using System.Numerics;
using Tavo.Engine.Rendering;
using Tavo.Engine.Storage;
using Tavo.Engine.Tweening;
using Tavo.Engine.UI;

namespace TavoTown.Tests;

/// <summary>The town canvas shows a kept picture; whatever moves in the town must never show stale pixels.</summary>
public class TownPictureTests : IDisposable
{
    private readonly WorldScreensTestBed _bed = new(drawFrames: true);

    public TownPictureTests()
    {
        _bed.OpenFirstTownToEdit();
    }

    public void Dispose() => _bed.Dispose();

    private Canvas Town => _bed.World.GetComponent<Canvas>()!;

    [Fact]
    public void TheTownCanvasKeepsItsPictureWhileNothingChanges()
    {
        Assert.True(Town.CachesPicture);
        var made = Town.PictureRenders;
        _bed.Host.Step(30);

        // Without at least one render the equality below would also hold for a canvas that never
        // made a picture.
        Assert.True(made >= 1);
        Assert.Equal(made, Town.PictureRenders);
        AssertLikeUncached(_bed.Host.Capture());
    }

    [Fact]
    public void ADraggedViewMovesOnTheScreen()
    {
        var view = _bed.Place("car_001", new Vector2(-200, 0));
        // A solid point of the sticker, so that the press lands on the car and not on a
        // transparent part of its image.
        var start = WorldScreensTestBed.SolidPoint(view);
        var before = _bed.Host.Capture();
        _bed.Down(start);
        _bed.MoveTo(start + new Vector2(60, 60));
        _bed.MoveTo(start + new Vector2(180, 60));
        _bed.Host.Step(2);

        var after = _bed.Host.Capture();

        var moved = WorldScreensTestBed.SolidPoint(view);
        // The pointer went 180 pixels to the right; more than 100 shows that the view followed,
        // without fixing the exact distance.
        Assert.True(moved.X > start.X + 100);
        // Compares the place the car moved to, before and after, so a picture still showing the
        // old state fails here.
        Assert.NotEqual(before.GetPixel32((int)moved.X, (int)moved.Y), after.GetPixel32((int)moved.X, (int)moved.Y));
        AssertLikeUncached(after);
    }

    [Theory]
    [InlineData("spawn")]
    [InlineData("delete area")]
    [InlineData("pan")]
    public void WhatMovesInTheTownIsDrawnAsItIsNow(string motion)
    {
        var view = _bed.Place("car_001", new Vector2(-200, 0));
        _bed.Host.Step();
        switch (motion)
        {
            case "spawn":
                var town = _bed.Town!;
                var wid = town.GetLastWid();
                var spawned = _bed.World.CreateWorldObject(wid, "car_001", false, 9, 9, 1, 0, 0)!;
                town.AddWorldObject(wid, "car_001", spawned.Transform);
                // Captured before the spawn animation starts, as the reference for how much of the
                // screen the flying sticker changes.
                var before = _bed.Host.Capture();
                _bed.World.EventSticker(spawned.GameObject);
                // Two thirds of the way up: above the catalogue, still flying.
                _bed.Host.Step(68);
                Assert.True(Tween.IsTweening(spawned.Transform));
                // Guards the comparison at the end: if the sticker were hidden or not drawn, the
                // cached and direct frames could agree without testing anything.
                Assert.True(Differing(before, _bed.Host.Capture()) > 500);
                break;
            case "delete area":
                var start = WorldScreensTestBed.SolidPoint(view);
                _bed.Down(start);
                _bed.MoveTo(start + new Vector2(60, 60));
                _bed.MoveTo(WorldScreensTestBed.CenterOf(_bed.Find($"{scene_world.ScreenName}/root_move/recycle_area")));
                _bed.Host.Step(3);
                var scale = view.m_rtAnmation!.LocalScale.X;
                // The scale must lie strictly between gone and full size, which catches the view
                // in the middle of its change over the delete area.
                Assert.InRange(scale, 0.05f, 0.95f);
                break;
            case "pan":
                // Whole pixels, as a drag moves it: a sub-pixel phase would shift the kept picture by up to half a pixel.
                var made = Town.PictureRenders;
                PanLeft(216);
                _bed.Host.Step();
                // A pan only shifts the kept picture, so it must not cost a new render.
                Assert.Equal(made, Town.PictureRenders);
                break;
        }
        _bed.Host.Step();

        AssertLikeUncached(_bed.Host.Capture());
    }

    [Fact]
    public void AStickerJustOutOfSightIsInThePictureSoPanningOntoItMakesNoNewOne()
    {
        // 120 canvas units left of the view's left edge: out of sight, inside the picture's margin.
        var camera = Camera.Main!;
        // Half the visible width is the orthographic size times the aspect. Subtracting it from
        // the camera's x gives the left edge in world units, and the division turns that into
        // canvas units.
        var left = (camera.Transform.Position.X - camera.OrthographicSize * camera.Aspect) / WorldObjectLayer.UnitsPerPixel;
        _bed.Place("car_001", new Vector2(left - 120, 0));
        // A picture made with the car standing there.
        Town.CachesPicture = false;
        _bed.Host.Step();
        Town.CachesPicture = true;
        _bed.Host.Step(2);
        var made = Town.PictureRenders;

        // 150 canvas units to the left: the car's right half comes into sight.
        PanLeft(216);
        // The edge moves 150 units and the car's centre was 120 beyond it, so the centre ends up
        // 30 units inside the view.
        _bed.Host.Step();

        Assert.Equal(made, Town.PictureRenders);
        AssertLikeUncached(_bed.Host.Capture());
    }

    /// <summary>Moves the town camera <paramref name="pixels"/> screen pixels to the left.</summary>
    private static void PanLeft(int pixels)
    {
        var camera = Camera.Main!;
        // The view is twice the orthographic size high, so one pixel is that height divided by the
        // pixel height. With a size of 5 and 1000 pixels, 216 pixels are 2.16 world units.
        camera.Transform.Position += new Vector3(-pixels * 2 * camera.OrthographicSize / camera.PixelRect.Height, 0, 0);
    }

    /// <summary>Draws the same state without the kept picture and compares every pixel, within two levels.</summary>
    private void AssertLikeUncached(Texture2D cached)
    {
        var device = _bed.Host.Device;
        Town.CachesPicture = false;
        // Draws by hand instead of stepping the host, because a step would also advance animations
        // and the two images would show different moments.
        device.BeginFrame();
        device.Clear(Color.Black);
        RenderPass.RenderFrame(device);
        device.EndFrame();
        // Switched back on before the comparison, so the setting is restored even when the
        // assertion throws.
        Town.CachesPicture = true;
        var direct = device.BackBuffer;
        var worst = 0;
        var differing = 0;
        var at = "";
        for (var y = 0; y < direct.Height; y++)
        {
            for (var x = 0; x < direct.Width; x++)
            {
                Color32 a = cached.GetPixel32(x, y), b = direct.GetPixel32(x, y);
                // The difference of two pixels is that of their worst colour channel; alpha is
                // left out. For example, 10, 20, 30 against 11, 25, 30 gives 5.
                var d = Math.Max(Math.Max(Math.Abs(a.R - b.R), Math.Abs(a.G - b.G)), Math.Abs(a.B - b.B));
                if (d > 2)
                {
                    differing++;
                }
                if (d > worst)
                {
                    worst = d;
                    at = $"{x},{y}: {a} against {b}";
                }
            }
        }
        Assert.True(worst <= 2, $"{differing} pixels differ, worst by {worst} at {at}");
    }

    /// <summary>
    /// Counts pixels that differ at all, without the tolerance used above. Both images are read
    /// over the size of the first, so the second must be at least as large.
    /// </summary>
    private static int Differing(Texture2D a, Texture2D b)
    {
        var n = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                n += a.GetPixel32(x, y) != b.GetPixel32(x, y) ? 1 : 0;
            }
        }
        return n;
    }
}

/*
 * Covers what graphics share whatever they show: colour fades, their place in the draw order, and
 * culling. Fades advance through EngineLoop.Step and multiply the graphic's own colour without
 * changing it. Depth follows a walk of the canvas's tree, and DrawOrderBuilds counts those walks,
 * which lets a test tell a cheap change from one that forces a new walk.
 */
using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.Scenes;
using Tavo.Engine.UI;
using static Tavo.Engine.Tests.Rendering.Pictures;

namespace Tavo.Engine.Tests.UIRender;

public class GraphicTests : UITest
{
    [Theory]
    // duration, frames of 0.25 s stepped, time scale, ignore time scale -> red reached
    [InlineData(0f, 0, 1f, false, 1f)]
    [InlineData(1f, 2, 1f, false, 0.5f)]
    [InlineData(1f, 5, 1f, false, 1f)]
    [InlineData(1f, 2, 0f, false, 0f)]
    [InlineData(1f, 2, 0f, true, 0.5f)]
    public void CrossFadeColorMovesTheFadeColourOverTime(float duration, int frames, float timeScale, bool ignoreTimeScale, float reached)
    {
        var image = MakeImage("image", MakeCanvas(), 0, 0, 10, 10);
        Time.TimeScale = timeScale;

        // The fade colour starts at white, so on the way to red its red channel stays at 1 and
        // green falls from 1 to 1 - reached. Two steps of 0.25 s in a 1 s fade reach 0.5, and five
        // steps stop at 1 instead of overshooting.
        image.CrossFadeColor(new Color(1, 0, 0, 1), duration, ignoreTimeScale, useAlpha: true);
        for (var i = 0; i < frames; i++)
        {
            EngineLoop.Step(0.25f);
        }

        Assert.Equal(1f, image.FadeColor.R, 4);
        Assert.Equal(1f - reached, image.FadeColor.G, 4);
        Assert.Equal(Color.White, image.Color);
    }

    [Fact]
    public void FadesMultiplyTheColourAndANewFadeReplacesTheRunningOne()
    {
        var image = MakeImage("image", MakeCanvas(), 0, 0, 10, 10, new Color(1, 1, 1, 1));
        image.CrossFadeColor(Color.Blue, 10f, false, true);
        EngineLoop.Step(0.25f);

        image.CrossFadeColor(Color.Red, 0f, false, useAlpha: false);
        image.CrossFadeAlpha(0.5f, 0f, false);
        // Were the ten-second fade to blue still running, this step would pull the colour away
        // from red. The white image times (1, 0, 0, 0.5) over opaque black gives a red of 128.
        EngineLoop.Step(0.25f);

        Assert.Equal(new Color(1, 0, 0, 0.5f), image.FadeColor);
        Assert.Equal(new Color32(128, 0, 0, 255), Draw().GetPixel32(5, 5));
    }

    [Fact]
    public void DepthIsTheDrawOrderWithinTheCanvas()
    {
        var canvas = MakeCanvas();
        var a = MakeImage("a", canvas, 0, 0, 10, 10);
        var b = MakeImage("b", a, 0, 0, 10, 10);
        var c = MakeImage("c", canvas, 0, 0, 10, 10);
        Assert.Equal([0, 1, 2], new[] { a.Depth, b.Depth, c.Depth });

        a.Transform.SetAsLastSibling();
        b.Enabled = false;

        // The move puts c before a, and the disabled b drops out with depth -1 while still knowing
        // its canvas. No Draw comes in between, so reading Depth must itself notice the changes.
        Assert.Equal([1, -1, 0], new[] { a.Depth, b.Depth, c.Depth });
        Assert.Equal([c, a], canvas.GetDrawnGraphics());
        Assert.Same(canvas, b.Canvas);
    }

    [Fact]
    public void ACulledGraphicNeitherDrawsNorIsHitAndComesBackWithoutANewDrawOrder()
    {
        var canvas = MakeCanvas();
        canvas.GameObject.AddComponent<GraphicRaycaster>();
        var events = new GameObject("events").AddComponent<EventSystem>();
        MakeImage("back", canvas, 0, 0, 40, 40, Color.Blue);
        var front = MakeImage("front", canvas, 10, 10, 20, 20, Color.Red);
        Draw();
        var builds = canvas.DrawOrderBuilds;

        front.Culled = true;
        var culled = Draw().GetPixel32(15, 15);
        var culledHits = HitsAt(events, 15, 15);
        // A culled graphic keeps its place in the order, here 1; that is why showing it again
        // needs no new walk.
        var culledDepth = front.Depth;
        front.Culled = false;
        var shown = Draw().GetPixel32(15, 15);

        Assert.Equal((new Color32(0, 0, 255, 255), 1), (culled, culledDepth));
        Assert.Equal(["back"], culledHits);
        Assert.Equal(new Color32(255, 0, 0, 255), shown);
        Assert.Equal(["front", "back"], HitsAt(events, 15, 15));
        Assert.Equal(builds, canvas.DrawOrderBuilds);

        // Disabling, by contrast, walks the tree again.
        front.Enabled = false;
        Draw();
        Assert.Equal(builds + 1, canvas.DrawOrderBuilds);
    }

    [Fact]
    public void ACopyOfACulledGraphicIsDrawn()
    {
        var canvas = MakeCanvas();
        var image = MakeImage("image", canvas, 10, 10, 20, 20, Color.Red);
        image.Culled = true;

        // The original stays culled at the same spot, so red at (15, 15) can come from the copy
        // alone.
        var copy = EngineObject.Instantiate(image.GameObject, canvas.Transform).GetComponent<Image>()!;

        Assert.False(copy.Culled);
        Assert.Equal(new Color32(255, 0, 0, 255), Draw().GetPixel32(15, 15));
    }

    /// <summary>
    /// Returns the names of the hit objects in the order RaycastAll lists them, which the caller
    /// expects to be topmost first.
    /// </summary>
    private static string[] HitsAt(EventSystem events, float x, float y)
    {
        var hits = new List<RaycastResult>();
        events.RaycastAll(new PointerEventData(events) { Position = new Vector2(x, y) }, hits);
        return hits.Select(h => h.GameObject!.Name).ToArray();
    }
}

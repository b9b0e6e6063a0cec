/*
 * Tests how pointer input turns into UI events: which objects a ray hits and in what order, which
 * handler gets an event, and when a press becomes a click or a drag. Most tests build images on
 * the shared Canvas, step the host, queue input through Host and compare the "name.Event" lines
 * that EventProbe logged. An object without a handler passes its event up to the nearest ancestor
 * that has one, so probes often sit on a parent. The order of the log lines is part of what is
 * tested.
 */
using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.UI;

namespace Tavo.Engine.Tests.Widgets;

public class EventsTests : WidgetTest
{
    public EventsTests()
    {
        // The log is static, so entries of an earlier test would otherwise be compared with this
        // one's.
        EventProbe.Log.Clear();
    }

    /// <summary>
    /// Asks the event system directly, with no input queued and no events sent. The callers step
    /// the host first, after building their objects.
    /// </summary>
    private List<RaycastResult> RaycastAt(float x, float y)
    {
        var hits = new List<RaycastResult>();
        Events.RaycastAll(new PointerEventData(Events) { Position = new Vector2(x, y) }, hits);
        return hits;
    }

    [Theory]
    [InlineData(5, "top:5 front:8 back:0 far:0")]
    [InlineData(-1, "front:8 back:0 top:5 far:0")]
    public void RaycastListsHitsFrontMostFirstAcrossCanvasesAndNestedObjects(int topOrder, string expected)
    {
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.OrthographicSize = 100;
        // Despite its order of 100, this canvas is expected last, because overlay canvases lie in
        // front of one drawn by a camera.
        var world = MakeCanvas("world", 100, RenderMode.ScreenSpaceCamera, camera);
        MakeImage("far", world, 0, 0, 200, 200);
        var back = MakeImage("back", Canvas, 10, 10, 100, 100);
        var front = MakeImage("front", back, 20, 20, 50, 50);
        front.GameObject.Layer = 8;
        // Spans 40 to 70 and so overlaps "front", which spans 30 to 80. An order of 5 lifts it
        // over the shared Canvas and -1 puts it behind; the object layers 8 and 5 are reported but
        // do not sort.
        var top = MakeImage("top", MakeCanvas("upper", topOrder), 40, 40, 30, 30);
        top.GameObject.Layer = 5;
        MakeImage("elsewhere", Canvas, 150, 150, 20, 20);
        Host.Step();

        var hits = RaycastAt(50, 50);

        Assert.Equal(expected, string.Join(' ', hits.Select(h => $"{h.GameObject!.Name}:{h.Layer}")));
        // Index must match the final place in the sorted list.
        Assert.Equal(Enumerable.Range(0, hits.Count), hits.Select(h => h.Index));
        Assert.All(hits, h => Assert.Equal(new Vector2(50, 50), h.ScreenPosition));
    }

    [Fact]
    public void RaycastSkipsGraphicsThatAreNoTargetsDisabledOrInactive()
    {
        // All four images cover the same square, so whichever names come back were decided by
        // their settings. Full transparency does not stop a hit.
        var off = MakeImage("off", Canvas, 0, 0, 100, 100);
        off.RaycastTarget = false;
        MakeImage("disabled", Canvas, 0, 0, 100, 100).Enabled = false;
        MakeImage("inactive", Canvas, 0, 0, 100, 100).GameObject.SetActive(false);
        MakeImage("clear", Canvas, 0, 0, 100, 100).Color = Color.Clear;
        Host.Step();

        Assert.Equal(["clear"], RaycastAt(50, 50).Select(h => h.GameObject!.Name));
    }

    [Fact]
    public void TapSendsEnterDownUpClickToTheNearestHandlerAboveTheHitObject()
    {
        var panel = MakeImage("panel", Canvas, 10, 10, 100, 100);
        panel.GameObject.AddComponent<EventProbe>();
        // Covers 20 to 70 across and 20 to 40 up, so the tap at (30, 25) hits this label, which
        // has no probe, and the panel logs the events.
        var label = MakeImage("label", panel, 10, 10, 50, 20);
        Host.Step();

        Host.Tap(new Vector2(30, 25));
        Assert.Equal(["panel.Enter", "panel.Down", "panel.Up", "panel.Click"], EventProbe.Log);
        Assert.True(Events.IsPointerOverGameObject());

        EventProbe.Log.Clear();
        Host.Input.Move(new Vector2(180, 180));
        Host.StepUntilInputDone();
        Assert.Equal(["panel.Exit"], EventProbe.Log);
        Assert.False(Events.IsPointerOverGameObject());
        Assert.NotNull(label);
    }

    [Fact]
    public void ReleaseOverAnotherObjectIsNoClick()
    {
        MakeImage("a", Canvas, 0, 0, 50, 50).GameObject.AddComponent<EventProbe>();
        MakeImage("b", Canvas, 100, 0, 50, 50).GameObject.AddComponent<EventProbe>();
        // Keeps the 100 pixel move from becoming a drag, so the missing click is due to the
        // release over "b" alone. Up still goes to "a", where the press began.
        Events.DragThreshold = 1000;
        Host.Step();

        Host.Drag(new Vector2(25, 25), new Vector2(125, 25), 2);

        Assert.Equal(["a.Enter", "a.Down", "a.Exit", "b.Enter", "a.Up"], EventProbe.Log);
    }

    [Theory]
    [InlineData(10, 9, false)]
    [InlineData(10, 10, true)]
    [InlineData(30, 29, false)]
    [InlineData(30, 31, true)]
    [InlineData(0, 1, true)]
    public void AMoveBelowTheThresholdStillClicksAndOneAtOrPastItDrags(int threshold, float distance, bool drags)
    {
        MakeImage("item", Canvas, 0, 0, 200, 200).GameObject.AddComponent<EventProbe>();
        // A move equal to the threshold already drags: with 10, a distance of 9 clicks and 10
        // drags. A threshold of 0 still lets a move of 1 drag.
        Events.DragThreshold = threshold;
        Host.Step();

        Host.Drag(new Vector2(50, 50), new Vector2(50, 50 + distance), 1);

        Assert.Equal(!drags, EventProbe.Log.Contains("item.Click"));
        Assert.Equal(drags, EventProbe.Log.Contains("item.BeginDrag"));
        Assert.Equal(drags, EventProbe.Log.Contains("item.EndDrag"));
    }

    [Fact]
    public void ADragOfAnAncestorEndsThePressOfTheChildWithoutAClick()
    {
        var list = MakeImage("list", Canvas, 0, 0, 200, 200);
        list.GameObject.AddComponent<EventProbe>();
        var button = MakeWidget<Button>("button", list, 50, 50, 100, 100);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        Host.Step();

        // Ends at y = 140, still inside the button's 50 to 150, so the release position alone
        // would allow a click; the list taking over the drag is what cancels it. The list logs no
        // Down or Up because the button handles those.
        Host.Drag(new Vector2(100, 100), new Vector2(100, 140), 4);

        Assert.Equal(0, clicks);
        Assert.Equal(Selectable.SelectionState.Selected, button.CurrentSelectionState);
        Assert.Equal(["list.Enter", "list.BeginDrag", "list.Drag", "list.Drag", "list.Drag", "list.Drag", "list.EndDrag"], EventProbe.Log);

        // A second press must click as usual, which shows that the cancelled one left nothing
        // behind.
        Host.Tap(new Vector2(100, 100));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void WheelGoesToTheNearestScrollHandler()
    {
        var panel = MakeImage("panel", Canvas, 0, 0, 100, 100);
        panel.GameObject.AddComponent<EventProbe>();
        // Lies under the pointer but has no scroll handler, so the wheel event climbs to the panel
        // with its amount of -2 unchanged.
        MakeImage("child", panel, 10, 10, 20, 20);
        Host.Step();

        Host.Wheel(-2, new Vector2(15, 15));

        Assert.Contains("panel.Scroll -2", EventProbe.Log);
    }

    [Fact]
    public void PressingOutsideTheSelectedObjectDeselectsIt()
    {
        var button = MakeWidget<Button>("button", Canvas, 0, 0, 50, 50);
        MakeImage("plain", Canvas, 100, 100, 50, 50);
        Host.Step();

        Host.Tap(new Vector2(25, 25));
        Assert.Equal(button.GameObject, Events.CurrentSelectedGameObject);

        Host.Tap(new Vector2(125, 125));
        Assert.Null(Events.CurrentSelectedGameObject);
    }

    [Fact]
    public void InTouchModeTheFingerEntersAtThePressAndLeavesWhenItLifts()
    {
        Events.Mode = EventSystem.PointerMode.Touch;
        MakeImage("item", Canvas, 0, 0, 100, 100).GameObject.AddComponent<EventProbe>();
        Host.Step();

        // A finger has no position until it touches, so a bare move logs nothing; with a mouse,
        // hovering would send Enter.
        Host.Input.Move(new Vector2(50, 50));
        Host.StepUntilInputDone();
        Assert.Empty(EventProbe.Log);

        Host.Tap(new Vector2(50, 50));
        Assert.Equal(["item.Enter", "item.Down", "item.Up", "item.Click", "item.Exit"], EventProbe.Log);
    }

    [Fact]
    public void AHandlerThatThrowsIsLoggedAndTheOthersStillRun()
    {
        var button = MakeWidget<Button>("button", Canvas, 0, 0, 100, 100);
        var calls = new List<string>();
        // Added first, so the second listener runs only if the exception is caught for each
        // listener separately.
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.OnClick.AddListener(() => calls.Add("second"));
        Host.Step();

        // Must begin before the tap, or the error would be logged without being captured.
        using var log = Debug.Capture();
        Host.Tap(new Vector2(50, 50));

        Assert.Equal(["second"], calls);
        Assert.Contains(log.Texts(LogLevel.Error), t => t.Contains("boom"));
    }

    [Fact]
    public void AFlickThatMovesAndLiftsInOneFrameIsADragNotAClick()
    {
        MakeImage("item", Canvas, 0, 0, 200, 200).GameObject.AddComponent<EventProbe>();
        Host.Step();

        Host.Input.Press(new Vector2(50, 50));
        Host.StepUntilInputDone();
        // Queued together with the release, with no step between them. The move of 70 pixels must
        // still be seen before the lift, or the release over the same item would count as a click.
        Host.Input.Move(new Vector2(50, 120));
        Host.Input.Release();
        Host.StepUntilInputDone();

        Assert.Equal(["item.Enter", "item.Down", "item.BeginDrag", "item.Drag", "item.Up", "item.EndDrag"], EventProbe.Log);
    }
}

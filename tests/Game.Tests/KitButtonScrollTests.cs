/*
 * Tests how ButtonScroll, a button inside a scrolling list, shares the pointer with the ScrollRect
 * around it. The constructor builds the list on a KitTestBed, and the buttons write their own
 * event as "tap" and their standard click as "click" into one shared list. The tests send pointer
 * input through the bed's host at screen points, then read that list, the scroll offset or the
 * button's state.
 */
using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.UI;
using Tavocore;

namespace TavoTown.Tests;

public sealed class KitButtonScrollTests : IDisposable
{
    private readonly KitTestBed _bed = new();
    private readonly List<string> _clicks = [];
    private readonly ScrollRect _scroll;
    private readonly RectTransform _content;

    // A 400 x 400 list at (100, 100) of ten buttons 80 high, the first at the top.
    public KitButtonScrollTests()
    {
        var canvas = KitLayout.CanvasRoot("canvas", 0);
        // One canvas unit stays one screen pixel, so the points the tests press follow from the
        // layout below.
        canvas.GetComponent<CanvasScaler>()!.UiScaleMode = CanvasScaler.ScaleMode.ConstantPixelSize;
        var view = Corner("scroll", canvas.Transform, new Vector2(100, 100), new Vector2(400, 400));
        KitLayout.Image(view, null);
        view.GameObject.AddComponent<RectMask2D>();
        _scroll = view.GameObject.AddComponent<ScrollRect>();
        _scroll.Horizontal = false;
        // Without inertia the content rests where the drag leaves it, so its offset can be
        // compared with the move.
        _scroll.Inertia = false;
        _scroll.Movement = ScrollRect.MovementType.Clamped;
        // At -400 the content's top edge is level with the view's: -400 + 800 = 400.
        _content = Corner("content", view, new Vector2(0, -400), new Vector2(400, 800));
        _scroll.Content = _content;
        for (var i = 0; i < 10; i++)
        {
            var name = $"item_{i}";
            // item_0 sits at 720 in the content, so on screen it spans 100 - 400 + 720 = 420 to
            // 500, and item_1 spans 340 to 420.
            var rect = Corner(name, _content, new Vector2(0, 800 - 80 * (i + 1)), new Vector2(400, 80));
            var button = rect.GameObject.AddComponent<ButtonScroll>();
            button.TargetGraphic = KitLayout.Image(rect, null);
            button.eventOnClick += () => _clicks.Add(name + " tap");
            button.OnClick.AddListener(() => _clicks.Add(name + " click"));
        }
        _bed.Host.Step(2);
    }

    public void Dispose() => _bed.Dispose();

    private static RectTransform Corner(string name, Transform parent, Vector2 at, Vector2 size)
    {
        var rect = KitLayout.Rect(name, parent, size);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = at;
        return rect;
    }

    /// <summary>
    /// Needs the event system that KitTestBed adds by default. The density is set before the
    /// component is added.
    /// </summary>
    private EventSystem UseThresholdOf(float dpi)
    {
        Screen.SetDpi(dpi);
        var events = EventSystem.Current!;
        events.GameObject.AddComponent<PixelDragThreshold>();
        return events;
    }

    /// <summary>
    /// Half a centimetre is dpi / 5.08, cut down and not rounded: 96 / 5.08 = 18.9 gives 18.
    /// </summary>
    [Theory]
    [InlineData(96f, 18)]
    [InlineData(160f, 31)]
    [InlineData(254f, 50)]
    [InlineData(480f, 94)]
    public void DragThresholdIsHalfACentimetreInWholePixels(float dpi, int pixels)
    {
        Assert.Equal(pixels, UseThresholdOf(dpi).DragThreshold);
    }

    [Theory]
    [InlineData(254f, 40f, true)]
    [InlineData(254f, 60f, false)]
    [InlineData(96f, 12f, true)]
    [InlineData(96f, 30f, false)]
    public void AFingerMovingLessThanTheThresholdStillTapsAndALongerDragOnlyScrolls(float dpi, float move, bool taps)
    {
        UseThresholdOf(dpi);
        var from = new Vector2(300, 430);

        _bed.Host.Drag(from, from + new Vector2(0, move), 4);

        Assert.Equal(taps, _clicks.Contains("item_0 tap"));
        // Past the threshold the content follows the full move: 60 pixels at 254 dpi scroll 60,
        // not 60 - 50.
        Assert.Equal(taps ? 0f : move, _content.AnchoredPosition.Y + 400, 2);
        Assert.DoesNotContain(_clicks, c => c.EndsWith(" tap") && c != "item_0 tap");
    }

    [Fact]
    public void ADragThatLeavesTheButtonFiresNeitherEvent()
    {
        UseThresholdOf(96f);

        // The list ends at x = 500, so the drag ends outside it.
        _bed.Host.Drag(new Vector2(300, 430), new Vector2(560, 430), 6);
        _bed.Host.Input.Move(new Vector2(700, 600));
        _bed.Host.StepUntilInputDone();

        Assert.Empty(_clicks);
    }

    [Fact]
    public void WithAMouseATapFiresTheOwnEventAndLeavingFiresTheStandardOne()
    {
        _bed.Host.Tap(new Vector2(300, 460));
        Assert.Equal(["item_0 tap"], _clicks);
        var button = _bed.Find<ButtonScroll>("item_0");
        Assert.Equal(Selectable.SelectionState.Pressed, button.CurrentSelectionState);

        // The mouse still hovers after the tap, so the standard click waits until the pointer
        // leaves.
        _bed.Host.Input.Move(new Vector2(700, 600));
        _bed.Host.StepUntilInputDone();

        Assert.Equal(["item_0 tap", "item_0 click"], _clicks);
        Assert.Equal(Selectable.SelectionState.Selected, button.CurrentSelectionState);
    }

    [Fact]
    public void WithAFingerATapFiresBothEventsInThatOrder()
    {
        EventSystem.Current!.Mode = EventSystem.PointerMode.Touch;

        // No move follows: in touch mode the tap alone brings out both events.
        _bed.Host.Tap(new Vector2(300, 380));

        Assert.Equal(["item_1 tap", "item_1 click"], _clicks);
    }

    [Fact]
    public void ADisabledButtonStillReportsATapButNeverItsStandardClick()
    {
        _bed.Find<ButtonScroll>("item_0").Interactable = false;

        _bed.Host.Tap(new Vector2(300, 460));
        _bed.Host.Input.Move(new Vector2(700, 600));
        _bed.Host.StepUntilInputDone();

        Assert.Equal(["item_0 tap"], _clicks);
    }
}

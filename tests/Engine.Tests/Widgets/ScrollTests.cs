/*
 * Tests a ScrollRect with pointer drags, the wheel and its normalized position, and how scrolling
 * interacts with the buttons inside it. The constructor lays out the list and turns inertia off
 * and clamping on, so positions are exact; the elastic test switches both back. The content hangs
 * from the view's top edge, so its AnchoredPosition.Y is 0 at the top and 1240 - 200 = 1040 at the
 * bottom. Plain buttons record their names in _clicks, while ListButton keeps a log of its own.
 */
using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.UI;

namespace Tavo.Engine.Tests.Widgets;

public class ScrollTests : WidgetTest
{
    /// <summary>
    /// A list button as the game's kit makes one: its own event fires only on a real click; the
    /// release keeps the pressed look; leaving it without a drag runs the standard click.
    /// </summary>
    public sealed class ListButton : Button
    {
        public readonly List<string> Log = [];

        public override void OnPointerUp(PointerEventData eventData)
        {
        }

        /// <summary>
        /// Does not call the base, so a real click leaves OnClick unraised; only OnPointerExit
        /// raises it.
        /// </summary>
        public override void OnPointerClick(PointerEventData eventData) => Log.Add("own click");

        public override void OnPointerExit(PointerEventData eventData)
        {
            if (!IsInteractable())
            {
                return;
            }
            base.OnPointerExit(eventData);
            // Runs after the base has handled the exit. A drag must be ruled out here, or
            // scrolling off the button would count as a click.
            if (!eventData.Dragging)
            {
                base.OnPointerClick(eventData);
            }
        }
    }

    private readonly ScrollRect _scroll;
    private readonly RectTransform _content;
    private readonly List<string> _clicks = [];

    // A 200 x 200 view over a grid of 100 buttons, 4 a row, 1240 high.
    public ScrollTests()
    {
        _scroll = MakeWidget<ScrollRect>("scroll", Canvas, 0, 0, 200, 200);
        _scroll.GameObject.AddComponent<RectMask2D>();
        _scroll.Horizontal = false;
        _scroll.Inertia = false;
        _scroll.Movement = ScrollRect.MovementType.Clamped;
        var content = MakeRect("content", _scroll, 0, 0, 0, 0);
        _content = (RectTransform)content.Transform;
        // Anchored along the whole top edge with zero size, the content takes the view's width,
        // and the fitter then sets its height downwards from the pivot.
        _content.AnchorMin = new Vector2(0, 1);
        _content.AnchorMax = new Vector2(1, 1);
        _content.Pivot = new Vector2(0.5f, 1);
        _content.AnchoredPosition = Vector2.Zero;
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(40, 40);
        grid.Spacing = new Vector2(10, 10);
        grid.ConstraintKind = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.ConstraintCount = 4;
        content.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        _scroll.Content = _content;
        for (var i = 0; i < 100; i++)
        {
            // Declared inside the loop so that each listener captures its own name; capturing i
            // would give them all its final value.
            var name = $"item {i}";
            var button = MakeWidget<Button>(name, content.Transform, 0, 0, 1, 1);
            button.OnClick.AddListener(() => _clicks.Add(name));
        }
        Host.Step(2);
    }

    [Fact]
    public void ADragInsideTheViewScrollsAndDoesNotClickTheButtonUnderIt()
    {
        Assert.Equal(1240, _content.Rect.Height);

        // The press lands on item 0, and the content must follow the full 70 units with nothing
        // held back for the drag threshold.
        Host.Drag(new Vector2(20, 180), new Vector2(20, 250), 7);

        Assert.Equal(70, _content.AnchoredPosition.Y, 3);
        Assert.Empty(_clicks);
        Assert.NotEqual(Selectable.SelectionState.Pressed, GameObject.Find("item 0")!.GetComponent<Button>()!.CurrentSelectionState);

        // Item 4 lay between y 110 and 150; after scrolling by 70 it starts at 180, so this point
        // now hits it.
        Host.Tap(new Vector2(20, 190));
        Assert.Equal(["item 4"], _clicks);
    }

    /// <summary>
    /// One notch moves the content by 40 and negative notches go down the list. A notch up at the
    /// top stays at 0, and 100 down, which would be 4000, stops at 1040.
    /// </summary>
    [Theory]
    [InlineData(-1, 40)]
    [InlineData(-3, 120)]
    [InlineData(1, 0)]
    [InlineData(-100, 1040)]
    public void TheWheelScrollsWithinTheContent(float notches, float expectedY)
    {
        Host.Wheel(notches, new Vector2(100, 100));

        Assert.Equal(expectedY, _content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void NormalizedPositionRunsFromTheTopAtOneToTheBottomAtZero()
    {
        Assert.Equal(1f, _scroll.VerticalNormalizedPosition, 4);
        var reported = new List<Vector2>();
        _scroll.OnValueChanged.AddListener(reported.Add);

        _scroll.VerticalNormalizedPosition = 0;
        Host.Step();

        Assert.Equal(1040, _content.AnchoredPosition.Y, 3);
        Assert.Equal(0f, _scroll.VerticalNormalizedPosition, 4);
        // The assignment and the following frame together must report one change, not two.
        Assert.Single(reported);
    }

    [Fact]
    public void AnElasticViewPulledPastTheTopSpringsBackAndInertiaGlidesThenStops()
    {
        _scroll.Movement = ScrollRect.MovementType.Elastic;
        _scroll.Inertia = true;

        // Dragging down from the top pulls the content below its limit, which makes y negative
        // until the spring returns it.
        Host.Drag(new Vector2(100, 100), new Vector2(100, 40), 6);
        Assert.True(_content.AnchoredPosition.Y < 0, $"pulled to {_content.AnchoredPosition.Y}");
        Host.Step(120);
        Assert.Equal(0, _content.AnchoredPosition.Y, 1);

        Host.Drag(new Vector2(100, 60), new Vector2(100, 160), 5);
        var released = _content.AnchoredPosition.Y;
        Host.Step(10);
        Assert.True(_content.AnchoredPosition.Y > released, "the content glides on after a quick drag");
        Host.Step(300);
        Assert.Equal(Vector2.Zero, _scroll.Velocity);
        _scroll.StopMovement();
    }

    /// <summary>
    /// Item 4 spans y 110 to 150 and the press is at 130. Moving 15 stays on it, so both clicks
    /// come. Moving 24 ends at 154, off the button but under the threshold, so only the exit's
    /// click comes. From 30 on it is a drag and neither does.
    /// </summary>
    [Theory]
    [InlineData(0f, "own click,standard click")]
    [InlineData(15f, "own click,standard click")]
    [InlineData(24f, "standard click")]
    [InlineData(30f, "")]
    [InlineData(80f, "")]
    public void AListButtonInTheViewClicksOnATapAndNotAfterAScrollDrag(float distance, string expected)
    {
        Events.Mode = EventSystem.PointerMode.Touch;
        Events.DragThreshold = 30;
        var item = GameObject.Find("item 4")!;
        var button = item.AddComponent<ListButton>();
        button.OnClick.AddListener(() => button.Log.Add("standard click"));
        // The plain button on the same object is switched off so that only the ListButton answers
        // the pointer.
        item.GetComponent<Button>()!.Enabled = false;
        Host.Step();

        Host.Drag(new Vector2(20, 130), new Vector2(20, 130 + distance), 2);

        Assert.Equal(expected, string.Join(',', button.Log));
    }
}

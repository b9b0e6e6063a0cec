/*
 * Tests Slider, Button, Toggle and ToggleGroup through simulated pointer input and through direct
 * property changes. Each test builds its widgets on the inherited canvas, attaches listeners that
 * record events, acts, and compares both the widget's state and the recorded events. Input queued
 * on Host.Input takes effect only as frames run, so StepUntilInputDone comes before the checks,
 * whereas property setters are mostly checked with no frame between.
 */
using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.UI;

namespace Tavo.Engine.Tests.Widgets;

public class WidgetsTests : WidgetTest
{
    /// <summary>A slider whose pointer-up the game hooks, as the town's object controls do.</summary>
    public sealed class HookedSlider : Slider
    {
        public int Ups;

        public override void OnPointerUp(PointerEventData eventData)
        {
            base.OnPointerUp(eventData);
            Ups++;
        }
    }

    /// <summary>
    /// Builds a slider covering 50 to 150 on both axes, so a pointer coordinate minus 50 is its
    /// percentage along the track. The object is a HookedSlider behind the Slider return type,
    /// which is why the drag test can cast it.
    /// </summary>
    private Slider MakeSlider(SliderDirection direction, float min, float max, bool whole)
    {
        var slider = MakeWidget<HookedSlider>("slider", Canvas, 50, 50, 100, 100);
        var area = MakeRect("handle area", slider, 0, 0, 0, 0);
        var areaRect = (RectTransform)area.Transform;
        // Anchors at opposite corners with zero size make the area fill the slider, so the handle
        // travels over the full 100 units.
        areaRect.AnchorMin = Vector2.Zero;
        areaRect.AnchorMax = Vector2.One;
        var handle = MakeImage("handle", area.Transform, 0, 0, 10, 10);
        slider.HandleRect = handle.RectTransform;
        slider.FillRect = MakeImage("fill", slider, 0, 0, 0, 0).RectTransform;
        slider.Direction = direction;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = whole;
        return slider;
    }

    /// <summary>
    /// At x = 75 the pointer is a quarter along, giving 0.25, or 0.75 from right to left; vertical
    /// directions use y = 60, a tenth up. Whole numbers round 3.4 to 3 and 3.6 to 4. For 0.5 to 2,
    /// x = 110 gives 0.5 + 0.6 * 1.5 = 1.4. The press at x = 10 is left of the slider, so the value
    /// stays 0.
    /// </summary>
    [Theory]
    [InlineData(SliderDirection.LeftToRight, 0, 1, false, 75, 60, 0.25f)]
    [InlineData(SliderDirection.RightToLeft, 0, 1, false, 75, 60, 0.75f)]
    [InlineData(SliderDirection.BottomToTop, 0, 1, false, 75, 60, 0.1f)]
    [InlineData(SliderDirection.TopToBottom, 0, 1, false, 75, 60, 0.9f)]
    [InlineData(SliderDirection.LeftToRight, -180, 180, false, 100, 60, 0f)]
    [InlineData(SliderDirection.LeftToRight, 0, 10, true, 84, 60, 3f)]
    [InlineData(SliderDirection.LeftToRight, 0, 10, true, 86, 60, 4f)]
    [InlineData(SliderDirection.LeftToRight, 0, 1, false, 10, 60, 0f)]
    [InlineData(SliderDirection.LeftToRight, 0.5f, 2, false, 110, 60, 1.4f)]
    public void APressSetsTheValueUnderThePointer(SliderDirection direction, float min, float max, bool whole, float x, float y, float expected)
    {
        var slider = MakeSlider(direction, min, max, whole);
        var changes = new List<float>();
        slider.OnValueChanged.AddListener(changes.Add);
        Host.Step();
        // Read after the range is set, since the range may already have moved the value; the
        // number of expected events depends on it.
        var before = slider.Value;

        Host.Input.Press(new Vector2(x, y));
        Host.StepUntilInputDone();

        Assert.Equal(expected, slider.Value, 4);
        // A press that leaves the value as it was must stay silent, as at the middle of -180 to
        // 180, where the value is already 0.
        Assert.Equal(expected == before ? 0 : 1, changes.Count);
    }

    [Fact]
    public void DraggingFollowsThePointerAtOnceAndTheReleaseReachesTheHook()
    {
        var slider = (HookedSlider)MakeSlider(SliderDirection.LeftToRight, 0, 100, true);
        Host.Step();

        Host.Drag(new Vector2(60, 60), new Vector2(66, 60), 3);

        // The pointer ends at 66, which is 16 along the track. A move of only 6 units has to
        // count, so the slider cannot wait for a drag threshold.
        Assert.Equal(16f, slider.Value);
        Assert.Equal(1, slider.Ups);
        Assert.Equal(new Vector2(0.16f, 0), slider.HandleRect!.AnchorMin);
        // Only the fill's X follows the value here, so Y is zeroed to leave it out of the
        // comparison.
        Assert.Equal(new Vector2(0.16f, 0), slider.FillRect!.AnchorMax with { Y = 0 });
    }

    [Fact]
    public void SettingTheValueClampsRoundsAndNotifiesOnlyChanges()
    {
        var slider = MakeSlider(SliderDirection.LeftToRight, 0, 10, true);
        var changes = new List<float>();
        slider.OnValueChanged.AddListener(changes.Add);

        slider.Value = 3.4f;
        slider.Value = 3.2f;
        slider.Value = 42f;
        slider.SetValueWithoutNotify(-5f);
        slider.NormalizedValue = 0.5f;

        // 3.4 rounds to 3 and is reported, 3.2 rounds to the same 3 and is not, and 42 is clamped
        // to 10. The silent -5 would show up as a 0 between 10 and 5 if it notified.
        Assert.Equal([3f, 10f, 5f], changes);
    }

    [Fact]
    public void ButtonShowsEachStateAndIgnoresClicksWhenNotInteractable()
    {
        var button = MakeWidget<Button>("button", Canvas, 20, 20, 100, 100);
        var colors = ColorBlock.Default;
        // Without a fade the colour is final as soon as the state changes, so exact comparisons
        // hold.
        colors.FadeDuration = 0;
        colors.HighlightedColor = Color.Green;
        colors.PressedColor = Color.Red;
        colors.SelectedColor = Color.Blue;
        button.Colors = colors;
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var graphic = button.TargetGraphic!;
        Host.Step();
        Assert.Equal(Color.White, graphic.FadeColor);

        Host.Input.Move(new Vector2(50, 50));
        Host.StepUntilInputDone();
        Assert.Equal(Color.Green, graphic.FadeColor);
        Host.Input.Press(new Vector2(50, 50));
        Host.StepUntilInputDone();
        Assert.Equal(Color.Red, graphic.FadeColor);
        Host.Input.Release();
        Host.StepUntilInputDone();
        // The pointer leaves so that the highlight does not hide the selected colour, which stays
        // because the click selected the button.
        Host.Input.Move(new Vector2(150, 150));
        Host.StepUntilInputDone();
        Assert.Equal(Color.Blue, graphic.FadeColor);
        Assert.Equal(1, clicks);

        button.Interactable = false;
        // No frame runs after the setter, so it has to apply the disabled colour itself.
        Assert.Equal(colors.DisabledColor, graphic.FadeColor);
        Host.Tap(new Vector2(50, 50));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void SpriteSwapShowsThePressedSpriteWhilePressed()
    {
        var button = MakeWidget<Button>("button", Canvas, 0, 0, 100, 100);
        var pressed = Sprite.Create(new Texture2D(4, 4));
        button.Transition = Selectable.TransitionMode.SpriteSwap;
        button.SpriteState = new SpriteState { PressedSprite = pressed };
        Host.Step();

        Host.Input.Press(new Vector2(50, 50));
        Host.StepUntilInputDone();
        Assert.Same(pressed, button.Image!.OverrideSprite);

        Host.Input.Release();
        Host.StepUntilInputDone();
        // The pointer still rests on the button, but only a pressed sprite was given, so the other
        // states clear the override.
        Assert.Null(button.Image!.OverrideSprite);
    }

    /// <summary>
    /// Toggle b starts on. Clicking a turns b off before a reports on; clicking b itself does
    /// nothing unless the group allows switching off, and then none stays on.
    /// </summary>
    [Theory]
    [InlineData(false, "a", "b:False a:True", "a")]
    [InlineData(false, "b", "", "b")]
    [InlineData(true, "b", "b:False", "")]
    public void AToggleGroupKeepsAtMostOneOn(bool allowSwitchOff, string clicked, string expectedChanges, string expectedOn)
    {
        var group = new GameObject("group").AddComponent<ToggleGroup>();
        group.AllowSwitchOff = allowSwitchOff;
        var toggles = new Dictionary<string, Toggle>();
        var changes = new List<string>();
        foreach (var (name, x) in new[] { ("a", 0f), ("b", 60f), ("c", 120f) })
        {
            var toggle = MakeWidget<Toggle>(name, Canvas, x, 0, 50, 50);
            toggle.Graphic = MakeImage(name + " check", toggle, 10, 10, 30, 30);
            // Set before the group and the listener, so the starting state is not logged and b
            // joins the group already on.
            toggle.IsOn = name == "b";
            toggle.Group = group;
            toggle.OnValueChanged.AddListener(on => changes.Add($"{name}:{on}"));
            toggles[name] = toggle;
        }
        Host.Step();

        Assert.True(Host.Click(clicked));
        // Gives the check marks time to finish fading, as their alpha is compared with exactly 1
        // or 0.
        Host.Step(10);

        Assert.Equal(expectedChanges, string.Join(' ', changes));
        Assert.Equal(expectedOn, string.Join(',', toggles.Values.Where(t => t.IsOn).Select(t => t.Name)));
        Assert.All(toggles.Values, t => Assert.Equal(t.IsOn ? 1f : 0f, t.Graphic!.FadeColor.A));
    }

    [Fact]
    public void AGroupThatMustKeepOneOnTurnsTheFirstOnAndKeepsOnlyOne()
    {
        var group = new GameObject("group").AddComponent<ToggleGroup>();
        var toggles = Enumerable.Range(0, 3).Select(i => MakeWidget<Toggle>($"t{i}", Canvas, i * 60, 0, 50, 50)).ToArray();
        foreach (var t in toggles)
        {
            t.Group = group;
        }
        // None of the toggles is on when they join, and by the end of this frame the group must
        // have turned on the first.
        Host.Step();
        Assert.Equal([true, false, false], toggles.Select(t => t.IsOn));

        // Turning one on by code switches the other off at once, without a frame or a click.
        toggles[2].IsOn = true;
        Assert.Equal([false, false, true], toggles.Select(t => t.IsOn));
    }

    [Fact]
    public void CopiesOfAButtonGetTheirOwnClickEvent()
    {
        var original = MakeWidget<Button>("original", Canvas, 0, 0, 50, 50);
        var log = new List<string>();
        original.OnClick.AddListener(() => log.Add("shared"));

        var copy = EngineObject.Instantiate(original, Canvas.Transform);
        copy.OnClick.AddListener(() => log.Add("copy only"));
        original.OnClick.Invoke();
        copy.OnClick.Invoke();

        // The copy keeps the listener it was cloned with, so "shared" comes once from each button.
        // The listener added to the copy later must not fire for the original, which would add a
        // fourth entry.
        Assert.Equal(["shared", "shared", "copy only"], log);
    }
}

/*
 * Tests the tools for objects placed in the town: the rotation and scale sliders, the delete area
 * and the buttons that clear everything. The constructor opens the first town for editing, and
 * each test places its own objects through the bed. Slider tests select a view by setting the
 * world's control object and then compare slider and transform, while the others use pointer moves
 * or button clicks. Where saving matters, the text stored under res_world_001 is read as well.
 */
using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Storage;
using Tavo.Engine.UI;

namespace TavoTown.Tests;

public class ObjectControlsTests : IDisposable
{
    private const string Controls = $"{scene_world.ScreenName}/root_common/controls";

    private readonly WorldScreensTestBed _bed = new();

    public ObjectControlsTests()
    {
        _bed.OpenFirstTownToEdit();
    }

    public void Dispose() => _bed.Dispose();

    private Slider RotationSlider => _bed.Find($"{Controls}/control_rotation").GetComponent<Slider>()!;

    private Slider ScaleSlider => _bed.Find($"{Controls}/control_scale").GetComponent<Slider>()!;

    /// <summary>
    /// Reads the root child of each control, not the control itself: that child is shown and
    /// hidden, while the slider on the control can still be found.
    /// </summary>
    private (bool Rotation, bool Scale) Panels() => (_bed.IsShown($"{Controls}/control_rotation/root"), _bed.IsShown($"{Controls}/control_scale/root"));

    /// <summary>
    /// Sets the selection directly, without a pointer. The controls pick up a change while frames
    /// run, so the two steps must come before a slider or a panel is read.
    /// </summary>
    private void Select(WorldObject? view)
    {
        _bed.World.m_control_object = view;
        _bed.Host.Step(2);
    }

    /// <summary>
    /// Angles over 180 lose 360 for the slider, so 270 shows as -90 and 181 as -179; 180 or less
    /// stays. On the way back a negative value gains 360: -45 becomes 315 and -180 becomes 180.
    /// </summary>
    [Theory]
    [InlineData(270f, -90f, -45f, 315f)]
    [InlineData(90f, 90f, 180f, 180f)]
    [InlineData(0f, 0f, -180f, 180f)]
    [InlineData(181f, -179f, 10f, 10f)]
    public void TheRotationSliderWorksInPlusMinus180AndTheViewKeepsItsAngleIn0To360(float angle, float shown, float moved, float result)
    {
        var view = _bed.Place("car_001", new Vector2(-200, 0));
        view.Transform.LocalEulerAngles = new Vector3(0, 0, angle);

        Select(view);
        Assert.Equal(shown, RotationSlider.Value, 3);
        RotationSlider.Value = moved;

        Assert.Equal(result, view.Transform.LocalEulerAngles.Z, 3);
        // Turning must leave the inner transform's Y angle at 0.
        Assert.Equal(0, view.m_rtAnmation!.LocalEulerAngles.Y);
    }

    [Theory]
    [InlineData(0.55f, 0.55f, 1.5f)]
    // A scale beyond the slider's range is brought into it as the slider takes it.
    [InlineData(5f, 2.5f, 0.3f)]
    public void TheScaleSliderShowsAndSetsTheViewsUniformScale(float scale, float shown, float moved)
    {
        var view = _bed.Place("car_001", new Vector2(-200, 0));
        view.Transform.LocalScale = new Vector3(scale, scale, 1);

        Select(view);
        Assert.Equal(shown, ScaleSlider.Value, 3);
        // The limited value also goes back to the view, so selecting an object of scale 5 alone
        // shrinks it to 2.5 before the slider is moved.
        Assert.Equal(new Vector3(shown, shown, 1), view.Transform.LocalScale);
        ScaleSlider.Value = moved;

        Assert.Equal(new Vector3(moved, moved, 1), view.Transform.LocalScale);
    }

    [Fact]
    public void ThePanelsShowForASelectionAndHideTheFrameAfterItsViewIsDeleted()
    {
        Assert.Equal((false, false), Panels());
        var view = _bed.Place("car_001", new Vector2(-200, 0));
        Select(view);
        Assert.Equal((true, true), Panels());

        _bed.Town!.DestroyWorldObject(view.Transform);
        _bed.Host.Step();
        // One frame after the deletion the panels are still up; they go on the next. Code that
        // runs in between must expect visible panels without a living view.
        Assert.Equal((true, true), Panels());
        _bed.Host.Step();

        Assert.Equal((false, false), Panels());
        // Assert.Null compares the reference itself, so the control must have let go of the view,
        // not just hold a destroyed one.
        Assert.Null(_bed.Find(Controls).GetComponentInChildren<UIControl_Scale>()!.m_old_object);
    }

    [Fact]
    public void LiftingTheFingerFromTheScaleSliderWithoutMovingItSavesTheTownAndReports()
    {
        var first = _bed.Place("car_001", new Vector2(-200, 0));
        _bed.Place("car_002", new Vector2(200, 0));
        Select(first);
        var handle = WorldScreensTestBed.CenterOf(_bed.Find($"{Controls}/control_scale/root/track/handle_area/handle"));
        var value = ScaleSlider.Value;

        // Pressing the centre of the handle keeps the value as it is, so the save must come from
        // the release and not from a value change.
        _bed.Down(handle);
        _bed.Up();

        Assert.Equal(value, ScaleSlider.Value);
        Assert.Contains("ACT_Control_Scale", _bed.Actions);
        // Name and stored key belong together: 0003 is saved under "3".
        Assert.Equal("0003", first.Name);
        Assert.Contains("\"3\":{\"aid\":0,\"spr_name\":\"car_001\"", Preferences.GetString("res_world_001", ""));
    }

    /// <summary>
    /// Both cases drag the object onto the area, where it shrinks to scale 0 within ten frames.
    /// Dropped there, it is destroyed and reported; moved 300 units off the centre first, it grows
    /// back to 1 and survives the release.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnObjectDroppedOnTheDeleteAreaIsDeletedAndOneTakenOutAgainGrowsBack(bool dropInside)
    {
        var view = _bed.Place("car_001", new Vector2(-200, 0));
        var start = WorldScreensTestBed.SolidPoint(view);
        _bed.Down(start);
        _bed.MoveTo(start + new Vector2(60, 60));
        var area = WorldScreensTestBed.CenterOf(_bed.Find($"{scene_world.ScreenName}/root_move/recycle_area"));
        _bed.MoveTo(area);
        _bed.Host.Step(10);
        Assert.True(view.IsCollision);
        Assert.True(_bed.IsShown($"{scene_world.ScreenName}/root_move/recycle_area/goHighlight"));
        Assert.Equal(0, view.m_rtAnmation!.LocalScale.X, 3);

        if (!dropInside)
        {
            _bed.MoveTo(area - new Vector2(0, 300));
            _bed.Host.Step(10);
            Assert.False(view.IsCollision);
            Assert.Equal(1, view.m_rtAnmation.LocalScale.X, 3);
        }
        _bed.Up();
        _bed.Host.Step();

        Assert.Equal(dropInside, view.GameObject.IsDestroyed);
        Assert.Equal(dropInside ? 0 : 1, _bed.Town!.worldObjects.Count);
        Assert.Equal(dropInside, _bed.Actions.Contains("ACT_Picking_Destroy"));
    }

    [Fact]
    public void TheDeleteAreaEnteredWithoutAPickedObjectOnlyLightsUp()
    {
        var view = _bed.Place("car_001", new Vector2(-200, 0));
        // The mode is switched by hand and the pointer moves without a press, so the area is
        // active although no object is being dragged.
        _bed.Screen.SetScreenMode(UIWorldManager.ScreenMode.worldToMove);
        _bed.Host.Step();

        _bed.Host.Input.Move(WorldScreensTestBed.CenterOf(_bed.Find($"{scene_world.ScreenName}/root_move/recycle_area")));
        _bed.Host.Step(2);

        Assert.True(_bed.IsShown($"{scene_world.ScreenName}/root_move/recycle_area/goHighlight"));
        Assert.False(view.IsCollision);
        Assert.Equal(Vector3.One, view.m_rtAnmation!.LocalScale);
    }

    /// <summary>
    /// Cancel keeps both objects, and OK removes them whichever button asked. The action is
    /// reported for btn_clear_all but not for btn_reset.
    /// </summary>
    [Theory]
    [InlineData("root_world/btn_reset", false, "")]
    [InlineData("root_world/btn_reset", true, "")]
    [InlineData("root_avatar/btn_clear_all", true, "ACT_ButtonClearAll")]
    public void TheClearingButtonsAskBeforeTheyEmptyTheTown(string button, bool ok, string action)
    {
        _bed.Place("car_001", new Vector2(-200, 0));
        _bed.Place("car_002", new Vector2(200, 0));
        if (button.StartsWith("root_avatar", StringComparison.Ordinal))
        {
            // The button belongs to the avatar mode's panel, so that mode has to be on before it
            // can be clicked.
            _bed.Screen.OnButton_AvatarMode();
            _bed.Host.Step(2);
        }

        Assert.True(_bed.Host.Click($"{scene_world.ScreenName}/{button}"));
        Assert.Equal(WorldManager.ClearAllQuestion, _bed.MessageText);
        Assert.Equal(2, _bed.Town!.worldObjects.Count);
        _bed.Answer(ok);

        Assert.Equal(ok ? 0 : 2, _bed.Town.worldObjects.Count);
        // The list, the views below the root and the stored text are checked separately, since
        // emptying one would not prove that the others followed.
        Assert.Equal(ok ? 0 : 2, _bed.World.m_root!.ChildCount);
        Assert.Equal(ok, Preferences.GetString("res_world_001", "").StartsWith("{\"worldObjects\":{}", StringComparison.Ordinal));
        Assert.Equal(action != "", _bed.Actions.Contains("ACT_ButtonClearAll"));
    }
}

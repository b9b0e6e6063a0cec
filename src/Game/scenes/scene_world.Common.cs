using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.UI;
using Tavocore;

namespace TavoTown;

// The controls the town view and the avatar view share.
public static partial class scene_world
{
    public static readonly Vector2 SliderRange_Rotation = new(-180, 180);
    public static readonly Vector2 SliderRange_Scale = new(0.3f, 2.5f);

    private static readonly Vector2 ControlSize = new(330, 64);

    private static void BuildCommon(UIWorldManager screen)
    {
        var root = screen.m_root_common!;
        LeftButton("btn_setting", root, 0, "white", "settings", screen.OnButtonSetting);
        RightButton("btn_fullscreen", root, 0, "purple", "fullscreen", screen.OnButton_FullScreenMode);
        RightButton("btn_to_avatar", root, 1, "green", "to_avatars", screen.OnButtonToAvatar);

        // The arrows show themselves once they know the loader's neighbours.
        var prev = Place(KitLayout.Rect("prev_town", root, RoundSize), new Vector2(0, 0.5f), new Vector2(Edge, 40));
        var prevButton = KitLayout.Button<Button>("button", prev, "green", RoundSize, Vector2.Zero, icon: "prev", round: true);
        prevButton.GameObject.SetActive(false);
        prev.GameObject.AddComponent<ButtonPrevTown>().m_button = prevButton;
        var next = Place(KitLayout.Rect("next_town", root, RoundSize), new Vector2(1, 0.5f), new Vector2(-Edge, 40));
        var nextButton = KitLayout.Button<Button>("button", next, "green", RoundSize, Vector2.Zero, icon: "next", round: true);
        nextButton.GameObject.SetActive(false);
        next.GameObject.AddComponent<ButtonNextTown>().m_button = nextButton;

        BuildControls(root);
    }

    /// <summary>The rotation and scale sliders, stacked in a group that keeps beside the selected object.</summary>
    private static void BuildControls(Transform parent)
    {
        var group = KitLayout.Rect("controls", parent, new Vector2(ControlSize.X, ControlSize.Y * 2 + 8));
        group.GameObject.AddComponent<UIControl_Panel>().m_panel = group;
        var rotation = Slider<UIControl_Rotation>("control_rotation", group, "rotate", SliderRange_Rotation, ControlSize.Y / 2 + 4);
        rotation.m_root = rotation.Transform.Find("root")!.GameObject;
        var scale = Slider<UIControl_Scale>("control_scale", group, "scale", SliderRange_Scale, -ControlSize.Y / 2 - 4);
        scale.m_root = scale.Transform.Find("root")!.GameObject;
    }

    /// <summary>
    /// One slider control. The control and the slider sit on a node without a picture of its own;
    /// everything seen and touched is under its "root", so hiding the root hides the control while
    /// the control itself keeps following the selection.
    /// </summary>
    private static T Slider<T>(string name, Transform parent, string icon, Vector2 range, float y) where T : Behaviour
    {
        var node = KitLayout.Rect(name, parent, ControlSize, new Vector2(0, y));
        var slider = node.GameObject.AddComponent<Slider>();
        slider.Transition = Selectable.TransitionMode.None;
        slider.Direction = SliderDirection.LeftToRight;
        slider.MinValue = range.X;
        slider.MaxValue = range.Y;
        var root = KitLayout.Stretch("root", node);
        var back = KitLayout.Image(KitLayout.Stretch("bg", root), KitLayout.Look("panel_white"));
        // The panel takes touches that miss the track, without moving the slider.
        back.GameObject.AddComponent<Selectable>().Transition = Selectable.TransitionMode.None;
        Picture("icon", root, KitLayout.Icon(icon), new Vector2(40, 40), new Vector2(-ControlSize.X / 2 + 38, 2));

        var track = KitLayout.Rect("track", root, new Vector2(ControlSize.X - 110, 26), new Vector2(30, 2));
        KitLayout.Image(track, KitLayout.Look("slider_track"));
        var fillArea = KitLayout.Stretch("fill_area", track);
        var fill = KitLayout.Stretch("fill", fillArea);
        KitLayout.Image(fill, KitLayout.Look("slider_fill")).RaycastTarget = false;
        var handleArea = KitLayout.Stretch("handle_area", track);
        var handle = KitLayout.Rect("handle", handleArea, new Vector2(46, 50));
        KitLayout.Image(handle, KitLayout.Look("slider_handle"));
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.TargetGraphic = handle.GameObject.GetComponent<Image>();
        root.GameObject.SetActive(false);
        return node.GameObject.AddComponent<T>();
    }
}

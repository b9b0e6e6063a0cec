using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.Scenes;
using Tavo.Engine.Text;
using Tavo.Engine.UI;
using static TavoTown.Desktop.Showcase.ShowcaseUi;

namespace TavoTown.Desktop.Showcase;

/// <summary>
/// A development scene with every widget of the engine, so a person (or a play script) can try
/// them: buttons in several looks, a toggle, a slider, an input field, a scroll view with a grid
/// of 60 buttons, a colour picker, texts in English and Korean and a masked picture. Every control
/// is named, and each button shows a check object "clicked_NAME" once it was clicked.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "showcase";

    /// <summary>Registers the scene and loads it.</summary>
    public static void Start()
    {
        SceneManager.Register(Name, Build);
        SceneManager.LoadScene(Name);
    }

    private static void Build(Scene scene)
    {
        new GameObject("events").AddComponent<EventSystem>();
        var root = new GameObject(Name, typeof(RectTransform));
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(1280, 720);
        scaler.MatchWidthOrHeight = 0.5f;
        root.AddComponent<GraphicRaycaster>();
        Fill(Image("background", root.Transform, 0, 0, 0, 0, color: new Color(0.86f, 0.93f, 0.98f)).RectTransform);
        var board = Rect("board", root.Transform, 0, 0, 1280, 720);
        board.AnchorMin = board.AnchorMax = board.Pivot = new Vector2(0.5f, 0.5f);
        board.AnchoredPosition = Vector2.Zero;

        Label("title", board, 40, 650, 900, 56, "Widget showcase · 위젯 쇼케이스", 38, bold: true);
        var status = Label("status", board, 760, 650, 480, 56, "Try anything: nothing here is saved.", 20, TextAnchor.MiddleRight);

        var controls = new ShowcaseControls(board, status);
        controls.BuildButtons(40, 420);
        controls.BuildSettings(40, 40);
        ShowcaseGrid.Build(board, status, 470, 40, 380, 590);
        ShowcaseSide.Build(board, status, 880, 40);
    }
}

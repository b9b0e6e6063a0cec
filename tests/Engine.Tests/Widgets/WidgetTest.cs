/*
 * Provides the screen, event system, canvas and builder helpers that the widget tests share, plus
 * a probe that records pointer events. The constructor runs before that of a derived class, so
 * derived constructors can already build on Canvas and step Host. The helpers build on each other:
 * MakeWidget adds a component to MakeImage's object, which starts as a MakeRect.
 */
using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.Testing;
using Tavo.Engine.UI;

namespace Tavo.Engine.Tests.Widgets;

/// <summary>A headless host on a 200 x 200 screen with an event system and an overlay canvas to build widgets on.</summary>
public abstract class WidgetTest : IDisposable
{
    protected WidgetTest()
    {
        // Comes first because the objects created next take no host argument and need a running
        // one.
        Host = new HeadlessHost(200, 200).Start();
        Events = new GameObject("events").AddComponent<EventSystem>();
        Canvas = MakeCanvas("canvas", 0);
    }

    protected HeadlessHost Host { get; }

    protected EventSystem Events { get; }

    protected Canvas Canvas { get; }

    /// <summary>
    /// xUnit calls this after each test case, so every case ends its own host.
    /// </summary>
    public void Dispose() => Host.Dispose();

    protected static Canvas MakeCanvas(string name, int sortingOrder, RenderMode mode = RenderMode.ScreenSpaceOverlay, Camera? camera = null)
    {
        // The RectTransform has to be asked for at creation, since layout code and the tests cast
        // Transform to it.
        var go = new GameObject(name, typeof(RectTransform));
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = mode;
        canvas.WorldCamera = camera;
        canvas.SortingOrder = sortingOrder;
        go.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    /// <summary>A rectangle whose lower-left corner sits at (x, y) of its parent's lower-left corner.</summary>
    protected static GameObject MakeRect(string name, Component parent, float x, float y, float w, float h)
    {
        var go = new GameObject(name, typeof(RectTransform));
        // The parent is set before the corner and size, because the corner is measured from the
        // parent's.
        go.Transform.SetParent(parent.Transform, false);
        ((RectTransform)go.Transform).SetLowerLeftCornerAndSize(new Vector2(x, y), new Vector2(w, h));
        return go;
    }

    protected static Image MakeImage(string name, Component parent, float x, float y, float w, float h)
    {
        var image = MakeRect(name, parent, x, y, w, h).AddComponent<Image>();
        image.Color = Color.White;
        return image;
    }

    protected static T MakeWidget<T>(string name, Component parent, float x, float y, float w, float h) where T : Component
    {
        // The image is added before the widget, so the widget has a graphic that the pointer can
        // hit; the button tests read TargetGraphic without assigning it.
        var image = MakeImage(name, parent, x, y, w, h);
        return image.GameObject.AddComponent<T>();
    }
}

/// <summary>Writes every pointer event it receives as "object.Event" into a shared log.</summary>
public sealed class EventProbe : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>
    /// Static, so all probes write to one list in the order the events arrive, which shows the
    /// order between objects. Entries outlive a test's host until the list is cleared.
    /// </summary>
    public static readonly List<string> Log = [];

    public void OnPointerEnter(PointerEventData eventData) => Log.Add($"{Name}.Enter");

    public void OnPointerExit(PointerEventData eventData) => Log.Add($"{Name}.Exit");

    public void OnPointerDown(PointerEventData eventData) => Log.Add($"{Name}.Down");

    public void OnPointerUp(PointerEventData eventData) => Log.Add($"{Name}.Up");

    public void OnPointerClick(PointerEventData eventData) => Log.Add($"{Name}.Click");

    public void OnBeginDrag(PointerEventData eventData) => Log.Add($"{Name}.BeginDrag");

    public void OnDrag(PointerEventData eventData) => Log.Add($"{Name}.Drag");

    public void OnEndDrag(PointerEventData eventData) => Log.Add($"{Name}.EndDrag");

    public void OnScroll(PointerEventData eventData) => Log.Add($"{Name}.Scroll {eventData.ScrollDelta.Y}");
}

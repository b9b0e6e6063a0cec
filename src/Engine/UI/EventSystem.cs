using Tavo.Engine.Core;

namespace Tavo.Engine.UI;

/// <summary>
/// Turns the input facade's pointer into UI events: each frame it raycasts the canvases under the
/// pointer and sends enter, exit, down, up, click, drag and wheel events to the handlers found
/// there, and it keeps the selected object (the keyboard focus). Only <see cref="Current"/>, the
/// first enabled event system, processes input.
/// </summary>
public sealed partial class EventSystem : Behaviour
{
    /// <summary>How the pointer is followed.</summary>
    public enum PointerMode
    {
        /// <summary>A mouse: the pointer hovers, and stays over what it released on.</summary>
        Mouse,

        /// <summary>A finger: it enters at the press and leaves when it lifts.</summary>
        Touch,
    }

    private static readonly List<EventSystem> s_systems = [];

    private readonly List<RaycastResult> _hits = [];
    private GameObject? _selected;
    private bool _selecting;
    private int _dragThreshold = 10;

    static EventSystem()
    {
        StaticRegistry.Register(s_systems.Clear);
    }

    /// <summary>The event system that processes input: the first one enabled, unless set.</summary>
    public static EventSystem? Current
    {
        get => s_systems.Count > 0 ? s_systems[0] : null;
        set
        {
            if (value is null || !s_systems.Remove(value))
            {
                return;
            }
            s_systems.Insert(0, value);
        }
    }

    /// <summary>Distance in pixels the pointer must move from the press before a drag starts.</summary>
    public int DragThreshold
    {
        get => _dragThreshold;
        set => _dragThreshold = Math.Max(0, value);
    }

    public PointerMode Mode { get; set; } = PointerMode.Mouse;

    /// <summary>The object with the keyboard focus (an input field being edited, the last pressed button).</summary>
    public GameObject? CurrentSelectedGameObject => _selected is { IsDestroyed: false } ? _selected : null;

    /// <summary>True while <see cref="SetSelectedGameObject"/> is telling the old and new objects.</summary>
    public bool AlreadySelecting => _selecting;

    /// <summary>
    /// Makes <paramref name="selected"/> the selected object: the old one gets OnDeselect, the new
    /// one OnSelect. A call made while those handlers run is refused with an error line.
    /// </summary>
    public void SetSelectedGameObject(GameObject? selected, BaseEventData? eventData = null)
    {
        if (_selecting)
        {
            Debug.LogError($"Cannot select '{selected?.Name}' while '{_selected?.Name}' is being selected.");
            return;
        }
        if (selected == CurrentSelectedGameObject)
        {
            return;
        }
        eventData ??= new BaseEventData(this);
        _selecting = true;
        try
        {
            var old = CurrentSelectedGameObject;
            ExecuteEvents.Execute<IDeselectHandler>(old, h => h.OnDeselect(eventData));
            _selected = selected is { IsDestroyed: false } ? selected : null;
            ExecuteEvents.Execute<ISelectHandler>(_selected, h => h.OnSelect(eventData));
        }
        finally
        {
            _selecting = false;
        }
    }

    /// <summary>
    /// Every graphic under <see cref="PointerEventData.Position"/> on all enabled raycasters, front-most
    /// first: screen-overlay canvases before camera and world canvases, a camera of higher depth
    /// first, then higher canvas sorting order, then later draw order, then nearer distance.
    /// </summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> results)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        foreach (var raycaster in GraphicRaycaster.Active)
        {
            if (raycaster.IsActiveAndEnabled)
            {
                raycaster.Raycast(eventData, results);
            }
        }
        results.Sort(RaycastOrder.Compare);
        for (var i = 0; i < results.Count; i++)
        {
            var r = results[i];
            r.Index = i;
            results[i] = r;
        }
    }

    /// <summary>Whether the mouse (or the finger of <paramref name="pointerId"/>) is over a UI object.</summary>
    public bool IsPointerOverGameObject(int pointerId = -1)
    {
        var data = pointerId == -1 ? _mouse : _finger?.PointerId == pointerId ? _finger : null;
        return data?.PointerEnter is { IsDestroyed: false };
    }

    protected internal override void OnEnable()
    {
        if (!s_systems.Contains(this))
        {
            s_systems.Add(this);
        }
    }

    protected internal override void OnDisable()
    {
        ReleasePointers();
        s_systems.Remove(this);
        SetSelectedGameObject(null);
    }

    protected internal override void Update()
    {
        if (Current != this)
        {
            return;
        }
        if (_selected is { IsDestroyed: true })
        {
            _selected = null;
        }
        ProcessPointer();
    }

    public override string ToString() => $"EventSystem '{Name}': selected {CurrentSelectedGameObject?.Name ?? "-"}, {_mouse?.ToString() ?? "no pointer yet"}";
}

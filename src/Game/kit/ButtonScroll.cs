using Tavo.Engine.UI;

namespace Tavocore;

/// <summary>
/// A button for scrolling lists. Its own <see cref="eventOnClick"/> fires only for a tap: the event
/// system reports no click once a drag began, so the end of a scroll never counts. When the pointer
/// leaves without a drag, the button's standard click event fires as well.
/// </summary>
public class ButtonScroll : Button
{
    public event Action? eventOnClick;

    /// <summary>The pressed look is kept until the pointer leaves.</summary>
    public override void OnPointerUp(PointerEventData eventData)
    {
    }

    public override void OnPointerClick(PointerEventData eventData)
    {
        eventOnClick?.Invoke();
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        if (!IsInteractable())
        {
            return;
        }
        // The release was ignored, so the pressed look ends here.
        base.OnPointerUp(eventData);
        base.OnPointerExit(eventData);
        if (!eventData.Dragging)
        {
            base.OnPointerClick(eventData);
        }
    }
}

namespace Tavo.Engine.UI;

/// <summary>Told once when the pointer, still pressed, has moved past the drag threshold.</summary>
public interface IBeginDragHandler : IEventSystemHandler
{
    void OnBeginDrag(PointerEventData eventData);
}

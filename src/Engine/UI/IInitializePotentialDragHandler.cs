namespace Tavo.Engine.UI;

/// <summary>Told at the press on the object that would be dragged, before any movement; it may turn the drag threshold off.</summary>
public interface IInitializePotentialDragHandler : IEventSystemHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}

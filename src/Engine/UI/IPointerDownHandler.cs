namespace Tavo.Engine.UI;

/// <summary>Told when a press starts over the object; the nearest handler above the hit object becomes the pressed object.</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    void OnPointerDown(PointerEventData eventData);
}

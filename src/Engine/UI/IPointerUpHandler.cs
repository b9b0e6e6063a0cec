namespace Tavo.Engine.UI;

/// <summary>Told on the pressed object when the press ends, wherever the pointer is, or when a drag of another object takes the press over.</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData eventData);
}

namespace Tavo.Engine.UI;

/// <summary>Told when the wheel turns over the object; ScrollDelta holds the movement.</summary>
public interface IScrollHandler : IEventSystemHandler
{
    void OnScroll(PointerEventData eventData);
}

namespace Tavo.Engine.UI;

/// <summary>Told when the pointer leaves the object and all its children (on a touch screen also when the finger lifts).</summary>
public interface IPointerExitHandler : IEventSystemHandler
{
    void OnPointerExit(PointerEventData eventData);
}

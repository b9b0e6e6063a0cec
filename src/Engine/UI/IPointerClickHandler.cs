namespace Tavo.Engine.UI;

/// <summary>Told when a press and its release happen over the same handler and no drag started in between.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}

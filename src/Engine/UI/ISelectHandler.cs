namespace Tavo.Engine.UI;

/// <summary>Told when the object becomes the event system's selected object (keyboard focus).</summary>
public interface ISelectHandler : IEventSystemHandler
{
    void OnSelect(BaseEventData eventData);
}

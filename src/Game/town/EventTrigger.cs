using Tavo.Engine.Core;

namespace TavoTown;

/// <summary>
/// Relays the trigger contacts of the node it is on to whoever set a callback. The desktop engine
/// has no 2D physics, so contacts come only from a caller of the three report methods; the delete
/// area works from pointer events instead.
/// </summary>
public class EventTrigger : Behaviour
{
    public Action<Component>? eventTriggerEnter;
    public Action<Component>? eventTriggerExit;
    public Action<Component>? eventTriggerStay;

    public void OnTriggerEnter2D(Component other) => eventTriggerEnter?.Invoke(other);

    public void OnTriggerExit2D(Component other) => eventTriggerExit?.Invoke(other);

    public void OnTriggerStay2D(Component other) => eventTriggerStay?.Invoke(other);
}

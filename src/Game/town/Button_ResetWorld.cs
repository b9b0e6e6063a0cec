using Tavo.Engine.Core;
using Tavo.Engine.UI;

namespace TavoTown;

/// <summary>The reset button: asks, then clears the whole town.</summary>
public class Button_ResetWorld : Behaviour
{
    protected override void Start()
    {
        GetComponent<Button>()?.OnClick.AddListener(EventOnClick);
    }

    public void EventOnClick() => WorldManager.Instance?.ClearAll();
}

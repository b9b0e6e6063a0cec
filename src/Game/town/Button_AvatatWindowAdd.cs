using Tavo.Engine.Core;
using Tavo.Engine.UI;

namespace TavoTown;

/// <summary>The avatar window's own add button, reported as such before going to the avatar selection.</summary>
public class Button_AvatatWindowAdd : Behaviour
{
    protected override void Start()
    {
        GetComponent<Button>()?.OnClick.AddListener(EventOnClick);
    }

    public void EventOnClick()
    {
        main.EventAction("AvatarWindow", "Add");
        UIWorldManager.Instance?.OnButtonToAvatar();
    }
}

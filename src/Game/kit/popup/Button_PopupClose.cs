using Tavo.Engine.Core;
using Tavocore;

namespace TavoTown;

/// <summary>A close button for any popup window; it sits on a <see cref="ButtonScroll"/>.</summary>
public class Button_PopupClose : Behaviour
{
    protected override void Start()
    {
        var button = GetComponent<ButtonScroll>();
        if (button != null)
        {
            button!.eventOnClick += OnClick;
        }
    }

    private void OnClick() => PopupManager.Instance?.ClosePopupAll();
}

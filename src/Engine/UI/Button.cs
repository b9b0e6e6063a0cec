namespace Tavo.Engine.UI;

/// <summary>
/// A widget that reports a click: <see cref="OnClick"/> runs when a press and its release happen
/// on the button and no drag started in between, while the button is interactable.
/// </summary>
public class Button : Selectable, IPointerClickHandler
{
    /// <summary>Runs on every click.</summary>
    public UIEvent OnClick { get; private set; } = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerEventData.InputButton.Left)
        {
            return;
        }
        Press();
    }

    /// <summary>Runs <see cref="OnClick"/> when the button is active and interactable.</summary>
    protected void Press()
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            OnClick.Invoke();
        }
    }
}

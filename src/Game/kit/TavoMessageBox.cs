using Tavo.Engine.Core;
using Tavo.Engine.UI;

namespace Tavocore;

/// <summary>
/// The modal question or notice with one OK button, or OK and Cancel, made from the template
/// "TavoMessageBox" at the top of the active scene. One box at most is shown; the answer goes to
/// the caller's callback before the box closes.
/// </summary>
public class TavoMessageBox : Behaviour
{
    public enum ButtonType
    {
        OK = 0,
        OKCancel = 1,
    }

    public enum ClickResult
    {
        OK = 0,
        Cancel = 1,
    }

    public const string TemplatePath = "TavoMessageBox";

    public static TavoMessageBox? goBox;

    public Text? tmp_msg;
    public Button? m_btn_one_ok;
    public Button? m_btn_two_ok;
    public Button? m_btn_two_cancel;

    static TavoMessageBox()
    {
        StaticRegistry.Register(() => goBox = null);
    }

    /// <summary>True from <see cref="Show"/> until the box is hidden or its object is gone.</summary>
    public static bool IsShow => goBox is not null && goBox && goBox.GameObject;

    /// <summary>Shows a new box in place of any shown one, which goes without an answer.</summary>
    public static void Show(ButtonType type, string title, Action<ClickResult>? callback)
    {
        Hide();
        KitSound.Play(KitSound.PopupOpen);
        var template = ResourcesEx.Load<GameObject>(TemplatePath);
        if (template is null)
        {
            return;
        }
        var go = Instantiate(template);
        go.Name = TemplatePath;
        goBox = go.GetComponent<TavoMessageBox>();
        if (goBox is null)
        {
            Debug.LogError($"The template \"{TemplatePath}\" has no TavoMessageBox.");
            return;
        }
        goBox.SetUpButtons(type, title, callback);
    }

    /// <summary>Removes the shown box silently: no sound, no callback.</summary>
    public static void Hide()
    {
        if (goBox != null)
        {
            goBox!.GameObject.SetActive(false);
            Destroy(goBox.GameObject);
        }
        goBox = null;
    }

    public void SetUpButtons(ButtonType option, string title, Action<ClickResult>? callback)
    {
        if (tmp_msg is not null)
        {
            tmp_msg.Value = title;
        }
        switch (option)
        {
            case ButtonType.OKCancel:
                SetShown(m_btn_one_ok, false);
                SetShown(m_btn_two_ok, true);
                SetShown(m_btn_two_cancel, true);
                CreateButton(m_btn_two_ok, () => Answer(callback, ClickResult.OK));
                CreateButton(m_btn_two_cancel, () => Answer(callback, ClickResult.Cancel));
                break;
            case ButtonType.OK:
                SetShown(m_btn_one_ok, true);
                SetShown(m_btn_two_ok, false);
                SetShown(m_btn_two_cancel, false);
                CreateButton(m_btn_one_ok, () => Answer(callback, ClickResult.OK));
                break;
            default:
                Debug.LogError("Not Define Option:" + option);
                break;
        }
    }

    /// <summary>Adds <paramref name="action"/> to the click event of <paramref name="button"/>, if there is a button.</summary>
    public void CreateButton(Button? button, Action action)
    {
        button?.OnClick.AddListener(action);
    }

    /// <summary>Ends the box after an answer: the closing sound now, the object at the end of the frame.</summary>
    public void Close()
    {
        KitSound.Play(KitSound.PopupClose);
        Destroy(GameObject);
    }

    protected override void Awake()
    {
        if (EventSystem.Current is null)
        {
            new GameObject("EventSystem").AddComponent<EventSystem>();
        }
    }

    private void Answer(Action<ClickResult>? callback, ClickResult result)
    {
        callback?.Invoke(result);
        Close();
    }

    private static void SetShown(Button? button, bool shown) => button?.GameObject.SetActive(shown);
}

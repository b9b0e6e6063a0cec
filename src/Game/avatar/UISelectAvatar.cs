using System.Globalization;
using Tavo.Engine.Core;
using Tavo.Engine.UI;
using Tavocore;

namespace TavoTown;

/// <summary>
/// The avatar selection screen: one button per avatar type; the start button shows once a type is
/// chosen and opens the editor on a new avatar of that type. A preset type of the entry controller
/// leaves only its own button.
/// </summary>
public class UISelectAvatar : Singleton<UISelectAvatar>
{
    public int SelectAid { get; set; }

    public GameObject? m_root;
    public Button? m_btn_start;

    private ButtonScroll_SelectAvatar[] m_buttons = [];

    public void OnButtonStart()
    {
        iAudio.Instance?.Play("btn_click");
        if (TavoScene.Instance == null)
        {
            return;
        }
        main.EventAction("SelectAvatar", SelectAid.ToString(CultureInfo.InvariantCulture));
        main.GotoAvatarScene(SelectAid);
    }

    protected override void Awake()
    {
        base.Awake();
        m_btn_start?.OnClick.AddListener(OnButtonStart);
    }

    protected override void Start()
    {
        iAudio.Instance?.PlayMusic("bgm_select");
        SelectAid = 0;
        m_buttons = m_root != null ? m_root.GetComponentsInChildren<ButtonScroll_SelectAvatar>(true) : [];
        if (TavoScene.Instance is main entry)
        {
            SelectAid = entry.atype;
            if (SelectAid != 0)
            {
                foreach (var button in m_buttons)
                {
                    button.GameObject.SetActive(button.m_aid == SelectAid);
                }
            }
        }
    }

    protected override void LateUpdate()
    {
        m_btn_start?.GameObject.SetActive(SelectAid > 0);
        foreach (var button in m_buttons)
        {
            var chosen = button.m_aid == SelectAid;
            button.m_goSelect?.SetActive(chosen);
            button.m_goUnselect?.SetActive(!chosen);
        }
    }
}

using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Platform.Desktop;
using Tavo.Engine.Rendering;
using Tavo.Engine.Text;
using Tavo.Engine.UI;
using Tavocore;

namespace TavoTown;

/// <summary>
/// The desktop's share sheet on the screen: the shared picture with the subject and the text, and
/// buttons that open the folder holding the file, copy its path, or close the sheet. One sheet at
/// a time; a new request replaces the sheet shown.
/// </summary>
public class UIShareSheet : Behaviour
{
    public const string ObjectName = "UIShareSheet";
    public const string CopiedText = "Path copied";

    // Above the popups and the waiting indicator, below the message box: the back key closes them in this order.
    public const int SortingOrder = 750;

    private static readonly Vector2 PictureBox = new(560, 315);

    public ShareSheetOnScreen? m_sheet;
    public RawImage? m_raw_picture;
    public Text? m_tmp_subject;
    public Text? m_tmp_text;
    public Text? m_tmp_status;
    public Button? m_btn_folder;
    public Button? m_btn_copy;
    public Button? m_btn_close;

    private static UIShareSheet? s_shown;

    static UIShareSheet()
    {
        StaticRegistry.Register(() => s_shown = null);
    }

    /// <summary>The sheet on the screen, or null.</summary>
    public static UIShareSheet? Shown => s_shown == null ? null : s_shown;

    /// <summary>Shows every request <paramref name="sheet"/> gets from now on.</summary>
    public static void Attach(ShareSheetOnScreen sheet)
    {
        ArgumentNullException.ThrowIfNull(sheet);
        sheet.Opened += _ => Show(sheet);
    }

    /// <summary>Shows the current request of <paramref name="sheet"/> over everything but the message box.</summary>
    public static UIShareSheet Show(ShareSheetOnScreen sheet)
    {
        if (s_shown != null)
        {
            Destroy(s_shown!.GameObject);
        }
        s_shown = Build(sheet);
        return s_shown;
    }

    public void OnButtonFolder() => m_sheet?.OpenFolder();

    public void OnButtonCopy()
    {
        if (m_sheet is not null && m_sheet.CopyPath() && m_tmp_status != null)
        {
            m_tmp_status!.Value = CopiedText;
        }
    }

    public void OnButtonClose()
    {
        m_sheet?.Close();
        if (s_shown == this)
        {
            s_shown = null;
        }
        Destroy(GameObject);
    }

    private static UIShareSheet Build(ShareSheetOnScreen sheet)
    {
        var request = sheet.Current;
        var root = KitLayout.CanvasRoot(ObjectName, SortingOrder);
        var view = root.AddComponent<UIShareSheet>();
        view.m_sheet = sheet;
        // The dimming also keeps taps from what lies behind the sheet.
        KitLayout.Image(KitLayout.Stretch("dim", root.Transform), KitLayout.Look("white"), new Color(0.1f, 0.06f, 0.14f, 0.6f));
        var frame = KitLayout.Rect("frame", root.Transform, new Vector2(760, 640));
        KitLayout.Image(frame, KitLayout.Look("popup_frame"));

        view.m_tmp_subject = KitLayout.Label(KitLayout.Rect("tmp_subject", frame, new Vector2(680, 60), new Vector2(0, 270)),
            request?.Subject ?? "", 34, Color.White, FontStyle.Bold);
        var picture = KitLayout.Rect("raw_picture", frame, PictureBox, new Vector2(0, 50));
        view.m_raw_picture = picture.GameObject.AddComponent<RawImage>();
        view.m_raw_picture.RaycastTarget = false;
        ShowPicture(view.m_raw_picture, sheet.FilePath);
        view.m_tmp_text = KitLayout.Label(KitLayout.Rect("tmp_text", frame, new Vector2(680, 60), new Vector2(0, -150)),
            request?.Text ?? "", 24, KitLayout.Ink);
        view.m_tmp_status = KitLayout.Label(KitLayout.Rect("tmp_status", frame, new Vector2(680, 36), new Vector2(0, -195)),
            "", 22, KitLayout.Ink);

        var size = new Vector2(220, 88);
        view.m_btn_folder = KitLayout.Button<Button>("btn_share_folder", frame, "blue", size, new Vector2(-235, -258), "Folder");
        view.m_btn_copy = KitLayout.Button<Button>("btn_share_copy", frame, "green", size, new Vector2(0, -258), "Copy path");
        view.m_btn_close = KitLayout.Button<Button>("btn_share_close", frame, "red", size, new Vector2(235, -258), "Close", "close");
        view.m_btn_folder.OnClick.AddListener(view.OnButtonFolder);
        view.m_btn_copy.OnClick.AddListener(view.OnButtonCopy);
        view.m_btn_close.OnClick.AddListener(view.OnButtonClose);
        KitLayout.OnUILayer(root);
        return view;
    }

    /// <summary>The shared file's picture, fitted into the picture box with its shape kept.</summary>
    private static void ShowPicture(RawImage image, string? path)
    {
        Texture2D? texture = null;
        try
        {
            texture = path is not null && File.Exists(path) ? Texture2D.Decode(File.ReadAllBytes(path), Path.GetFileName(path)) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Share sheet: cannot read '{path}': {e.Message}");
        }
        if (texture is null)
        {
            image.Enabled = false;
            return;
        }
        image.Texture = texture;
        var scale = MathF.Min(PictureBox.X / texture.Width, PictureBox.Y / texture.Height);
        image.RectTransform.SizeDelta = new Vector2(texture.Width * scale, texture.Height * scale);
    }
}

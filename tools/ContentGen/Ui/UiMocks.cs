/*
 * Paints four sample screens from finished sprites, so that sizes, colours and overlaps can be
 * judged together. Draw gives each screen a frame; Screen clips to it, paints sky and hill, runs
 * the body it was handed and then outlines the frame. The bodies place things relative to that
 * frame and fetch sprites from the atlas by name, so the generators and UiFonts.Install must have
 * run first. Nothing here adds sprites: a new or renamed look has to be entered by hand.
 */
using SkiaSharp;

namespace TavoTown.ContentGen.Ui;

/// <summary>Mock screens for judging the set together: popups over a dimmed town, bars of icons.</summary>
internal static class UiMocks
{
    /// <summary>
    /// The lower frames end at 1440, which leaves 20 px below them. Keep this in step with the
    /// frames in Draw, whose right edge is at 2384.
    /// </summary>
    public const int Height = 1460;
    private static readonly SKColor Sky = new(0xBF, 0xE9, 0xFF);
    private static readonly SKColor Grass = new(0x9C, 0xE0, 0x7E);

    public static void Draw(SKCanvas canvas, UiAtlas atlas)
    {
        Screen(canvas, new SKRect(16, 16, 1196, 680), atlas, SettingsPopup);
        Screen(canvas, new SKRect(1212, 16, 2384, 680), atlas, MessageBox);
        Screen(canvas, new SKRect(16, 700, 1196, 1440), atlas, Editor);
        Screen(canvas, new SKRect(1212, 700, 2384, 1440), atlas, Town);
    }

    private static void Screen(SKCanvas canvas, SKRect frame, UiAtlas atlas, Action<SKCanvas, UiAtlas, SKRect> body)
    {
        canvas.Save();
        using var clip = UiDraw.RoundRect(frame, 18);
        // The clip lets a body draw past its frame, as the editor's bottom bar does, without
        // touching the neighbouring screen. The frame's line is drawn after Restore, or its outer
        // half would be cut away.
        canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        using (var sky = new SKPath())
        {
            sky.AddRect(frame);
            UiDraw.FillVertical(canvas, sky, Sky, Style.Lighter(Sky, 0.5f));
        }
        using (var hill = new SKPath())
        {
            hill.MoveTo(frame.Left, frame.Bottom - 200);
            hill.CubicTo(frame.Left + 300, frame.Bottom - 300, frame.Right - 400, frame.Bottom - 140, frame.Right, frame.Bottom - 240);
            hill.LineTo(frame.Right, frame.Bottom);
            hill.LineTo(frame.Left, frame.Bottom);
            hill.Close();
            Style.DrawShape(canvas, hill, Grass, 3);
        }
        body(canvas, atlas, frame);
        canvas.Restore();
        UiDraw.Stroke(canvas, clip, 3);
    }

    private static void Dim(SKCanvas canvas, SKRect frame)
    {
        using var dim = Style.Fill(Style.Outline.WithAlpha(0x90));
        canvas.DrawRect(frame, dim);
    }

    private static void Label(SKCanvas canvas, string text, float cx, float baseline, float size, SKColor color, float outline = 0) =>
        UiDraw.Text(canvas, text, cx, baseline, size, color, outline);

    private static void WideButton(SKCanvas canvas, UiAtlas atlas, string look, SKRect r, string text)
    {
        atlas.Draw(canvas, look, r);
        // The text colour is chosen from the sprite's name: "btn_yellow_normal" gets dark letters
        // without an outline, "btn_green_normal" white ones with a 5 px outline. A new pale button
        // colour has to be added to this test.
        var dark = look.Contains("white") || look.Contains("yellow");
        // Text takes a baseline, not a middle, so the 6 px push the letters down to look centred.
        Label(canvas, text, r.MidX, r.MidY + 6, 28, dark ? Style.Outline : SKColors.White, dark ? 0 : 5);
    }

    private static void SettingsPopup(SKCanvas canvas, UiAtlas atlas, SKRect frame)
    {
        Dim(canvas, frame);
        var cx = frame.MidX;
        var win = new SKRect(cx - 260, frame.Top + 80, cx + 260, frame.Top + 600);
        atlas.Draw(canvas, "popup_frame", win);
        Label(canvas, "Settings", cx, win.Top + 52, 36, SKColors.White, 6);
        var rows = new[] { ("Sound", "toggle_on", "icon_sound_on"), ("Vibration", "toggle_off", "icon_vibration_off") };
        // From here y is a running position. Relative to the window's top, the rows sit at 140 and
        // 240, the yellow button starts at 330 and the row of states at 420, ending at 508 of 520.
        // Another row would push the last buttons out of the window.
        var y = win.Top + 140;
        foreach (var (text, toggle, icon) in rows)
        {
            // The row's icon is optional and is skipped when the atlas lacks it; the text and the
            // switch are drawn regardless.
            if (atlas.Has(icon))
            {
                atlas.DrawAt(canvas, icon, win.Left + 90, y, 0.45f);
            }
            // The row text starts at a fixed left edge, so it is drawn directly; Label would
            // centre it.
            using var font = new SKFont(UiFonts.Bold, 30);
            using var ink = Style.Fill(Style.Outline);
            canvas.DrawText(text, win.Left + 130, y + 11, font, ink);
            atlas.DrawAt(canvas, toggle, win.Right - 110, y);
            y += 100;
        }
        WideButton(canvas, atlas, "btn_yellow_normal", new SKRect(cx - 150, y - 10, cx + 150, y + 78), "Rate us");
        atlas.Draw(canvas, "btn_round_red_normal", new SKRect(win.Right - 60, win.Top - 24, win.Right + 4, win.Top + 44));
        if (atlas.Has("icon_close"))
        {
            atlas.DrawAt(canvas, "icon_close", win.Right - 28, win.Top + 6, 0.34f);
        }
        y += 110;
        var x = win.Left + 24;
        // One button for each state, 110 wide in steps of 120. Four of them end at 24 + 3 * 120 +
        // 110 = 494 inside the 520 px window; a fifth would stick out.
        foreach (var state in UiButtons.States)
        {
            WideButton(canvas, atlas, $"btn_green_{UiButtons.StateName(state)}", new SKRect(x, y - 30, x + 110, y + 58), "OK");
            x += 120;
        }
    }

    private static void MessageBox(SKCanvas canvas, UiAtlas atlas, SKRect frame)
    {
        Dim(canvas, frame);
        var cx = frame.MidX;
        var box = new SKRect(cx - 300, frame.Top + 140, cx + 300, frame.Top + 470);
        atlas.Draw(canvas, "msgbox_frame", box);
        Label(canvas, "Watch video ad to get reward?", cx, box.Top + 110, 30, Style.Outline);
        WideButton(canvas, atlas, "btn_green_normal", new SKRect(cx - 250, box.Bottom - 130, cx - 20, box.Bottom - 44), "OK");
        WideButton(canvas, atlas, "btn_white_normal", new SKRect(cx + 20, box.Bottom - 130, cx + 250, box.Bottom - 44), "Cancel");
        // Only the top of this rectangle is used: it is the common height from which the waiting
        // panel, spinner and progress bar are placed.
        var wait = new SKRect(cx - 90, box.Bottom + 40, cx + 90, box.Bottom + 160);
        atlas.Draw(canvas, "waiting_panel", new SKRect(frame.Left + 40, wait.Top, frame.Left + 180, wait.Top + 140));
        atlas.DrawAt(canvas, "waiting_spinner", frame.Left + 110, wait.Top + 70, 0.9f);
        atlas.Draw(canvas, "progress_track", new SKRect(frame.Left + 240, wait.Top + 50, frame.Right - 60, wait.Top + 90));
        // Fill and track share their left edge and height, so the fill lies in the groove. The
        // track is frame.Width - 300 wide: in a 1172 px frame that is 872, and 62 percent of it is
        // about 541.
        atlas.Draw(canvas, "progress_fill", new SKRect(frame.Left + 240, wait.Top + 50, frame.Left + 240 + (frame.Width - 300) * 0.62f, wait.Top + 90));
        Label(canvas, "Loading...", frame.Left + 240 + (frame.Width - 300) / 2, wait.Top + 40, 26, SKColors.White, 5);
    }

    private static void Editor(SKCanvas canvas, UiAtlas atlas, SKRect frame)
    {
        // The bar reaches 20 px below the frame, and the clip in Screen hides its lower edge.
        var bar = new SKRect(frame.Left, frame.Bottom - 150, frame.Right, frame.Bottom + 20);
        atlas.Draw(canvas, "bar_bottom", bar);
        // The limit of nine comes from the width: tabs are 104 wide in steps of 124, so the ninth
        // ends at 30 + 8 * 124 + 104 = 1126 of 1180, and a tenth would end at 1250. With fewer
        // than six icons the loop still draws six tabs, the last ones empty.
        var menus = atlas.All.Where(s => s.Dir == "ui/menu").Select(s => s.Name).Take(9).ToList();
        var x = frame.Left + 30;
        for (var i = 0; i < Math.Max(menus.Count, 6); i++)
        {
            var look = i == 2 ? "tab_on" : "tab_off";
            var r = new SKRect(x, bar.Top + 22, x + 104, bar.Top + 126);
            atlas.Draw(canvas, look, r);
            if (i < menus.Count)
            {
                atlas.DrawAt(canvas, menus[i], r.MidX, r.MidY - 4, 0.62f);
            }
            x += 124;
        }
        var grid = new SKRect(frame.Right - 520, frame.Top + 120, frame.Right - 30, bar.Top - 20);
        atlas.Draw(canvas, "panel", grid);
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 4; col++)
            {
                // Cells are 100 px with 12 px between them. The fourth column ends at 124 + 3 *
                // 112 = 460 of the panel's 490, which leaves room for the scroll bar that starts
                // at 472.
                var cell = new SKRect(grid.Left + 24 + col * 112, grid.Top + 24 + row * 112, grid.Left + 124 + col * 112, grid.Top + 124 + row * 112);
                atlas.Draw(canvas, "item_slot", cell);
                // The remainder starts the list again when there are fewer icons than the 12
                // cells. The name is built from the member in lower case, so "menu_" plus that
                // word must exist in the atlas.
                var wear = WearIcons.All[(row * 4 + col) % WearIcons.All.Length].Member.ToLowerInvariant();
                atlas.DrawAt(canvas, "menu_" + wear, cell.MidX, cell.MidY - 3, 0.62f);
                // Three cells carry the extra marks, so that selection, video badge and reward
                // badge are each seen over a filled slot.
                if (row == 0 && col == 1)
                {
                    atlas.Draw(canvas, "select_frame", cell);
                    atlas.DrawAt(canvas, "select_check", cell.Right - 14, cell.Top + 14);
                }
                if (row == 1 && col == 2)
                {
                    atlas.DrawAt(canvas, "badge_video", cell.Right - 18, cell.Top + 18, 0.7f);
                }
                if (row == 2 && col == 3)
                {
                    atlas.DrawAt(canvas, "badge_reward", cell.Right - 18, cell.Top + 18, 0.7f);
                }
            }
        }
        atlas.Draw(canvas, "scroll_track", new SKRect(grid.Right - 18, grid.Top + 30, grid.Right - 4, grid.Bottom - 30));
        atlas.Draw(canvas, "scroll_handle", new SKRect(grid.Right - 18, grid.Top + 30, grid.Right - 4, grid.Top + 140));
        atlas.Draw(canvas, "input_field", new SKRect(frame.Left + 40, frame.Top + 30, frame.Left + 420, frame.Top + 100));
        using (var font = new SKFont(UiFonts.Bold, 30))
        using (var ink = Style.Fill(Style.Outline))
        {
            // Latin and Hangul letters together show both scripts of the face in the field.
            canvas.DrawText("Tavo 타보", frame.Left + 66, frame.Top + 76, font, ink);
        }
        atlas.Draw(canvas, "btn_green_normal", new SKRect(frame.Left + 440, frame.Top + 22, frame.Left + 620, frame.Top + 108));
        Label(canvas, "Save", frame.Left + 530, frame.Top + 72, 30, SKColors.White, 5);
    }

    private static void RoundIcon(SKCanvas canvas, UiAtlas atlas, string colour, string icon, float cx, float cy, float size = 84)
    {
        // The button is slightly taller than wide, by the ratio 120 to 112. Size 84 gives 42 px
        // above the centre and 42 * 120 / 112 = 45 below it, and the icon is scaled by 84 / 112 *
        // 0.6 = 0.45, so both shrink together.
        atlas.Draw(canvas, $"btn_round_{colour}_normal", new SKRect(cx - size / 2, cy - size / 2, cx + size / 2, cy + size / 2 * 120 / 112));
        atlas.DrawAt(canvas, "icon_" + icon, cx, cy - 2, size / 112 * 0.6f);
    }

    /// <summary>The town's avatar view: corner buttons, town arrows, the avatar window, object sliders, delete area.</summary>
    private static void Town(SKCanvas canvas, UiAtlas atlas, SKRect frame)
    {
        RoundIcon(canvas, atlas, "white", "settings", frame.Left + 60, frame.Top + 60);
        RoundIcon(canvas, atlas, "yellow", "clear_all", frame.Left + 156, frame.Top + 60);
        RoundIcon(canvas, atlas, "blue", "world", frame.Right - 252, frame.Top + 60);
        RoundIcon(canvas, atlas, "purple", "fullscreen", frame.Right - 156, frame.Top + 60);
        RoundIcon(canvas, atlas, "pink", "shutter", frame.Right - 60, frame.Top + 60);
        RoundIcon(canvas, atlas, "green", "prev", frame.Left + 60, frame.MidY - 60, 72);
        RoundIcon(canvas, atlas, "green", "next", frame.Right - 60, frame.MidY - 60, 72);
        atlas.DrawAt(canvas, "delete_area_on", frame.MidX, frame.Top + 110, 0.8f);
        var panel = new SKRect(frame.Left + 130, frame.Top + 190, frame.Left + 560, frame.Top + 330);
        atlas.Draw(canvas, "panel_white", panel);
        foreach (var (icon, y, fill) in new[] { ("rotate", panel.Top + 44, 0.6f), ("scale", panel.Top + 100, 0.35f) })
        {
            atlas.DrawAt(canvas, "icon_" + icon, panel.Left + 44, y, 0.36f);
            var track = new SKRect(panel.Left + 84, y - 14, panel.Right - 30, y + 14);
            atlas.Draw(canvas, "slider_track", track);
            // The fill's end and the handle's centre use the same product, so the handle sits on
            // the edge of the fill. The track is 316 px wide, which puts 0.6 about 190 px along.
            atlas.Draw(canvas, "slider_fill", new SKRect(track.Left, track.Top, track.Left + track.Width * fill, track.Bottom));
            atlas.DrawAt(canvas, "slider_handle", track.Left + track.Width * fill, y + 2, 0.8f);
        }
        var window = new SKRect(frame.Left + 20, frame.Bottom - 220, frame.Right - 20, frame.Bottom - 20);
        atlas.Draw(canvas, "panel", window);
        var x = window.Left + 30;
        atlas.Draw(canvas, "item_slot", new SKRect(x, window.Top + 30, x + 112, window.Top + 150));
        atlas.DrawAt(canvas, "icon_add", x + 56, window.Top + 88, 0.6f);
        x += 132;
        // The loop moves x as well as i, and the bubble below relies on where x ends.
        for (var i = 0; i < 5; i++, x += 132)
        {
            var cell = new SKRect(x, window.Top + 30, x + 112, window.Top + 150);
            atlas.Draw(canvas, "item_slot", cell);
            atlas.DrawAt(canvas, i % 2 == 0 ? "menu_body" : "menu_bodypattern", cell.MidX, cell.MidY, 0.7f);
            // Drawn after the slot and its picture, so the small buttons lie on top of the slot's
            // corners.
            RoundIcon(canvas, atlas, "red", "remove", cell.Right - 8, cell.Top + 8, 40);
            RoundIcon(canvas, atlas, "blue", "edit", cell.Left + 8, cell.Top + 8, 40);
        }
        // x now stands one step past the fifth avatar, at window.Left + 822, so the bubble spans
        // 302 to 702 from the window's left edge. Adding or removing a slot shifts the bubble, its
        // tail and the hand with it.
        var bubble = new SKRect(x - 520, window.Top - 150, x - 120, window.Top - 40);
        atlas.Draw(canvas, "hint_bubble", bubble);
        // The tail is 34 px high. Centred 11 px below the bubble, it reaches 17 - 11 = 6 px into
        // it, the overlap that its sprite is drawn for.
        atlas.DrawAt(canvas, "hint_tail", bubble.MidX, bubble.Bottom + 11);
        Label(canvas, "Tap your avatar to place it!", bubble.MidX, bubble.MidY + 6, 26, Style.Outline);
        atlas.DrawAt(canvas, "guide_hand", bubble.Right + 40, bubble.Bottom + 40, 0.6f);
        atlas.Draw(canvas, "scroll_track", new SKRect(window.Left + 30, window.Bottom - 34, window.Right - 30, window.Bottom - 20));
    }
}

using SkiaSharp;

namespace TavoTown.ContentGen.Ui;

/// <summary>The four looks of a button, in the order a button swaps them.</summary>
internal enum ButtonState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}

/// <summary>
/// Pressable buttons: a face over a darker lip, so a button stands up from the screen and sinks
/// when pressed. Wide buttons are nine-sliced; round ones hold an icon at a fixed size.
/// </summary>
internal static class UiButtons
{
    public const float Line = 3f;
    private const float Lip = 8f;
    private const float PressedLip = 3f;

    public static readonly ButtonState[] States = [ButtonState.Normal, ButtonState.Highlighted, ButtonState.Pressed, ButtonState.Disabled];

    public static string StateName(ButtonState state) => state.ToString().ToLowerInvariant();

    public static void Generate(UiAtlas atlas)
    {
        foreach (var (name, color) in UiPalette.Buttons)
        {
            foreach (var state in States)
            {
                atlas.Add("ui/looks", $"btn_{name}_{StateName(state)}", Wide(color, state), [32, 36, 32, 32]);
                atlas.Add("ui/looks", $"btn_round_{name}_{StateName(state)}", Round(color, state));
            }
        }
    }

    /// <summary>A 160 x 88 rounded button.</summary>
    public static SKBitmap Wide(SKColor color, ButtonState state)
    {
        var bitmap = Style.NewBitmap(160, 88);
        using var canvas = new SKCanvas(bitmap);
        Draw(canvas, new SKRect(2, 2, 158, 86), 26, color, state);
        return bitmap;
    }

    /// <summary>A 112 x 120 round button.</summary>
    public static SKBitmap Round(SKColor color, ButtonState state)
    {
        var bitmap = Style.NewBitmap(112, 120);
        using var canvas = new SKCanvas(bitmap);
        Draw(canvas, new SKRect(3, 3, 109, 117), 53, color, state);
        return bitmap;
    }

    /// <summary>Face colour of a state; disabled buttons all turn the same soft grey.</summary>
    public static SKColor FaceColor(SKColor color, ButtonState state) => state switch
    {
        ButtonState.Highlighted => Style.Lighter(color, 0.22f),
        ButtonState.Pressed => UiDraw.Mix(color, Style.Outline, 0.08f),
        ButtonState.Disabled => UiPalette.Disabled,
        _ => color,
    };

    /// <summary>Draws a button filling <paramref name="outer"/> (lip included).</summary>
    public static void Draw(SKCanvas canvas, SKRect outer, float radius, SKColor color, ButtonState state)
    {
        var face = FaceColor(color, state);
        var lipColor = UiDraw.Mix(face, Style.Outline, state == ButtonState.Disabled ? 0.22f : 0.32f);
        var lip = state == ButtonState.Pressed ? PressedLip : Lip;
        var drop = Lip - lip;

        var body = new SKRect(outer.Left, outer.Top + drop, outer.Right, outer.Bottom);
        using var bodyPath = UiDraw.RoundRect(body, radius);
        UiDraw.Fill(canvas, bodyPath, lipColor);

        var faceRect = new SKRect(body.Left, body.Top, body.Right, body.Bottom - lip);
        using var facePath = UiDraw.RoundRect(faceRect, radius);
        UiDraw.FillVertical(canvas, facePath, Style.Lighter(face, 0.25f), face);

        if (state != ButtonState.Disabled)
        {
            var inset = MathF.Min(radius * 0.55f, faceRect.Width * 0.2f);
            var sheen = new SKRect(faceRect.Left + inset, faceRect.Top + 5, faceRect.Right - inset, faceRect.Top + faceRect.Height * 0.42f);
            UiDraw.Gloss(canvas, facePath, sheen, 0x80);
        }
        using (var rim = Style.Stroke(1.5f, UiDraw.Mix(face, Style.Outline, 0.45f)))
        {
            canvas.Save();
            canvas.ClipRect(new SKRect(outer.Left, faceRect.MidY, outer.Right, outer.Bottom));
            canvas.DrawPath(facePath, rim);
            canvas.Restore();
        }
        UiDraw.Stroke(canvas, bodyPath, Line, state == ButtonState.Disabled ? UiDraw.Mix(Style.Outline, UiPalette.Disabled, 0.45f) : Style.Outline);
    }
}

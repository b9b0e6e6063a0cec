/*
 * Draws four turning checkered squares and a line of text, all placed from the target's size and
 * the frame number. The constructor fills the checker once and Draw only reads it, so equal frames
 * and sizes give the same picture.
 */
using System.Numerics;
using Tavo.Engine.Rendering;
using Tavo.Engine.Text;

namespace TavoTown.Desktop;

/// <summary>A small moving picture that exercises the window path until the scenes take over.</summary>
internal sealed class TestPicture
{
    private readonly Texture2D _checker;

    public TestPicture()
    {
        _checker = new Texture2D(8, 8) { Name = "checker", FilterMode = FilterMode.Point };
        for (var y = 0; y < 8; y++)
        {
            for (var x = 0; x < 8; x++)
            {
                _checker.SetPixel(x, y, (x + y) % 2 == 0 ? Color.White : new Color(0.8f, 0.8f, 0.85f));
            }
        }
        _checker.Apply();
    }

    public void Draw(IGraphicsDevice device, int frame)
    {
        float w = device.TargetWidth, h = device.TargetHeight;
        device.Clear(new Color(0.16f, 0.2f, 0.3f, 1));
        Color[] tints = [new(1, 0.45f, 0.4f), new(0.45f, 0.85f, 0.5f), new(0.4f, 0.6f, 1f), new(1f, 0.85f, 0.3f, 0.7f)];
        for (var i = 0; i < tints.Length; i++)
        {
            // Two degrees a frame, a full turn in 180 frames; odd squares turn the other way.
            var angle = (frame * 2f + i * 40f) * MathF.PI / 180f;
            // Applied left to right: centre on the origin, scale, rotate, then move. A width of
            // 1000 puts the centres at 200, 400, 600 and 800.
            var transform = Matrix3x2.CreateTranslation(-0.5f, -0.5f) * Matrix3x2.CreateScale(h * 0.3f, h * 0.3f)
                * Matrix3x2.CreateRotation(angle * (i % 2 == 0 ? 1 : -1))
                * Matrix3x2.CreateTranslation(w * (i + 1) / (tints.Length + 1), h * 0.5f);
            device.DrawQuad(Quad.Textured(_checker, new Rect(0, 0, 8, 8), transform, tints[i]));
        }
        // A height of 720 gives 40; tiny targets stay at 8.
        var size = Math.Max(8, (int)(h / 18));
        TextLayout.Layout("Tavo Town — 타보 타운", new TextSettings(Font.Default, size, new Rect(0, h * 0.05f, w, h * 0.15f))
        {
            Alignment = TextAnchor.MiddleCenter,
        }).Draw(device, Color.White);
    }
}

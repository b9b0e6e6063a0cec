using System.Numerics;
using Raylib_cs;
using Tavo.Engine.Rendering;
using RlTexture = Raylib_cs.Texture2D;

namespace Tavo.Engine.Raylib;

/// <summary>
/// The fragment shader of masked draws: the mask's unit square is found from the fragment's
/// position in the target, and the colour's alpha is multiplied by the mask texture's alpha there.
/// </summary>
internal sealed class MaskShader : IDisposable
{
    private const string Source = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform sampler2D maskTexture;
        uniform vec3 maskU;
        uniform vec3 maskV;
        uniform vec4 maskSource;
        out vec4 finalColor;
        void main()
        {
            vec4 color = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 p = vec3(gl_FragCoord.xy, 1.0);
            vec2 uv = vec2(dot(maskU, p), dot(maskV, p));
            if (uv.x < 0.0 || uv.x >= 1.0 || uv.y < 0.0 || uv.y >= 1.0) discard;
            color.a *= texture(maskTexture, maskSource.xy + uv * maskSource.zw).a;
            finalColor = color;
        }
        """;

    private readonly Shader _shader;
    private readonly int _maskTexture;
    private readonly int _maskU;
    private readonly int _maskV;
    private readonly int _maskSource;

    public MaskShader()
    {
        _shader = Raylib_cs.Raylib.LoadShaderFromMemory(null, Source);
        _maskTexture = Raylib_cs.Raylib.GetShaderLocation(_shader, "maskTexture");
        _maskU = Raylib_cs.Raylib.GetShaderLocation(_shader, "maskU");
        _maskV = Raylib_cs.Raylib.GetShaderLocation(_shader, "maskV");
        _maskSource = Raylib_cs.Raylib.GetShaderLocation(_shader, "maskSource");
    }

    /// <summary>Makes the shader current for the following quads. The batch must have been flushed.</summary>
    public unsafe void Use(GpuTextureView mask, Matrix3x2 pixelToMask, Rect source)
    {
        Raylib_cs.Raylib.SetShaderValue(_shader, _maskU, new Vector3(pixelToMask.M11, pixelToMask.M21, pixelToMask.M31), ShaderUniformDataType.Vec3);
        Raylib_cs.Raylib.SetShaderValue(_shader, _maskV, new Vector3(pixelToMask.M12, pixelToMask.M22, pixelToMask.M32), ShaderUniformDataType.Vec3);
        // The source in the GL texture's coordinates: a mask in a page is moved by its slot's place.
        var gl = mask.Texture;
        var normalized = new Vector4((source.X + mask.X) / gl.Width, (source.Y + mask.Y) / gl.Height, source.Width / gl.Width, source.Height / gl.Height);
        Raylib_cs.Raylib.SetShaderValue(_shader, _maskSource, normalized, ShaderUniformDataType.Vec4);
        Raylib_cs.Raylib.SetShaderValueTexture(_shader, _maskTexture, new RlTexture
        {
            Id = gl.Id,
            Width = gl.Width,
            Height = gl.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        });
        Rlgl.SetShader(_shader.Id, _shader.Locs);
    }

    /// <summary>
    /// Binds the mask texture again for the batch being filled: rlgl forgets extra textures
    /// whenever it draws a batch, which it may do on its own when the batch is full.
    /// </summary>
    public void Rebind(GpuTexture mask) => Rlgl.SetUniformSampler(_maskTexture, mask.Id);

    public void Dispose() => Raylib_cs.Raylib.UnloadShader(_shader);
}

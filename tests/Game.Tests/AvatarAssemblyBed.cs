using System.Numerics;
using Tavo.Engine.Assets;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.Testing;
using Tavo.Engine.UI;
using TavoTown.Tests.Persistence;

namespace TavoTown.Tests;

/// <summary>
/// A fresh headless application with a temporary data directory and the shipped assets: an editor
/// camera that clears to transparent, a canvas drawn by it at the snapshot's reference size, and
/// the content's avatar template under that canvas.
/// </summary>
public sealed class AvatarAssemblyBed : IDisposable
{
    private readonly PersistenceTempStore _store = new();

    public AvatarAssemblyBed()
    {
        Host.Start();
        var cameraObject = new GameObject("avatar_camera");
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        Camera = cameraObject.AddComponent<Camera>();
        Camera.BackgroundColor = Color.Clear;
        Camera.OrthographicSize = Defines.SCREEN_HEIGHT / 200f;
        var canvasObject = new GameObject("avatar_canvas", typeof(RectTransform));
        Canvas = canvasObject.AddComponent<Canvas>();
        Canvas.WorldCamera = Camera;
        Canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        var root = new GameObject("root", typeof(RectTransform));
        root.Transform.SetParent(canvasObject.Transform, false);
        Root = (RectTransform)root.Transform;
        // The avatar stands on a point below the middle, so the whole 540 px figure fits 600 px.
        Root.AnchoredPosition = new Vector2(0, -280);
        Root.SizeDelta = Vector2.Zero;
        Avatar = AvatarTemplate.Create(Root)!;
    }

    public HeadlessHost Host { get; } = new(Defines.SCREEN_WIDTH, Defines.SCREEN_HEIGHT);

    public Camera Camera { get; }

    public Canvas Canvas { get; }

    public RectTransform Root { get; }

    public AvatarObject Avatar { get; }

    public string DataDirectory => _store.Directory;

    /// <summary>The shipped data asset of an avatar type, with its caches built.</summary>
    public static AvatarResources Resources(int type)
    {
        var res = AssetStore.LoadData<AvatarResources>($"res_avatar_{type:D3}")!;
        res.Clear();
        res.Init();
        return res;
    }

    /// <summary>The editor camera rendered once into a picture of the reference size.</summary>
    public Texture2D Render() =>
        CameraAspects.DynimicRenderToTexture2D(Camera, 0, 0, Defines.SCREEN_WIDTH, Defines.SCREEN_HEIGHT,
            Defines.SCREEN_WIDTH, Defines.SCREEN_HEIGHT, TextureFormat.ARGB32)!;

    public UISpritePivot Slot(eParts parts) => Avatar.GetPivotParts(parts)!;

    public void Dispose()
    {
        Host.Dispose();
        _store.Dispose();
    }
}

using Tavo.Engine.Core;
using Tavo.Engine.Input;
using Tavo.Engine.Raylib;
using Tavo.Engine.Rendering;
using Tavo.Engine.Storage;

namespace TavoTown.Desktop;

/// <summary>
/// Runs the game in the desktop window: input, a frame, the picture, until the window closes or the
/// frame budget of <c>--frames</c> is spent; then the quit hooks run and the window closes.
/// </summary>
internal sealed class DesktopHost
{
    private readonly HostOptions _options;
    private readonly List<Action> _quitHooks = [];

    public DesktopHost(HostOptions options)
    {
        _options = options;
    }

    /// <summary>Work to do at a clean shutdown, in the order added.</summary>
    public void OnQuit(Action hook) => _quitHooks.Add(hook);

    public int Run()
    {
        Debug.Enabled = _options.Log;
        DataPaths.Configure(_options.DataDir);
        StaticRegistry.ResetAll();

        using var window = RaylibWindow.Open(new WindowSettings("Tavo Town", _options.Width, _options.Height)
        {
            Fullscreen = _options.Fullscreen,
            OpenAudio = !_options.Mute,
            Verbose = _options.Log,
        });
        using var device = new RaylibDevice();
        Graphics.Device = device;
        Input.Source = new RaylibInputSource();
        var picture = new TestPicture();

        var frame = 0;
        var closing = false;
        while (!closing)
        {
            // A close request still gets one last frame, so --shot always has a picture to save.
            closing = RaylibWindow.CloseRequested || (_options.Frames is { } limit && frame + 1 >= limit);
            Input.Sample();
            AsyncOperation.TickAll();
            device.BeginFrame();
            picture.Draw(device, frame);
            if (closing && _options.Shot is { } shot)
            {
                SaveShot(device, shot);
            }
            device.EndFrame();
            frame++;
        }

        foreach (var hook in _quitHooks)
        {
            hook();
        }
        Graphics.Device = null;
        return 0;
    }

    private static void SaveShot(IGraphicsDevice device, string path)
    {
        device.SetRenderTarget(null);
        var picture = device.ReadTarget();
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null)
            {
                Directory.CreateDirectory(folder);
            }
            File.WriteAllBytes(path, picture.EncodeToPNG());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Cannot save the screenshot '{path}': {e.Message}");
        }
    }
}

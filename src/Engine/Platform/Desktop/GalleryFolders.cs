using System.ComponentModel;
using System.Diagnostics;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.Storage;
using Debug = Tavo.Engine.Core.Debug;

namespace Tavo.Engine.Platform.Desktop;

/// <summary>
/// The gallery on the desktop: albums are folders in the user's pictures directory. The permission
/// is granted exactly when the application's album folder can be made and written. A "{0}" in a
/// file name becomes nothing for the first file of that name and a counter (2, 3, …) for the next
/// ones, so no picture overwrites another. Picking needs a file dialog, which is used only where
/// the system has one (zenity on Linux); otherwise picking reports that it is not available.
/// </summary>
public sealed class GalleryFolders : IGallery
{
    public const string Placeholder = "{0}";

    private readonly string? _picturesRoot;
    private readonly string _album;
    private readonly Func<string, string?> _findProgram;
    private PickerRun? _picker;

    /// <param name="album">The application's album, whose folder decides the permission.</param>
    /// <param name="picturesRoot">The pictures directory; the platform's by default.</param>
    /// <param name="findProgram">Finds a program on the search path; null when it is not installed.</param>
    public GalleryFolders(string album, string? picturesRoot = null, Func<string, string?>? findProgram = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(album);
        if (!IsPlainName(album))
        {
            throw new ArgumentException($"The album \"{album}\" must be a plain folder name.", nameof(album));
        }
        _album = album;
        _picturesRoot = picturesRoot;
        _findProgram = findProgram ?? FindOnPath;
    }

    public string PicturesRoot => _picturesRoot ?? DataPaths.PicturesPath;

    public bool IsPickerBusy => _picker is { IsDone: false };

    public GalleryPermission CheckPermission() => CanWrite(Path.Combine(PicturesRoot, _album)) ? GalleryPermission.Granted : GalleryPermission.Denied;

    /// <summary>The desktop asks nobody: the answer is whether the album folder can be written now.</summary>
    public void RequestPermission()
    {
    }

    public GalleryPermission SaveImage(byte[] imageBytes, string album, string fileName)
    {
        ArgumentNullException.ThrowIfNull(imageBytes);
        if (!IsPlainName(album) || !IsPlainName(fileName.Replace(Placeholder, "", StringComparison.Ordinal)))
        {
            Debug.LogError($"Gallery: refused album \"{album}\" or file name \"{fileName}\": names may not leave the pictures folder");
            return GalleryPermission.Denied;
        }
        var permission = CheckPermission();
        if (permission != GalleryPermission.Granted)
        {
            Debug.LogError($"Gallery: the album folder in '{PicturesRoot}' cannot be written");
            return permission;
        }
        var folder = Path.Combine(PicturesRoot, album);
        try
        {
            Directory.CreateDirectory(folder);
            for (var n = 1; ; n++)
            {
                var name = fileName.Replace(Placeholder, n == 1 ? "" : n.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
                var path = Path.Combine(folder, name);
                if (File.Exists(path))
                {
                    if (!fileName.Contains(Placeholder, StringComparison.Ordinal))
                    {
                        // A name without a counter is replaced, as the caller asked for that name.
                        File.WriteAllBytes(path, imageBytes);
                        return GalleryPermission.Granted;
                    }
                    continue;
                }
                // CreateNew, so a file made meanwhile by someone else is never overwritten.
                using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
                file.Write(imageBytes);
                return GalleryPermission.Granted;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Gallery: cannot save into '{folder}': {e.Message}");
            return GalleryPermission.Denied;
        }
    }

    public GalleryPermission PickImage(Action<string?> onPicked, string title, string mimeType)
    {
        ArgumentNullException.ThrowIfNull(onPicked);
        var permission = CheckPermission();
        if (permission != GalleryPermission.Granted)
        {
            return permission;
        }
        var dialog = _findProgram("zenity");
        if (dialog is null)
        {
            Debug.LogWarning("Gallery: picking an image is not available: this desktop offers no file dialog");
            onPicked(null);
            return permission;
        }
        var info = new ProcessStartInfo(dialog) { UseShellExecute = false, RedirectStandardOutput = true };
        foreach (var argument in new[] { "--file-selection", "--title", title, "--filename", PicturesRoot + Path.DirectorySeparatorChar, "--file-filter", FilterFor(mimeType) })
        {
            info.ArgumentList.Add(argument);
        }
        try
        {
            var process = Process.Start(info);
            if (process is null)
            {
                onPicked(null);
                return permission;
            }
            _picker = new PickerRun(process, onPicked);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            Debug.LogError($"Gallery: the file dialog could not be started: {e.Message}");
            onPicked(null);
        }
        return permission;
    }

    public Texture2D? LoadImageAtPath(string path, int maxSize, bool markNonReadable)
    {
        if (FileBytes.Read(path, "Gallery") is not { } bytes)
        {
            return null;
        }
        var texture = Texture2D.Decode(bytes, Path.GetFileNameWithoutExtension(path));
        if (texture is null)
        {
            return null;
        }
        if (maxSize > 0 && Math.Max(texture.Width, texture.Height) > maxSize)
        {
            texture = ScaledToFit(texture, maxSize);
        }
        texture.Apply(markNonReadable);
        return texture;
    }

    /// <summary>A name that stays inside its folder: no separators, no "." or "..", nothing the file system refuses.</summary>
    public static bool IsPlainName(string? name) =>
        !string.IsNullOrWhiteSpace(name) && name != "." && name != ".." && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
        && name.IndexOfAny(['/', '\\', ':']) < 0;

    private static Texture2D ScaledToFit(Texture2D source, int maxSize)
    {
        var scale = maxSize / (float)Math.Max(source.Width, source.Height);
        var w = Math.Max(1, (int)(source.Width * scale));
        var h = Math.Max(1, (int)(source.Height * scale));
        var result = new Texture2D(w, h) { Name = source.Name };
        var pixels = new Color32[w * h];
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                pixels[y * w + x] = source.GetPixel32((int)(x / scale), (int)(y / scale));
            }
        }
        result.SetPixels32(pixels);
        return result;
    }

    private static string FilterFor(string mimeType) => mimeType == "image/png" ? "PNG images | *.png" : "Images | *.png *.jpg *.jpeg";

    private static bool CanWrite(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var probe = Path.Combine(folder, ".write-check-" + Environment.ProcessId);
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return false;
        }
    }

    private static string? FindOnPath(string program)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, program);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }
        return null;
    }

    /// <summary>The open file dialog, watched once a frame so the answer arrives on the main thread.</summary>
    private sealed class PickerRun : Core.AsyncOperation
    {
        private readonly Process _process;
        private readonly Task<string> _output;
        private readonly Action<string?> _onPicked;

        public PickerRun(Process process, Action<string?> onPicked)
        {
            _process = process;
            _onPicked = onPicked;
            _output = process.StandardOutput.ReadToEndAsync();
            Schedule();
        }

        protected override void Step()
        {
            if (!_process.HasExited || !_output.IsCompleted)
            {
                return;
            }
            var path = _process.ExitCode == 0 ? _output.Result.Trim() : "";
            _process.Dispose();
            Finish();
            _onPicked(path.Length > 0 ? path : null);
        }
    }
}

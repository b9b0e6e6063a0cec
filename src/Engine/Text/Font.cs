using Newtonsoft.Json.Linq;
using Tavo.Engine.Assets;
using Tavo.Engine.Core;

namespace Tavo.Engine.Text;

/// <summary>
/// A typeface for text: a primary TrueType face plus fallback faces for characters it lacks.
/// Sizes are em sizes in pixels. A font without any face (its file was missing) lays out nothing;
/// the error was written once, when it was loaded.
/// </summary>
public sealed class Font
{
    private const int MaxCharacterLookups = 32;

    private static readonly Dictionary<string, Font> s_named = new(StringComparer.Ordinal);
    private static readonly object DefaultGate = new();

    private readonly List<FontFace> _faces;
    private readonly Dictionary<int, (int Face, int Glyph)> _lookup = [];
    private readonly Dictionary<int, GlyphAtlas> _atlases = [];
    private readonly bool _searchSystem;
    private int _characterLookups;

    static Font()
    {
        StaticRegistry.Register(() =>
        {
            lock (DefaultGate)
            {
                s_named.Clear();
            }
        });
    }

    private Font(string name, List<FontFace> faces, bool searchSystem)
    {
        Name = name;
        _faces = faces;
        _searchSystem = searchSystem;
    }

    public string Name { get; }

    /// <summary>True when no face could be read: such a font draws nothing.</summary>
    public bool IsEmpty => _faces.Count == 0;

    /// <summary>The files of the faces, primary first.</summary>
    public IReadOnlyList<string> FacePaths => _faces.Select(f => f.Path).ToArray();

    /// <summary>
    /// The face "default" of the asset store's "fonts/fonts.json" when there is one, else the
    /// machine's sans-serif; then the machine's faces for Korean and other CJK text as fallbacks,
    /// and for any other character the face fontconfig proposes for it.
    /// </summary>
    public static Font Default => Named("default");

    /// <summary>The face "bold" of "fonts/fonts.json", with the same fallbacks as <see cref="Default"/>.</summary>
    public static Font Bold => Named("bold");

    /// <summary>A face of "fonts/fonts.json" by its key, with the machine's faces as fallbacks; made once per key.</summary>
    public static Font Named(string key)
    {
        lock (DefaultGate)
        {
            if (!s_named.TryGetValue(key, out var font))
            {
                font = CreateSystemBacked(key);
                s_named[key] = font;
            }
            return font;
        }
    }

    /// <summary>A font from one file; missing or broken files give an empty font and one error line.</summary>
    public static Font Load(string path) => Load([path]);

    /// <summary>A font whose faces are tried in the order given; files that do not load are left out with an error line each.</summary>
    public static Font Load(IEnumerable<string> paths)
    {
        var list = paths.ToList();
        var faces = list.Select(FontFace.Load).OfType<FontFace>().ToList();
        return new Font(list.Count > 0 ? Path.GetFileNameWithoutExtension(list[0]) : "", faces, searchSystem: false);
    }

    /// <summary>Whether some face of the font has a glyph for the code point.</summary>
    public bool HasCharacter(int codepoint) => Resolve(codepoint).Glyph != 0;

    /// <summary>Distance from the baseline to the top of the tallest letters, in pixels.</summary>
    public float Ascent(int pixelSize) => IsEmpty ? 0 : _faces[0].Ascent(_faces[0].Scale(pixelSize));

    /// <summary>Distance from the baseline down to the lowest letters, in pixels (positive).</summary>
    public float Descent(int pixelSize) => IsEmpty ? 0 : -_faces[0].Descent(_faces[0].Scale(pixelSize));

    /// <summary>Distance between two baselines at line spacing 1, in pixels.</summary>
    public float LineHeight(int pixelSize)
    {
        if (IsEmpty)
        {
            return 0;
        }
        var face = _faces[0];
        var scale = face.Scale(pixelSize);
        return face.Ascent(scale) - face.Descent(scale) + face.LineGap(scale);
    }

    /// <summary>How far the pen moves after a character, in pixels.</summary>
    public float Advance(int codepoint, int pixelSize)
    {
        var (face, glyph) = Resolve(codepoint);
        return face is null ? 0 : face.Advance(glyph, face.Scale(pixelSize));
    }

    /// <summary>The kerning between two characters when one face draws both, in pixels.</summary>
    public float Kerning(int left, int right, int pixelSize)
    {
        var l = Resolve(left);
        var r = Resolve(right);
        return l.Face is null || l.Face != r.Face ? 0 : l.Face.Kern(l.Glyph, r.Glyph, l.Face.Scale(pixelSize));
    }

    /// <summary>The glyph atlas of one pixel size, made on first use.</summary>
    public GlyphAtlas GetAtlas(int pixelSize)
    {
        if (pixelSize <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(pixelSize), $"Font size must be positive, got {pixelSize}.");
        }
        if (!_atlases.TryGetValue(pixelSize, out var atlas))
        {
            atlas = new GlyphAtlas(this, pixelSize);
            _atlases[pixelSize] = atlas;
        }
        return atlas;
    }

    /// <summary>The face and glyph that draw a code point: the first face that has it, else the primary face's missing-glyph box.</summary>
    internal (FontFace? Face, int Glyph) Resolve(int codepoint)
    {
        if (IsEmpty)
        {
            return (null, 0);
        }
        if (!_lookup.TryGetValue(codepoint, out var entry))
        {
            entry = Find(codepoint);
            _lookup[codepoint] = entry;
        }
        return (_faces[entry.Face], entry.Glyph);
    }

    public override string ToString() => Name;

    private (int Face, int Glyph) Find(int codepoint)
    {
        for (var i = 0; i < _faces.Count; i++)
        {
            var glyph = _faces[i].FindGlyph(codepoint);
            if (glyph != 0)
            {
                return (i, glyph);
            }
        }
        // Control characters and spaces need no search; anything visible may be in a face not yet loaded.
        if (_searchSystem && codepoint > 0x20 && !char.IsControl((char)Math.Min(codepoint, 0xFFFF)) && _characterLookups < MaxCharacterLookups)
        {
            _characterLookups++;
            var path = SystemFonts.ForCharacter(codepoint);
            if (path is not null && _faces.All(f => f.Path != path) && File.Exists(path))
            {
                var face = FontFace.Load(path);
                var glyph = face?.FindGlyph(codepoint) ?? 0;
                if (face is not null && glyph != 0)
                {
                    _faces.Add(face);
                    return (_faces.Count - 1, glyph);
                }
            }
        }
        return (0, 0);
    }

    private static Font CreateSystemBacked(string key)
    {
        var paths = new List<string>();
        var named = FromFontTable(key);
        if (named is not null)
        {
            paths.Add(named);
        }
        paths.AddRange(SystemFonts.DefaultCandidates().Where(p => p != named));
        var faces = new List<FontFace>();
        foreach (var path in paths)
        {
            var face = FontFace.Load(path);
            if (face is not null)
            {
                faces.Add(face);
            }
        }
        if (faces.Count == 0)
        {
            Debug.LogError($"Font: no font found for '{key}'; text is not drawn");
        }
        return new Font(faces.Count > 0 ? Path.GetFileNameWithoutExtension(faces[0].Path) : "", faces, searchSystem: true);
    }

    /// <summary>The face "fonts/fonts.json" names under <paramref name="key"/>, as a full path; null when the store has none.</summary>
    private static string? FromFontTable(string key)
    {
        var root = AssetStore.Root;
        var table = Path.Combine(root, "fonts", "fonts.json");
        if (!File.Exists(table))
        {
            return null;
        }
        try
        {
            var relative = JObject.Parse(File.ReadAllText(table))[key]?.Value<string>();
            if (relative is null)
            {
                return null;
            }
            if (AssetPath.Refusal(relative) is { } refusal)
            {
                Debug.LogError($"Font: fonts/fonts.json names '{relative}' for '{key}': {refusal}");
                return null;
            }
            var full = Path.Combine(root, relative);
            if (!File.Exists(full))
            {
                Debug.LogError($"Font: the face '{relative}' named for '{key}' is missing");
                return null;
            }
            return full;
        }
        catch (Exception e) when (e is Newtonsoft.Json.JsonException or IOException or InvalidCastException or FormatException)
        {
            Debug.LogError($"Font: cannot read fonts/fonts.json: {e.Message}");
            return null;
        }
    }
}

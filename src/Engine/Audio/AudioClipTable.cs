using Newtonsoft.Json;
using Tavo.Engine.Assets;
using Tavo.Engine.Core;

namespace Tavo.Engine.Audio;

/// <summary>
/// Reads the clip table of the asset store (<c>sounds/clips.json</c>): one entry per clip name with
/// its file, category, looping and volume.
/// </summary>
public static class AudioClipTable
{
    public const string DefaultPath = "sounds/clips";

    /// <summary>The clips of the table, each with its settings; entries whose file cannot be read are left out with an error line.</summary>
    public static IReadOnlyList<AudioClip> Load(string path = DefaultPath)
    {
        var text = AssetStore.LoadText(path);
        if (text is null)
        {
            return [];
        }
        List<Entry>? entries;
        try
        {
            entries = JsonConvert.DeserializeObject<List<Entry>>(text.Text);
        }
        catch (JsonException e)
        {
            Debug.LogError($"AudioClipTable: unreadable clip table '{path}': {e.Message}");
            return [];
        }
        var clips = new List<AudioClip>();
        foreach (var entry in entries ?? [])
        {
            if (string.IsNullOrEmpty(entry.Name) || string.IsNullOrEmpty(entry.File))
            {
                Debug.LogError($"AudioClipTable: an entry of '{path}' lacks a name or a file");
                continue;
            }
            var file = entry.File.EndsWith(".wav", StringComparison.OrdinalIgnoreCase) ? entry.File[..^4] : entry.File;
            var clip = AssetStore.LoadAudioClip(file);
            if (clip is not null)
            {
                clips.Add(clip.WithSettings(entry.Name, entry.Category ?? "", entry.Loop, entry.Volume ?? 1f));
            }
        }
        return clips;
    }

    private sealed class Entry
    {
        [JsonProperty("name")]
        public string? Name { get; set; }

        [JsonProperty("file")]
        public string? File { get; set; }

        [JsonProperty("category")]
        public string? Category { get; set; }

        [JsonProperty("loop")]
        public bool Loop { get; set; }

        [JsonProperty("volume")]
        public float? Volume { get; set; }
    }
}

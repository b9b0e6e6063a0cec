/*
 * Renders each entry of a fixed clip table in order, encodes it as WAV and writes it through the
 * GenContext, then writes the JSON table and the sheet. Loops arrive finished from Music, while
 * one-shots are levelled and faded here. The file name, the JSON entry and the sheet caption all
 * use the clip's name.
 */
namespace TavoTown.ContentGen.Sound;

/// <summary>
/// The sound group: every clip the game plays, synthesised, written as WAV under sounds/, with
/// the clip table sounds/clips.json and pictures of the waves in the contact sheets.
/// </summary>
public static class SoundContent
{
    /// <summary>
    /// Rate only labels the samples, so it must equal the rate Make renders at, or the clip plays
    /// at the wrong pitch and speed.
    /// </summary>
    private sealed record Clip(string Name, string Category, bool Loop, float Volume, int Rate, Func<Rng, float[]> Make);

    private static readonly Clip[] Clips =
    [
        new("bgm_select", "BGM", true, 0.6f, Music.Rate, rng => Music.Render(Songs.Select, rng)),
        new("bgm_avatar", "BGM", true, 0.6f, Music.Rate, rng => Music.Render(Songs.Editor, rng)),
        new("bgm_game", "BGM", true, 0.6f, Music.Rate, rng => Music.Render(Songs.Town, rng)),
        new("btn_click", "FX", false, 0.7f, Effects.Rate, Effects.Click),
        new("btn_menu", "FX", false, 0.7f, Effects.Rate, Effects.MenuTick),
        new("btn_selete_avatar", "FX", false, 0.8f, Effects.Rate, Effects.Select),
        new("sfx_equip", "FX", false, 0.8f, Effects.Rate, Effects.Equip),
        new("obj_spawn", "FX", false, 0.8f, Effects.Rate, Effects.Spawn),
        new("obj_landing", "FX", false, 0.9f, Effects.Rate, Effects.Landing),
        new("obj_destroy", "FX", false, 0.8f, Effects.Rate, Effects.Destroy),
        new("picking_obj", "FX", false, 0.7f, Effects.Rate, Effects.Flip),
        new("popup_open", "FX", false, 0.7f, Effects.Rate, Effects.PopupOpen),
        new("popup_close", "FX", false, 0.7f, Effects.Rate, Effects.PopupClose),
        new("open_reward", "FX", false, 0.9f, Effects.Rate, Fanfare.Reward),
        new("takeshot", "FX", false, 0.9f, Effects.Rate, Effects.Shutter),
    ];

    public static void Generate(GenContext ctx)
    {
        var table = new List<object>();
        var rendered = new List<(string Name, float[] Samples, int Rate, bool Loop)>();
        for (var i = 0; i < Clips.Length; i++)
        {
            var clip = Clips[i];
            // The seed depends on the position, 7919 for the first clip and 15838 for the second,
            // so reruns repeat the same noise and a clip inserted mid-table reseeds those after
            // it.
            var samples = clip.Make(new Rng((ulong)(i + 1) * 7919UL));
            // Render has already normalised a loop, and faded edges would leave a dip at its seam.
            if (!clip.Loop)
            {
                Dsp.Normalise(samples, -3f);
                Dsp.Edges(samples, clip.Rate);
            }
            var file = $"sounds/{clip.Name}.wav";
            ctx.WriteBytes(file, WavFile.Encode(samples, clip.Rate));
            table.Add(new { name = clip.Name, file, category = clip.Category, loop = clip.Loop, volume = clip.Volume });
            rendered.Add((clip.Name, samples, clip.Rate, clip.Loop));
        }
        ctx.WriteText("sounds/clips.json", GenContext.ToJson(table) + "\n");
        SoundSheet.Write(ctx, rendered);
    }
}

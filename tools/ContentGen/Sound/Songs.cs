/*
 * Holds the scores that Music.Render plays, as data only. Render throws unless a song has as many
 * melody bars as chords and the lengths in each melody bar add up to 16, so a changed length needs
 * another one changed to match: "E5:2 G5:2 C6:4 B5:2 G5:2 E5:4" gives 2 + 2 + 4 + 2 + 2 + 4. The
 * rhythm patterns are one bar long and repeat in every bar, while chords and melody move on. The
 * tempo also sets the loop's length: 256 steps last 32 s at 120 beats a minute and 38.4 s at 100.
 */
namespace TavoTown.ContentGen.Sound;

/// <summary>The three music loops: light, happy, sixteen bars each; every last bar leads back into the first.</summary>
internal static class Songs
{
    /// <summary>Choosing an avatar: bright and bouncy, music box over piano stabs.</summary>
    public static readonly Song Select = new(
        "bgm_select",
        120,
        ["C", "Am", "F", "G", "C", "Am", "F", "G", "F", "G", "Em", "Am", "F", "G", "C", "G"],
        [
            "E5:2 G5:2 C6:4 B5:2 G5:2 E5:4",
            "A5:2 C6:2 E6:4 D6:2 C6:2 A5:4",
            "F5:2 A5:2 C6:4 A5:2 F5:2 A5:2 C6:2",
            "B5:4 A5:2 G5:2 D5:4 r:4",
            "E5:2 G5:2 C6:4 D6:2 E6:2 C6:4",
            "A5:2 G5:2 E5:4 C5:2 E5:2 A5:4",
            "A5:2 C6:2 F6:4 E6:2 D6:2 C6:4",
            "D6:4 B5:4 G5:4 r:4",
            "C6:3 A5:1 F5:4 A5:2 C6:2 D6:4",
            "B5:3 G5:1 D5:4 G5:2 B5:2 D6:4",
            "E6:4 D6:2 B5:2 G5:4 B5:4",
            "C6:4 B5:2 A5:2 E5:4 r:4",
            "F5:2 A5:2 C6:2 F6:2 E6:4 C6:4",
            "D6:2 B5:2 G5:2 B5:2 D6:4 G6:4",
            "E6:4 C6:4 G5:4 E5:4",
            "D5:2 E5:2 F5:2 G5:2 B5:4 r:4",
        ],
        Voice.MusicBox,
        Voice.EPiano,
        "x..x..x...x..x..",
        "R...R.5.R...R.5.",
        "x.......x.x.....",
        "....x.......x...",
        "..x...x...x...x.");

    /// <summary>Dressing the avatar: relaxed and dreamy, a flute over a soft pad and marimba ripples.</summary>
    public static readonly Song Editor = new(
        "bgm_avatar",
        100,
        ["F", "Dm", "Bb", "C", "F", "Dm", "Gm", "C", "Bb", "C", "Am", "Dm", "Gm", "C", "F", "C"],
        [
            "A4:4 C5:4 F5:6 E5:2",
            "D5:4 F5:4 A5:8",
            "G5:4 F5:2 D5:2 Bb4:8",
            "C5:4 E5:4 G5:4 E5:4",
            "F5:4 A5:4 C6:6 A5:2",
            "A5:4 F5:4 D5:8",
            "Bb4:4 D5:4 G5:4 F5:2 D5:2",
            "E5:8 C5:4 r:4",
            "D5:2 F5:2 Bb5:4 A5:4 F5:4",
            "E5:2 G5:2 C6:4 Bb5:4 G5:4",
            "A5:6 G5:2 E5:4 C5:4",
            "D5:4 F5:4 A5:4 D6:4",
            "D6:4 Bb5:4 G5:4 Bb5:4",
            "C6:4 G5:4 E5:4 G5:4",
            "F5:8 A5:4 C6:4",
            "Bb5:4 G5:4 E5:4 C5:4",
        ],
        Voice.Flute,
        Voice.Pad,
        "P...............",
        "R.......5.....R.",
        "x.........x.....",
        "....o.......o...",
        ".o.o.o.o.o.o.o.o",
        Voice.Marimba,
        "a.a.a.a.a.a.a.a.");

    /// <summary>In town: a happy stroll, a soft square lead over plucked strums and a walking bass.</summary>
    public static readonly Song Town = new(
        "bgm_game",
        112,
        ["G", "Em", "C", "D", "G", "Em", "C,D", "G", "C", "D", "Bm", "Em", "C", "D", "G", "D"],
        [
            "D5:2 G5:2 B5:2 G5:2 A5:4 G5:4",
            "E5:2 G5:2 B5:4 A5:2 G5:2 E5:4",
            "E5:2 G5:2 C6:4 B5:2 A5:2 G5:4",
            "F#5:4 A5:4 D6:4 r:4",
            "B5:2 D6:2 B5:2 G5:2 A5:2 B5:2 G5:4",
            "E5:2 F#5:2 G5:2 B5:2 E6:4 D6:4",
            "C6:2 B5:2 A5:4 D5:2 F#5:2 A5:4",
            "G5:8 r:8",
            "E6:4 D6:2 C6:2 G5:4 E5:4",
            "F#5:4 A5:2 D6:2 C6:4 A5:4",
            "B5:4 F#5:2 D5:2 B4:4 D5:4",
            "E5:2 G5:2 B5:4 G5:4 E5:4",
            "C5:2 E5:2 G5:2 C6:2 E6:4 C6:4",
            "D6:2 C6:2 A5:2 F#5:2 D5:4 A5:4",
            "G5:4 B5:4 D6:4 B5:4",
            "A5:4 F#5:2 E5:2 D5:4 r:4",
        ],
        Voice.SoftSquare,
        Voice.Pluck,
        "..x...x...x...x.",
        "R...5...8...5...",
        "x.......x.......",
        "....x.......x...",
        "o.o.o.o.o.o.o.o.");

    /// <summary>
    /// Must stay below the three songs: static fields are set in the order they are written, so
    /// placed above them the array would be filled with nulls. SoundContent names the songs one by
    /// one instead of walking this array, so a new song also needs a clip entry there before it is
    /// rendered and written.
    /// </summary>
    public static readonly Song[] All = [Select, Editor, Town];
}

namespace TavoTown;

/// <summary>The editor's sounds, played through the game's sound facade when there is one.</summary>
internal static class AvatarSound
{
    public const string Equip = "sfx_equip";
    public const string EditorMusic = "bgm_avatar";

    public static void Play(string clip)
    {
    }

    public static void PlayMusic(string clip)
    {
    }
}

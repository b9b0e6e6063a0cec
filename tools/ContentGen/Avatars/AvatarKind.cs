namespace TavoTown.ContentGen.Avatars;

/// <summary>The species an avatar type is drawn as.</summary>
public enum AvatarKind
{
    Child,
    Cat,
    Bunny,
    Bear,
}

namespace TavoTown;

/// <summary>Product facts shared by the game's subsystems.</summary>
public static class GameInfo
{
    public const string ProductName = "Tavo Town";
}

namespace TavoTown.ContentGen.Towns;

/// <summary>A town as shipped: its number (1 for res_world_001), look, purchase table and whether it starts furnished.</summary>
internal sealed record TownEntry(int Number, TownTheme Theme, string? Table)
{
    public string AssetName => $"res_world_{Number:D3}";

    public string? SavePath => Theme.Layout is null ? null : $"Tables/save_world_{Number:D3}";
}

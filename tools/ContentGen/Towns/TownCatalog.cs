using TavoTown.ContentGen.Towns.Themes;

namespace TavoTown.ContentGen.Towns;

/// <summary>
/// The twenty towns in order, and the purchase tables they use. Towns that share a table share
/// their unlocks, since the unlock group is the table's name.
/// </summary>
internal static class TownCatalog
{
    public static readonly PurchaseTable[] Tables =
    [
        new("Tables/table_world_001", [("bus_001", 2, 0), ("office_tower_001", 2, 0), ("police_car_001", 1, 0), ("taxi_001", 1, 0)]),
        new("Tables/table_world_003", [("setting", 2, 16), ("sand_castle_001", 0, 0), ("bg_beach_sunset_x4096", 1, 0)]),
    ];

    public static readonly TownEntry[] Towns =
    [
        new(1, new CityStreet(), "Tables/table_world_001"),
        new(2, new Park(), null),
        new(3, new Beach(), "Tables/table_world_003"),
    ];
}

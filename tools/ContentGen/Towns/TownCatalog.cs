/*
 * Holds two fixed lists that drive the town generator, both built once when the class is first
 * used. TownContent.Generate writes one JSON file for each table, then walks the towns in list
 * order to write their art and data. A town points to its table only by the path string, so the
 * two lists must agree on spelling. The theme objects created here are shared by the whole run,
 * and the order of the towns is also their order on the overview sheet.
 */
using TavoTown.ContentGen.Towns.Themes;

namespace TavoTown.ContentGen.Towns;

/// <summary>
/// The twenty towns in order, and the purchase tables they use. Towns that share a table share
/// their unlocks, since the unlock group is the table's name. Tables with a "setting" row give
/// the default wallpaper and the basic tile rows of their own, so a player can always go back to
/// them without a video.
/// </summary>
internal static class TownCatalog
{
    /// <summary>
    /// The path is both the output file name, to which Generate adds ".json", and the string a town
    /// is matched by. Wallpaper rows name sprites, so they must follow a theme's "bg_", key and
    /// width pattern, and "bg_00_tiled" must stay equal to TownContent.BasicBgName. Changing a
    /// theme's key or width therefore means changing its row here too.
    /// </summary>
    public static readonly PurchaseTable[] Tables =
    [
        new("Tables/table_world_001", [("bus_001", 2, 0), ("office_tower_001", 2, 0), ("police_car_001", 1, 0), ("taxi_001", 1, 0)]),
        new("Tables/table_world_003", [("setting", 2, 16), ("sand_castle_001", 0, 0), ("bg_beach_sunset_x4096", 1, 0), ("bg_beach_x4096", 0, 0), ("bg_00_tiled", 0, 0)]),
        new("Tables/table_world_004", [("setting", 2, -1), ("bg_school_x2048", 0, 0), ("bg_00_tiled", 0, 0)]),
        new("Tables/table_world_005", [("tractor_001", 2, 0), ("windmill_001", 2, 0), ("beehive_001", 1, 0), ("bg_farm_night_x2048", 1, 0)]),
        new("Tables/table_world_007", [("setting", 1, 12), ("holiday_tree_001", 2, 0), ("bg_winter_x4096", 0, 0), ("bg_00_tiled", 0, 0)]),
        new("Tables/table_world_008", [("setting", 2, -2), ("lighthouse_001", 1, 0), ("bg_harbour_x4096", 0, 0), ("bg_00_tiled", 0, 0)]),
        new("Tables/table_world_food", [("setting", 2, 10), ("cake_001", 1, 0), ("croissant_001", 2, 0), ("bread_001", 0, 0), ("bg_market_x2048", 0, 0), ("bg_bakery_x2048", 0, 0), ("bg_00_tiled", 0, 0)]),
        new("Tables/table_world_010", [("ferris_wheel_001", 2, 0), ("carousel_001", 2, 0), ("cotton_candy_002", 1, 0), ("bg_fair_night_x4096", 1, 0)]),
        new("Tables/table_world_011", [("setting", 2, 18), ("bg_space_x2048", 0, 0), ("bg_00_tiled", 0, 0)]),
        new("Tables/table_world_012", [("setting", 1, -1), ("whale_001", 2, 0), ("bg_reef_x2048", 0, 0), ("bg_00_tiled", 0, 0)]),
        new("Tables/table_world_013", [("castle_keep_001", 2, 0), ("dragon_001", 2, 0), ("crown_001", 1, 0), ("throne_001", 1, 0), ("bg_castle_hall", 2, 0)]),
        new("Tables/table_world_015", [("setting", 2, 14), ("steam_engine_002", 1, 0), ("bg_station_x4096", 0, 0), ("bg_00_tiled", 0, 0)]),
        new("Tables/table_world_016", [("parrot_001", 1, 0), ("fish_tank_001", 2, 0), ("kennel_001", 1, 0), ("bird_cage_001", 2, 0)]),
        new("Tables/table_world_019", [("setting", 1, -2), ("greenhouse_001", 2, 0), ("bg_garden_x2048", 0, 0), ("bg_00_tiled", 0, 0)]),
        new("Tables/table_world_020", [("setting", 2, 12), ("billboard_001", 1, 0), ("bg_nightcity_dusk_x4096", 1, 0), ("bg_nightcity_x4096", 0, 0), ("bg_00_tiled", 0, 0)]),
    ];

    /// <summary>
    /// The number becomes the three-digit suffix of the asset and save names, so it must be unique
    /// or one town overwrites another's output. A null table is written to the asset as JSON null.
    /// Towns 9 and 17 both use table_world_food, which is why that table lists the market and the
    /// bakery wallpaper.
    /// </summary>
    public static readonly TownEntry[] Towns =
    [
        new(1, new CityStreet(), "Tables/table_world_001"),
        new(2, new Park(), null),
        new(3, new Beach(), "Tables/table_world_003"),
        new(4, new School(), "Tables/table_world_004"),
        new(5, new Farm(), "Tables/table_world_005"),
        new(6, new ForestCamp(), null),
        new(7, new WinterVillage(), "Tables/table_world_007"),
        new(8, new Harbour(), "Tables/table_world_008"),
        new(9, new Market(), "Tables/table_world_food"),
        new(10, new Fairground(), "Tables/table_world_010"),
        new(11, new SpaceStation(), "Tables/table_world_011"),
        new(12, new Underwater(), "Tables/table_world_012"),
        new(13, new Castle(), "Tables/table_world_013"),
        new(14, new DesertOasis(), null),
        new(15, new TrainStation(), "Tables/table_world_015"),
        new(16, new PetShop(), "Tables/table_world_016"),
        new(17, new Bakery(), "Tables/table_world_food"),
        new(18, new Playground(), null),
        new(19, new Garden(), "Tables/table_world_019"),
        new(20, new NightCity(), "Tables/table_world_020"),
    ];
}

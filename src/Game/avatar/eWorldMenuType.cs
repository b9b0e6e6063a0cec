namespace TavoTown;

/// <summary>
/// One of the twenty towns. The value is what the user record stores as the town chosen last; the
/// name forms the path of the town's data asset ("res_{0}") and labels the town's analytics events.
/// </summary>
public enum eWorldMenuType
{
    none = -1,
    world_001 = 0,
    world_002 = 1,
    world_003 = 2,
    world_004 = 3,
    world_005 = 4,
    world_006 = 5,
    world_007 = 6,
    world_008 = 7,
    world_009 = 8,
    world_010 = 9,
    world_011 = 10,
    world_012 = 11,
    world_013 = 12,
    world_014 = 13,
    world_015 = 14,
    world_016 = 15,
    world_017 = 16,
    world_018 = 17,
    world_019 = 18,
    world_020 = 19,
}

namespace TavoTown;

/// <summary>
/// One sprite group of the avatar data asset; the value indexes the asset's group array. Its order
/// is not that of <see cref="eParts"/>, and the two are never converted into each other by value.
/// </summary>
public enum eResourcePaths
{
    Body = 0,
    BodyPattern = 1,
    Head = 2,
    HeadPattern = 3,
    Eyeback = 4,
    Eye = 5,
    Eyebrow = 6,
    Nose = 7,
    Mouth = 8,
    Ear = 9,
    Socks = 10,
    Shoes = 11,
    Pants = 12,
    Shirt = 13,
    Skirt = 14,
    Coat = 15,
    Bag = 16,
    BodySet = 17,
    Hair_Front = 18,
    Hair_Back = 19,
    Hair = 20,
    Face_Forehead = 21,
    Face_Noesering = 22,
    Face_Earring = 23,
    Face_Beard = 24,
    Accessory_Wing = 25,
    Accessory_Tail = 26,
    Accessory_Hair = 27,
    Accessory_Cap = 28,
    Accessory_Glass = 29,
    Accessory_Necklace = 30,
    Accessory_Mask = 31,
    Accessory_BackPacks = 32,
    Glove = 33,
    Skirt_Back = 34,
    Coat_Back = 35,
    Bodyset_Back = 36,
    Attach_Body = 37,
    Boots = 38,
    MAX_COUNT = 39,
}

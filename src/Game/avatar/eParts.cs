namespace TavoTown;

/// <summary>
/// One avatar part: a layered sprite slot of an assembled avatar and a field of its record. The
/// numbers are stored in templates and editor data and the names are item-table keys, so both stay
/// exactly as they are, spellings included.
/// </summary>
public enum eParts
{
    None = -1,
    Body = 0,
    BodyPattern = 1,
    Head = 2,
    HeadPattern = 3,
    EyeBack = 4,
    Eye = 5,
    Eyebrow = 6,
    Nose = 7,
    Mouth = 8,
    Ear = 9,
    Socks = 10,
    Shoes = 11,
    Pants = 12,
    Skirt = 13,
    Shirt = 14,
    Coat = 15,
    Bag = 16,
    BodySet = 17,
    Hair_Front = 18,
    Hair_Back = 19,
    Hair = 20,
    Accessory_Wing = 21,
    Accessory_Tail = 22,
    Face_Forehead = 23,
    Face_Noesering = 24,
    Face_Beard = 25,
    Accessory_Cap = 26,
    Face_Earring = 27,
    Accessory_Glass = 28,
    Accessory_Hair = 29,
    Accessory_Mask = 30,
    Accessory_Necklace = 31,
    Accessory_BackPacks = 32,
    Glove = 33,
    Skirt_Back = 34,
    Coat_Back = 35,
    Bodyset_Back = 36,
    Attach_Body = 37,
    Boots = 38,
}

namespace TavoTown;

/// <summary>
/// One main-menu button of the avatar editor; the value indexes the editor's button array and the
/// name labels the analytics event of that button.
/// </summary>
public enum eAvatarMenuType
{
    None = -1,
    Skin = 0,
    Body = 1,
    BodyPattern = 2,
    Head = 3,
    Eye = 4,
    Eyebrow = 5,
    Mouth = 6,
    Nose = 7,
    Hair = 8,
    Hair_Back = 9,
    Hair_Front = 10,
    Ear = 11,
    HeadPattern = 12,
    Pants = 13,
    Skirt = 14,
    Shirt = 15,
    Coat = 16,
    Socks = 17,
    Shoes = 18,
    Bag = 19,
    Face = 20,
    Face_Beard = 21,
    Face_Earring = 22,
    Accessory_Wing = 23,
    Accessory_Tail = 24,
    Accessory_Hair = 25,
    Accessory_Cap = 26,
    Accessory_Glass = 27,
    Accessory_Necklace = 28,
    Accessory_Mask = 29,
    Accessory_BagPack = 30,
    BodySet = 31,
    Glove = 32,
}

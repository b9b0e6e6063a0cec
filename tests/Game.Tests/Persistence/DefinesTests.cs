/*
 * Checks the rules in Defines that turn a sprite name into its part, the body it is drawn for and
 * the name without that body. It also pins enum numbers and the erasing of stored settings. The
 * name tests capture the log as well, because an unknown name is reported there while an empty one
 * is not.
 */
using Tavo.Engine.Core;
using Tavo.Engine.Storage;

namespace TavoTown.Tests.Persistence;

public class DefinesTests
{
    // Name, part, body it was drawn for, name without body tokens.
    public static TheoryData<string, eParts, string, string> Names => new()
    {
        { "body_003", eParts.Body, "body_003", "body_003" },
        { "bodypattern_001", eParts.BodyPattern, "", "bodypattern_001" },
        { "head_001", eParts.Head, "", "head_001" },
        { "headpattern_002", eParts.HeadPattern, "", "headpattern_002" },
        { "eyeback_001", eParts.EyeBack, "", "eyeback_001" },
        { "eye_004", eParts.Eye, "", "eye_004" },
        { "eyebrow_002", eParts.Eyebrow, "", "eyebrow_002" },
        { "nose_001", eParts.Nose, "", "nose_001" },
        { "mouth_001", eParts.Mouth, "", "mouth_001" },
        { "ear_003", eParts.Ear, "", "ear_003" },
        { "socks_001", eParts.Socks, "", "socks_001" },
        { "shoes_002", eParts.Shoes, "", "shoes_002" },
        { "body_002_pants_001", eParts.Pants, "body_002", "pants_001" },
        { "body_001_skirt_003", eParts.Skirt, "body_001", "skirt_003" },
        { "body_002_shirt_001", eParts.Shirt, "body_002", "shirt_001" },
        { "body_001_shirt_002", eParts.Shirt, "body_001", "shirt_002" },
        { "Body_002_shirt_001", eParts.Shirt, "", "Body_002_shirt_001" },
        { "shirt_001", eParts.Shirt, "", "shirt_001" },
        { "body_001_coat_001", eParts.Coat, "body_001", "coat_001" },
        { "bag_005", eParts.Bag, "", "bag_005" },
        { "body_003_bodyset_001", eParts.BodySet, "body_003", "bodyset_001" },
        { "Hair_Front_003", eParts.Hair_Front, "", "Hair_Front_003" },
        { "hair_back_001", eParts.Hair_Back, "", "hair_back_001" },
        { "hair_010", eParts.Hair, "", "hair_010" },
        { "accessory_wing_001", eParts.Accessory_Wing, "", "accessory_wing_001" },
        { "accessory_tail_001", eParts.Accessory_Tail, "", "accessory_tail_001" },
        { "face_forehead_001", eParts.Face_Forehead, "", "face_forehead_001" },
        { "face_noesring_002", eParts.Face_Noesering, "", "face_noesring_002" },
        { "face_beard_001", eParts.Face_Beard, "", "face_beard_001" },
        { "accessory_cap_004", eParts.Accessory_Cap, "", "accessory_cap_004" },
        { "face_earring_001", eParts.Face_Earring, "", "face_earring_001" },
        { "accessory_glass_001", eParts.Accessory_Glass, "", "accessory_glass_001" },
        { "accessory_hair_002", eParts.Accessory_Hair, "", "accessory_hair_002" },
        { "accessory_mask_001", eParts.Accessory_Mask, "", "accessory_mask_001" },
        { "accessory_necklace_001", eParts.Accessory_Necklace, "", "accessory_necklace_001" },
        { "accessory_backpack_001", eParts.Accessory_BackPacks, "", "accessory_backpack_001" },
        { "glove_002", eParts.Glove, "", "glove_002" },
        { "body_001_glove_002", eParts.Body, "body_001", "body_001_glove_002" },
        { "body_001_skirt_back_004", eParts.Skirt_Back, "body_001", "skirt_back_004" },
        { "body_002_coat_back_001", eParts.Coat_Back, "body_002", "coat_back_001" },
        { "body_002_bodyset_back_001", eParts.Bodyset_Back, "body_002", "bodyset_back_001" },
        { "attach_body_002", eParts.Attach_Body, "", "attach_body_002" },
        { "boots_001", eParts.Boots, "", "boots_001" },
        { "body_boots_001", eParts.Body, "body_boots", "body_boots_001" },
        { "body_shirt", eParts.Shirt, "body_shirt", "" },
    };

    /// <summary>
    /// The body is the first two tokens of a name that starts with body_ in lower case. Part lookup
    /// ignores case, so Body_002_shirt_001 is a Shirt but has no body and stays whole. A more
    /// specific part wins over a shorter one, as in skirt_back over skirt. Glove and boots are no
    /// clothes of a body, so after a body prefix the result is Body and the name is not shortened.
    /// In body_shirt the two tokens are the whole name, which leaves nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void PartAndBodyAreDerivedFromTheName(string name, eParts parts, string body, string withoutBody)
    {
        using var log = Debug.Capture();

        Assert.Equal(parts, Defines.SpriteNameToParts(name));
        Assert.Equal(body, Defines.SpriteToBodyName(name));
        Assert.Equal(withoutBody, Defines.RemoveToBodyName(name));
        // A known name must not log anything in any of the three calls.
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// An unknown name gives None, no body and itself unchanged, with its own casing; only the log
    /// line has it in lower case. The table above maps face_noesring, so Face_Noesering_002,
    /// spelled like the enum member, is no part.
    /// </summary>
    [Theory]
    [InlineData("tree_01", "tree_01")]
    [InlineData("Tree_01", "tree_01")]
    [InlineData("bg_00_tiled", "bg_00_tiled")]
    [InlineData("Face_Noesering_002", "face_noesering_002")]
    public void NamesOfNoPartLogTheLowerCasedName(string name, string logged)
    {
        using var log = Debug.Capture();

        Assert.Equal(eParts.None, Defines.SpriteNameToParts(name));
        Assert.Equal("", Defines.SpriteToBodyName(name));
        Assert.Equal(name, Defines.RemoveToBodyName(name));

        var line = "Not Support ConvertToParts to " + logged;
        // One line from each of the three calls above, so a change in how often a call looks up
        // the part shows here.
        Assert.Equal([line, line, line], log.Texts(LogLevel.Error));
    }

    /// <summary>
    /// Null and empty both mean that no part is set, which is a normal state and must not fill the
    /// error log.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void EmptyNamesAreNoPartWithoutALogLine(string? name)
    {
        using var log = Debug.Capture();

        Assert.Equal(eParts.None, Defines.SpriteNameToParts(name));
        Assert.Equal("", Defines.SpriteToBodyName(name));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Enum.GetValues returns members by number, so the expected list is in that order. The back
    /// layers are left out although their names carry a body too.
    /// </summary>
    [Fact]
    public void OnlyClothesDrawnForABodyAreBodyChildren()
    {
        var children = Enum.GetValues<eParts>().Where(Defines.IsBodyChildren);

        Assert.Equal([eParts.Pants, eParts.Skirt, eParts.Shirt, eParts.Coat, eParts.BodySet], children);
    }

    /// <summary>
    /// Guards numbers that would shift if a member were inserted or removed in the middle of an
    /// enum. The enums do not share one numbering: the backpack is 32 in eParts but 30 in
    /// eAvatarMenuType, so a plain cast between these two is wrong.
    /// </summary>
    [Fact]
    public void EnumerationNamesAndNumbersAreTheStoredOnes()
    {
        Assert.Equal(39, Enum.GetValues<eParts>().Count(p => p != eParts.None));
        Assert.Equal(32, (int)eParts.Accessory_BackPacks);
        Assert.Equal(24, (int)eParts.Face_Noesering);
        // MAX_COUNT equals the number of parts without None, so the two enums have to grow
        // together.
        Assert.Equal(39, (int)eResourcePaths.MAX_COUNT);
        Assert.Equal(4, (int)eResourcePaths.Eyeback);
        Assert.Equal(13, (int)eResourcePaths.Shirt);
        Assert.Equal(30, (int)eAvatarMenuType.Accessory_BagPack);
        // World names count from 1 and the numbers from 0, so 11 is world_012 and 19 is world_020;
        // -1 stands for none.
        Assert.Equal("world_012", ((eWorldMenuType)11).ToString());
        Assert.Equal(-1, (int)eWorldMenuType.none);
        Assert.Equal(19, (int)eWorldMenuType.world_020);
    }

    /// <summary>
    /// One setting is written directly and one by a save, so the check covers both ways a key gets
    /// into Preferences. The store is created first, before anything is written or erased.
    /// </summary>
    [Fact]
    public void CleanUpErasesEveryStoredSetting()
    {
        using var store = new PersistenceTempStore();
        Preferences.SetString("RateUs", "true");
        SaveUserData.Instance.SaveFile();
        // Capturing begins after the save, so its log lines are not among those searched for the
        // CleanUp entry.
        using var log = Debug.Capture();

        Defines.CleanUp();

        Assert.False(Preferences.HasKey("RateUs"));
        Assert.False(Preferences.HasKey("SaveUserData"));
        Assert.True(log.Contains(LogLevel.Info, "CleanUp"));
    }
}

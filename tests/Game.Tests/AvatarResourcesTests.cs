/*
 * Checks AvatarResources, the asset that supplies an avatar type's sprites, thumbnails, default
 * tints and purchase rules. Small assets built in memory cover the lookup rules one at a time, and
 * a last test loads the four real types. Init builds the sprite lookup and the purchase table from
 * the assigned fields, and Clear drops both, so the fields must be filled before Init is called.
 */
using System.Numerics;
using Tavo.Engine.Assets;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;

namespace TavoTown.Tests;

public class AvatarResourcesTests
{
    /// <summary>
    /// A count_free above 0 makes that many leading positions free, and 0 makes none free. With -1
    /// positions alternate starting with a free one, with -2 they alternate starting with a paid
    /// one, and -5 leaves both tested positions paid. A position that is not free answers the row's
    /// video_type.
    /// </summary>
    private const string Table = """
        {
          "Hair": { "video_type": 2, "count_free": 3 },
          "Eye": { "video_type": 1, "count_free": -1 },
          "Mouth": { "video_type": 2, "count_free": -2 },
          "Nose": { "video_type": 1, "count_free": 0 },
          "Ear": { "video_type": 2, "count_free": -5 },
          "Shirt": { "video_type": 2, "count_free": 50 },
          "shirt_005": { "video_type": 1, "count_free": 0 }
        }
        """;

    /// <summary>
    /// The texture is only as large as the sprite needs; these tests compare names and references,
    /// not pixels.
    /// </summary>
    private static Sprite Named(string name, int width = 4, int height = 4) =>
        new(new Texture2D(width, height), new Rect(0, 0, width, height), Vector2.Zero) { Name = name };

    private static AvatarResources WithTable(string? text)
    {
        // Null text leaves the table unassigned, which is a different case from a table that can't
        // be parsed.
        var res = new AvatarResources { m_txt_purchase_items = text is null ? null : new TextAsset("table_purchase_items", text) };
        res.Init();
        return res;
    }

    /// <summary>
    /// Positions count from 0, so with three free hairs hair_003 at position 2 is free and hair_004
    /// at position 3 answers 2. Body_002_shirt_005 would be free under the Shirt row, which frees
    /// 50, but its own row shirt_005 frees none and answers 1.
    /// </summary>
    [Theory]
    [InlineData("hair_001", 0, 0)]
    [InlineData("hair_003", 2, 0)]
    [InlineData("hair_004", 3, 2)]
    [InlineData("eye_001", 0, 0)]
    [InlineData("eye_002", 1, 1)]
    [InlineData("eye_003", 2, 0)]
    [InlineData("eye_004", 3, 1)]
    [InlineData("mouth_001", 0, 2)]
    [InlineData("mouth_002", 1, 0)]
    [InlineData("mouth_003", 2, 2)]
    [InlineData("mouth_004", 3, 0)]
    [InlineData("nose_001", 0, 1)]
    [InlineData("ear_001", 0, 2)]
    [InlineData("ear_002", 1, 2)]
    // A row named after the sprite, without its body prefix, wins over the part's row.
    [InlineData("body_002_shirt_005", 0, 1)]
    [InlineData("body_002_shirt_004", 0, 0)]
    // No row for the part, and names of no part, are free.
    [InlineData("glove_001", 5, 0)]
    [InlineData("tree_01", 1, 0)]
    [InlineData("", 1, 0)]
    public void VideoTypeFollowsTheItemRowOrThePartRowsFreePositions(string sprite, int position, int expected)
    {
        var res = WithTable(Table);

        Assert.Equal(expected, res.SpriteNameToVideoType(sprite, position));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{ not json")]
    public void WithoutAReadableTableEveryItemIsFree(string? text)
    {
        using var log = Debug.Capture();
        var res = WithTable(text);

        Assert.Equal(0, res.SpriteNameToVideoType("hair_009", 9));
        // A missing table is accepted silently; only text that fails to parse is logged.
        Assert.Equal(text is not null, log.Texts(LogLevel.Error).Contains("failed load table purchase items"));
    }

    [Fact]
    public void ThumbnailsTakeTheFirstPictureContainingTheSpritesNameAndSkipEmptySprites()
    {
        var hair = Named("hair_004");
        var other = Named("hair_005");
        var longer = Named("hair_0041");
        var exact = Named("hair_004");
        // The groups are indexed by eResourcePaths, so the array needs MAX_COUNT entries; groups
        // not filled stay null.
        var res = new AvatarResources { m_spriteParts = new SpriteParts[(int)eResourcePaths.MAX_COUNT] };
        // The null sprite checks that thumbnails skip gaps, and the exact match is placed second
        // to show that order decides, not the better match.
        res.m_spriteParts[(int)eResourcePaths.Hair] = new SpriteParts { m_sprits = [hair, null, other], m_thumbnails = [longer, exact] };

        var thumbnails = res.GetThumbNails(eResourcePaths.Hair)!;

        // hair_0041 comes first and contains hair_004; hair_005 has no thumbnail and stands for itself.
        Assert.Equal([longer, other], thumbnails);
        // Sprites come back as the very array of the asset, gaps included, so its indexes can
        // differ from those of the thumbnail list.
        Assert.Same(res.m_spriteParts[(int)eResourcePaths.Hair]!.m_sprits, res.GetSprites(eResourcePaths.Hair));
        Assert.Null(res.GetThumbNails(eResourcePaths.Body));
    }

    /// <summary>
    /// One index just past the end and one below zero. The messages end in index/length, and -1
    /// prints as a number because the enum has no name for it.
    /// </summary>
    [Theory]
    [InlineData(eResourcePaths.MAX_COUNT, "Failed GetSprites MAX_COUNT - 39/39", "Failed GetSpritePart MAX_COUNT - 39/39")]
    [InlineData((eResourcePaths)(-1), "Failed GetSprites -1 - -1/39", "Failed GetSpritePart -1 - -1/39")]
    public void GroupsOutsideTheAssetLogAndAnswerNothing(eResourcePaths path, string spritesError, string thumbnailsError)
    {
        var res = new AvatarResources { m_spriteParts = new SpriteParts[39] };
        using var log = Debug.Capture();

        Assert.Null(res.GetSprites(path));
        Assert.Null(res.GetThumbNails(path));
        Assert.Equal([spritesError, thumbnailsError], log.Texts(LogLevel.Error));
    }

    [Fact]
    public void SpritesAreFoundByExactNameAndTheFirstOfTwoNamesakesStays()
    {
        var first = Named("eye_001");
        var res = new AvatarResources { m_spriteParts = new SpriteParts[(int)eResourcePaths.MAX_COUNT] };
        // Groups are walked in index order: Eyeback (4) comes before Eye (5).
        res.m_spriteParts[(int)eResourcePaths.Eyeback] = new SpriteParts { m_sprits = [null, first] };
        res.m_spriteParts[(int)eResourcePaths.Eye] = new SpriteParts { m_sprits = [Named("eye_001")] };

        // The lookup does not exist before Init, and asking for a sprite then must answer null and
        // not throw.
        Assert.Null(res.LoadSprite("eye_001"));
        res.Init();

        // The Eyeback sprite wins over its namesake in Eye because it was met first; a later
        // duplicate does not replace it.
        Assert.Same(first, res.LoadSprite("eye_001"));
        // Names are compared with case, so a different capital finds nothing.
        Assert.Null(res.LoadSprite("Eye_001"));
        Assert.Null(res.LoadSprite(""));
        res.Clear();
        Assert.Null(res.m_dic_sprites);
        Assert.Null(res.m_tbl_purchase_items);
    }

    /// <summary>
    /// Pairs a getter with the switch of its colour menu; the text only labels a failure. A new
    /// pair also needs its m_color field filled in the test below, or the tint check fails.
    /// </summary>
    public static TheoryData<string, Func<AvatarResources, Color>, Action<AvatarResources, bool>> ColourMenus() => new()
    {
        { "body", r => r.GetColorBody(), (r, on) => r.UsingColorMenu_Body = on },
        { "hair", r => r.GetColorHair(), (r, on) => r.UsingColorMenu_Hair = on },
        { "eye", r => r.GetColorEye(), (r, on) => r.UsingColorMenu_Eye = on },
        { "eyebrow", r => r.GetColorEyeBrow(), (r, on) => r.UsingColorMenu_EyeBrow = on },
        { "wing", r => r.GetColorWing(), (r, on) => r.UsingColorMenu_Wing = on },
        { "beard", r => r.GetColorBeard(), (r, on) => r.UsingColorMenu_Beard = on },
        { "bodypattern", r => r.GetColorBodyPattern(), (r, on) => r.UsingColorMenu_BodyPattern = on },
        { "headpattern", r => r.GetColorHeadPattern(), (r, on) => r.UsingColorMenu_HeadPattern = on },
    };

    [Theory]
    [MemberData(nameof(ColourMenus))]
    public void ADefaultTintIsWhiteWhileItsColourMenuIsOff(string menu, Func<AvatarResources, Color> get, Action<AvatarResources, bool> flag)
    {
        var tint = new Color(0.2f, 0.4f, 0.6f);
        var res = new AvatarResources
        {
            m_color_body = tint,
            m_color_hair = tint,
            m_color_eye = tint,
            m_color_eyebrow = tint,
            m_color_wing = tint,
            m_color_beard = tint,
            m_color_bodypattern = tint,
            m_color_headpattern = tint,
        };

        // Off and then on with the same object shows that the switch is read at each call and that
        // the stored tint is not lost while it is off.
        flag(res, false);
        Assert.True(get(res) == Color.White, menu);
        flag(res, true);
        Assert.True(get(res) == tint, menu);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void EveryShippedTypeLoadsWithAllGroupsItsTableAndTheBasicSprites(int type)
    {
        using var bed = new AvatarAssemblyBed();
        // Opened before the load, so that errors logged while loading are caught.
        using var log = Debug.Capture();

        var res = AvatarAssemblyBed.Resources(type);

        Assert.Empty(log.Texts(LogLevel.Error));
        // D3 pads the number to three digits: type 1 gives res_avatar_001.
        Assert.Equal($"res_avatar_{type:D3}", res.Name);
        Assert.Equal((int)eResourcePaths.MAX_COUNT, res.m_spriteParts.Length);
        Assert.NotNull(res.m_tbl_purchase_items?.instacne);
        // Sprites that a plain avatar relies on, such as those put back when a basic part is taken
        // off; a type without one would show a gap.
        foreach (var name in new[] { "body_001", "head_001", "eye_001", "eyeback_001", "mouth_001", "hair_001" })
        {
            Assert.True(res.LoadSprite(name) is not null, name);
        }
    }
}

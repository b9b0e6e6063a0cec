/*
 * Checks how an AvatarObject turns a record of part strings into sprites and tints on its slots,
 * and what it writes back into its own record, m_base. xUnit builds a new instance of the class
 * for each case, so a case gets its own headless application and avatar, and Dispose shuts them
 * down. Most tests dress the avatar with SetupAvatarBone, change it through ChangeParts,
 * updateColor or Build, and then compare slot and record separately, because the two do not always
 * agree.
 */
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;

namespace TavoTown.Tests;

public sealed class AvatarAssemblyTests : IDisposable
{
    private readonly AvatarAssemblyBed _bed = new();
    /// <summary>
    /// Field initialisers run in textual order, so the bed has started its host before this asset
    /// is loaded. Resources clears and rebuilds the caches, which matters because the neck test
    /// adds a sprite of its own to them.
    /// </summary>
    private readonly AvatarResources _res = AvatarAssemblyBed.Resources(2);

    public void Dispose() => _bed.Dispose();

    private AvatarObject Avatar => _bed.Avatar;

    /// <summary>
    /// Part values have the form name,r/g/b with channels from 0 to 255. Body and head carry a
    /// tint; eye, mouth and hair leave it out, and the avatar then records 255/255/255. Each call
    /// returns a new record, so a test may change its fields.
    /// </summary>
    private static AvatarObjectBase Basic() => new()
    {
        resources = "res_avatar_002",
        body = "body_001,255/200/150",
        head = "head_001,255/200/150",
        eye = "eye_001",
        mouth = "mouth_001",
        hair = "hair_001",
    };

    /// <summary>
    /// The record names no whites: eye_002 alone yields eyeback_002. The blue stays on the eye, and
    /// the whites get their own white tint.
    /// </summary>
    [Fact]
    public void AnEyeBringsItsWhitesTintedWhiteIntoTheRecord()
    {
        var record = Basic();
        record.eye = "eye_002,0/0/255";

        Avatar.SetupAvatarBone(_res, record);

        Assert.Equal("eye_002", _bed.Slot(eParts.Eye).SpriteName);
        Assert.True(_bed.Slot(eParts.Eye).GetColor == Color.Blue);
        Assert.Equal("eyeback_002", _bed.Slot(eParts.EyeBack).SpriteName);
        Assert.True(_bed.Slot(eParts.EyeBack).GetColor == Color.White);
        Assert.Equal("eyeback_002,255/255/255", Avatar.m_base.eyeback);
    }

    /// <summary>
    /// The back sprite's name is the front's with _back before the number, so body_001_skirt_002
    /// brings body_001_skirt_back_002.
    /// </summary>
    [Theory]
    [InlineData(eParts.Skirt, "body_001_skirt_002", eParts.Skirt_Back, "body_001_skirt_back_002")]
    [InlineData(eParts.Coat, "body_001_coat_003", eParts.Coat_Back, "body_001_coat_back_003")]
    [InlineData(eParts.BodySet, "body_001_bodyset_001", eParts.Bodyset_Back, "body_001_bodyset_back_001")]
    public void AFrontLayerBringsItsBackLayerAndTakesItAlongWhenEmptied(eParts front, string sprite, eParts back, string backSprite)
    {
        Avatar.SetupAvatarBone(_res, Basic());

        // The tint 10/20/30 reaches the front only; the back layer is recorded in white.
        Avatar.ChangeParts(_res, front, sprite + ",10/20/30");
        Assert.Equal(backSprite, _bed.Slot(back).SpriteName);
        Assert.Equal(backSprite + ",255/255/255", AvatarPartValues.Get(Avatar.m_base, back));
        Assert.True(_bed.Slot(back).m_img!.Enabled);

        // An empty value takes the part off, and both record fields end as empty strings, not
        // null.
        Avatar.ChangeParts(_res, front, "");
        Assert.Equal("", _bed.Slot(front).SpriteName);
        Assert.Equal("", _bed.Slot(back).SpriteName);
        Assert.Equal("", AvatarPartValues.Get(Avatar.m_base, front));
        Assert.Equal("", AvatarPartValues.Get(Avatar.m_base, back));
    }

    [Theory]
    [InlineData(eParts.Head, "head_001")]
    [InlineData(eParts.Eye, "eye_001")]
    [InlineData(eParts.Mouth, "mouth_001")]
    [InlineData(eParts.Hair, "hair_001")]
    public void AnEmptyBasicPartShowsItsBasicSpriteInWhite(eParts parts, string basic)
    {
        var record = Basic();
        // The head starts as another sprite in another tint, so the empty change has to replace
        // both. The other three parts start from null.
        AvatarPartValues.Set(record, parts, parts == eParts.Head ? "head_003,1/2/3" : null);
        Avatar.SetupAvatarBone(_res, record);

        Avatar.ChangeParts(_res, parts, "");

        Assert.Equal(basic, _bed.Slot(parts).SpriteName);
        Assert.True(_bed.Slot(parts).GetColor == Color.White);
        Assert.Equal(basic + ",255/255/255", AvatarPartValues.Get(Avatar.m_base, parts));
    }

    /// <summary>
    /// The avatar cannot do without a body, so an unknown body name leaves slot and record as they
    /// were. For hair the slot is emptied and its image disabled, yet the record takes the unknown
    /// name, completed with the white tint.
    /// </summary>
    [Fact]
    public void AMissingBodyChangesNothingWhileAnotherMissingPartClearsItsSlotButKeepsTheName()
    {
        Avatar.SetupAvatarBone(_res, Basic());

        Avatar.ChangeParts(_res, eParts.Body, "body_404,1/2/3");
        Assert.Equal("body_001", _bed.Slot(eParts.Body).SpriteName);
        Assert.Equal("body_001,255/200/150", Avatar.m_base.body);

        Avatar.ChangeParts(_res, eParts.Hair, "hair_404");
        Assert.Equal("", _bed.Slot(eParts.Hair).SpriteName);
        Assert.False(_bed.Slot(eParts.Hair).m_img!.Enabled);
        Assert.Equal("hair_404,255/255/255", Avatar.m_base.hair);
    }

    [Fact]
    public void ACostumeHidesTheTakeoffLayersUntilItComesOff()
    {
        var record = Basic();
        record.shirt = "body_001_shirt_001";
        Avatar.SetupAvatarBone(_res, record);
        var shirt = _bed.Slot(eParts.Shirt);
        Assert.True(shirt.GameObject.ActiveInHierarchy);

        // The costume switches off the objects in m_root_takeoffs, and the shirt goes inactive
        // with them. Its slot is not emptied, so the sprite name survives below and the shirt is
        // back as soon as the costume comes off.
        Avatar.ChangeParts(_res, eParts.BodySet, "body_001_bodyset_002");
        Assert.True(Avatar.IsActiveBodySet);
        Assert.All(Avatar.m_root_takeoffs, t => Assert.False(t.ActiveSelf));
        Assert.False(shirt.GameObject.ActiveInHierarchy);
        Assert.Equal("body_001_shirt_001", shirt.SpriteName);
        Assert.Equal("body_001_bodyset_002", _bed.Slot(eParts.BodySet).SpriteName);
        Assert.Equal("body_001_bodyset_back_002", _bed.Slot(eParts.Bodyset_Back).SpriteName);

        Avatar.ChangeParts(_res, eParts.BodySet, "");
        Assert.False(Avatar.IsActiveBodySet);
        Assert.All(Avatar.m_root_takeoffs, t => Assert.True(t.ActiveSelf));
        Assert.True(shirt.GameObject.ActiveInHierarchy);
        Assert.Equal("", Avatar.m_base.bodyset);
        Assert.Equal("", Avatar.m_base.bodyset_back);
        Assert.Equal("body_001_shirt_001,255/255/255", Avatar.m_base.shirt);
    }

    [Fact]
    public void TintingAnEmptyPartTintsTheSlotButLeavesTheFieldEmpty()
    {
        var record = Basic();
        Avatar.SetupAvatarBone(_res, record);
        // Only the record's field is emptied; the slot still shows the hair set up above, so slot
        // and record disagree before the tint.
        Avatar.m_base.hair = null;

        Avatar.updateColor(eParts.Hair, Color.Red);
        Avatar.updateColor(eParts.Body, Color.Green);

        // Without a sprite name there is nothing to attach the tint to, so the field becomes an
        // empty string instead of a lone colour. The body has a name, which is kept while
        // 255/200/150 is replaced by 0/255/0.
        Assert.Equal("", Avatar.m_base.hair);
        Assert.True(_bed.Slot(eParts.Hair).GetColor == Color.Red);
        Assert.Equal("body_001,0/255/0", Avatar.m_base.body);
    }

    /// <summary>
    /// The line ends with the enum value as text. 39 has no name in eParts, so it prints as a
    /// number.
    /// </summary>
    [Theory]
    [InlineData(eParts.None, LogLevel.Error, "Failed GetPivotPart - None")]
    [InlineData((eParts)39, LogLevel.Error, "Failed GetPivotPart - 39")]
    public void APartWithoutASlotIsAnErrorLine(eParts parts, LogLevel level, string line)
    {
        using var log = Debug.Capture();

        Assert.Null(Avatar.GetPivotParts(parts));
        Assert.Equal([new LogLine(level, line)], log.Lines);
    }

    [Fact]
    public void OnlyAvatarPartsAcceptATint()
    {
        Avatar.SetupAvatarBone(_res, Basic());
        // Capture starts after the set-up, so the assertion sees just the lines written by
        // updateColor.
        using var log = Debug.Capture();

        Avatar.updateColor(eParts.None, Color.Red);

        Assert.Equal([new LogLine(LogLevel.Warning, "Not Support UpdateColor is None")], log.Lines);
    }

    [Fact]
    public void SetupWorksOnACopyAndDerivesTheBackLayersAgain()
    {
        var record = Basic();
        record.socks = "socks_002,9/9/9";
        record.bag = "bag_003";
        record.skirt = "body_001_skirt_001";
        // A back layer is computed from its front, so this value must be overwritten by
        // body_001_skirt_back_001 in the avatar's copy.
        record.skirt_back = "stale_value";
        // The record is compared as JSON text before and after, which catches a change to any
        // serialised field without listing them.
        var before = Tavocore.JsonTable<AvatarObjectBase>.SerializeJsonToString(record);

        Avatar.SetupAvatarBone(_res, record);

        Assert.Equal(before, Tavocore.JsonTable<AvatarObjectBase>.SerializeJsonToString(record));
        Assert.NotSame(record, Avatar.m_base);
        Assert.Equal("socks_002,9/9/9", Avatar.m_base.socks);
        Assert.Equal("bag_003,255/255/255", Avatar.m_base.bag);
        Assert.Equal("body_001_skirt_back_001,255/255/255", Avatar.m_base.skirt_back);
        Assert.Equal("eyeback_001,255/255/255", Avatar.m_base.eyeback);
        // Parts the record never set come out as empty strings, not null.
        Assert.Equal("", Avatar.m_base.coat_back);
        Assert.Equal("", Avatar.m_base.glove);
    }

    [Fact]
    public void TheNeckFollowersMoveWithTheBody()
    {
        var record = Basic();
        record.ear = "ear_002";
        record.hair_back = "hair_back_001";
        Avatar.SetupAvatarBone(_res, record);
        // The neck is the child pivot of the body slot; ear and back hair are expected to sit
        // exactly on it.
        var neck = _bed.Slot(eParts.Body).m_child_pivot!;
        var before = neck.Position;
        Near(before, _bed.Slot(eParts.Ear).Transform.Position);
        // A body drawn with its neck 30 px lower than the shipped ones.
        var shipped = _res.LoadSprite("body_001")!;
        // Registering the sprite in the cache lets ChangeParts find it by name. An unknown body
        // would change nothing, and the neck would stay put.
        _res.m_dic_sprites!["body_777"] = new Sprite(shipped.Texture, shipped.Rect, shipped.Pivot - new System.Numerics.Vector2(0, 30)) { Name = "body_777" };

        Avatar.ChangeParts(_res, eParts.Body, "body_777");

        // The bed's camera shows 100 pixels per world unit, so 30 pixels come to about 0.3,
        // comfortably above the 0.2 asked for.
        Assert.True(before.Y - neck.Position.Y > 0.2f, $"the neck did not move: {before} -> {neck.Position}");
        Near(neck.Position, _bed.Slot(eParts.Ear).Transform.Position);
        Near(neck.Position, _bed.Slot(eParts.Hair_Back).Transform.Position);
    }

    /// <summary>
    /// Positions pass through float transforms, so they are compared by distance, not for exact
    /// equality.
    /// </summary>
    private static void Near(System.Numerics.Vector3 expected, System.Numerics.Vector3 actual) =>
        Assert.True(System.Numerics.Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData("body_002", "body_002", true)]
    [InlineData("body_001", "body_002", false)]
    [InlineData("body_002", "", false)]
    // A shown body that is no standard body of the asset is never replaced.
    [InlineData("body_009", "body_002", true)]
    public void IsEqualBodyComparesTheShownBodyByName(string shown, string asked, bool expected)
    {
        Avatar.SetupAvatarBone(_res, Basic());
        // The sprite is put straight on the image, past ChangeParts, so that a name such as
        // body_009 can be shown too. It is a new object in each case, so a match can come only
        // from its name.
        _bed.Slot(eParts.Body).m_img!.Sprite = new Sprite(new Texture2D(2, 2), new Rect(0, 0, 2, 2), default) { Name = shown };

        Assert.Equal(expected, Avatar.IsEqualBody(_res, eParts.Body, asked));
    }

    /// <summary>
    /// Build empties the eye and body pattern slots, but the body, head and ear images stay. The
    /// body's sprite mask is switched off even though its image remains.
    /// </summary>
    [Fact]
    public void BuildClearsEveryShownSlotButKeepsBodyHeadAndEarImages()
    {
        var record = Basic();
        record.ear = "ear_001";
        record.bodypattern = "bodypattern_001";
        Avatar.SetupAvatarBone(_res, record);

        Avatar.Build();

        Assert.Equal("body_001", _bed.Slot(eParts.Body).SpriteName);
        Assert.Equal("head_001", _bed.Slot(eParts.Head).SpriteName);
        Assert.Equal("ear_001", _bed.Slot(eParts.Ear).SpriteName);
        Assert.False(_bed.Slot(eParts.Body).m_spriteMask!.Enabled);
        Assert.Equal("", _bed.Slot(eParts.Eye).SpriteName);
        Assert.Equal("", _bed.Slot(eParts.BodyPattern).SpriteName);
    }

    public static TheoryData<int> Types() => [1, 2, 3, 4];

    [Theory]
    [MemberData(nameof(Types))]
    public void ARealAvatarOfEachTypeDrawsItsBodyWhereTheBodySlotIs(int type)
    {
        var res = AvatarAssemblyBed.Resources(type);
        var record = Basic();
        record.resources = res.Name;
        record.shirt = "body_001_shirt_002";
        record.ear = "ear_001";
        Avatar.SetupAvatarBone(res, record);

        var picture = _bed.Render();

        // The body slot's rectangle in picture pixels: the canvas draws one unit per pixel.
        var body = (RectTransform)_bed.Slot(eParts.Body).Transform;
        var corners = new System.Numerics.Vector3[4];
        body.GetWorldCorners(corners);
        // Corner 0 is the lower left and corner 2 the upper right. The picture has the same size
        // as the host's screen, so screen points serve as pixel coordinates without scaling.
        var min = _bed.Camera.WorldToScreenPoint(corners[0]);
        var max = _bed.Camera.WorldToScreenPoint(corners[2]);
        Assert.Equal(288, max.X - min.X, 0.5f);
        int inside = 0, outside = 0;
        // Every second pixel in both directions is sampled, a quarter of the picture.
        for (var y = 0; y < picture.Height; y += 2)
        {
            for (var x = 0; x < picture.Width; x += 2)
            {
                var opaque = picture.GetPixel32(x, y).A > 0;
                var inBody = x >= min.X && x < max.X && y >= min.Y && y < max.Y;
                inside += opaque && inBody ? 1 : 0;
                outside += opaque && !inBody ? 1 : 0;
            }
        }
        // A 288 by 222 rectangle has 63936 pixels, of which 15984 are sampled; a third of those,
        // 5328, must be exceeded.
        Assert.True(inside > 288 * 222 / 4 / 3, $"only {inside} sampled pixels of the body rectangle are drawn");
        Assert.True(outside > 0, "the head and hair draw outside the body");
        // The camera clears to transparent, so a pixel near the corner, away from the figure, must
        // have no alpha.
        Assert.Equal(0, picture.GetPixel32(2, 2).A);
    }
}

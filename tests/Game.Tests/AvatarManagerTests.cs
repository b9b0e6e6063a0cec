/*
 * Drives AvatarManager over a prepared avatar and checks that the sprites in the slots, the
 * working record in m_base and the records in SaveAvatarData agree. Open passes the request
 * through static fields, wakes the controller and runs one frame; tests then call ToogleSubItem,
 * UpdateColor, ResetSubItem or CloseAvatarWindow and read the result back through Shown or the
 * record. Edits go to the working record and reach the store only when the window is closed with
 * true. The request fields and the store are static, so state outlives a single object and the bed
 * has to be disposed after a test.
 */
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.Tweening;

namespace TavoTown.Tests;

/// <summary>
/// xUnit builds a new instance of the class for each test case, so a test starts with its own bed
/// and Dispose runs before the next case in the class.
/// </summary>
public sealed class AvatarManagerTests : IDisposable
{
    private readonly AvatarAssemblyBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>The editor's controller over the bed's avatar, set up the way the entry scene hands it over, after its first frame.</summary>
    private AvatarManager Open(string resName, int type = 0, long aid = 0)
    {
        // These statics are the controller's input and must be set before it wakes. An empty name
        // with aid 0 asks for a new avatar of the given type; a name with a nonzero aid asks for a
        // stored one.
        AvatarManager.s_res_name = resName;
        AvatarManager.s_type = type;
        AvatarManager.s_aid = aid;
        var go = new GameObject("avatar_manager");
        // The object stays inactive while the component is added, because otherwise the component
        // would wake before m_root is assigned.
        go.SetActive(false);
        var manager = go.AddComponent<AvatarManager>();
        manager.m_root = _bed.Root;
        go.SetActive(true);
        // The avatar is expected to be ready only after this frame, so callers can read
        // GetAvatarObject at once.
        _bed.Host.Step();
        return manager;
    }

    /// <summary>
    /// Builds a record whose parts are written as sprite name, comma, then red/green/blue from 0 to
    /// 255. Only sorting and the asset name vary, and the parts differ from the basic _001 sprites
    /// where a test must tell a stored avatar from a new one, such as eye_003.
    /// </summary>
    private static AvatarObjectBase Stored(long sorting, string res = "res_avatar_002") => new()
    {
        sorting = sorting,
        resources = res,
        nick_name = "kept",
        body = "body_001,200/150/100",
        head = "head_001,200/150/100",
        eye = "eye_003,10/20/30",
        mouth = "mouth_002,255/255/255",
        hair = "hair_004,90/60/30",
        socks = "socks_001,255/255/255",
    };

    /// <summary>
    /// Reads the sprite from the slot on screen, not from the record, so a test can catch the two
    /// drifting apart. An empty slot gives "".
    /// </summary>
    private string Shown(eParts parts) => _bed.Slot(parts).SpriteName;

    [Fact]
    public void ANewAvatarOfTheChosenTypeGetsTheSmallestFreeAidAndTheBasicPartsInTheDefaultTints()
    {
        // Aids 1 and 2 are taken, which makes 3 the smallest free one, and the sortings 0 and 1
        // make 2 the next sorting.
        SaveAvatarData.Instance.AddAvatarObject(1, Stored(0));
        SaveAvatarData.Instance.AddAvatarObject(2, Stored(1));

        var manager = Open("", type: 3);

        var res = manager.GetResources!;
        Assert.Equal("res_avatar_003", res.Name);
        // The controller writes the aid it picked back into the static field, replacing the 0 set
        // by Open.
        Assert.Equal(3, AvatarManager.s_aid);
        Assert.Same(_bed.Avatar, manager.GetAvatarObject);
        Assert.Same(_bed.Root, _bed.Avatar.Transform.Parent);
        var record = manager.GetAvatarObject!.m_base;
        Assert.Equal(("res_avatar_003", "", 2L), (record.resources, record.nick_name, record.sorting));
        var expected = new (eParts Parts, string Sprite, Color Tint)[]
        {
            (eParts.Body, "body_001", res.m_color_body), (eParts.Head, "head_001", res.m_color_body),
            (eParts.Mouth, "mouth_001", Color.White), (eParts.Eye, "eye_001", res.m_color_eye),
            (eParts.Hair, "hair_001", res.m_color_hair),
        };
        foreach (var (parts, sprite, tint) in expected)
        {
            Assert.Equal(sprite, Shown(parts));
            // The record must hold name and tint in the same text form that SetColorSpriteName
            // produces, since that is the form stored records are written in.
            Assert.Equal(AvatarObjectBase.SetColorSpriteName(sprite, tint), AvatarPartValues.Get(record, parts));
        }
        // Still two: a new avatar is not in the store until it is saved.
        Assert.Equal(2, SaveAvatarData.Instance.CountAvatar());
    }

    [Fact]
    public void LeavingAStoredAvatarWithoutSavingKeepsItsPartsButPutsItFirst()
    {
        SaveAvatarData.Instance.AddAvatarObject(1, Stored(0));
        SaveAvatarData.Instance.AddAvatarObject(2, Stored(1));
        var manager = Open("res_avatar_002", aid: 1);
        Assert.Equal("eye_003", Shown(eParts.Eye));

        // This edit touches the working record only, so the stored socks must survive the close
        // below.
        manager.ToogleSubItem(false, "socks_002", eParts.Socks);
        manager.CloseAvatarWindow(false);

        var stored = SaveAvatarData.Instance.GetAvatarObject(1)!;
        Assert.Equal("socks_001,255/255/255", stored.socks);
        // Closing without saving still rewrites the order: sorting goes from 0 to 2, one above the
        // other record's 1. GetNextAid(0) then answers aid 1, so the highest sorting comes first.
        Assert.Equal(2, stored.sorting);
        Assert.Equal(1, SaveAvatarData.Instance.GetNextAid(0));
    }

    [Fact]
    public void SavingStoresTheWorkingRecordWithItsNicknameLimited()
    {
        SaveAvatarData.Instance.AddAvatarObject(1, Stored(0));
        var manager = Open("res_avatar_002", aid: 1);
        manager.ToogleSubItem(false, "socks_002", eParts.Socks);
        // Written straight into the record, past any input field, so the limit has to be applied
        // by the save itself.
        manager.GetAvatarObject!.m_base.nick_name = "Tavo\nthe\tgreat explorer of towns";

        manager.CloseAvatarWindow(true);

        // Drops the registered static state before reading, so that the check does not rest on the
        // instance that was just written to.
        Tavo.Engine.Core.StaticRegistry.ResetAll();
        var stored = SaveAvatarData.Instance.GetAvatarObject(1)!;
        Assert.Equal("socks_002,255/255/255", stored.socks);
        // Without the line break and the tab the text is "Tavothegreat explorer of towns"; its
        // first 20 characters end in "explore" (12 + 1 + 7).
        Assert.Equal("Tavothegreat explore", stored.nick_name);
    }

    /// <summary>
    /// Null and "" come back unchanged, and spaces are neither trimmed nor merged. Removal works on
    /// single characters: the escape character goes but the "[31m" after it stays. Line and
    /// paragraph separators are dropped along with control characters, and the cut to 20 applies to
    /// what remains.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData("", "")]
    [InlineData("Bunny", "Bunny")]
    [InlineData("  two  spaces  ", "  two  spaces  ")]
    [InlineData("exactly twenty chars", "exactly twenty chars")]
    [InlineData("twenty-one characters", "twenty-one character")]
    [InlineData("line\r\nbreak\u0000\u001b[31m", "linebreak[31m")]
    [InlineData("para\u2029graph\u2028line\u0085", "paragraphline")]
    [InlineData("토끼와 거북이의 아주 긴 경주 이야기입니다", "토끼와 거북이의 아주 긴 경주 이야기")]
    // Letters made of several code units count once and are never cut in two.
    [InlineData("😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀", "😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀")]
    [InlineData("ééééééééééééééééééééé", "éééééééééééééééééééé")]
    public void ANicknameIsKeptAsTypedWithoutControlCharactersAndAtMostTwentyLong(string? typed, string? kept)
    {
        Assert.Equal(kept, AvatarManager.LimitNickName(typed));
    }

    [Fact]
    public void TappingAWornItemTakesItOffWithoutAShake()
    {
        var manager = Open("", type: 2);
        // The first argument says whether the tapped item is worn already: false puts it on, true
        // takes it off.
        manager.ToogleSubItem(false, "socks_003", eParts.Socks);
        var socks = _bed.Slot(eParts.Socks);
        Assert.True(Tween.IsTweening(socks.Transform));
        // Lets the shake from putting the socks on run out; otherwise the last assertion could see
        // that old tween and not one started by the removal.
        _bed.Host.Step(30);

        manager.ToogleSubItem(true, "socks_003", eParts.Socks);

        Assert.Equal("", Shown(eParts.Socks));
        Assert.Equal("", manager.GetAvatarObject!.m_base.socks);
        Assert.False(Tween.IsTweening(socks.Transform));
    }

    /// <summary>
    /// These five parts can't be left empty, so taking one off falls back to its _001 sprite. The
    /// body row covers the case where the worn sprite is already the basic one.
    /// </summary>
    [Theory]
    [InlineData(eParts.Body, "body_001", "body_001")]
    [InlineData(eParts.Head, "head_003", "head_001")]
    [InlineData(eParts.Eye, "eye_004", "eye_001")]
    [InlineData(eParts.Mouth, "mouth_005", "mouth_001")]
    [InlineData(eParts.Hair, "hair_006", "hair_001")]
    public void TakingOffABasicPartBringsBackItsBasicSpriteInTheSameTint(eParts parts, string worn, string after)
    {
        var manager = Open("", type: 2);
        manager.ToogleSubItem(false, worn, parts);
        var tint = new Color(0.2f, 0.4f, 0.6f);
        // Recolouring after the item is on gives a tint that differs from the defaults, which
        // shows that the fallback keeps the current tint and does not reset it.
        manager.UpdateColor(parts, tint);

        manager.ToogleSubItem(true, worn, parts);

        Assert.Equal(after, Shown(parts));
        Assert.True(_bed.Slot(parts).GetColor == tint);
        Assert.Equal(AvatarObjectBase.SetColorSpriteName(after, tint), AvatarPartValues.Get(manager.GetAvatarObject!.m_base, parts));
    }

    [Fact]
    public void ClothesDrawnForAnotherBodySwitchTheBodyAndItsOverlayAndBackWhenTheyComeOff()
    {
        var manager = Open("", type: 2);
        // Remembered before the change, because the new body must take over the skin tint of the
        // old one.
        var skin = _bed.Slot(eParts.Body).GetColor;

        // The name's prefix tells which body the clothes were drawn for: body_002_shirt_001 needs
        // body_002, and the overlay attach_body_002 comes with it.
        manager.ToogleSubItem(false, "body_002_shirt_001", eParts.Shirt);
        Assert.Equal("body_002", Shown(eParts.Body));
        Assert.True(_bed.Slot(eParts.Body).GetColor == skin);
        Assert.Equal("attach_body_002", Shown(eParts.Attach_Body));
        Assert.Equal(AvatarObjectBase.SetColorSpriteName("body_002", skin), manager.GetAvatarObject!.m_base.body);

        manager.ToogleSubItem(true, "body_002_shirt_001", eParts.Shirt);
        Assert.Equal("body_001", Shown(eParts.Body));
        // No overlay is shown for body_001, so both the slot and the record must be emptied when
        // the body goes back.
        Assert.Equal("", Shown(eParts.Attach_Body));
        Assert.Equal("", manager.GetAvatarObject.m_base.attach_body);
        Assert.Equal("", Shown(eParts.Shirt));
    }

    [Fact]
    public void ACostumeCoversTheSeparateClothesUntilASeparateItemGoesOnAgain()
    {
        var manager = Open("", type: 2);
        manager.ToogleSubItem(false, "body_002_shirt_003", eParts.Shirt);
        manager.ToogleSubItem(false, "body_002_pants_001", eParts.Pants);
        var shirt = _bed.Slot(eParts.Shirt);

        manager.ToogleSubItem(false, "body_003_bodyset_002", eParts.BodySet);
        // The shirt is hidden through its parents in the hierarchy and not removed, which is why
        // it can reappear further down without being chosen again.
        Assert.False(shirt.GameObject.ActiveInHierarchy);
        Assert.Equal("body_003", Shown(eParts.Body));
        Assert.Equal("", Shown(eParts.Attach_Body));
        // The body and overlay worn under the separate clothes are kept here while the costume is
        // on, as the costume brings its own body_003.
        Assert.Equal(("body_002", "attach_body_002"), (manager.old_body, manager.old_attach_body));

        // One separate item ends the costume: the hidden shirt returns, the new pants replace
        // body_002_pants_001, and body and overlay go back to body_002.
        manager.ToogleSubItem(false, "body_002_pants_004", eParts.Pants);
        Assert.False(manager.GetAvatarObject!.IsActiveBodySet);
        Assert.True(shirt.GameObject.ActiveInHierarchy);
        Assert.Equal("body_002_shirt_003", Shown(eParts.Shirt));
        Assert.Equal("body_002_pants_004", Shown(eParts.Pants));
        Assert.Equal("body_002", Shown(eParts.Body));
        Assert.Equal("attach_body_002", Shown(eParts.Attach_Body));
        Assert.Equal("", Shown(eParts.BodySet));
    }

    [Fact]
    public void TakingACostumeOffBringsBackTheBodyWornBefore()
    {
        var manager = Open("", type: 2);
        manager.ToogleSubItem(false, "body_002_bodyset_001", eParts.BodySet);
        Assert.Equal("body_002", Shown(eParts.Body));

        manager.ToogleSubItem(true, "body_002_bodyset_001", eParts.BodySet);

        Assert.Equal("body_001", Shown(eParts.Body));
        Assert.Equal("", Shown(eParts.BodySet));
        // The roots that hold the separate clothes are switched on again even though nothing is
        // worn in them, so clothes chosen later can be seen.
        Assert.All(manager.GetAvatarObject!.m_root_takeoffs, t => Assert.True(t.ActiveSelf));
    }

    [Fact]
    public void WithABodyMenuClothesLeaveTheBodyButStillBringItsOverlay()
    {
        var manager = Open("", type: 1);
        // Guards the setup: type 1 lets the user choose the body from a menu, so clothes must not
        // override that choice.
        Assert.True(manager.GetResources!.UsingMainMenu_Body);

        manager.ToogleSubItem(false, "body_002_shirt_001", eParts.Shirt);

        Assert.Equal("body_001", Shown(eParts.Body));
        // The overlay still follows the shirt's body_002 prefix although the body stays body_001.
        // Choosing a body directly, as below, clears that overlay.
        Assert.Equal("attach_body_002", Shown(eParts.Attach_Body));
        manager.ToogleSubItem(false, "body_003", eParts.Body);
        Assert.Equal("body_003", Shown(eParts.Body));
        Assert.Equal("", Shown(eParts.Attach_Body));
    }

    [Fact]
    public void ResettingASubMenuEmptiesEveryListedPartWithItsBackLayer()
    {
        var manager = Open("", type: 2);
        manager.ToogleSubItem(false, "body_001_skirt_002", eParts.Skirt);
        manager.ToogleSubItem(false, "bag_001", eParts.Bag);
        // Putting on the skirt also fills its back layer, with "back" placed before the number:
        // body_001_skirt_002 gives body_001_skirt_back_002.
        Assert.Equal("body_001_skirt_back_002", Shown(eParts.Skirt_Back));

        // Only the front part is listed; the reset has to find Skirt_Back by itself.
        manager.ResetSubItem([eParts.Skirt, eParts.Bag]);

        var record = manager.GetAvatarObject!.m_base;
        Assert.Equal(("", "", ""), (Shown(eParts.Skirt), Shown(eParts.Skirt_Back), Shown(eParts.Bag)));
        Assert.Equal(("", "", ""), (record.skirt, record.skirt_back, record.bag));
    }

    [Theory]
    [InlineData(eParts.Shoes, "down")]
    [InlineData(eParts.Boots, "down")]
    [InlineData(eParts.Skirt, "down")]
    [InlineData(eParts.Shirt, "up")]
    [InlineData(eParts.Coat, "up")]
    [InlineData(eParts.Hair_Back, "wide")]
    [InlineData(eParts.Hair, "wide")]
    [InlineData(eParts.Accessory_Cap, "swell")]
    [InlineData(eParts.Ear, "swell")]
    [InlineData(eParts.Body, "none")]
    [InlineData(eParts.Head, "none")]
    [InlineData(eParts.BodySet, "none")]
    [InlineData(eParts.BodyPattern, "none")]
    public void EachPartShakesItsOwnWay(eParts parts, string shake)
    {
        var manager = Open("", type: 2);
        var slot = _bed.Slot(parts).Transform;
        var position = slot.LocalPosition;

        manager.ShakeParts(parts);
        // Two frames put the slot in the middle of its shake, where the offset or scale can be
        // seen.
        _bed.Host.Step(2);

        var moved = slot.LocalPosition - position;
        var scale = slot.LocalScale;
        // The constants match exactly, so a part that moves must not scale and the other way
        // round. A mix falls to the last arm, whose text shows up in the failed assertion.
        var seen = (moved.Y, scale.X, scale.Y) switch
        {
            ( < 0, 1, 1) => "down",
            ( > 0, 1, 1) => "up",
            (0, > 1, 1) => "wide",
            (0, > 1, > 1) => "swell",
            (0, 1, 1) => "none",
            _ => $"moved {moved}, scale {scale}",
        };
        Assert.Equal(shake, seen);
        // After the shake has run out, position and scale must be back exactly at rest, or
        // repeated taps would make the part drift.
        _bed.Host.Step(30);
        Assert.Equal(position, slot.LocalPosition);
        Assert.Equal(System.Numerics.Vector3.One, slot.LocalScale);
    }

    /// <summary>
    /// The first three names fail at loading: one leaves its folder, one points inside an asset and
    /// one does not exist. In the last row the asset exists but no record has aid 7, so only the
    /// open error is expected.
    /// </summary>
    [Theory]
    [InlineData("../res_avatar_001", 0, "Failed Load AvatarResources - ../res_avatar_001")]
    [InlineData("res_avatar_001/body/body_001", 0, "Failed Load AvatarResources - res_avatar_001/body/body_001")]
    [InlineData("res_avatar_099", 0, "Failed Load AvatarResources - res_avatar_099")]
    // A stored avatar whose record is gone.
    [InlineData("res_avatar_001", 7, null)]
    public void WithoutAnAssetOrARecordTheEditorShowsNoAvatar(string resName, long aid, string? loadError)
    {
        using var log = Debug.Capture();

        var manager = Open(resName, aid: aid);

        Assert.Null(manager.GetAvatarObject);
        // Errors logged by the asset store itself are left out, so the comparison covers only the
        // editor's own messages and their order.
        var errors = log.Texts(LogLevel.Error).Where(e => !e.StartsWith("AssetStore", StringComparison.Ordinal)).ToList();
        Assert.Equal(loadError is null ? ["Failed OpenAvatarWindow"] : [loadError, "Failed OpenAvatarWindow"], errors);
        Assert.Equal("", Shown(eParts.Body));
        // With no avatar open, toggling and even saving must pass without an exception and leave
        // the store empty.
        manager.ToogleSubItem(false, "socks_001", eParts.Socks);
        manager.CloseAvatarWindow(true);
        Assert.Equal(0, SaveAvatarData.Instance.CountAvatar());
    }

    [Fact]
    public void APresetAssetIsUsedWithAWarningAndLeavingTheSceneDropsItsCaches()
    {
        var preset = AvatarAssemblyBed.Resources(4);
        // Empties the sprite lookup and the purchase table first, so finding the lookup filled
        // later proves that the controller initialised the preset.
        preset.Clear();
        AvatarManager.s_res_name = "";
        var go = new GameObject("avatar_manager");
        go.SetActive(false);
        var manager = go.AddComponent<AvatarManager>();
        manager.m_root = _bed.Root;
        // Must be assigned before the object is activated, which is why this test can't go through
        // Open. The empty resource name leaves the preset as the asset to use.
        manager.m_avatar_res = preset;
        using var log = Debug.Capture();
        go.SetActive(true);
        _bed.Host.Step();

        Assert.Contains(new LogLine(LogLevel.Warning, "[LOG] 아바라 리소스가 지정되어 있습니다 - res_avatar_004"), log.Lines);
        Assert.Equal("res_avatar_004", manager.GetAvatarObject!.m_base.resources);
        Assert.NotNull(preset.m_dic_sprites);

        EngineObject.Destroy(go);
        // Destruction takes effect with the frame, so the caches are checked only after this step.
        _bed.Host.Step();
        Assert.Null(preset.m_dic_sprites);
        Assert.Null(preset.m_tbl_purchase_items);
    }
}

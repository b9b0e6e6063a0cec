/*
 * Checks the avatar store: how it hands out ids and sortings, walks avatars in order, copies
 * records, and writes and reads them as JSON under the SaveAvatarData preference. Tests of pure
 * logic build a SaveAvatarData of their own. Those about saving use SaveAvatarData.Instance inside
 * a PersistenceTempStore, where Restart drops the loaded instance so that the next access reads
 * the stored text. The last tests cover the part value format, a sprite name with an optional
 * tint, as in name,r/g/b.
 */
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.Storage;

namespace TavoTown.Tests.Persistence;

public class AvatarStoreTests
{
    /// <summary>
    /// Each aid should appear once: adding an aid that exists updates its record, which would leave
    /// fewer avatars than pairs.
    /// </summary>
    private static SaveAvatarData StoreWith(params (long Aid, long Sorting)[] avatars)
    {
        var store = new SaveAvatarData();
        foreach (var (aid, sorting) in avatars)
        {
            store.AddAvatarObject(aid, new AvatarObjectBase { sorting = sorting, resources = "res_avatar_001" });
        }
        return store;
    }

    /// <summary>
    /// Gaps are filled before the end is extended: 1, 2, 3, 5 gives 4. The order of adding does not
    /// matter, and keys below 1 are passed over, so -4, 0, 1 gives 2.
    /// </summary>
    [Theory]
    [InlineData(new long[] { }, 1)]
    [InlineData(new long[] { 1, 2, 3 }, 4)]
    [InlineData(new long[] { 1, 2, 3, 5 }, 4)]
    [InlineData(new long[] { 3, 2 }, 1)]
    [InlineData(new long[] { 5, 1, 3, 2 }, 4)]
    [InlineData(new long[] { -4, 0, 1 }, 2)]
    public void NewAidIsTheSmallestFreeIntegerFromOne(long[] keys, long expected)
    {
        var store = StoreWith(keys.Select(k => (k, 0L)).ToArray());

        Assert.Equal(expected, store.MakeAid());
    }

    [Fact]
    public void DestroyedAidIsHandedOutAgain()
    {
        var store = StoreWith((1, 0), (2, 1), (3, 2));

        store.DestroyAvatarObject(2);
        // Destroying an aid that does not exist changes nothing; the count of 2 below comes from
        // removing aid 2 alone.
        store.DestroyAvatarObject(9);

        Assert.Equal(2, store.MakeAid());
        Assert.Equal(2, store.CountAvatar());
        Assert.Null(store.GetAvatarObject(2));
    }

    /// <summary>
    /// The result is the highest sorting plus one, so gaps are not filled: 7, 3, 12 gives 13. Equal
    /// sortings count once, 4 and 4 giving 5, and an empty store starts at 0.
    /// </summary>
    [Theory]
    [InlineData(new long[] { }, 0)]
    [InlineData(new long[] { 7, 3, 12 }, 13)]
    [InlineData(new long[] { -3, -1 }, 0)]
    [InlineData(new long[] { 4, 4 }, 5)]
    public void NewSortingIsAboveAllOthers(long[] sortings, long expected)
    {
        var store = StoreWith(sortings.Select((s, i) => ((long)i + 1, s)).ToArray());

        Assert.Equal(expected, store.MakeSorting());
    }

    // aid 1..n get the sortings in order; each walk is (from aid, prev, next).
    public static TheoryData<long[], long, long, long[]> Walks => new()
    {
        { new long[] { 0, 1, 2 }, 1, 3, new long[] { 0, 1, 3, 1, 2, 0, 2, 3, 1, 3, 0, 2, 9, 0, 0 } },
        { new long[] { 5, 5, 1 }, 3, 2, new long[] { 0, 3, 1, 3, 1, 0, 1, 2, 2, 2, 0, 3 } },
        { new long[] { }, 0, 0, new long[] { 0, 0, 0, 4, 0, 0 } },
    };

    /// <summary>
    /// Prev goes to higher sortings and next to lower ones, the reverse of what the names suggest,
    /// and equal sortings keep aid order both ways. For 5, 5, 1 prev visits 3, 1, 2 and next visits
    /// 1, 2, 3. Starting from 0 gives the first aid of each walk. The end of a walk, an unknown aid
    /// such as 9 and an empty store all give 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Walks))]
    public void WalkingFollowsSortingWithoutWrapping(long[] sortings, long first, long last, long[] walks)
    {
        var store = StoreWith(sortings.Select((s, i) => ((long)i + 1, s)).ToArray());

        Assert.Equal(first, store.GetFirstAid());
        Assert.Equal(last, store.GetLastAid());
        // The walks lie flat in one array, three numbers each, so its length must be a multiple of
        // three.
        for (var i = 0; i < walks.Length; i += 3)
        {
            Assert.Equal((walks[i], walks[i + 1], walks[i + 2]), (walks[i], store.GetPrevAid(walks[i]), store.GetNextAid(walks[i])));
        }
    }

    /// <summary>
    /// Sortings 7, 3, 12, 3 of aids 1 to 4 rank as aid 2, 4, 1, 3 and become 0 to 3, so read by aid
    /// they are 2, 0, 3, 1. Aids 2 and 4 tie at 3 and keep their aid order.
    /// </summary>
    [Fact]
    public void SavingRenumbersSortingDenselyInOrderAndStoresTheRecord()
    {
        using var temp = new PersistenceTempStore();
        var store = SaveAvatarData.Instance;
        store.AddAvatarObject(1, new AvatarObjectBase { sorting = 7 });
        store.AddAvatarObject(2, new AvatarObjectBase { sorting = 3 });
        store.AddAvatarObject(3, new AvatarObjectBase { sorting = 12 });
        store.AddAvatarObject(4, new AvatarObjectBase { sorting = 3 });
        using var log = Debug.Capture();

        store.SaveFile();

        // Saving renumbers the records in memory too, not just the written text.
        Assert.Equal([2L, 0L, 3L, 1L], new long[] { 1, 2, 3, 4 }.Select(aid => store.GetAvatarObject(aid)!.sorting));
        Assert.True(log.Contains(LogLevel.Info, "Save AvatarData"));
        Assert.StartsWith("{\"avatarObjects\":{\"1\":{\"sorting\":2,\"resources\":null,", Preferences.GetString("SaveAvatarData"));

        temp.Restart();
        var again = SaveAvatarData.Instance;

        // A different object proves that the values below were read back from the preference.
        Assert.NotSame(store, again);
        Assert.Equal([1L, 2L, 3L, 4L], again.avatarObjects.Keys);
        Assert.Equal([2L, 0L, 3L, 1L], again.avatarObjects.Values.Select(a => a.sorting));
    }

    /// <summary>
    /// Pins the exact stored text: field order, null written as null, an empty string kept apart
    /// from null, quotes escaped and Korean letters written as they are. Renaming or moving a field
    /// of the record breaks this test, and a rename would also lose that field from existing saves.
    /// </summary>
    [Fact]
    public void RecordTextHasEveryPartInOrderAndReadsBackTheSame()
    {
        using var temp = new PersistenceTempStore();
        var avatar = new AvatarObjectBase
        {
            resources = "res_avatar_002",
            nick_name = "Mimi \"the\" 미미",
            body = "body_002,255/200/10",
            shirt = "body_002_shirt_001,0/0/0",
            boots = "",
        };
        SaveAvatarData.Instance.AddAvatarObject(1, avatar);
        SaveAvatarData.Instance.SaveFile();

        // The null fields come in two runs, because shirt, which has a value, stands between skirt
        // and coat.
        var parts = string.Join(",", new[]
        {
            "bodypattern", "head", "headpattern", "eyeback", "eye", "eyebrow", "nose", "mouth", "ear", "socks", "shoes",
            "pants", "skirt",
        }.Select(f => $"\"{f}\":null"));
        var rest = string.Join(",", new[]
        {
            "coat", "bag", "bodyset", "hair_front", "hair_back", "hair", "face_earring", "face_forehead", "face_noesering",
            "face_beard", "accessory_wing", "accessory_tail", "accessory_hair", "accessory_cap", "accessory_glass",
            "accessory_necklace", "accessory_mask", "accessory_backpack", "glove", "skirt_back", "coat_back", "bodyset_back",
            "attach_body",
        }.Select(f => $"\"{f}\":null"));
        var expected = "{\"avatarObjects\":{\"1\":{\"sorting\":0,\"resources\":\"res_avatar_002\",\"nick_name\":\"Mimi \\\"the\\\" 미미\"," +
            "\"body\":\"body_002,255/200/10\"," + parts + ",\"shirt\":\"body_002_shirt_001,0/0/0\"," + rest + ",\"boots\":\"\"}}}";
        Assert.Equal(expected, Preferences.GetString("SaveAvatarData"));

        temp.Restart();
        var read = SaveAvatarData.Instance.GetAvatarObject(1)!;
        Assert.Equal("Mimi \"the\" 미미", read.nick_name);
        Assert.Equal("body_002,255/200/10", read.body);
        Assert.Null(read.coat);
        Assert.Equal("", read.boots);
    }

    /// <summary>
    /// The four back layers, eyeback, skirt_back, coat_back and bodyset_back, are not taken from
    /// the record passed in: they are null on a new avatar and keep their stored values on an
    /// update. attach_body is copied like the other parts.
    /// </summary>
    [Fact]
    public void AddingCopiesTheRecordAndKeepsTheStoredBackLayers()
    {
        var store = new SaveAvatarData();
        var edited = new AvatarObjectBase
        {
            body = "body_001",
            socks = "socks_002",
            bag = "bag_001",
            eyeback = "eyeback_009",
            skirt_back = "s",
            coat_back = "c",
            bodyset_back = "b",
            attach_body = "attach_body_001",
        };

        store.AddAvatarObject(5, edited);
        var stored = store.GetAvatarObject(5)!;
        Assert.NotSame(edited, stored);
        Assert.Equal(("socks_002", "bag_001", "attach_body_001"), (stored.socks, stored.bag, stored.attach_body));
        Assert.Equal(new string?[] { null, null, null, null }, new[] { stored.eyeback, stored.skirt_back, stored.coat_back, stored.bodyset_back });

        stored.eyeback = "eyeback_001";
        stored.skirt_back = "skirt_back_001";
        stored.coat_back = "coat_back_001";
        stored.bodyset_back = "bodyset_back_001";
        edited.body = "body_002";
        store.AddAvatarObject(5, edited);

        // An update writes into the existing object, so references obtained earlier stay valid and
        // see the new body.
        Assert.Same(stored, store.GetAvatarObject(5));
        Assert.Equal("body_002", stored.body);
        Assert.Equal(["eyeback_001", "skirt_back_001", "coat_back_001", "bodyset_back_001"], new[] { stored.eyeback, stored.skirt_back, stored.coat_back, stored.bodyset_back });
        // A change made to the caller's record after adding must not reach the store.
        edited.hair = "hair_003";
        Assert.Null(stored.hair);
    }

    /// <summary>
    /// A null map, a null record under an aid and a missing map all load as no avatars. The null
    /// record must not occupy aid 4 or count, and none of these texts is treated as unreadable.
    /// </summary>
    [Theory]
    [InlineData("{\"avatarObjects\":null}")]
    [InlineData("{\"avatarObjects\":{\"4\":null}}")]
    [InlineData("{}")]
    public void StoredNullMapIsAnEmptyStore(string stored)
    {
        using var temp = new PersistenceTempStore();
        Preferences.SetString("SaveAvatarData", stored);

        var store = SaveAvatarData.Instance;

        Assert.Equal(0, store.CountAvatar());
        Assert.Null(store.GetAvatarObject(4));
        Assert.Equal(1, store.MakeAid());
        Assert.Equal(0, store.GetFirstAid());
        Assert.Empty(temp.UnreadableFiles());
    }

    [Fact]
    public void UnreadableStoreIsKeptInAFileBeforeTheNextSaveReplacesIt()
    {
        using var temp = new PersistenceTempStore();
        const string broken = "{\"avatarObjects\":{\"1\":{\"sorting\":\"x\"";
        Preferences.SetString("SaveAvatarData", broken);
        // Capturing starts before the first access to Instance, as the broken text is read there.
        using var log = Debug.Capture();

        var store = SaveAvatarData.Instance;
        store.AddAvatarObject(store.MakeAid(), new AvatarObjectBase { body = "body_001" });
        store.SaveFile();

        var kept = Assert.Single(temp.UnreadableFiles());
        Assert.StartsWith("unreadable-SaveAvatarData-", Path.GetFileName(kept), StringComparison.Ordinal);
        // The broken text must be kept byte for byte in meaning, since the save has by now
        // replaced it in the preference.
        Assert.Equal(broken, File.ReadAllText(kept));
        Assert.Contains(log.Texts(LogLevel.Error), line => line.Contains(kept, StringComparison.Ordinal));
        Assert.Contains("\"body\":\"body_001\"", Preferences.GetString("SaveAvatarData"));
    }

    /// <summary>
    /// Whatever follows the first comma is replaced, so a,b,c keeps only a. Channels are cut, not
    /// rounded: 0.5 * 255 = 127.5 gives 127. The alpha of 0.3 is not written, and without a name no
    /// tint is written either.
    /// </summary>
    [Theory]
    [InlineData("hair_001,10/20/30", 1f, 0.5f, 0f, "hair_001,255/127/0")]
    [InlineData("hair_001", 0f, 0f, 1f, "hair_001,0/0/255")]
    [InlineData("a,b,c", 1f, 1f, 1f, "a,255/255/255")]
    [InlineData("", 1f, 0f, 0f, "")]
    [InlineData(null, 1f, 0f, 0f, "")]
    public void TintIsWrittenAfterTheSpriteNameAsTruncatedChannels(string? name, float r, float g, float b, string expected)
    {
        Assert.Equal(expected, AvatarObjectBase.SetColorSpriteName(name, new Color(r, g, b, 0.3f)));
    }

    /// <summary>
    /// A tint needs exactly three numbers, each divided by 255, so 51 gives 0.2. Anything else
    /// falls back to opaque white, while the sprite name is still returned.
    /// </summary>
    [Theory]
    [InlineData("body_001,255/0/0", "body_001", 1f, 0f, 0f)]
    [InlineData("body_001,0/51/102", "body_001", 0f, 0.2f, 0.4f)]
    [InlineData("body_001", "body_001", 1f, 1f, 1f)]
    [InlineData("body_001,12/34", "body_001", 1f, 1f, 1f)]
    [InlineData("body_001,1/2/3/4", "body_001", 1f, 1f, 1f)]
    [InlineData("body_001,1/x/3", "body_001", 1f, 1f, 1f)]
    [InlineData("body_001,", "body_001", 1f, 1f, 1f)]
    [InlineData("", "", 1f, 1f, 1f)]
    [InlineData(null, "", 1f, 1f, 1f)]
    public void PartValueGivesItsSpriteNameAndOpaqueTint(string? value, string sprite, float r, float g, float b)
    {
        Assert.Equal(sprite, AvatarObjectBase.GetSpriteName(value));
        Assert.Equal(new Color(r, g, b, 1f), AvatarObjectBase.ConvertColor(value));
    }

    /// <summary>
    /// Because writing truncates, a channel that came back slightly below n would be stored as n -
    /// 1, and a tint would darken with each save. The middle channel runs the other way, so it
    /// differs from its neighbours.
    /// </summary>
    [Fact]
    public void EveryChannelValueSurvivesWritingAndReadingBack()
    {
        for (var n = 0; n <= 255; n++)
        {
            var tint = AvatarObjectBase.ConvertColor($"x,{n}/{255 - n}/{n}");
            Assert.Equal($"x,{n}/{255 - n}/{n}", AvatarObjectBase.SetColorSpriteName("x", tint));
        }
    }
}

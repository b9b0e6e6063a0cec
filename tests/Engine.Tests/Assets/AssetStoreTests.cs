/*
 * Exercises the static AssetStore through its path checks, sprite manifests, cache, asynchronous
 * requests and pluggable loaders. Tests that need files create an AssetFixture first, write small
 * files through it, and then load by a path without extension. The fixture has to exist before the
 * first load and lives until the test ends. Failures are observed in two places: the null that a
 * load returns and the error lines collected by Debug.Capture, which must start before the load
 * under test.
 */
using Tavo.Engine.Assets;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.Scenes;

namespace Tavo.Engine.Tests.Assets;

public class AssetStoreTests
{
    /// <summary>
    /// Each row pairs a path with the reason the log must give for refusing it. "C:outside" is
    /// refused as well as "C:/outside", so a drive letter needs no slash to be caught, and a path
    /// of two spaces counts as empty.
    /// </summary>
    [Theory]
    [InlineData("/etc/hostname", "absolute path")]
    [InlineData("..", "parent segment in path")]
    [InlineData("../outside", "parent segment in path")]
    [InlineData("a/../../outside", "parent segment in path")]
    [InlineData("C:/outside", "drive letter or scheme in path")]
    [InlineData("C:outside", "drive letter or scheme in path")]
    [InlineData("dir\\outside", "backslash in path")]
    [InlineData("a//b", "empty segment in path")]
    [InlineData("", "empty path")]
    [InlineData("  ", "empty path")]
    public void PathsThatLeaveTheStoreAreRefused(string path, string reason)
    {
        using var store = new AssetFixture();
        File.WriteAllText(Path.Combine(store.Outside, "outside.txt"), "secret");
        // Gives the store a folder "a", so the row "a/../../outside" begins with a segment that
        // exists.
        store.Write("a/outside.txt", "inside");
        using var log = Debug.Capture();

        Assert.Null(AssetStore.LoadText(path));
        Assert.False(AssetStore.Exists(path));
        Assert.Null(AssetStore.LoadAsync<TextAsset>(path).Asset);

        // The three calls above log one identical line each, hence the 3. The asynchronous load is
        // counted without any tick, so a bad path has to be refused at the moment of the request.
        Assert.Equal(
            Enumerable.Repeat($"AssetStore: refused path '{path}': {reason}", 3),
            log.Texts(LogLevel.Error));
    }

    /// <summary>
    /// The loads are wrapped in lambdas because this table is built outside the test body. They may
    /// run only after the test has created its fixture and written the broken files.
    /// </summary>
    public static TheoryData<string, Func<object?>, string> BrokenAssets => new()
    {
        { "unknown sprite", () => AssetStore.LoadSprite("nothing/here"), "AssetStore: no sprite at 'nothing/here'" },
        { "unknown text", () => AssetStore.LoadText("nothing"), "AssetStore: no text asset at 'nothing'" },
        { "unknown data", () => AssetStore.LoadData<DataFixture>("nothing"), "AssetStore: no data asset at 'nothing'" },
        { "broken png", () => AssetStore.LoadSprite("broken"), "Texture2D: cannot decode image 'broken.png'" },
        { "broken json", () => AssetStore.LoadData<DataFixture>("broken"), "AssetStore: unreadable data asset 'broken'" },
        { "json null", () => AssetStore.LoadData<DataFixture>("empty"), "AssetStore: unreadable data asset 'empty': the file holds no object" },
        { "bad colour", () => AssetStore.LoadData<DataFixture>("badcolour"), "AssetStore: unreadable data asset 'badcolour'" },
    };

    [Theory]
    [MemberData(nameof(BrokenAssets))]
    public void MissingOrBrokenAssetsGiveNullAndOneErrorLine(string _, Func<object?> load, string expected)
    {
        using var store = new AssetFixture();
        // The PNG signature followed by three stray bytes: the file looks like a PNG but holds no
        // image.
        store.Write("broken.png", [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 1, 2, 3]);
        // The JSON stops after a comma with its brace still open, so parsing fails halfway through
        // the object.
        store.Write("broken.asset.json", "{ \"m_color\": \"#FF0000\", ");
        store.Write("empty.asset.json", "null");
        store.Write("badcolour.asset.json", "{ \"m_color\": \"red\" }");
        using var log = Debug.Capture();

        Assert.Null(load());

        // One failed load must log one line, not one per layer it passes through. Only the start
        // is compared, because details of the parse error may follow the path.
        var line = Assert.Single(log.Texts(LogLevel.Error));
        Assert.StartsWith(expected, line);
    }

    [Fact]
    public void TextAssetsComeFromTxtOrJsonAndKeepTheirBytes()
    {
        using var store = new AssetFixture();
        store.Write("Tables/items.txt", "{\"가\":1}");
        // A UTF-8 byte order mark and then "[]". Text must drop the mark and give two characters,
        // while Bytes keeps all 3 + 2 = 5 bytes.
        store.Write("defaults/town.json", [0xEF, 0xBB, 0xBF, (byte)'[', (byte)']']);

        var items = AssetStore.LoadText("Tables/items");
        var town = AssetStore.LoadText("defaults/town");

        Assert.Equal(("items", "{\"가\":1}"), (items!.Name, items.Text));
        Assert.Equal("[]", town!.Text);
        Assert.Equal(5, town.Bytes.Length);
    }

    /// <summary>
    /// "panel" has its own pivot and border but takes the folder's ppu of 50, while "own_ppu"
    /// overrides that with 64. "plain" has no entry, so its pivot is the centre of the 10 by 6
    /// image, (5, 3). Without a usable manifest the ppu falls back to 100.
    /// </summary>
    [Theory]
    [InlineData("ui/panel", 32f, 8f, 20f, 50f)]
    [InlineData("ui/plain", 5f, 3f, 0f, 50f)]
    [InlineData("ui/own_ppu", 2f, 4f, 0f, 64f)]
    [InlineData("loose/thing", 5f, 3f, 0f, 100f)]
    [InlineData("badmanifest/thing", 5f, 3f, 0f, 100f)]
    public void ManifestGivesPivotBorderAndPpuWithDefaults(string path, float pivotX, float pivotY, float borderLeft, float ppu)
    {
        using var store = new AssetFixture();
        store.Write("ui/sprites.json", """
            { "ppu": 50, "sprites": {
                "panel": { "pivot": [32, 8], "border": [20, 21, 22, 23] },
                "own_ppu": { "pivot": [2, 4], "ppu": 64 } } }
            """);
        // The pivot is a number where an array is expected. The sprite must still load with
        // default values, at the cost of one logged error.
        store.Write("badmanifest/sprites.json", "{ \"sprites\": { \"thing\": { \"pivot\": 3 } } }");
        foreach (var file in new[] { "ui/panel", "ui/plain", "ui/own_ppu", "loose/thing", "badmanifest/thing" })
        {
            store.WritePng(file + ".png", 10, 6);
        }
        using var log = Debug.Capture();

        var sprite = AssetStore.LoadSprite(path);

        Assert.NotNull(sprite);
        Assert.Equal(AssetPath.FileName(path), sprite.Name);
        Assert.Equal(new Rect(0, 0, 10, 6), sprite.Rect);
        Assert.Equal((pivotX, pivotY), (sprite.Pivot.X, sprite.Pivot.Y));
        Assert.Equal(borderLeft, sprite.Border.X);
        Assert.Equal(ppu, sprite.PixelsPerUnit);
        Assert.Equal(path.StartsWith("badmanifest") ? 1 : 0, log.Texts(LogLevel.Error).Count());
    }

    [Fact]
    public void SpriteSharesTheTextureOfItsFileAndLoadsAreCached()
    {
        using var store = new AssetFixture();
        store.WritePng("a/body_001.png", 4, 4, new Color32(10, 20, 30, 255));

        var sprite = AssetStore.LoadSprite("a/body_001");

        // Repeated loads, typed or generic, must return the same instance, and the sprite must
        // share its texture with LoadTexture rather than decode the file twice.
        Assert.Same(sprite, AssetStore.LoadSprite("a/body_001"));
        Assert.Same(sprite!.Texture, AssetStore.LoadTexture("a/body_001"));
        Assert.Same(sprite, AssetStore.Load<Sprite>("a/body_001"));
        Assert.Equal(new Color32(10, 20, 30, 255), sprite.Texture.GetPixel32(0, 0));
        Assert.True(AssetStore.Exists("a/body_001"));
        Assert.False(AssetStore.Exists("a/body_002"));
    }

    [Fact]
    public void ReleaseLetsGoButKeepsAssetsTheGameStillHolds()
    {
        using var store = new AssetFixture();
        store.WritePng("held.png", 2, 2);
        store.Write("text.txt", "x");
        var held = AssetStore.LoadSprite("held");
        AssetStore.LoadText("text");
        // At least three entries: the sprite, the texture behind it and the text.
        Assert.True(AssetStore.CachedCount >= 3);

        AssetStore.ReleaseUnused();

        Assert.Equal(0, AssetStore.CachedCount);
        // The count is zero after the release, yet a sprite that is still referenced must come
        // back as the same instance and not as a second copy. Using "held" here also keeps it
        // reachable across the release.
        Assert.Same(held, AssetStore.LoadSprite("held"));
    }

    [Fact]
    public void AsyncLoadCompletesOnTheNextTick()
    {
        using var store = new AssetFixture();
        store.Write("Tables/t.txt", "table");
        var completed = 0;

        var request = AssetStore.LoadAsync<TextAsset>("Tables/t");
        // Subscribed after the request but before the tick, which is early enough because
        // completion waits for TickAll.
        request.Completed += _ => completed++;

        Assert.False(request.IsDone);
        Assert.Null(request.Asset);
        AsyncOperation.TickAll();
        Assert.True(request.IsDone);
        Assert.Equal(1f, request.Progress);
        Assert.Equal(1, completed);
        // The asynchronous result and the direct load share one instance, so mixing the two styles
        // makes no duplicates.
        Assert.Same(AssetStore.LoadText("Tables/t"), request.Asset);
    }

    [Fact]
    public void RegisteredLoaderServesItsKind()
    {
        using var store = new AssetFixture();
        // The loader answers null for a path it does not know, and Load passes that on as null.
        AssetStore.RegisterLoader(path => path == "known" ? new LoaderFixture(path) : null);

        Assert.Equal("known", AssetStore.Load<LoaderFixture>("known")?.Path);
        Assert.Null(AssetStore.Load<LoaderFixture>("other"));
    }

    [Fact]
    public void ObjectTemplatesLoadThroughTheStore()
    {
        EngineLoop.Start();
        ObjectTemplates.Register("prefabs/prefab_Fixture", () => new GameObject("prefab_Fixture"));

        var template = AssetStore.Load<GameObject>("prefabs/prefab_Fixture");

        Assert.Equal("prefab_Fixture", template?.Name);
        // The store returns the instance that ObjectTemplates holds, so changing a loaded template
        // changes it for every later user.
        Assert.Same(ObjectTemplates.Get("prefabs/prefab_Fixture"), template);
    }

    [Fact]
    public void DefaultRootIsTheRepositoryAssetsFolder()
    {
        // The search starts from the test binaries' folder and has to find the assets folder from
        // there. The root is passed as the assertion message so that a failure shows which folder
        // was picked.
        var root = AssetRootLocator.Find(AppContext.BaseDirectory, AppContext.BaseDirectory);

        Assert.True(File.Exists(Path.Combine(root, "README.md")), root);
        Assert.True(File.Exists(Path.Combine(root, "..", "TavoTown.slnx")), root);
    }

    private sealed record LoaderFixture(string Path);
}

/*
 * Tests that decoded files are kept across application starts without any load sharing its data
 * with another. Some tests go through AssetStore and use StaticRegistry.ResetAll as the new start;
 * others use an AssetStoreDecodeCache directly and count file reads with Reads. Changing a loaded
 * texture or clip and loading it again shows whether the kept copy was touched. AssetFixture
 * supplies a temp store and puts the previous root back on dispose.
 */
using Tavo.Engine.Assets;
using Tavo.Engine.Audio;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.Tests.Audio;

namespace Tavo.Engine.Tests.Assets;

public class AssetStoreDecodeCacheTests
{
    private static readonly Color32 Red = new(200, 10, 10, 255);
    private static readonly Color32 Blue = new(10, 10, 200, 255);

    [Fact]
    public void EveryApplicationStartGetsItsOwnCopyOfTheDecodedPixels()
    {
        using var store = new AssetFixture();
        store.WritePng("ui/card.png", 3, 2, Red);
        var textures = new List<Texture2D>();

        for (var start = 0; start < 3; start++)
        {
            StaticRegistry.ResetAll();
            var texture = AssetStore.LoadSprite("ui/card")!.Texture;
            Assert.Equal(Red, texture.GetPixel32(0, 0));
            Assert.Equal((3, 2, "card"), (texture.Width, texture.Height, texture.Name));
            // Paints over this start's copy. The next round must find red again, and at the end
            // all three copies must still be blue.
            texture.SetPixel(0, 0, Blue);
            textures.Add(texture);
        }

        Assert.Equal(3, textures.Distinct().Count());
        Assert.All(textures, t => Assert.Equal(Blue, t.GetPixel32(0, 0)));
    }

    [Fact]
    public void AnUnchangedFileIsReadAndDecodedOnceAndEachLoadIsFresh()
    {
        using var store = new AssetFixture();
        store.WritePng("a.png", 2, 2, Red);
        var cache = new AssetStoreDecodeCache();
        var reads = new Reads();

        var first = cache.Texture(Path.Combine(store.Root, "a.png"), "a.png", reads.Read)!;
        first.SetPixel(0, 0, Blue);
        var second = cache.Texture(Path.Combine(store.Root, "a.png"), "a.png", reads.Read)!;

        Assert.Equal(1, reads.Count);
        Assert.Equal(Red, second.GetPixel32(0, 0));
        // Decoded size, not file size: 2 x 2 texels at 4 bytes each.
        Assert.Equal(16, cache.Bytes);
    }

    /// <summary>
    /// The flag says whether the changed file must be read again. With the same length and time the
    /// change goes unnoticed, so the old red picture is still returned.
    /// </summary>
    public static TheoryData<string, Action<string>, bool> Changes => new()
    {
        { "other size", file => File.WriteAllBytes(file, Png(3, 3, Blue)), true },
        { "same size, new time", file => Rewrite(file, Png(2, 2, Blue), keepTime: false), true },
        { "same size and time", file => Rewrite(file, Png(2, 2, Blue), keepTime: true), false },
    };

    /// <summary>
    /// The first argument only labels the row.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void AFileIsKnownByPathLengthAndWriteTime(string _, Action<string> change, bool decodedAgain)
    {
        using var store = new AssetFixture();
        var file = Path.Combine(store.Root, "a.png");
        File.WriteAllBytes(file, Png(2, 2, Red));
        var cache = new AssetStoreDecodeCache();
        var reads = new Reads();
        cache.Texture(file, "a.png", reads.Read);

        change(file);
        var again = cache.Texture(file, "a.png", reads.Read)!;

        Assert.Equal(decodedAgain ? 2 : 1, reads.Count);
        Assert.Equal(decodedAgain ? Blue : Red, again.GetPixel32(0, 0));
    }

    [Fact]
    public void PastTheCapacityTheLeastRecentlyUsedGo()
    {
        using var store = new AssetFixture();
        foreach (var name in new[] { "a", "b", "c" })
        {
            store.WritePng(name + ".png", 2, 2);
        }
        store.WritePng("big.png", 4, 4);
        // A 2 x 2 picture takes 16 bytes, so 40 bytes hold two of them (32) but not three (48).
        var cache = new AssetStoreDecodeCache(capacity: 40);
        var reads = new Reads();
        Texture2D? Load(string name) => cache.Texture(Path.Combine(store.Root, name + ".png"), name, reads.Read);

        // The second load of a makes b the oldest, so c pushes b out. Then a is a hit, and b is
        // read again and pushes out c: four reads in all.
        Load("a");
        Load("b");
        Load("a");
        Load("c");
        Assert.Equal((2, 32L), (cache.Count, cache.Bytes));
        Load("a");
        Load("b");
        Assert.Equal(4, reads.Count);

        // The 4 x 4 picture needs 64 bytes, more than the whole capacity. It is returned but not
        // kept, so both loads read the file, and a and b stay in place.
        Assert.NotNull(Load("big"));
        Load("big");
        Assert.Equal(6, reads.Count);
        Assert.Equal((2, 32L), (cache.Count, cache.Bytes));

        // Lowering the capacity evicts at once. Of the two, a was used longer ago and goes; b
        // stays, so loading it adds no read.
        cache.Capacity = 20;
        Assert.Equal((1, 16L), (cache.Count, cache.Bytes));
        Load("b");
        Assert.Equal(6, reads.Count);
    }

    [Fact]
    public void WhatDoesNotDecodeIsNotKeptAndSaysSoEachTime()
    {
        using var store = new AssetFixture();
        store.Write("broken.png", [0x89, 0x50, 0x4E, 0x47, 1, 2, 3]);
        using var log = Debug.Capture();

        Assert.Null(AssetStore.LoadTexture("broken"));
        // The failure must not be remembered, or the second start would return null without
        // logging its own error.
        StaticRegistry.ResetAll();
        Assert.Null(AssetStore.LoadTexture("broken"));

        Assert.Equal(2, log.Texts(LogLevel.Error).Count(l => l.StartsWith("Texture2D: cannot decode image 'broken.png'")));
    }

    [Fact]
    public void SoundsKeepTheirSamplesButEachLoadOwnsItsCopy()
    {
        using var store = new AssetFixture();
        store.Write("sound/click.wav", WavFixture.Pcm(2, 22050, [1, -1, 300, -300]));
        var clips = new List<AudioClip>();
        for (var start = 0; start < 3; start++)
        {
            StaticRegistry.ResetAll();
            var clip = AssetStore.LoadAudioClip("sound/click")!;
            Assert.Equal([1, -1, 300, -300], clip.Samples);
            Assert.Equal(("click", 2, 22050), (clip.Name, clip.Channels, clip.SampleRate));
            // Spoils this start's samples; the next round must see 1 in first place again.
            clip.Samples[0] = 999;
            clips.Add(clip);
        }

        Assert.Equal(3, clips.Distinct().Count());
    }

    [Fact]
    public void AManifestIsParsedOnceButABrokenOneComplainsAtEveryStart()
    {
        using var store = new AssetFixture();
        store.WritePng("good/a.png", 4, 4);
        // The good manifest sets 50 pixels per unit. The broken one still lets its sprite load,
        // with 100 instead, and logs one error per start, two in all.
        store.Write("good/sprites.json", "{ \"ppu\": 50, \"sprites\": { \"a\": { \"pivot\": [1, 2] } } }");
        store.WritePng("bad/a.png", 4, 4);
        store.Write("bad/sprites.json", "{ \"ppu\": ");
        using var log = Debug.Capture();

        for (var start = 0; start < 2; start++)
        {
            StaticRegistry.ResetAll();
            var good = AssetStore.LoadSprite("good/a")!;
            var bad = AssetStore.LoadSprite("bad/a")!;
            Assert.Equal((50f, 1f, 2f), (good.PixelsPerUnit, good.Pivot.X, good.Pivot.Y));
            Assert.Equal(100f, bad.PixelsPerUnit);
        }

        Assert.Equal(2, log.Texts(LogLevel.Error).Count(l => l.StartsWith("AssetStore: unreadable sprite manifest 'bad/sprites.json'")));
    }

    private static byte[] Png(int width, int height, Color32 corner)
    {
        var texture = new Texture2D(width, height);
        texture.SetPixel(0, 0, corner);
        return texture.EncodeToPNG();
    }

    private static void Rewrite(string file, byte[] bytes, bool keepTime)
    {
        // The time is read before the write, which would change it. The length check secures what
        // the rows rely on: that the new bytes are as long as the old. Going back five seconds
        // gives a time that surely differs, and an older one must count as a change too.
        var time = File.GetLastWriteTimeUtc(file);
        Assert.Equal(new FileInfo(file).Length, bytes.Length);
        File.WriteAllBytes(file, bytes);
        File.SetLastWriteTimeUtc(file, keepTime ? time : time.AddSeconds(-5));
    }

    /// <summary>
    /// Passed to the cache as its file reader, so Count rises only when the cache goes to the disk.
    /// </summary>
    private sealed class Reads
    {
        public int Count { get; private set; }

        public byte[]? Read(string file)
        {
            Count++;
            return File.ReadAllBytes(file);
        }
    }
}

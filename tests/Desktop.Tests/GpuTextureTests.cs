/*
 * Covers the lifetime of GPU textures and the rectangle allocator used for shared pages. The GPU
 * tests start a separate tool once, keep its output lines in a shared Lazy and compare the
 * counters it printed at named moments. The allocator tests need no display: they drive
 * ShelfAllocator directly through filling, freeing and refilling.
 */
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Tavo.Engine.Raylib;
using Tavo.Engine.Rendering;

namespace TavoTown.Desktop.Tests;

public class GpuTextureTests
{
    /// <summary>
    /// The path comes from an assembly metadata attribute that must be present exactly once under
    /// this key, or Single throws.
    /// </summary>
    private static string ToolPath =>
        typeof(GpuTextureTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "TextureChurnAssembly").Value!;

    // The tool's lines, from one run shared by the tests that read them.
    private static readonly Lazy<string[]> Tool = new(RunTool);

    [SkippableFact]
    public void CopiesOfDroppedTexturesAndRenderTexturesAreFreedAndHeldOnesStillDraw()
    {
        Skip.IfNot(HostProcess.HasDisplay, HostProcess.NoDisplay);
        var lines = Tool.Value;

        // A counter line is a keyword and numbers parted by spaces. The trailing space in the
        // prefix keeps \"after\" from also matching \"after-change\", which would make Single
        // throw.
        int[] Counts(string when) => lines.Single(l => l.StartsWith(when + " ", StringComparison.Ordinal))
            .Split(' ').Skip(1).Select(n => int.Parse(n, CultureInfo.InvariantCulture)).ToArray();
        var start = Counts("start");
        var peak = Counts("peak");
        var after = Counts("after");
        // Textures: 300 dropped and 6 held, all small enough to share one page; render textures: the probe and 12 dropped.
        Assert.Equal([start[0] + 306, start[1] + 12, 1], [peak[0], peak[1], peak[3]]);
        // With the 300 dropped textures gone, only the 6 held ones remain above the start count.
        // Render textures are back at their start count, and the page stays because the held
        // textures live on it.
        Assert.Equal([start[0] + 6, start[1], 1], [after[0], after[1], after[3]]);
        // Index 2 counts bytes: six textures of 32 x 32 at 4 bytes a pixel make 24576.
        Assert.Equal(6 * 32 * 32 * 4, after[2] - start[2]);
        Assert.Equal(Enumerable.Range(0, 6).Select(i => $"held {i} ok"), lines.Where(l => l.StartsWith("held ", StringComparison.Ordinal)));
    }

    [SkippableFact]
    public void SmallTexturesShareAPageThatFollowsTheirChangesAndIsGivenBackWhenTheyGo()
    {
        Skip.IfNot(HostProcess.HasDisplay, HostProcess.NoDisplay);
        var lines = Tool.Value;

        string Line(string key) => lines.Single(l => l.StartsWith(key + " ", StringComparison.Ordinal))[(key.Length + 1)..];
        int[] Counts(string when) => Line(when).Split(' ').Select(n => int.Parse(n, CultureInfo.InvariantCulture)).ToArray();
        var after = Counts("after");
        // Twelve quads of the six held textures in turn: one GL texture, so one draw call.
        Assert.Equal("1", Line("batch"));
        Assert.Equal("ok", Line("changed"));
        Assert.Equal(after, Counts("after-change"));
        // Now 40 x 24 instead of 32 x 32: moved to a slot of that size, counted at that size.
        Assert.Equal("ok", Line("resized"));
        // The byte count falls here: 40 * 24 - 32 * 32 = -64 pixels, or 256 bytes less.
        Assert.Equal([after[0], after[1], after[2] + (40 * 24 - 32 * 32) * 4, 1], Counts("after-resize"));
        // Too large for a page: a texture of its own, counted with the others, no new page.
        Assert.Equal("ok", Line("large"));
        var large = Counts("with-large");
        Assert.Equal([after[0] + 1, 1], [large[0], large[3]]);
        // One pixel wider than the page limit is the smallest width that must get its own texture.
        Assert.Equal((RaylibDevice.AtlasMaxTextureSize + 1) * 20 * 4, large[2] - Counts("after-resize")[2]);

        // At most three parts, so a failure message with spaces stays whole in the last one and
        // shows up in the assertion.
        var towns = Line("towns").Split(' ', 3);
        Assert.Equal("ok", towns[2]);
        Assert.All(towns[..2], most => Assert.InRange(int.Parse(most, CultureInfo.InvariantCulture), 1, 2));
        Assert.Equal(Counts("before-towns"), Counts("after-towns"));
        Assert.Equal(Enumerable.Range(0, 6).Select(i => $"still held {i} ok"), lines.Where(l => l.StartsWith("still held ", StringComparison.Ordinal)));
        var start = Counts("start");
        Assert.Equal([start[0], start[2], 0], [Counts("released")[0], Counts("released")[2], Counts("released")[3]]);
    }

    [Fact]
    public void RectanglesStayInsideTheirPageAndNeverOverlap()
    {
        // The fixed seed below makes each run repeat the same sizes, so a failure can be
        // reproduced.
        var page = new ShelfAllocator(512, 512);
        var random = new Random(3);
        var given = new List<RectInt>();
        for (var round = 0; round < 3; round++)
        {
            while (page.Allocate(random.Next(1, 90), random.Next(1, 120)) is { } rect)
            {
                given.Add(rect);
            }
            // Every other one back, then fill again around those that stay.
            for (var i = given.Count - 1; i >= 0; i -= 2)
            {
                page.Free(given[i]);
                // Going from the back keeps RemoveAt from shifting entries still to be visited.
                given.RemoveAt(i);
            }
        }
        Assert.Equal(given.Count, page.Count);
        Assert.All(given, r => Assert.True(r.X >= 0 && r.Y >= 0 && r.XMax <= 512 && r.YMax <= 512, $"{r} leaves the page"));
        for (var i = 0; i < given.Count; i++)
        {
            for (var j = i + 1; j < given.Count; j++)
            {
                Assert.True(RectInt.Intersect(given[i], given[j]).IsEmpty, $"{given[i]} overlaps {given[j]}");
            }
        }
    }

    /// <summary>
    /// The last number is how many rectangles must fit. For 502 x 502 that is 4 across and 4 down,
    /// 16 in all. For 34 x 34 it is 3060, below the 60 * 60 = 3600 of plain division, so the
    /// allocator may spend some space on more than the rectangles.
    /// </summary>
    [Theory]
    [InlineData(502, 502, 16)]
    [InlineData(34, 34, 3060)]
    [InlineData(514, 64, 96)]
    [InlineData(2048, 8, 256)]
    public void AFullPageTakesInTheSpaceOfARectangleGivenBack(int width, int height, int fit)
    {
        var page = new ShelfAllocator(2048, 2048);
        var given = new List<RectInt>();
        while (page.Allocate(width, height) is { } rect)
        {
            given.Add(rect);
        }
        Assert.Equal(fit, given.Count);
        var middle = given[fit / 2];
        page.Free(middle);
        // The page is full but for this one hole, so the same rectangle must come back, and the
        // next request must fail again.
        Assert.Equal(middle, page.Allocate(width, height));
        Assert.Null(page.Allocate(width, height));
    }

    [Fact]
    public void NeighboursGivenBackJoinForAWiderOrTallerRectangle()
    {
        // Four segments on one shelf; the middle two back make room for one twice as wide.
        var shelf = new ShelfAllocator(1024, 96);
        var quarters = Enumerable.Range(0, 4).Select(_ => shelf.Allocate(256, 96)!.Value).ToList();
        // Four times 256 fills the width of 1024, and the shelf takes the full height, so nothing
        // is left.
        Assert.Null(shelf.Allocate(512, 96));
        shelf.Free(quarters[1]);
        shelf.Free(quarters[2]);
        Assert.Equal(new RectInt(256, 0, 512, 96), shelf.Allocate(512, 96));

        // Three shelves; the lower two emptied make one shelf for something taller than either.
        var stack = new ShelfAllocator(100, 300);
        var shelves = Enumerable.Range(0, 3).Select(_ => stack.Allocate(100, 96)!.Value).ToList();
        // Three shelves of 96 use 288 of the 300 rows, leaving too little for 190. Once two
        // neighbours are free, 192 rows are.
        Assert.Null(stack.Allocate(100, 190));
        stack.Free(shelves[1]);
        stack.Free(shelves[0]);
        Assert.Equal(new RectInt(0, 0, 100, 190), stack.Allocate(100, 190));
    }

    [Fact]
    public void APageWhoseRectanglesAreAllGivenBackIsEmptyAndWholeAgain()
    {
        var page = new ShelfAllocator(2048, 2048);
        var random = new Random(5);
        // Requests that do not fit return null, and OfType drops those, so the list holds just
        // what was handed out.
        var given = Enumerable.Range(0, 200).Select(_ => page.Allocate(random.Next(40, 251), random.Next(60, 371))).OfType<RectInt>().ToList();
        Assert.False(page.IsEmpty);
        // Freeing in a shuffled order makes the joining of free space work from either side, not
        // only in the order of allocation.
        foreach (var rect in given.OrderBy(_ => random.Next()))
        {
            page.Free(rect);
        }
        Assert.True(page.IsEmpty);
        // Only a page without leftover divisions can give a rectangle of its full size, which
        // IsEmpty alone would not show.
        Assert.Equal(new RectInt(0, 0, 2048, 2048), page.Allocate(2048, 2048));
    }

    [Fact]
    public void MisuseOfAPageFailsAndASizeBeyondItDoesNotFit()
    {
        var page = new ShelfAllocator(64, 64);
        // Too large is an ordinary outcome and gives null, while a zero size or a second Free of
        // the same rectangle is a caller's error and throws.
        Assert.Null(page.Allocate(65, 10));
        Assert.Throws<ArgumentOutOfRangeException>(() => page.Allocate(0, 10));
        var rect = page.Allocate(10, 10)!.Value;
        page.Free(rect);
        var error = Assert.Throws<ArgumentException>(() => page.Free(rect));
        Assert.Contains("was not handed out", error.Message);
    }

    /// <summary>
    /// Lazy also keeps an exception thrown here, so a failed run fails the tests that read it
    /// without starting the tool again.
    /// </summary>
    private static string[] RunTool()
    {
        Assert.True(File.Exists(ToolPath), $"the texture tool is not built at {ToolPath}");
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(ToolPath);
        // The number of textures to drop; the expected peak of start + 306 depends on it.
        info.ArgumentList.Add("300");
        using var process = Process.Start(info)!;
        // Standard error is drained in the background while standard output is read, because a
        // child blocks once an unread pipe is full.
        var error = process.StandardError.ReadToEndAsync();
        var lines = process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"the texture tool failed ({process.ExitCode}):\n{string.Join('\n', lines)}\n{error.Result}");
        return lines;
    }
}

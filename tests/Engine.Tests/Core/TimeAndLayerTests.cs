/*
 * Checks the clock that EngineLoop.Step advances and the mapping between layer names, indices and
 * bit masks. The clock is static state, and the base class restarts the loop before each case,
 * which is why the first test can expect a frame count of exactly 1.
 */
using Tavo.Engine.Core;
using Tavo.Engine.Scenes;

namespace Tavo.Engine.Tests.Core;

public class TimeAndLayerTests : EngineTest
{
    /// <summary>
    /// The unscaled delta is clamped to between 0 and a third of a second, so 2 s counts as 0.333
    /// and -1 s as 0, yet the frame is still counted.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1f, 0.1f, 0.1f)]
    [InlineData(0.1f, 0.5f, 0.05f, 0.1f)]
    [InlineData(0.1f, 0f, 0f, 0.1f)]
    [InlineData(2f, 1f, 0.3333333f, 0.3333333f)]
    [InlineData(-1f, 1f, 0f, 0f)]
    public void AFrameAdvancesScaledAndUnscaledTimeWithLongFramesClamped(float delta, float scale, float expectedDelta, float expectedUnscaled)
    {
        Time.TimeScale = scale;
        EngineLoop.Step(delta);
        Assert.Equal(1, Time.FrameCount);
        Assert.Equal(expectedDelta, Time.DeltaTime, 6);
        Assert.Equal(expectedUnscaled, Time.UnscaledDeltaTime, 6);
        Assert.Equal(expectedDelta, Time.GameTime, 6);
        Assert.Equal(expectedUnscaled, Time.RealtimeSinceStartup, 6);
    }

    [Fact]
    public void StartingTheLoopResetsTheClock()
    {
        Time.TimeScale = 3;
        Frame(4);
        EngineLoop.Start();
        Assert.Equal((0, 0f, 1f), (Time.FrameCount, Time.GameTime, Time.TimeScale));
    }

    [Theory]
    [InlineData("Default", 0)]
    [InlineData("TransparentFX", 1)]
    [InlineData("Ignore Raycast", 2)]
    [InlineData("Water", 4)]
    [InlineData("UI", 5)]
    [InlineData("Town", 8)]
    [InlineData("Nothing", -1)]
    public void LayerNamesMapToIndicesBothWays(string name, int layer)
    {
        LayerMask.SetLayerName(8, "Town");
        Assert.Equal(layer, LayerMask.NameToLayer(name));
        // An unknown name gives -1, which has no name to map back to.
        if (layer >= 0)
        {
            Assert.Equal(name, LayerMask.LayerToName(layer));
        }
    }

    [Fact]
    public void MasksCombineNamedLayersAndIgnoreUnknownNames()
    {
        // Default is bit 0 and UI is bit 5, giving 1 + 32 = 33; the unknown name adds no bit.
        Assert.Equal(0b100001, LayerMask.GetMask("Default", "UI", "Nothing"));
        Assert.True(new LayerMask(LayerMask.GetMask("UI")).Contains(5));
        Assert.Throws<InvalidOperationException>(() => LayerMask.SetLayerName(5, "Menus"));
        Assert.Equal("", LayerMask.LayerToName(3));
    }
}

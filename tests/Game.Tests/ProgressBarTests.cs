/*
 * Exercises the loading bar: creation through `TavoProgressBar.Show`, slider updates, the random
 * picture and the closing animation. `Show` returns a new bar on each call,
 * `UpdateLoadingProgress` moves its slider, and `EndLoadingProgress` is a coroutine that must be
 * started on the bar and then advanced by stepping the host. The picture group is chosen by the
 * static `loading_aid`, which has to be set before `Show`.
 */
using Tavo.Engine.Core;
using Tavocore;

namespace TavoTown.Tests;

public sealed class ProgressBarTests : IDisposable
{
    private readonly KitTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void ShowMakesAVisibleEmptyBarAndUpdatesMoveTheSlider()
    {
        var bar = TavoProgressBar.Show()!;

        Assert.Equal("TavoProgressBar", bar.GameObject.Name);
        Assert.True(bar.goLoadingProgress!.ActiveSelf);
        Assert.Equal(0f, bar.loading_slider!.Value);
        bar.UpdateLoadingProgress(0.4f);
        Assert.Equal(0.4f, bar.loading_slider.Value);
    }

    [Fact]
    public void ABarStartsHiddenUntilEnabledAndShowKeepsEarlierBars()
    {
        var template = ResourcesEx.Load<GameObject>(TavoProgressBar.TemplatePath)!;
        // Instantiating the template directly leaves the content inactive; only `Show` makes it
        // visible. A second `Show` neither reuses nor hides the first bar.
        var plain = EngineObject.Instantiate(template).GetComponent<TavoProgressBar>()!;
        Assert.False(plain.goLoadingProgress!.ActiveSelf);

        var first = TavoProgressBar.Show()!;
        var second = TavoProgressBar.Show()!;

        Assert.NotSame(first, second);
        Assert.True(first.goLoadingProgress!.ActiveSelf);
        Assert.True(second.goLoadingProgress!.ActiveSelf);
    }

    /// <summary>
    /// Ids 1 and 3 have three pictures each, numbered 01 to 03 after the padded id. For 0 and 77
    /// the group is empty, and the image object must be switched off instead of showing a blank.
    /// </summary>
    [Theory]
    [InlineData(0, new string[0])]
    [InlineData(3, new[] { "loading_003_01", "loading_003_02", "loading_003_03" })]
    [InlineData(1, new[] { "loading_001_01", "loading_001_02", "loading_001_03" })]
    [InlineData(77, new string[0])]
    public void LoadingPictureComesFromTheGroupOfLoadingAid(long aid, string[] group)
    {
        TavoProgressBar.loading_aid = aid;
        Assert.Equal(group.Select(n => "loading/" + n), TavoProgressBar.LoadingImagePaths(aid));
        var seen = new HashSet<string>();
        for (var i = 0; i < 12; i++)
        {
            var bar = TavoProgressBar.Show()!;
            var image = bar.random_img!;
            Assert.Equal(group.Length > 0, image.GameObject.ActiveSelf);
            if (group.Length > 0)
            {
                Assert.Contains(image.Sprite!.Name, group);
                // The image takes the size of the drawn sprite, so pictures are not stretched.
                Assert.Equal(new System.Numerics.Vector2(image.Sprite.Rect.Width, image.Sprite.Rect.Height), image.RectTransform.SizeDelta);
                seen.Add(image.Sprite.Name);
            }
            bar.Hide();
        }
        // Twelve draws of three pictures all alike would be a one in 177,147 chance.
        Assert.True(group.Length == 0 || seen.Count > 1);
    }

    [Theory]
    [InlineData(0.9f)]
    [InlineData(0f)]
    public void EndLoadingProgressFillsTheBarWithinASecondAndRemovesIt(float reached)
    {
        var bar = TavoProgressBar.Show()!;
        bar.UpdateLoadingProgress(reached);
        var values = new List<float>();
        bar.StartCoroutine(bar.EndLoadingProgress());

        var frames = 0;
        // The limit of 120 frames keeps a bar that is never removed from hanging the test; it then
        // fails on the first assertion after the loop.
        while (!bar.IsDestroyed && frames < 120)
        {
            values.Add(bar.loading_slider!.Value);
            _bed.Host.Step();
            frames++;
        }

        Assert.True(bar.IsDestroyed);
        Assert.InRange(frames, 2, 61);
        // A list equal to its sorted copy never decreases, so the slider may pause but not jump
        // back.
        Assert.Equal(values.OrderBy(v => v), values);
        Assert.Equal(1f, bar.loading_slider!.Value);
    }

    [Fact]
    public void ABarAlreadyFullGoesAtTheEndOfTheFrame()
    {
        var bar = TavoProgressBar.Show()!;
        bar.UpdateLoadingProgress(1f);

        bar.StartCoroutine(bar.EndLoadingProgress());

        // Starting the coroutine runs it up to its first wait, and the bar must survive that; the
        // next frame removes it.
        Assert.False(bar.IsDestroyed);
        _bed.Host.Step();
        Assert.True(bar.IsDestroyed);
    }

    [Fact]
    public void ABarWithoutSliderIsRemovedAtOnce()
    {
        var bar = TavoProgressBar.Show()!;
        // Without a slider there is nothing to animate, and both the update and the ending must
        // accept null without throwing.
        bar.loading_slider = null;

        bar.UpdateLoadingProgress(0.5f);
        bar.StartCoroutine(bar.EndLoadingProgress());
        _bed.Host.Step();

        Assert.True(bar.IsDestroyed);
    }
}

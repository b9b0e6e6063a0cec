/*
 * Tests TavoMessageBox, whose static Show, Hide, IsShow and goBox handle one current box at a
 * time. An answer runs the callback at once, while the box itself closes at the end of that frame;
 * Hide and a second Show drop the current box without an answer. The tests press buttons through
 * the host or invoke their click event directly, step the frame, and compare the results that
 * Record collected.
 */
using Tavo.Engine.Core;
using Tavo.Engine.UI;
using Tavocore;
using static Tavocore.TavoMessageBox;

namespace TavoTown.Tests;

public sealed class MessageBoxTests : IDisposable
{
    private readonly KitTestBed _bed = new();
    private readonly List<ClickResult> _answers = [];

    public void Dispose() => _bed.Dispose();

    private void Record(ClickResult result) => _answers.Add(result);

    /// <summary>
    /// Looks at the button's own active flag, not at that of its parents.
    /// </summary>
    private static bool Shown(Button? button) => button is not null && button.GameObject.ActiveSelf;

    [Theory]
    [InlineData(ButtonType.OK, "btn_one_ok", ClickResult.OK)]
    [InlineData(ButtonType.OKCancel, "btn_two_ok", ClickResult.OK)]
    [InlineData(ButtonType.OKCancel, "btn_two_cancel", ClickResult.Cancel)]
    public void AnswerReachesTheCallbackAndClosesTheBox(ButtonType type, string button, ClickResult expected)
    {
        Show(type, "Do you want to exit?", Record);
        var box = goBox!;
        Assert.True(IsShow);
        Assert.Equal("TavoMessageBox", box.GameObject.Name);
        Assert.Equal("Do you want to exit?", box.tmp_msg!.Value);
        Assert.Equal(type == ButtonType.OK, Shown(box.m_btn_one_ok));
        Assert.Equal(type == ButtonType.OKCancel, Shown(box.m_btn_two_ok));
        Assert.Equal(type == ButtonType.OKCancel, Shown(box.m_btn_two_cancel));
        _bed.Host.Step();

        Assert.True(_bed.Host.Click(button));

        // No Step is needed here because Click runs the frame in which the box closes.
        Assert.Equal([expected], _answers);
        Assert.False(IsShow);
        Assert.True(box.IsDestroyed);
        Assert.Null(_bed.Host.FindObject("TavoMessageBox"));
    }

    [Fact]
    public void IsShowStaysTrueUntilTheEndOfTheFrameOfTheAnswer()
    {
        Show(ButtonType.OK, "Video is not available, please try again later", null);
        var box = goBox!;

        // Invoking the event directly runs no frame, which leaves the time between the answer and
        // the closing open to inspection. A null callback is allowed.
        box.m_btn_one_ok!.OnClick.Invoke();

        Assert.True(IsShow);
        Assert.False(box.IsDestroyed);
        _bed.Host.Step();
        Assert.False(IsShow);
        Assert.True(box.IsDestroyed);
    }

    [Fact]
    public void SecondShowRemovesTheFirstBoxWithoutItsAnswer()
    {
        Show(ButtonType.OKCancel, "first", Record);
        var first = goBox!;

        Show(ButtonType.OK, "second", null);

        Assert.NotSame(first, goBox);
        Assert.True(IsShow);
        _bed.Host.Step();
        Assert.True(first.IsDestroyed);
        Assert.Single(GameObject.FindObjectsOfType<TavoMessageBox>());
        // The replaced box had a callback, but being replaced is not an answer, not even Cancel.
        Assert.Empty(_answers);
    }

    [Fact]
    public void HideRemovesTheBoxWithoutAnAnswer()
    {
        Show(ButtonType.OKCancel, "Are you sure you want to delete all?", Record);
        var box = goBox!;

        Hide();

        // Unlike after an answer, the state is cleared at once; only the object itself lasts until
        // the frame ends.
        Assert.False(IsShow);
        Assert.Null(goBox);
        _bed.Host.Step();
        Assert.True(box.IsDestroyed);
        Assert.Empty(_answers);
    }

    /// <summary>
    /// The callback replaces goBox while the first box is still answering. When the first box then
    /// closes at the end of the frame, it must not clear goBox, which already points to the new
    /// one.
    /// </summary>
    [Fact]
    public void CallbackThatShowsANewBoxKeepsTheNewBox()
    {
        Show(ButtonType.OKCancel, "Watch video ad to get reward?", _ => Show(ButtonType.OK, "The video ad is not ready", Record));
        var first = goBox!;

        first.m_btn_two_ok!.OnClick.Invoke();
        _bed.Host.Step();

        Assert.True(first.IsDestroyed);
        Assert.True(IsShow);
        Assert.Equal("The video ad is not ready", goBox!.tmp_msg!.Value);
        Assert.Empty(_answers);
    }

    [Fact]
    public void ShowingAndAnsweringPlayTheirSoundsAndHidingIsSilent()
    {
        // Must come before the first Show, since AddAudio empties the sound log after its own
        // first frame.
        _bed.AddAudio();
        Show(ButtonType.OKCancel, "Watch an ad to save?", _ => Show(ButtonType.OK, "next", null));
        goBox!.m_btn_two_ok!.OnClick.Invoke();
        _bed.Host.Step();
        Hide();
        Show(ButtonType.OK, "again", null);

        // In order: the first box opens, its callback opens the second, the first closes after its
        // answer, Hide adds nothing, and the last Show opens again.
        Assert.Equal(["play popup_open", "play popup_open", "play popup_close", "play popup_open"], Plays());
    }

    /// <summary>
    /// Leaves out the "stop" entries, so only the order of the sounds started is compared.
    /// </summary>
    private List<string> Plays() => [.. _bed.Sounds.Where(s => s.StartsWith("play "))];

    [Fact]
    public void UndefinedButtonTypeLogsAndLeavesABoxWithoutHandlers()
    {
        using var log = Debug.Capture();

        Show((ButtonType)7, "odd", Record);

        Assert.True(log.Contains(LogLevel.Error, "Not Define Option:7"));
        var box = goBox!;
        Assert.True(IsShow);
        // The box stays up for an unknown type, but none of its buttons has a listener, so a press
        // gives no answer.
        Assert.All(new[] { box.m_btn_one_ok, box.m_btn_two_ok, box.m_btn_two_cancel }, b => Assert.Equal(0, b!.OnClick.ListenerCount));
    }

    [Fact]
    public void BoxBringsAnEventSystemIntoASceneWithoutOne()
    {
        // The default bed brings an event system, so it makes way for one without. It is disposed
        // again after the test, so its Dispose must bear a second call.
        _bed.Dispose();
        using var bed = new KitTestBed(eventSystem: false);
        Assert.Null(EventSystem.Current);

        Show(ButtonType.OK, "Oops!\n The limit has been exceeded!", Record);
        bed.Host.Step();

        Assert.Equal("EventSystem", EventSystem.Current?.GameObject.Name);
        // The click only gets through if the event system that came with the box handles input.
        Assert.True(bed.Host.Click("btn_one_ok"));
        Assert.Equal([ClickResult.OK], _answers);
    }
}

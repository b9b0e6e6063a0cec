/*
 * Exercises InputField on a headless screen: editing at the caret, the character limit, focus, the
 * end of an edit, the placeholder and the blinking caret. The constructor builds one field with a
 * text label and a placeholder and collects the texts reported at the end of an edit in _ends.
 * Most tests focus the field by clicking "nickname", send keys or text through Host, then compare
 * the field's state and the logged events. xUnit makes a new instance for each case, so the field
 * and _ends start fresh.
 */
using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Input;
using Tavo.Engine.UI;
using InputFacade = Tavo.Engine.Input.Input;

namespace Tavo.Engine.Tests.Widgets;

public class InputFieldTests : WidgetTest
{
    /// <summary>Stands for the game's back-key handler: backspace goes back unless a field is focused, escape always does.</summary>
    public sealed class BackKey : Behaviour
    {
        public int Backs;

        protected internal override void Update()
        {
            if (InputFacade.GetKeyDown(KeyCode.Escape) || (InputFacade.GetKeyDown(KeyCode.Backspace) && !InputField.AnyFocused))
            {
                Backs++;
            }
        }
    }

    private readonly InputField _field;
    private readonly List<string> _ends = [];

    public InputFieldTests()
    {
        _field = MakeWidget<InputField>("nickname", Canvas, 20, 20, 160, 40);
        var label = MakeRect("text", _field, 5, 5, 150, 30).AddComponent<UI.Text>();
        label.FontSize = 20;
        _field.TextComponent = label;
        _field.Placeholder = MakeRect("placeholder", _field, 5, 5, 150, 30).AddComponent<UI.Text>();
        _field.OnEndEdit.AddListener(_ends.Add);
        Host.Step();
    }

    /// <summary>
    /// Splits the script at '|' and each step at its first ':', so typed text may hold a colon but
    /// no bar. "type" sends the text; any other verb presses the KeyCode named after the colon, and
    /// an unknown name makes Enum.Parse throw.
    /// </summary>
    private void Run(string steps)
    {
        foreach (var step in steps.Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var (verb, arg) = (step[..step.IndexOf(':')], step[(step.IndexOf(':') + 1)..]);
            if (verb == "type")
            {
                // The cases spell control characters as a backslash and a letter, and they become
                // real ones here. The tab, newline and typed backspace case has to give "abcd":
                // all three are dropped and the backspace erases nothing, unlike a press of the
                // Backspace key.
                Host.Type(arg.Replace("\\t", "\t").Replace("\\n", "\n").Replace("\\b", "\b"));
            }
            else
            {
                Host.PressKey(Enum.Parse<KeyCode>(arg));
            }
        }
    }

    /// <summary>
    /// With limit 3, "cd" typed after "ab" adds only "c", and "z" typed at the start is refused
    /// with the caret still at 0. Backspace at the start and Left beyond it do nothing. With limit
    /// 0 nothing is cut.
    /// </summary>
    [Theory]
    [InlineData(0, "type:abc", "abc", 3)]
    [InlineData(0, "type:abc|key:Left|key:Left|type:X", "aXbc", 2)]
    [InlineData(0, "type:abc|key:Home|type:>", ">abc", 1)]
    [InlineData(0, "type:abc|key:Home|key:End|type:!", "abc!", 4)]
    [InlineData(0, "type:abc|key:Backspace", "ab", 2)]
    [InlineData(0, "type:abc|key:Left|key:Backspace", "ac", 1)]
    [InlineData(0, "type:abc|key:Home|key:Backspace|key:Delete", "bc", 0)]
    [InlineData(0, "type:abc|key:Left|key:Left|key:Left|key:Left|key:Delete", "bc", 0)]
    [InlineData(5, "type:abcdefgh", "abcde", 5)]
    [InlineData(3, "type:ab|type:cd|key:Home|type:z", "abc", 0)]
    [InlineData(0, "type:a\\tb\\bc\\nd", "abcd", 4)]
    [InlineData(0, "type:타보 타운", "타보 타운", 5)]
    public void TypingEditsAtTheCaret(int limit, string steps, string expected, int caret)
    {
        _field.CharacterLimit = limit;
        Assert.True(Host.Click("nickname"));
        Assert.True(_field.IsFocused);

        Run(steps);

        Assert.Equal(expected, _field.Text);
        Assert.Equal(caret, _field.CaretPosition);
        Assert.Equal(expected, _field.TextComponent!.Value);
        Assert.False(_field.Placeholder!.Enabled);
    }

    [Fact]
    public void WhileFocusedBackspaceBelongsToTheFieldAndEscapeStillGoesBack()
    {
        var back = new GameObject("main").AddComponent<BackKey>();
        _field.Text = "Tavo";
        // Nothing is focused yet, so this press counts as going back and must leave "Tavo" whole;
        // the "Ta" left after two focused presses confirms it.
        Host.PressKey(KeyCode.Backspace);
        Assert.Equal(1, back.Backs);

        Host.Click("nickname");
        Host.PressKey(KeyCode.Backspace);
        Host.PressKey(KeyCode.Backspace);
        Assert.Equal("Ta", _field.Text);
        Assert.Equal(1, back.Backs);
        Assert.True(InputField.AnyFocused);

        Host.PressKey(KeyCode.Escape);
        Assert.Equal(2, back.Backs);
        Assert.False(InputField.AnyFocused);
        Assert.Equal(["Ta"], _ends);
    }

    [Theory]
    [InlineData("return")]
    [InlineData("click elsewhere")]
    [InlineData("disable")]
    public void TheEditEndsOnceWithTheText(string how)
    {
        var changes = new List<string>();
        _field.OnValueChanged.AddListener(changes.Add);
        Host.Click("nickname");
        Host.Type("Mo");
        Assert.Equal(_field.GameObject, Events.CurrentSelectedGameObject);

        switch (how)
        {
            case "return":
                Host.PressKey(KeyCode.Return);
                break;
            case "click elsewhere":
                // The field spans 20 to 180 across and 20 to 60 up, so this point misses it.
                Host.Tap(new Vector2(190, 190));
                break;
            default:
                _field.GameObject.SetActive(false);
                break;
        }
        // Sent after the edit has ended, so it must reach neither the text nor either log.
        Host.Type("x");

        Assert.Equal(["Mo"], _ends);
        // Two characters sent by one Type call raise a single change with the finished text.
        Assert.Equal(["Mo"], changes);
        Assert.False(_field.IsFocused);
        Assert.Null(Events.CurrentSelectedGameObject);
        Assert.Equal("Mo", _field.Text);
    }

    [Fact]
    public void SettingTheTextKeepsTheLimitAndThePlaceholderShowsOnlyWhenEmpty()
    {
        _field.CharacterLimit = 4;
        _field.Text = "abcdef";
        Assert.Equal("abcd", _field.Text);
        Assert.False(_field.Placeholder!.Enabled);

        _field.Text = "";
        Assert.True(_field.Placeholder.Enabled);
        // Assigning Text, even when it is cut to the limit, does not count as ending an edit.
        Assert.Empty(_ends);
    }

    [Fact]
    public void TheCaretBlinksOnlyWhileFocusedAndAKeyShowsItAgain()
    {
        Assert.False(_field.CaretVisible);
        Host.Click("nickname");
        var seen = new HashSet<bool>();
        for (var i = 0; i < 90; i++)
        {
            Host.Step();
            seen.Add(_field.CaretVisible);
        }
        // The 90 frames have to cover both a visible and a hidden phase; Order puts false before
        // true.
        Assert.Equal([false, true], seen.Order());

        Host.Type("a");
        Assert.True(_field.CaretVisible);
        Host.Step();
        var caret = _field.TextComponent!.Transform.Find("caret");
        Assert.NotNull(caret);
        // One typed character must have moved the caret right of the label's left edge.
        Assert.True(caret.LocalPosition.X > _field.TextComponent.RectTransform.Rect.XMin);
    }

    [Fact]
    public void ANonInteractableFieldTakesNoFocus()
    {
        _field.Interactable = false;
        Host.Click("nickname");
        Host.Type("a");

        Assert.False(_field.IsFocused);
        Assert.Equal("", _field.Text);
    }
}

/*
 * Exercises a single-line InputField through simulated clicks, keys and typed text. The
 * constructor assembles the field from a background box, a label and a placeholder, and hooks
 * listeners that write each notification into one list, so tests can check their text as well as
 * their order. A test normally calls Focus first, because typed text reaches the field only while
 * it is focused. xUnit creates a new instance for each test case, so the world, field and event
 * list start fresh.
 */
using System.Numerics;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Xunit;

namespace Cartridge.Tests.Engine.UI;

public class InputFieldTests
{
    private readonly UIWorld _w = new();
    private readonly InputField _field;
    private readonly UIText _label;
    private readonly UIText _placeholder;
    /// <summary>
    /// Entries read "changed x", "end x" or "submit x" in the order raised; tests clear the list to
    /// look at one step alone.
    /// </summary>
    private readonly List<string> _events = new();

    /// <summary>A 400 x 40 field at the window's centre, its label 20-unit text (10 units a character), left aligned.</summary>
    public InputFieldTests()
    {
        // Doubles as the graphic that clicks land on and the one the field tints.
        var background = _w.Box("field", size: new Vector2(400, 40));
        _field = background.GameObject.AddComponent<InputField>();
        _field.TargetGraphic = background;
        _label = Label("label");
        _placeholder = Label("placeholder");
        _placeholder.Text = "Name…";
        _field.TextComponent = _label;
        _field.Placeholder = _placeholder;
        _field.OnValueChanged.AddListener(t => _events.Add("changed " + t));
        _field.OnEndEdit.AddListener(t => _events.Add("end " + t));
        _field.OnSubmit.AddListener(t => _events.Add("submit " + t));
        _w.Host.Frame();
    }

    private UIText Label(string name)
    {
        var rt = _w.Rect(name, _field.Transform);
        rt.Stretch();
        var text = rt.GameObject.AddComponent<UIText>();
        text.FontSize = 20;
        text.Color = Color.Black;
        // Keeps the background as the graphic a click hits, although both labels are stretched
        // over it.
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>
    /// Clicks the field, so focus is gained by the same path a user takes, including the press and
    /// release.
    /// </summary>
    private void Focus() => _w.Click(_field.RectTransform);

    /// <summary>
    /// Text and keys have to stay in one sequence: ab, then a, then acd, then a again, then ae.
    /// Handling all text before all keys would give a different result.
    /// </summary>
    [Fact]
    public void QuickTypingWithinOneFrameIsEditedInTheOrderItCame()
    {
        Focus();
        _w.Host.QuickTyping(TypedInput.Typed("ab"), TypedInput.Press(Key.Backspace), TypedInput.Typed("cd"),
            TypedInput.Press(Key.Backspace), TypedInput.Press(Key.Backspace), TypedInput.Typed("e"));
        Assert.Equal("ae", _field.Text);
    }

    /// <summary>
    /// The first press removes d and the two repeats remove c and b, leaving a. The repeat frame
    /// must not report the key as newly pressed, or game code polling GetKeyDown would see presses
    /// that never happened.
    /// </summary>
    [Fact]
    public void KeyRepeatsEditAgainWithoutAnotherPress()
    {
        Focus();
        _w.Host.Type("abcd");
        _w.Host.Input.ReportKey(Key.Backspace, true);
        _w.Host.Frame();
        _w.Host.Input.ReportKeyRepeat(Key.Backspace);
        _w.Host.Input.ReportKeyRepeat(Key.Backspace);
        _w.Host.Frame();
        Assert.False(_w.Host.Input.GetKeyDown(Key.Backspace));
        _w.Host.Input.ReportKey(Key.Backspace, false);
        _w.Host.Frame();
        Assert.Equal("a", _field.Text);
    }

    /// <summary>
    /// Each Type call is expected to raise one change carrying the full text. The caret counts
    /// characters, so three Latin and two Chinese ones put it at 5.
    /// </summary>
    [Fact]
    public void AClickFocusesAndTypedTextGoesIn()
    {
        Focus();
        Assert.True(_field.IsFocused);
        _w.Host.Type("abc");
        _w.Host.Type("你好");
        Assert.Equal("abc你好", _field.Text);
        Assert.Equal("abc你好", _label.Text);
        Assert.False(_placeholder.Enabled);
        Assert.Equal(5, _field.CaretPosition);
        Assert.Equal(new[] { "changed abc", "changed abc你好" }, _events);
    }

    /// <summary>
    /// Traced through: hello, Backspace gives hell, Home and Delete give ell, Right and X give
    /// eXll, End, Left and Y give eXlYl.
    /// </summary>
    [Fact]
    public void EditingKeysMoveTheCaretAndDelete()
    {
        Focus();
        _w.Host.Type("hello");
        _w.Host.PressKey(Key.Backspace);
        _w.Host.PressKey(Key.Home);
        _w.Host.PressKey(Key.Delete);
        _w.Host.PressKey(Key.Right);
        _w.Host.Type("X");
        _w.Host.PressKey(Key.End);
        _w.Host.PressKey(Key.Left);
        _w.Host.Type("Y");
        Assert.Equal("eXlYl", _field.Text);
        _w.Host.PressKey(Key.Home);
        // With the caret at 0 there is nothing before it to delete, so the text must stay.
        _w.Host.PressKey(Key.Backspace);
        Assert.Equal("eXlYl", _field.Text);
    }

    /// <summary>
    /// Covers making a selection with Ctrl+A and with Shift plus arrows, and the three ways of
    /// ending it: typing over it, deleting it, and collapsing it with an arrow.
    /// </summary>
    [Fact]
    public void CtrlASelectsAllSoTypingOrDeletingReplacesIt()
    {
        _field.Text = "Player";
        Focus();
        _w.Host.Input.ReportKey(Key.LeftControl, true);
        _w.Host.PressKey(Key.A);
        _w.Host.Input.ReportKey(Key.LeftControl, false);
        Assert.Equal((0, 6), (_field.SelectionStart, _field.SelectionEnd));
        _w.Host.Type("李");
        Assert.Equal("李", _field.Text);
        Assert.False(_field.HasTextSelection);

        _w.Host.Type("明华");
        _w.Host.Input.ReportKey(Key.RightShift, true);
        // Shift is held across both presses, so the selection grows to the last two characters and
        // a single Backspace removes both.
        _w.Host.PressKey(Key.Left);
        _w.Host.PressKey(Key.Left);
        _w.Host.Input.ReportKey(Key.RightShift, false);
        _w.Host.PressKey(Key.Backspace);
        Assert.Equal("李", _field.Text);
        // Up and Down go to the line's start and end; an arrow with a selection goes to its edge.
        _w.Host.Type("ab");
        _w.Host.PressKey(Key.Up);
        Assert.Equal(0, _field.CaretPosition);
        _w.Host.PressKey(Key.Down);
        Assert.Equal(3, _field.CaretPosition);
        _w.Host.Input.ReportKey(Key.LeftControl, true);
        _w.Host.PressKey(Key.A);
        _w.Host.Input.ReportKey(Key.LeftControl, false);
        // Collapses the selection to its left edge, position 0, so X goes in front and nothing is
        // replaced.
        _w.Host.PressKey(Key.Left);
        _w.Host.Type("X");
        Assert.Equal("X李ab", _field.Text);
    }

    /// <summary>
    /// Typing past the limit keeps what fits: after one Backspace a single place is free, so just
    /// the first of three characters goes in. Assigning Text is cut to the same limit.
    /// </summary>
    [Fact]
    public void TheCharacterLimitStopsTypingAndCutsSetText()
    {
        _field.CharacterLimit = 4;
        Focus();
        _w.Host.Type("abcdef");
        Assert.Equal("abcd", _field.Text);
        _w.Host.PressKey(Key.Backspace);
        _w.Host.Type("你好吗");
        Assert.Equal("abc你", _field.Text);
        _field.Text = "123456";
        Assert.Equal("1234", _field.Text);
    }

    /// <summary>
    /// Rejected characters are skipped one by one and the rest still goes in. Numbers keep a minus
    /// only at the start and decimals only the first point; alphanumeric accepts letters beyond
    /// Latin; standard drops control characters such as tab.
    /// </summary>
    [Theory]
    [InlineData(InputField.ContentType.IntegerNumber, "-12a3-4.5", "-12345")]
    [InlineData(InputField.ContentType.DecimalNumber, "-1.2.3x", "-1.23")]
    [InlineData(InputField.ContentType.Alphanumeric, "a b-1名!", "ab1名")]
    [InlineData(InputField.ContentType.Standard, "a\tb\u0001c", "abc")]
    public void ContentTypesFilterTypedText(InputField.ContentType type, string typed, string expected)
    {
        _field.Content = type;
        Focus();
        _w.Host.Type(typed);
        Assert.Equal(expected, _field.Text);
    }

    /// <summary>
    /// Enter raises submit before end. Escape puts back the text from when this edit began, here
    /// "older" and not the first "old", and raises a change for it but no submit.
    /// </summary>
    [Fact]
    public void EnterSubmitsAndEndsTheEditEscapeRestores()
    {
        _field.Text = "old";
        // Leaves out whatever the assignment above raised, so the list holds the edit alone.
        _events.Clear();
        Focus();
        _w.Host.Type("er");
        _w.Host.PressKey(Key.Enter);
        Assert.False(_field.IsFocused);
        Assert.Equal(new[] { "changed older", "submit older", "end older" }, _events);

        _events.Clear();
        Focus();
        _w.Host.Type("!!");
        _w.Host.PressKey(Key.Escape);
        Assert.Equal("older", _field.Text);
        Assert.Equal(new[] { "changed older!!", "changed older", "end older" }, _events);
    }

    /// <summary>
    /// Losing focus this way ends the edit with the text kept and clears the event system's
    /// selection, so later typing has no receiver.
    /// </summary>
    [Fact]
    public void AClickElsewhereEndsTheEditAndTypingGoesNowhere()
    {
        Focus();
        _w.Host.Type("ab");
        _w.Host.Click(new Vector2(10, 10));
        Assert.False(_field.IsFocused);
        Assert.Null(_w.EventSystem.CurrentSelectedGameObject);
        _w.Host.Type("zz");
        Assert.Equal("ab", _field.Text);
        Assert.Equal("end ab", _events[^1]);
    }

    /// <summary>
    /// The click 31 units into the label is nearest the boundary after three characters, at 30. The
    /// caret is 2 wide and centred on that boundary, hence the minus 1, and 24 tall like a line at
    /// size 20.
    /// </summary>
    [Fact]
    public void AClickInsideAFocusedFieldPlacesTheCaretAndTheCaretIsDrawnThere()
    {
        _field.CaretBlinkRate = 0;
        Focus();
        _w.Host.Type("abcdef");
        // The label starts at canvas x 467 (window x too at this size); 10 units a character.
        _w.Host.Click(new Vector2(467 + 31, 375));
        Assert.Equal(3, _field.CaretPosition);

        // Relies on the caret being drawn after everything else.
        var caret = _w.Draw().Commands.Last();
        Assert.Equal(467 + 30 - 1, caret.Position.X, 3);
        Assert.Equal(new Vector2(2, 24), caret.Size);
    }
}

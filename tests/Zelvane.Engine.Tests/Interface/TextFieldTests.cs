/*
 * Checks a text field as a player uses it: tapping, typing, erasing, selecting, the clipboard, the
 * length limit, submitting and scrolling. Each test gets a fresh stage with one empty field, taps
 * it first to give it the focus, and then sends text and keys through the stage. Results are read
 * from the field and from the stage's platform, which holds the clipboard and knows whether typing
 * is on.
 */
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;
using Zelvane.Testing;

namespace Zelvane.Engine.Tests.Interface;

public sealed class TextFieldTests : IDisposable
{
    private readonly Stage _stage = new();
    /// <summary>
    /// The name is what Tap("Field") looks for.
    /// </summary>
    private readonly TextField _field = Ui.Field(TestFonts.Style(), "Search").Named("Field");

    public TextFieldTests() => _stage.Add(Ui.Layer(0, _field.Object.Sized(800, 100)));

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void The_placeholder_shows_until_the_field_is_tapped_and_typing_goes_in_at_the_caret()
    {
        Assert.True(_stage.Shows("Search"));

        _stage.Tap("Field");
        Assert.False(_stage.Shows("Search"));
        Assert.True(_stage.Platform.IsTyping);
        _stage.Type("Zlvane");
        // Home and Right put the caret after the Z, so the "e" lands at index 1 and leaves the
        // caret at 2.
        _stage.PressKeys(Key.Home, Key.Right);
        _stage.Type("e");

        Assert.Equal("Zelvane", _field.Text);
        Assert.Equal(2, _field.Caret);
    }

    /// <summary>
    /// A letter may be several chars: the smiley is a surrogate pair, and e with U+0301 is a letter
    /// and its accent. In the last case Left steps over both of those, so Backspace takes the "a".
    /// </summary>
    [Theory]
    [InlineData("abc", new[] { Key.Backspace }, "ab")]
    [InlineData("abc", new[] { Key.Home, Key.Delete }, "bc")]
    [InlineData("abc", new[] { Key.Left, Key.Left, Key.Backspace }, "bc")]
    [InlineData("a🙂", new[] { Key.Backspace }, "a")]
    [InlineData("ae\u0301", new[] { Key.Left, Key.Backspace }, "e\u0301")]
    public void Erasing_takes_whole_letters(string typed, Key[] keys, string left)
    {
        _stage.Tap("Field");
        _stage.Type(typed);
        foreach (var key in keys)
            _stage.PressKeys(key);

        Assert.Equal(left, _field.Text);
    }

    [Fact]
    public void A_selection_is_copied_cut_and_pasted_through_the_clipboard()
    {
        _stage.Tap("Field");
        _stage.Type("one two");
        // Shift holds for the rest of this call, so three steps left from the end select "two".
        _stage.PressKeys(Key.Shift, Key.Left, Key.Left, Key.Left);
        Assert.Equal("two", _field.SelectedText);

        _stage.PressKeys(Key.Control, Key.X);
        Assert.Equal(("two", "one "), (_stage.Platform.Clipboard, _field.Text));

        // The cut left "one " with "two" on the clipboard; pasting at the start gives "twoone ",
        // which is then selected whole and copied.
        _stage.PressKeys(Key.Home);
        _stage.PressKeys(Key.Control, Key.V);
        _stage.PressKeys(Key.Control, Key.A);
        _stage.PressKeys(Key.Control, Key.C);
        Assert.Equal(("twoone ", "twoone "), (_field.Text, _stage.Platform.Clipboard));
    }

    [Fact]
    public void The_text_keeps_to_its_limit_in_letters_and_control_characters_never_get_in()
    {
        _field.MaxLength = 5;
        _stage.Tap("Field");
        // The bell and the line break are dropped, leaving three letters. Of the four pasted
        // smileys two still fit, which makes five letters although the string is seven chars long.
        _stage.Type("ab\u0007c\n");
        _stage.Platform.Clipboard = "🙂🙂🙂🙂";
        _stage.PressKeys(Key.Control, Key.V);

        Assert.Equal("abc🙂🙂", _field.Text);
    }

    [Fact]
    public void Enter_submits_and_a_tap_elsewhere_ends_the_typing()
    {
        var submitted = new List<string>();
        _field.Submitted += submitted.Add;
        _stage.Tap("Field");
        _stage.Type("Kestrel");
        _stage.PressKeys(Key.Enter);
        Assert.Equal(["Kestrel"], submitted);

        // This point lies outside the field, so the tap takes away the focus and with it the
        // platform's typing.
        _stage.Tap(new System.Numerics.Vector2(100, 100));
        Assert.False(_field.IsFocused);
        Assert.False(_stage.Platform.IsTyping);
    }

    [Fact]
    public void Dragging_across_the_text_selects_what_it_covers()
    {
        _stage.Tap("Field");
        _stage.Type("left right");
        var rect = _field.ScreenRect();
        // The drag begins and ends two units inside the field's edges, so that both ends still
        // fall on it.
        _stage.Drag(new(rect.Min.X + 2, rect.Center.Y), new(rect.Max.X - 2, rect.Center.Y));

        Assert.Equal("left right", _field.SelectedText);
    }

    [Fact]
    public void Text_longer_than_the_field_slides_to_keep_the_caret_in_sight()
    {
        // The text is a child object that slides within the field, so comparing the two rectangles
        // shows how far it has moved.
        var line = _field.Object.Find("Text")!;
        _stage.Tap("Field");
        _stage.Type("A name far longer than any field could ever show at once");
        _stage.Step();
        Assert.True(line.ScreenRect().Max.X <= _field.ScreenRect().Max.X + 1);
        // The start of the line must be well out of sight on the left, which proves that it slid
        // and was not merely cut off.
        Assert.True(line.ScreenRect().Min.X < _field.ScreenRect().Min.X - 100);

        _stage.PressKeys(Key.Home);
        _stage.Step();
        Assert.Equal(_field.ScreenRect().Min.X, line.ScreenRect().Min.X, 1);
        _stage.Picture("field-scrolled");
    }
}

using System.Text;
using Zelvane.Engine.Graphics;

namespace Zelvane.Engine.Interface;

/// <summary>
/// One line of text that the player types: a caret, a selection made by keys or by dragging, the clipboard, a length
/// limit and a placeholder while it is empty. Enter submits it.
/// </summary>
public sealed partial class TextField : Graphic, IKeyboardTarget, IPressHandler, IDragHandler, IClickHandler
{
    private const float BlinkSeconds = 0.53f;
    private const float CaretWidth = 3;

    private readonly Label _label;

    /// <summary>Holds the label at the width of its text, and slides within the field to keep the caret in sight.</summary>
    private readonly SceneObject _line = new("Text");
    private readonly TextStyle _style;
    private string _text = "";
    private int _caret;
    private int _anchor;
    private float _editedAt;

    public TextField(TextStyle style, string placeholder = "")
    {
        _label = new Label(style) { SmallestScale = 1, MaxLines = 1 }.AlignedLeft();
        _line.With(_label).Stretched(Anchor.BottomLeft, Anchor.TopLeft).Pivoted(Anchor.Left);
        (_style, Placeholder) = (style, placeholder);
        Color = style.Color.WithAlpha(0.3f);
        ShowText();
    }

    /// <summary>Raised whenever the player changes the text.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised when the player presses Enter.</summary>
    public event Action<string>? Submitted;

    /// <summary>The text as typed. Setting it puts the caret at its end.</summary>
    public string Text
    {
        get => _text;
        set
        {
            _text = Limit(Clean(value));
            _caret = _anchor = _text.Length;
            ShowText();
        }
    }

    public string Placeholder
    {
        get;
        set
        {
            field = value;
            if (_text.Length == 0)
                ShowText();
        }
    }

    /// <summary>The most characters the text may have, counting each letter of any script as one.</summary>
    public int MaxLength { get; set; } = 64;

    public bool Interactable { get; set; } = true;

    public bool IsFocused => Input.Focus == this;

    /// <summary>Where the caret stands, as an index into <see cref="Text"/>.</summary>
    public int Caret => _caret;

    /// <summary>The selected stretch of <see cref="Text"/>; empty when nothing is selected.</summary>
    public Range Selection => _caret < _anchor ? _caret.._anchor : _anchor.._caret;

    public string SelectedText => _text[Selection];

    /// <summary>Gives the field the keyboard, with all of its text selected.</summary>
    public void Focus()
    {
        Input.Focus = this;
        Select(0, _text.Length);
    }

    /// <summary>Selects from one index of the text to another; the caret goes to the second.</summary>
    public void Select(int from, int to)
    {
        _anchor = Math.Clamp(from, 0, _text.Length);
        _caret = Math.Clamp(to, 0, _text.Length);
        _editedAt = Time.RealNow;
    }

    bool IKeyboardTarget.OnKey(Key key)
    {
        var isExtending = Input.IsHeld(Key.Shift);
        var isCommand = Input.IsHeld(Key.Control);
        switch (key)
        {
            case Key.Left or Key.Right or Key.Home or Key.End:
                MoveCaret(key, isExtending);
                return true;
            case Key.Backspace or Key.Delete:
                Erase(key == Key.Backspace);
                return true;
            case Key.Enter:
                Submitted?.Invoke(_text);
                return true;
            case Key.Escape or Key.Tab:
                Input.Focus = null;
                return false;
            case Key.A when isCommand:
                Select(0, _text.Length);
                return true;
            case Key.C or Key.X when isCommand:
                Copy(cut: key == Key.X);
                return true;
            case Key.V when isCommand:
                Insert(Runtime.Current.Options.Platform.Clipboard);
                return true;
            default:
                // Letters belong to the field: they arrive again as typed text.
                return key is >= Key.A and <= Key.Z or Key.Space;
        }
    }

    void IKeyboardTarget.OnText(string text) => Insert(text);

    void IKeyboardTarget.OnFocusLost()
    {
        _anchor = _caret;
        ShowText();
    }

    void IPressHandler.OnPress()
    {
        if (!Interactable)
            return;

        var wasFocused = IsFocused;
        Input.Focus = this;
        if (!wasFocused)
            ShowText();
        var index = IndexAt(Input.PointerPosition);
        Select(Input.IsHeld(Key.Shift) && wasFocused ? _anchor : index, index);
    }

    /// <summary>The press did the work; the field takes the click only so that no button behind it gets it.</summary>
    void IClickHandler.OnClick()
    {
    }

    bool IDragHandler.OnDragStart(Vector2 direction) => IsFocused && MathF.Abs(direction.X) > MathF.Abs(direction.Y);

    void IDragHandler.OnDrag(Vector2 delta) => Select(_anchor, IndexAt(Input.PointerPosition));

    protected override void OnAttach()
    {
        Object.Attach(new Mask());
        Object.Add(_line);
    }

    protected override void OnLateUpdate()
    {
        if (IsFocused)
            KeepCaretInSight();
    }

    protected override void OnDisable()
    {
        if (IsFocused)
            Input.Focus = null;
    }

    private void Insert(string typed)
    {
        var (start, end) = (Selection.Start.Value, Selection.End.Value);
        var room = MaxLength - Letters(_text) + Letters(_text[start..end]);
        var added = Cut(Clean(typed), room);
        if (added.Length == 0 && start == end)
            return;

        Replace(start, end, added);
    }

    private void Erase(bool backwards)
    {
        var (start, end) = (Selection.Start.Value, Selection.End.Value);
        if (start == end)
            (start, end) = backwards ? (Step(_caret, -1), _caret) : (_caret, Step(_caret, 1));
        if (start != end)
            Replace(start, end, "");
    }

    private void Copy(bool cut)
    {
        if (SelectedText.Length == 0)
            return;

        Runtime.Current.Options.Platform.Clipboard = SelectedText;
        if (cut)
            Replace(Selection.Start.Value, Selection.End.Value, "");
    }

    private void Replace(int start, int end, string with)
    {
        _text = string.Concat(_text.AsSpan(0, start), with, _text.AsSpan(end));
        _caret = _anchor = start + with.Length;
        _editedAt = Time.RealNow;
        ShowText();
        Changed?.Invoke(_text);
    }

    private void MoveCaret(Key key, bool isExtending)
    {
        var collapsesLeft = !isExtending && key == Key.Left && _caret != _anchor;
        var collapsesRight = !isExtending && key == Key.Right && _caret != _anchor;
        var to = key switch
        {
            _ when collapsesLeft => Selection.Start.Value,
            _ when collapsesRight => Selection.End.Value,
            Key.Left => Step(_caret, -1),
            Key.Right => Step(_caret, 1),
            Key.Home => 0,
            _ => _text.Length,
        };
        Select(isExtending ? _anchor : to, to);
    }

    /// <summary>Moves a whole letter, so that the caret never splits one written as two characters.</summary>
    private int Step(int index, int direction)
    {
        var stops = LetterStarts();
        for (var i = 0; i < stops.Length; i++)
        {
            if (stops[i] >= index)
                return direction < 0 ? stops[Math.Max(0, i - 1)] : stops[Math.Min(stops.Length - 1, stops[i] == index ? i + 1 : i)];
        }

        return _text.Length;
    }

    private int[] LetterStarts()
    {
        var starts = System.Globalization.StringInfo.ParseCombiningCharacters(_text);
        return [.. starts, _text.Length];
    }

    private void ShowText()
    {
        var isEmpty = _text.Length == 0 && !IsFocused;
        _label.Text = isEmpty ? Placeholder : _text;
        _label.Color = isEmpty ? _style.Color.WithAlpha(_style.Color.A * 0.45f) : _style.Color;
        _line.Width = _label.Measure(float.PositiveInfinity).X + CaretWidth;
        if (!IsFocused)
            _line.AnchoredPosition = Vector2.Zero;
    }

    private static string Clean(string text)
    {
        var clean = new StringBuilder(text.Length);
        foreach (var rune in text.EnumerateRunes())
        {
            if (!Rune.IsControl(rune))
                clean.Append(rune.ToString());
        }

        return clean.ToString();
    }

    private string Limit(string text) => Cut(text, MaxLength);

    private static string Cut(string text, int letters)
    {
        if (letters <= 0)
            return "";

        var info = new System.Globalization.StringInfo(text);
        return info.LengthInTextElements <= letters ? text : info.SubstringByTextElements(0, letters);
    }

    private static int Letters(string text) => new System.Globalization.StringInfo(text).LengthInTextElements;
}

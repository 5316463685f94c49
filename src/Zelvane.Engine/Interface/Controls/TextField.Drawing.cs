using Zelvane.Engine.Graphics;

namespace Zelvane.Engine.Interface;

// The selection and the caret, drawn behind the text that the field's label shows.
public sealed partial class TextField
{
    protected internal override void Draw(Painter painter)
    {
        if (!IsFocused)
            return;

        var layout = _label.Layout;
        var origin = LayoutCorner();
        var depth = painter.Canvas.Save();
        painter.Canvas.ClipRect(painter.Bounds);
        if (_caret != _anchor)
        {
            var (from, to) = (layout.CaretAt(CodePoints(Selection.Start.Value)), layout.CaretAt(CodePoints(Selection.End.Value)));
            var area = SKRect.Create(origin.X + from.X, origin.Y + from.Y, to.X - from.X, layout.LineHeight);
            painter.Canvas.DrawRect(area, painter.Fill(Color));
        }

        var sinceEdit = Time.RealNow - _editedAt;
        if (sinceEdit % (2 * BlinkSeconds) < BlinkSeconds)
        {
            var caret = CaretPoint();
            var bar = SKRect.Create(origin.X + caret.X - CaretWidth / 2, origin.Y + caret.Y, CaretWidth, layout.LineHeight);
            painter.Canvas.DrawRect(bar, painter.Fill(_style.Color));
        }

        painter.Canvas.RestoreToCount(depth);
    }

    private Vector2 CaretPoint() => _text.Length == 0 ? default : _label.Layout.CaretAt(CodePoints(_caret));

    /// <summary>Slides the text so that the caret stays within the field, and the text never leaves a gap at its end.</summary>
    private void KeepCaretInSight()
    {
        var width = Object.Size.X;
        var caret = LayoutCorner().X + CaretPoint().X;
        var offset = _line.AnchoredPosition.X;
        var shift = caret < CaretWidth ? CaretWidth - caret : caret > width - CaretWidth ? width - CaretWidth - caret : 0;
        var wanted = Math.Clamp(offset + shift, Math.Min(0, width - _line.Size.X), 0);
        if (wanted != offset)
            _line.AnchoredPosition = new Vector2(wanted, 0);
    }

    /// <summary>The top left of the label's text, from the top left of the field with y down.</summary>
    private Vector2 LayoutCorner()
    {
        var (line, origin) = (_line.Rect, _label.LayoutOrigin);
        return new Vector2(_line.AnchoredPosition.X + origin.X - line.Min.X, line.Max.Y - origin.Y);
    }

    private int IndexAt(Vector2 screenPoint)
    {
        if (_text.Length == 0 || _label.ScreenToLocal(screenPoint) is not { } local)
            return _text.Length;

        var codePoint = _label.Layout.IndexNear((local - _label.LayoutOrigin) * new Vector2(1, -1));
        var index = 0;
        for (var counted = 0; counted < codePoint && index < _text.Length; counted++)
            index += char.IsSurrogatePair(_text, index) ? 2 : 1;
        return index;
    }

    /// <summary>The layout counts code points, where a string counts UTF-16 units.</summary>
    private int CodePoints(int index)
    {
        var count = 0;
        for (var i = 0; i < index && i < _text.Length; i += char.IsSurrogatePair(_text, i) ? 2 : 1)
            count++;
        return count;
    }
}

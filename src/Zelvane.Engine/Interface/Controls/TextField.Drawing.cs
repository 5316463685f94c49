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
        if (_caret != _anchor)
        {
            var (from, to) = (layout.CaretAt(CodePoints(Selection.Start.Value)), layout.CaretAt(CodePoints(Selection.End.Value)));
            var area = SKRect.Create(origin.X + from.X, origin.Y + from.Y, to.X - from.X, layout.LineHeight);
            painter.Canvas.DrawRect(area, painter.Fill(Color));
        }

        var sinceEdit = Time.RealNow - _editedAt;
        if (sinceEdit % (2 * BlinkSeconds) >= BlinkSeconds)
            return;

        var caret = _text.Length == 0 ? default : layout.CaretAt(CodePoints(_caret));
        var bar = SKRect.Create(origin.X + caret.X - CaretWidth / 2, origin.Y + caret.Y, CaretWidth, layout.LineHeight);
        painter.Canvas.DrawRect(bar, painter.Fill(_style.Color));
    }

    /// <summary>The top left of the label's text, from the top left of the field with y down.</summary>
    private Vector2 LayoutCorner()
    {
        var (rect, origin) = (Object.Rect, _label.LayoutOrigin);
        return new Vector2(origin.X - rect.Min.X, rect.Max.Y - origin.Y);
    }

    private int IndexAt(Vector2 screenPoint)
    {
        if (_text.Length == 0 || this.ScreenToLocal(screenPoint) is not { } local)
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

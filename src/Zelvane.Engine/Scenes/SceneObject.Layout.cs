using Zelvane.Engine.Interface;

namespace Zelvane.Engine;

public sealed partial class SceneObject
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 _size;
    private Vector2? _slot;
    private bool _needsArranging = true;
    private bool _isArranging;
    private (float MaxWidth, Vector2 Size)? _measured;

    // A parent measures its children without a bound, then places each in a cell of a width: keeping both answers
    // spares the whole tree a second measuring whenever anything in it changes.
    private Vector2? _measuredUnbounded;

    /// <summary>The lower left of the part of its parent that the object is tied to, from 0 to 1.</summary>
    public Vector2 AnchorMin { get; private set; } = Middle;

    public Vector2 AnchorMax { get; private set; } = Middle;

    /// <summary>Whether the object places itself by anchors, which takes it out of its parent's row, column or grid.</summary>
    public bool IsAnchored { get; private set; }

    /// <summary>The point of its own rectangle that the object is placed, turned and scaled by, from 0 to 1.</summary>
    public Vector2 Pivot { get; set => SetLayout(ref field, value); } = Middle;

    /// <summary>A fixed width, or null to fit the content. Stretched anchors or <see cref="Grow"/> override it.</summary>
    public float? Width { get; set => SetLayout(ref field, value); }

    public float? Height { get; set => SetLayout(ref field, value); }

    /// <summary>The room kept between the object and the edges that its anchors stretch it to.</summary>
    public Insets Margin { get; set => SetLayout(ref field, value); }

    /// <summary>The object's share of the room that is left in its row or column.</summary>
    public float Grow { get; set => SetLayout(ref field, value); }

    /// <summary>The size that the object has been given. Setting it fixes <see cref="Width"/> and <see cref="Height"/>.</summary>
    public Vector2 Size
    {
        get
        {
            SettleLayout();
            return _size;
        }
        set => (Width, Height) = (value.X, value.Y);
    }

    /// <summary>The object's rectangle in its own space, whose origin is the pivot.</summary>
    public Rect Rect => new(-Pivot * Size, _size);

    internal Rect ArrangedRect => new(-Pivot * _size, _size);

    private Vector2 RestPoint
    {
        get
        {
            if (Parent is null)
                return default;
            if (_slot is { } slot)
                return slot;

            var stretches = Vector2.GreaterThan(AnchorMax, AnchorMin);
            var inset = new Vector2(Margin.Left, Margin.Bottom) - Margin.Total * Pivot;
            return (Vector2.Lerp(AnchorMin, AnchorMax, Pivot) - Parent.Pivot) * Parent._size + (inset & stretches);
        }
    }

    private Vector2 SettledRestPoint
    {
        get
        {
            SettleLayout();
            return RestPoint;
        }
    }

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        if (IsAnchored && min == AnchorMin && max == AnchorMax)
            return;

        (AnchorMin, AnchorMax, IsAnchored, _slot) = (min, max, true, null);
        InvalidateLayout();
    }

    /// <summary>Says that the size that the object's content asks for may have changed.</summary>
    public void InvalidateLayout()
    {
        for (var at = this; at is not null; at = at.Parent)
            (at._needsArranging, at._measured, at._measuredUnbounded) = (true, null, null);
    }

    /// <summary>The size that the object would like, given at most this much width.</summary>
    public Vector2 Measure(float maxWidth = float.PositiveInfinity)
    {
        if (Width is { } width && Height is { } height)
            return new Vector2(width, height);
        if (float.IsPositiveInfinity(maxWidth) && _measuredUnbounded is { } unbounded)
            return unbounded;
        if (_measured is { } known && known.MaxWidth == maxWidth)
            return known.Size;

        // A layout speaks for the object; only without one does its picture or text.
        var sizer = this.Get<LayoutGroup>() ?? this.Get<IMeasurable>();
        var content = sizer?.Measure(Width ?? maxWidth) ?? default;
        var size = new Vector2(Width ?? content.X, Height ?? content.Y);
        if (float.IsPositiveInfinity(maxWidth))
            _measuredUnbounded = size;
        else
            _measured = (maxWidth, size);
        return size;
    }

    /// <summary>For layouts: gives the object a rectangle in its parent's space.</summary>
    public void Place(Rect slot)
    {
        _slot = slot.Min + slot.Size * Pivot;
        Arrange(slot.Size);
    }

    /// <summary>Brings the object's place and size up to date. Only what has changed is worked out again.</summary>
    internal void SettleLayout()
    {
        if (_isArranging)
            return;

        if (Parent is null)
        {
            if (_needsArranging)
                Arrange(_isSceneRoot ? default : Measure());
            return;
        }

        Parent.SettleLayout();
        if (!Active)
            ArrangeByAnchors();
    }

    private void Arrange(Vector2 size)
    {
        if (!_needsArranging && size == _size)
            return;

        (_size, _needsArranging, _isArranging) = (size, false, true);
        var layout = this.Get<LayoutGroup>();
        layout?.Arrange(ArrangedRect);
        foreach (var child in _children)
        {
            if (child.Active && (layout is null || child.IsAnchored))
                child.ArrangeByAnchors();
        }

        _isArranging = false;
    }

    private void ArrangeByAnchors()
    {
        var stretched = Vector2.Max((AnchorMax - AnchorMin) * Parent!._size - Margin.Total, default);
        var (wide, tall) = (AnchorMax.X > AnchorMin.X, AnchorMax.Y > AnchorMin.Y);
        var wanted = wide && tall ? default : Measure(wide ? stretched.X : float.PositiveInfinity);
        Arrange(new Vector2(wide ? stretched.X : wanted.X, tall ? stretched.Y : wanted.Y));
    }

    private void SetLayout<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;

        field = value;
        InvalidateLayout();
    }
}

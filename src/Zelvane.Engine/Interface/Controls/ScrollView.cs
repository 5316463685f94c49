/*
 * Keeps the scroll position in the content's own AnchoredPosition, read along one axis as Offset.
 * Input handlers either move the content at once or set a speed or a goal. OnLateUpdate then does
 * one of three things each frame: measures the speed of a drag, eases toward the goal, or coasts
 * and springs back from beyond an end. Draw shows a bar for vertical views only.
 */
using Zelvane.Engine.Graphics;

namespace Zelvane.Engine.Interface;

public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>A window on content that is longer than it, moved by dragging, by inertia and by the wheel.</summary>
public sealed class ScrollView : Graphic, IDragHandler, IWheelHandler, IPressHandler
{
    private const float WheelStep = 220;
    private const float Friction = 3.5f;
    private const float Stiffness = 16;
    private const float SlowestSpeed = 12;
    private const float BarThickness = 6;

    /// <summary>
    /// The way the content moves as Offset grows: up for a vertical view, left for a horizontal
    /// one. Content at x = -300 therefore has an offset of 300.
    /// </summary>
    private readonly Vector2 _direction;
    private float _speed;
    /// <summary>
    /// Sums the drag movements since the last late update, which turns them into a speed.
    /// </summary>
    private float _draggedThisFrame;
    /// <summary>
    /// The offset being eased to, or null when there is none.
    /// </summary>
    private float? _goal;
    private bool _isDragging;

    public ScrollView(SceneObject content, Axis axis)
    {
        (Content, Axis, Color) = (content, axis, Color.White.WithAlpha(0.22f));
        _direction = axis == Axis.Vertical ? Vector2.UnitY : -Vector2.UnitX;
        if (axis == Axis.Vertical)
            content.AlongTop();
        else
            content.Stretched(Anchor.BottomLeft, Anchor.TopLeft).Pivoted(Anchor.Left);
        // The view puts itself on a new object around the content, so the caller hands over only
        // the content.
        Ui.Group(content).Named("Scroll").With(new Mask(), this);
    }

    public SceneObject Content { get; }

    public Axis Axis { get; }

    /// <summary>While false, only code moves the content.</summary>
    public bool Interactable { get; set; } = true;

    public bool ShowsBar { get; set; } = true;

    /// <summary>How far the content has moved from its top or left end. Setting it stops any motion.</summary>
    public float Offset
    {
        get => Vector2.Dot(Content.AnchoredPosition, _direction);
        // Also returns the content to zero across the axis. MoveBy leaves the speed and the goal
        // alone, so the motion code uses that instead.
        set => (Content.AnchoredPosition, _speed, _goal) = (_direction * value, 0, null);
    }

    /// <summary>
    /// Content of 1600 in a view of 400 gives 1200; content that fits gives 0, which turns off
    /// dragging and the wheel.
    /// </summary>
    public float MaxOffset => Math.Max(0, Length(Content.Size) - Length(Object.Size));

    /// <summary>The offset from 0, at the top or left end, to 1.</summary>
    public float Progress
    {
        get => MaxOffset > 0 ? Offset / MaxOffset : 0;
        set => Offset = value * MaxOffset;
    }

    /// <summary>Eases to an offset.</summary>
    public void GlideTo(float offset) => (_goal, _speed) = (Math.Clamp(offset, 0, MaxOffset), 0);

    /// <summary>The offset that brings something in the content as near to the middle of the view as it can come.</summary>
    public float OffsetOf(Node item)
    {
        var center = Content.ToLocal(item.Object.ToWorld(new Vector3(item.Object.Rect.Center, 0))).AsVector2();
        // Half the view is taken off to center the item: in a horizontal view 400 wide, an item
        // centered at x = 900 gives 900 - 200 = 700, kept within the ends.
        return Math.Clamp(-Vector2.Dot(center, _direction) - Length(Object.Size) / 2, 0, MaxOffset);
    }

    /// <summary>
    /// Stops coasting under the finger; a glide to a goal goes on until a drag starts.
    /// </summary>
    void IPressHandler.OnPress() => _speed = 0;

    bool IDragHandler.OnDragStart(Vector2 direction)
    {
        // Takes drags that run roughly along the axis. In a vertical view (10, 10) passes, as 10
        // is at least 8.5, but (10, 5) fails, as 5 is less than 6.7.
        _isDragging = Interactable && MaxOffset > 0 && Length(Vector2.Abs(direction)) >= direction.Length() * 0.6f;
        if (_isDragging)
            (_speed, _goal) = (0, null);
        return _isDragging;
    }

    void IDragHandler.OnDrag(Vector2 delta)
    {
        // Beyond an end the content resists: a drag of 20 moves it by 7.
        var distance = Vector2.Dot(delta, _direction) * (Overshoot == 0 ? 1 : 0.35f);
        _draggedThisFrame += distance;
        MoveBy(distance);
    }

    void IDragHandler.OnDragEnd() => _isDragging = false;

    bool IWheelHandler.OnWheel(float notches)
    {
        if (!Interactable || MaxOffset <= 0)
            return false;

        // Counts from the goal still pending, so quick turns add up: from 0, two notches toward
        // the player aim at 440 if the content is long enough.
        GlideTo((_goal ?? Offset) - notches * WheelStep);
        return true;
    }

    protected override void OnDisable() => (_isDragging, _speed) = (false, 0);

    protected override void OnLateUpdate()
    {
        // The drag speed is divided by this time, so it must be above zero.
        if (Time.RealDelta <= 0)
            return;

        if (_isDragging)
        {
            _speed = Smoothing.Approach(_speed, _draggedThisFrame / Time.RealDelta, 30);
        }
        else if (_goal is { } goal)
        {
            MoveBy(Smoothing.Approach(Offset, goal, Stiffness) - Offset);
            // Easing only nears the goal, so the last half unit is jumped; setting Offset also
            // clears the goal.
            if (MathF.Abs(goal - Offset) < 0.5f)
                Offset = goal;
        }
        else
        {
            Coast();
        }

        _draggedThisFrame = 0;
    }

    protected internal override bool DescribeLook(ref HashCode look)
    {
        look.Add(ShowsBar);
        look.Add(Axis);
        look.Add(Offset);
        look.Add(Content.ArrangedRect.Size);
        return true;
    }

    protected internal override void Draw(Painter painter)
    {
        var (view, content) = (painter.Bounds, Length(Content.ArrangedRect.Size));
        if (!ShowsBar || Axis == Axis.Horizontal || content <= view.Height + 1)
            return;

        // The bar's share of the view equals the view's share of the content, but it is at least
        // 60 long. A view of 400 on content of 1600 gives 100, and an offset of 600 puts its top
        // at 150.
        var length = Math.Max(60, view.Height * view.Height / content);
        var top = (view.Height - length) * Math.Clamp(Offset / (content - view.Height), 0, 1);
        var bar = SKRect.Create(view.Right + BarThickness, top, BarThickness, length);
        painter.Canvas.DrawRoundRect(bar, BarThickness / 2, BarThickness / 2, painter.Fill(Color));
    }

    /// <summary>
    /// Negative before the start, positive past the end, 0 between: with a MaxOffset of 500, an
    /// offset of 520 gives 20.
    /// </summary>
    private float Overshoot => Offset - Math.Clamp(Offset, 0, MaxOffset);

    private void Coast()
    {
        var overshoot = Overshoot;
        // Speed fades gently within the limits and much faster beyond them, and a crawl below
        // SlowestSpeed becomes a full stop.
        _speed = MathF.Abs(_speed) < SlowestSpeed ? 0 : Smoothing.Approach(_speed, 0, overshoot == 0 ? Friction : 40);
        // The last two terms are the step back toward the limit: an overshoot of 20 eased to 15
        // adds -5. Within the limits they cancel out.
        MoveBy(_speed * Time.RealDelta + Smoothing.Approach(overshoot, 0, Stiffness) - overshoot);
    }

    private void MoveBy(float distance) => Content.AnchoredPosition += _direction * distance;

    private float Length(Vector2 size) => Axis == Axis.Vertical ? size.Y : size.X;
}

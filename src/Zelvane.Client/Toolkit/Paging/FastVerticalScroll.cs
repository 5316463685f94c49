using Zelvane.Client.Model.Screens;

namespace Zelvane.Client.Toolkit;

/// <summary>
/// A light inertial scroller for long card grids: the finger drags the content up and down, and on release it flies
/// on at the speed of the last few frames, slowing by a constant share each frame. A press on a card does not drag.
/// </summary>
public sealed class FastVerticalScroll : InjectableBehaviour, IWheelHandler
{
    private const float SampleSeconds = 0.01f;
    private const float FastestSpeed = 500_000;
    private const float SlowestSpeed = 5;
    private const float WheelStep = 220;

    [Inject] private InteractionModel _interaction = null!;

    private readonly Vector2[] _positionSamples;
    private Vector2 _lastMousePosition;
    private Vector2 _velocity;
    private bool _isDragging;
    private int _currentSample;
    private float _sampleTime;
    private float _minY;
    private float _maxY;
    private bool _hasContentBounds;

    /// <param name="content">The moving list.</param>
    /// <param name="viewport">The visible window; a press on it, and not on a control in the list, starts a drag.</param>
    /// <param name="velocitySampleFrames">How many past positions the release speed is measured over.</param>
    public FastVerticalScroll(SceneObject content, SceneObject viewport, int velocitySampleFrames = 5)
    {
        (Content, Viewport) = (content, viewport);
        _positionSamples = new Vector2[Math.Max(1, velocitySampleFrames)];
        if (viewport.Get<IPointerTarget>() is null)
            viewport.Attach(new PointerBlocker());
    }

    public SceneObject Content { get; }

    public SceneObject Viewport { get; }

    /// <summary>How far the content moves for each unit of finger travel.</summary>
    public float ScrollSensitivity { get; set; } = 1;

    /// <summary>The share of its speed that the content keeps each frame after release: 0.9 to 0.999 glide smoothly.</summary>
    public float DecelerationRate { get; set; } = 0.97f;

    public bool Inertia { get; set; } = true;

    public Vector2 Velocity => _velocity;

    /// <summary>Says that the content's size has changed; its range is measured again in the next frame.</summary>
    public void RefreshContentBounds() => _hasContentBounds = false;

    /// <summary>Back to the top of the list: for when the filters change what it holds.</summary>
    public void ResetScroll() => Content.AnchoredPosition = new Vector2(0, _minY);

    /// <summary>Moves the list so that an item of it sits as near the middle of the window as the list allows.</summary>
    public void CenterOn(Node item)
    {
        MeasureBounds();
        MoveTo(Content.AnchoredPosition.Y + Viewport.ScreenRect().Center.Y - item.ScreenRect().Center.Y);
    }

    /// <summary>A notch of the wheel moves the list one step; a list that fits its window lets the wheel pass on.</summary>
    public bool OnWheel(float notches)
    {
        if (_interaction.Locked || _minY == _maxY)
            return false;

        _velocity = Vector2.Zero;
        MoveTo(Content.AnchoredPosition.Y - notches * WheelStep);
        return true;
    }

    protected override void OnEnable()
    {
        MeasureBounds();
        StartRoutine(Remeasure());
    }

    protected override void OnDisable() => _isDragging = false;

    protected override void OnUpdate()
    {
        if (_interaction.Locked)
            return;
        if (!_hasContentBounds)
            MeasureBounds();

        var pointer = Input.PointerPosition;
        if (this.Covers(pointer))
            FollowPointer(pointer);
        else if (Input.PointerReleased && _isDragging)
            EndDrag();

        if (_isDragging || !Inertia || _velocity.LengthSquared() < 1e-10f)
            return;

        _velocity *= DecelerationRate;
        if (_velocity.Length() < SlowestSpeed)
            _velocity = Vector2.Zero;
        else
            MoveTo(Content.AnchoredPosition.Y - _velocity.Y * Time.Delta);
    }

    private void FollowPointer(Vector2 pointer)
    {
        if (Input.PointerPressed && (_isDragging || HitTest.At(pointer) == Viewport))
        {
            StartDrag(pointer);
        }
        else if (Input.PointerReleased && _isDragging)
        {
            EndDrag();
        }
        else if (_isDragging && Input.PointerHeld)
        {
            MoveTo(Content.AnchoredPosition.Y + (pointer.Y - _lastMousePosition.Y) * ScrollSensitivity);
            Sample();
            _lastMousePosition = pointer;
        }
    }

    private void StartDrag(Vector2 pointer)
    {
        (_isDragging, _lastMousePosition, _velocity) = (true, pointer, Vector2.Zero);
        Array.Fill(_positionSamples, Content.AnchoredPosition);
        (_currentSample, _sampleTime) = (0, Time.RealNow);
    }

    private void EndDrag()
    {
        _isDragging = false;
        _velocity = (_positionSamples[_currentSample] - Content.AnchoredPosition) / (_positionSamples.Length * SampleSeconds);
        if (_velocity.Length() > FastestSpeed)
            _velocity = Vector2.Normalize(_velocity) * FastestSpeed;
    }

    /// <summary>The ring keeps one position per hundredth of a second, the oldest in the slot that is written next.</summary>
    private void Sample()
    {
        if (Time.RealNow - _sampleTime < SampleSeconds)
            return;

        _positionSamples[_currentSample] = Content.AnchoredPosition;
        _currentSample = (_currentSample + 1) % _positionSamples.Length;
        _sampleTime = Time.RealNow;
    }

    private void MoveTo(float y)
    {
        if (_minY == _maxY)
            (y, _velocity) = (0, Vector2.Zero);
        else if (y < _minY || y > _maxY)
            (y, _velocity) = (Math.Clamp(y, _minY, _maxY), Vector2.Zero);
        Content.AnchoredPosition = Content.AnchoredPosition with { Y = y };
    }

    /// <summary>A top-anchored list may move from its top down to where its bottom shows, and no further.</summary>
    private void MeasureBounds()
    {
        var (view, content) = (Viewport.Size.Y, Content.Size.Y);
        var top = Content.AnchorMax.Y;
        (_minY, _maxY) = view >= content ? (0, 0) : (-(content - view) * (1 - top), (content - view) * top);
        _hasContentBounds = true;
    }

    private IEnumerator Remeasure()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            MeasureBounds();
        }
    }
}

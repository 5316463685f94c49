namespace Zelvane.Client.Toolkit;

/// <summary>
/// Turns a row of equal pages into a pager: the finger drags the row, and on release it snaps to a page. A short
/// flick turns the page on the smallest movement; a slow drag has to cross half a page.
/// </summary>
public sealed class SnapHorisontal : Component, IDragHandler
{
    private const float SnapSeconds = 0.2f;

    private float _dragStart;
    private float _pressedAtX;
    private int _closestChildIdx = -1;

    /// <param name="content">Its children are the pages, left to right, all as wide as the first.</param>
    /// <param name="paginationContainer">Its children carry one toggle per page, the current one locked.</param>
    public SnapHorisontal(SceneObject content, SceneObject? paginationContainer = null) =>
        (Content, PaginationContainer) = (content, paginationContainer);

    public SceneObject Content { get; }

    public SceneObject? PaginationContainer { get; }

    /// <summary>While false the pager ignores the pointer.</summary>
    public bool DragEnabled { get; set; } = true;

    public int CurrentPage => _closestChildIdx;

    /// <summary>Raised with the page each snap heads for, whether a release or a caller chose it.</summary>
    public event Action<int>? Snapped;

    /// <param name="elemIndex">A page, or -1 for the page that the finished drag points at.</param>
    public void Snap(int elemIndex)
    {
        var pages = Content.Children;
        if (pages.Count == 0)
            return;

        if (elemIndex >= 0)
            _closestChildIdx = elemIndex;
        else
            _closestChildIdx = Math.Clamp(PageAfterDrag(pages[0].Size.X), 0, pages.Count - 1);

        var width = _closestChildIdx < pages.Count ? pages[_closestChildIdx].Size.X : pages[0].Size.X;
        Content.KillTweens();
        Content.SlideXTo(-width * _closestChildIdx, SnapSeconds);
        Snapped?.Invoke(_closestChildIdx);

        if (PaginationContainer is not { } dots)
            return;
        for (var i = 0; i < dots.Children.Count; i++)
        {
            if (dots.Children[i].GetBelow<Toggle>() is { } toggle)
                toggle.Interactable = i == _closestChildIdx;
        }
    }

    bool IDragHandler.OnDragStart(Vector2 direction) =>
        DragEnabled && MathF.Abs(direction.X) >= MathF.Abs(direction.Y);

    void IDragHandler.OnDrag(Vector2 delta) =>
        Content.AnchoredPosition += new Vector2(delta.X, 0);

    protected override void OnStart() => Snap(0);

    protected override void OnUpdate()
    {
        if (!DragEnabled)
            return;

        if (Input.PointerPressed)
        {
            Content.KillTweens();
            _dragStart = Time.Now;
            _pressedAtX = Content.AnchoredPosition.X;
        }

        // A tap that left the row where it was keeps the page it heads for: a tab or button tapped this very frame
        // may have chosen a page whose slide has not yet begun.
        if (Input.PointerReleased)
            Snap(Content.AnchoredPosition.X == _pressedAtX ? Math.Max(_closestChildIdx, 0) : -1);
    }

    /// <summary>One release moves at most one page, toward where the row was left.</summary>
    private int PageAfterDrag(float width)
    {
        if (MathF.Abs(width) < 1e-5f)
            return 0;

        var drift = -Content.AnchoredPosition.X / width - _closestChildIdx;
        var held = Math.Clamp(Time.Now - _dragStart, 0, 1);
        return MathF.Abs(drift) > 0.5f * held ? _closestChildIdx + (drift >= 0 ? 1 : -1) : _closestChildIdx;
    }
}

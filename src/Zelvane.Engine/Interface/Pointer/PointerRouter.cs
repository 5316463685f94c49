/*
 * Follows one pointer from press to release, fed by a call to Route for each input state. A press
 * records what was hit and allows both a click and a drag; moving far enough offers the drag
 * upward from the pressed object, and an accepted drag or a long press rules the click out.
 * Release ends the press, then delivers the drop and the drag's end, or the click. Events go to
 * the object owning the nearest handler, and Send passes them to its handlers.
 */
namespace Zelvane.Engine.Interface;

/// <summary>Turns the pointer's state into hovers, presses, clicks, long presses, drags and wheel turns.</summary>
internal sealed class PointerRouter : IPointerRoute
{
    private const float DragThreshold = 20;
    private const float LongPressSeconds = 0.5f;

    private SceneObject? _hovered;
    private SceneObject? _pressed;
    private IDragHandler? _dragging;
    private SceneObject? _dropTarget;
    private Vector2 _pressedAt;
    private Vector2 _draggedTo;
    private float _pressedSince;
    private bool _mayClick;
    private bool _mayDrag;

    public void Route(InputState input)
    {
        var position = input.PointerPosition;
        if (input.PointerMoved || input.PointerPressed || input.PointerReleased || input.Wheel != 0)
        {
            var hit = HitTest.At(position);
            Hover(_dragging is null ? OwnerOf<IHoverHandler>(hit) : null);
            if (input.PointerPressed)
                Press(hit, position);
            // Runs after Press, so distance is taken from the new press point, and before Release,
            // so the last movement reaches the dragged handler before the drop.
            Drag(position);
            if (_dragging is Component dragged)
                Hover(dragged, HitTest.At(position, dragged.Object));
            if (input.PointerReleased)
                Release(hit);
            if (input.Wheel != 0)
                Scroll(hit, input.Wheel);
        }

        // Checked even without pointer events, since a finger held still raises none. Clearing the
        // click flag makes the long press fire once and keeps the release from clicking.
        if (_mayClick && Time.RealNow - _pressedSince >= LongPressSeconds && OwnerOf<ILongPressHandler>(_pressed) is { } held)
        {
            _mayClick = false;
            Send<ILongPressHandler>(held, static handler => handler.OnLongPress());
        }
    }

    private void Hover(SceneObject? target)
    {
        if (target == _hovered)
            return;

        Send<IHoverHandler>(_hovered, static handler => handler.OnHover(false));
        _hovered = target;
        Send<IHoverHandler>(_hovered, static handler => handler.OnHover(true));
    }

    /// <summary>Tells drop targets that a drag is over them, looking through the dragged object itself.</summary>
    private void Hover(Component dragged, SceneObject? under)
    {
        var target = OwnerOf<IDropHandler>(under);
        if (target == _dropTarget)
            return;

        var handler = (IDragHandler)dragged;
        Send<IDropHandler>(_dropTarget, drop => drop.OnDragOver(handler, false));
        _dropTarget = target;
        Send<IDropHandler>(_dropTarget, drop => drop.OnDragOver(handler, true));
    }

    /// <summary>
    /// Tells the target that the drag has left before offering the drop, then climbs from it until
    /// a handler accepts.
    /// </summary>
    private void Drop(IDragHandler dragged)
    {
        var over = _dropTarget;
        _dropTarget = null;
        Send<IDropHandler>(over, drop => drop.OnDragOver(dragged, false));
        for (var at = over; at is not null; at = at.Parent)
        {
            if (HitTest.Running<IDropHandler>(at) is { } target && Accepts(target, dragged))
                return;
        }
    }

    private static bool Accepts(IDropHandler target, IDragHandler dragged)
    {
        try
        {
            return target.OnDrop(dragged);
        }
        catch (Exception exception)
        {
            // A handler that throws counts as having accepted, so the same drop is not offered to
            // another one above it.
            Log.Error(exception);
            return true;
        }
    }

    private void Press(SceneObject? hit, Vector2 position)
    {
        (_pressed, _pressedAt, _pressedSince, _mayClick, _mayDrag) = (hit, position, Time.RealNow, true, true);
        // Focus is dropped before the press is sent, so a handler that takes focus in OnPress
        // keeps it.
        if (Input.Focus is Component focused && hit?.IsWithin(focused) != true)
            Input.Focus = null;
        Send<IPressHandler>(OwnerOf<IPressHandler>(hit), static handler => handler.OnPress());
    }

    private void Drag(Vector2 position)
    {
        if (_mayDrag && Vector2.Distance(position, _pressedAt) >= DragThreshold)
            OfferDrag(position - _pressedAt);

        if (_dragging is Component { IsRunning: true } && position != _draggedTo)
            _dragging.OnDrag(position - _draggedTo);
        _draggedTo = position;
    }

    private void OfferDrag(Vector2 direction)
    {
        // One offer per press: if all handlers decline, the drag is not offered again, but the
        // click remains possible.
        _mayDrag = false;
        for (var at = _pressed; at is not null && _dragging is null; at = at.Parent)
        {
            if (HitTest.Running<IDragHandler>(at) is not { } handler || !handler.OnDragStart(direction))
                continue;

            (_dragging, _draggedTo, _mayClick) = (handler, _pressedAt, false);
            // A press handler on another object, such as a button inside a dragged list, is
            // released now. If the same object owns both, its press lasts until the pointer lifts.
            // The drag starts from the press point, so the first OnDrag includes the distance
            // covered before the threshold.
            if (OwnerOf<IPressHandler>(_pressed) != at)
                EndPress();
        }
    }

    private void Release(SceneObject? hit)
    {
        // Must be read before EndPress clears the pressed object. The click goes out only if the
        // release lands on the same click owner.
        var clicked = _mayClick ? OwnerOf<IClickHandler>(_pressed) : null;
        var dragged = _dragging;
        (_dragging, _mayClick, _mayDrag) = (null, false, false);
        EndPress();
        if (dragged is not null)
            Drop(dragged);
        if (dragged is Component { IsRunning: true })
            dragged.OnDragEnd();
        if (clicked == OwnerOf<IClickHandler>(hit))
            Send<IClickHandler>(clicked, static handler => handler.OnClick());
    }

    private void EndPress()
    {
        Send<IPressHandler>(OwnerOf<IPressHandler>(_pressed), static handler => handler.OnRelease());
        _pressed = null;
    }

    private static void Scroll(SceneObject? hit, float notches)
    {
        // Both a missing handler and a declined turn move the search to the parent.
        while (hit is not null && HitTest.Running<IWheelHandler>(hit)?.OnWheel(notches) != true)
            hit = hit.Parent;
    }

    private static SceneObject? OwnerOf<T>(SceneObject? hit) where T : class, IPointerTarget =>
        (HitTest.HandlerFor<T>(hit) as Component)?.Object;

    /// <summary>Every handler on the object gets the event: a button and its click sound, say.</summary>
    private static void Send<T>(SceneObject? target, Action<T> deliver)
    {
        // The count is read again on each turn, which keeps the index in range if a handler
        // removes components. A null target skips the loop.
        for (var i = 0; i < target?.Components.Count; i++)
        {
            if (target.Components[i] is { Enabled: true, IsDestroyed: false } and T handler)
                Log.Guard(handler, deliver);
        }
    }
}

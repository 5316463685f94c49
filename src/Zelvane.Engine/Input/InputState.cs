/*
 * Queues what the host reports and replays it in arrival order when BeginFrame runs. Apply turns
 * each event into the state that the properties, WasPressed and IsHeld read, and offers key
 * presses and text to Focus as it goes. The router is called last, once the frame's state is
 * settled, even if nothing was queued.
 */
namespace Zelvane.Engine;

/// <summary>Takes the pointer and the keys from a host, and hands them to the game a frame at a time.</summary>
public sealed class InputState
{
    private readonly IPointerRoute _router;
    private readonly Queue<Event> _queued = new();
    private readonly HashSet<Key> _held = [];
    /// <summary>
    /// Keys that went down this frame and that the focused component did not use; repeats are left
    /// out.
    /// </summary>
    private readonly HashSet<Key> _pressed = [];

    private enum Kind
    {
        Move,
        Button,
        Wheel,
        Key,
        Text,
    }

    internal InputState(IPointerRoute router) => _router = router;

    internal Vector2 PointerPosition { get; private set; } = Screen.Center;

    internal bool PointerMoved { get; private set; }

    internal bool PointerPressed { get; private set; }

    internal bool PointerHeld { get; private set; }

    internal bool PointerReleased { get; private set; }

    internal float Wheel { get; private set; }

    internal IKeyboardTarget? Focus
    {
        get;
        set
        {
            if (field == value)
                return;

            // The new focus is stored before the old one is told, so a component that checks in
            // OnFocusLost whether it is focused already finds that it is not.
            var previous = field;
            field = value;
            Runtime.Current.Options.Platform.IsTyping = value is not null;
            previous?.OnFocusLost();
        }
    }

    public void MovePointer(Vector2 screenPoint) => _queued.Enqueue(new Event(Kind.Move) { Point = screenPoint });

    public void SetPointerDown(bool isDown) => _queued.Enqueue(new Event(Kind.Button) { IsDown = isDown });

    /// <param name="notches">Positive away from the player.</param>
    public void TurnWheel(float notches) => _queued.Enqueue(new Event(Kind.Wheel) { Point = new Vector2(0, notches) });

    /// <summary>A key went down, repeats, or came up.</summary>
    public void SetKeyDown(Key key, bool isDown) => _queued.Enqueue(new Event(Kind.Key) { Key = key, IsDown = isDown });

    public void Type(string text) => _queued.Enqueue(new Event(Kind.Text) { Text = text });

    internal bool WasPressed(Key key) => _pressed.Contains(key);

    internal bool IsHeld(Key key) => _held.Contains(key);

    /// <summary>
    /// Pressed, released, moved and wheel last one frame, while position and held state carry over.
    /// Events left in the queue wait for the next call: a down and an up queued together show as a
    /// press now and a release next frame.
    /// </summary>
    internal void BeginFrame()
    {
        (PointerMoved, PointerPressed, PointerReleased, Wheel) = (false, false, false, 0);
        _pressed.Clear();
        // Cleared before any event is applied, so that no key or text goes to a component that has
        // stopped running.
        if (Focus is Component { IsRunning: false })
            Focus = null;

        // A press, a release or a key ends the frame's share, so that even the quickest click is seen step by step.
        while (!PointerPressed && !PointerReleased && _pressed.Count == 0 && _queued.TryDequeue(out var next))
            Apply(next);
        _router.Route(this);
    }

    private void Apply(Event next)
    {
        switch (next.Kind)
        {
            case Kind.Move:
                (PointerPosition, PointerMoved) = (next.Point, true);
                break;
            // A report that repeats the current state matches no case and is dropped, so a second
            // down in a row is not a second press.
            case Kind.Button when next.IsDown != PointerHeld:
                (PointerHeld, PointerPressed, PointerReleased) = (next.IsDown, next.IsDown, !next.IsDown);
                break;
            case Kind.Wheel:
                // Turns within one frame add up: 1 and then 0.5 give 1.5.
                Wheel += next.Point.Y;
                break;
            case Kind.Key when next.IsDown:
                var isRepeat = !_held.Add(next.Key);
                // The focused component gets repeats too, but the game sees only the first press,
                // and only if the component did not use it. A used key does not end the frame's
                // share.
                if (Focus?.OnKey(next.Key) != true && !isRepeat)
                    _pressed.Add(next.Key);
                break;
            case Kind.Key:
                _held.Remove(next.Key);
                break;
            case Kind.Text:
                Focus?.OnText(next.Text!);
                break;
        }
    }

    private readonly record struct Event(Kind Kind, Vector2 Point = default, bool IsDown = false, Key Key = default,
        string? Text = null);
}

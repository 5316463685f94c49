using System.Numerics;
using Zelvane.Engine;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;

namespace Zelvane.Testing;

// What a player can do and see. A control is named by the text that it shows, or by its object's name.
public partial class Stage
{
    /// <summary>The texts that are on the screen and not faded out.</summary>
    public IEnumerable<string> Texts =>
        Scenes.Objects.Where(IsVisible).Select(at => at.Get<Label>()?.Text).OfType<string>().Where(text => text != "");

    /// <summary>Whether some text on the screen contains this one.</summary>
    public bool Shows(string text) => Texts.Any(shown => shown.Contains(text));

    /// <summary>Whether a click on that control would reach it now.</summary>
    public bool CanTap(string control) => FindReachable(control) is not null;

    /// <summary>Waits for a control to be within the pointer's reach and at rest, then clicks it.</summary>
    public void Tap(string control, float withinSeconds = 10) => Tap(Reach(control, withinSeconds));

    /// <summary>Clicks the middle of an object, and fails when something else would get the click.</summary>
    public void Tap(Node target) => Tap(Reach(() => IsReachable(target.Object) ? target.Object : null, $"{target.Object}", 10));

    public void Tap(Vector2 point)
    {
        Press(point);
        Release();
    }

    /// <summary>Waits for a control to be within the pointer's reach and at rest, and says where it is.</summary>
    public Vector2 Reach(string control, float withinSeconds = 10) =>
        Reach(() => FindReachable(control), $"\"{control}\"", withinSeconds);

    public void Hover(Vector2 point)
    {
        Runtime.Input.MovePointer(point);
        Step();
    }

    public void Press(Vector2 point)
    {
        Runtime.Input.MovePointer(point);
        Runtime.Input.SetPointerDown(true);
        Step();
    }

    public void Release()
    {
        Runtime.Input.SetPointerDown(false);
        Step();
    }

    /// <summary>Moves the pointer in a straight line, a frame at a time.</summary>
    public void MoveTo(Vector2 point, int frames = 10)
    {
        var from = Input.PointerPosition;
        for (var i = 1; i <= frames; i++)
            Hover(Vector2.Lerp(from, point, i / (float)frames));
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Press(from);
        MoveTo(to, frames);
        Release();
    }

    /// <param name="notches">Negative scrolls on toward the end.</param>
    public void TurnWheel(Vector2 at, float notches)
    {
        Runtime.Input.MovePointer(at);
        Runtime.Input.TurnWheel(notches);
        Run(0.5f);
    }

    /// <summary>Turns the wheel over the list that holds a control until the control is in view.</summary>
    public void ScrollTo(string control)
    {
        Until(() => Matching(control).Any(at => at.GetAbove<ScrollView>() is not null));
        ScrollTo(Matching(control).Last(at => at.GetAbove<ScrollView>() is not null));
    }

    /// <summary>Turns the wheel over the list that holds this object until it is in view.</summary>
    public void ScrollTo(Node node)
    {
        var target = node.Object;
        var view = target.GetAbove<ScrollView>() ?? throw new InvalidOperationException($"{target} is in no list.");
        for (var turns = 0; MathF.Abs(view.OffsetOf(target) - view.Offset) > 20 && turns < 20; turns++)
            TurnWheel(view.ScreenRect().Center, (view.Offset - view.OffsetOf(target)) / 250);
    }

    /// <summary>Holds the keys down in order, then lets go of them.</summary>
    public void PressKeys(params Key[] keys)
    {
        foreach (var (key, isDown) in keys.Select(key => (key, true)).Concat(keys.Select(key => (key, false))))
        {
            Runtime.Input.SetKeyDown(key, isDown);
            Step();
        }
    }

    public void Type(string text)
    {
        Runtime.Input.Type(text);
        Step();
    }

    /// <summary>
    /// Where a control is once it is within reach and at rest, or null when it is not within the time: for a driver
    /// that tries what it sees and may see it go, as a closing panel's button does.
    /// </summary>
    public Vector2? TryReach(string control, float withinSeconds = 10) => TryReach(() => FindReachable(control), withinSeconds);

    private Vector2 Reach(Func<SceneObject?> find, string what, float withinSeconds)
    {
        if (TryReach(find, withinSeconds) is { } point)
            return point;
        Fail($"{what} is missing, hidden, covered or disabled. The screen shows: {string.Join(" | ", Texts)}");
        return default;
    }

    private Vector2? TryReach(Func<SceneObject?> find, float withinSeconds)
    {
        var before = find()?.ScreenRect().Center;
        for (var frames = 0; frames <= withinSeconds * FramesPerSecond; frames++)
        {
            Step();
            var now = find()?.ScreenRect().Center;
            if (now is { } point && before is { } last && Vector2.Distance(point, last) < 2)
                return point;
            before = now;
        }

        return null;
    }

    private static SceneObject? FindReachable(string control) => Matching(control).LastOrDefault(IsReachable);

    private static IEnumerable<SceneObject> Matching(string control) =>
        Scenes.Objects.Where(at => at.IsActiveInScene && (at.Name == control || at.Get<Label>()?.Text == control));

    private static bool IsReachable(SceneObject target)
    {
        if (!IsVisible(target) || HitTest.At(target.ScreenRect().Center) is not { } hit)
            return false;

        var isOwn = hit.IsWithin(target) || (HitTest.HandlerFor<IPointerTarget>(target) is Component own
            and not (PointerBlocker or ScrollView) && hit.IsWithin(own));
        return isOwn && HitTest.HandlerFor<IClickHandler>(hit) is not Button { Interactable: false };
    }

    private static bool IsVisible(SceneObject target)
    {
        if (!target.IsActiveInScene)
            return false;

        var rect = target.ScreenRect();
        var alpha = 1f;
        for (var at = target; at is not null; at = at.Parent)
        {
            alpha *= at.Alpha;
            if (at.Get<Mask>() is not null && !at.ScreenRect().Overlaps(rect))
                return false;
        }

        return alpha > 0.3f && rect.Width > 1 && rect.Overlaps(new Rect(default, Screen.Size));
    }
}

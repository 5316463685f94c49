using Zelvane.Client.Framework.Interface;
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Services.User;
using Zelvane.Client.Toolkit;
using Zelvane.Client.Tutorial.Lobby;

namespace Zelvane.Client.Tutorial.Scripts;

/// <summary>
/// A lobby lesson of the tutorial's flows, told in the steps they share: switching a control's input off, locking
/// taps and scrolls, hiding a part of a screen, stilling every tile but one. Whatever a lesson takes this way it gets
/// back when it stops, however it stops, so that neither a skip nor a lobby reload leaves the game half locked.
/// </summary>
public abstract partial class LobbyLesson : BaseFtueLobbyScript
{
    /// <summary>The screen's height in pixels, which the lessons' heights are shares of.</summary>
    protected const float H = Screen.Height;

    [Inject] protected InteractionModel Interaction = null!;
    [Inject] protected UserService Users = null!;

    private readonly List<SceneObject> _inputOff = [];
    private readonly List<SceneObject> _hidden = [];
    private bool _locked;

    /// <summary>The lesson's course, one line per prompt or wait.</summary>
    protected abstract IEnumerator Lesson();

    protected sealed override IEnumerator Play()
    {
        try
        {
            yield return Lesson();
        }
        finally
        {
            GiveBack();
        }
    }

    /// <summary>
    /// A registered control, as the player sees it: when several screens register one name (each card details view has
    /// its upgrade button), the one that shows wins over one registered later off the screen.
    /// </summary>
    protected SceneObject? Find(SceneObjectRef name)
    {
        var found = Refs.Get(name);
        if (found is null || found.IsActiveInScene && IsOnScreen(found))
            return found;
        foreach (var candidate in Engine.Scenes.Objects)
            if (candidate.Get<RegisterSceneObjectReference>() is { } reference && reference.Reference == name &&
                candidate.IsActiveInScene && IsOnScreen(candidate))
                return candidate;
        return found;
    }

    /// <summary>Waits until the control shows on the screen and has come to rest, so that a hole lands where it stays.</summary>
    protected IEnumerator WaitFor(SceneObjectRef name) => UntilAtRest(() => Find(name));

    /// <inheritdoc cref="WaitFor(SceneObjectRef)"/>
    /// <param name="unless">Ends the wait early, when what the control belongs to has gone.</param>
    protected static IEnumerator UntilAtRest(Func<SceneObject?> find, Func<bool>? unless = null)
    {
        unless ??= () => false;
        yield return Wait.Until(() => unless() || find() is { IsActiveInScene: true } found && IsOnScreen(found));
        var last = find()?.ScreenRect() ?? default;
        for (var still = 0; still < 3 && !unless(); last = find()?.ScreenRect() ?? last)
        {
            yield return null;
            still = find()?.ScreenRect() == last ? still + 1 : 0;
        }
    }

    private static bool IsOnScreen(SceneObject control) => control.ScreenRect().Overlaps(new Rect(Vector2.Zero, Screen.Size));

    /// <summary>Keeps the pointer off a control until <see cref="InputOn"/> or the lesson's end.</summary>
    protected void InputOff(SceneObjectRef name) => InputOff(Find(name));

    protected void InputOff(SceneObject? target)
    {
        if (target is null)
            return;
        target.Interactive = false;
        _inputOff.Add(target);
    }

    protected void InputOn(SceneObjectRef name) => InputOn(Find(name));

    protected void InputOn(SceneObject? target)
    {
        if (target is null)
            return;
        target.Interactive = true;
        _inputOff.Remove(target);
    }

    /// <summary>Keeps the pointer off the whole layer a control is drawn on, until <see cref="LayerInputOn"/> or the lesson's end.</summary>
    protected void LayerInputOff(SceneObject within)
    {
        CanvasUtils.EnableRaycaster(within, false);
        if (CanvasUtils.GetCanvas(within) is { } canvas)
            _inputOff.Add(canvas.Object);
    }

    protected void LayerInputOn(SceneObject within)
    {
        CanvasUtils.EnableRaycaster(within, true);
        if (CanvasUtils.GetCanvas(within) is { } canvas)
            _inputOff.Remove(canvas.Object);
    }

    /// <summary>Keeps the pointer off a registered control for a while.</summary>
    protected IEnumerator DisableInputFor(SceneObjectRef name, float seconds)
    {
        if (Find(name) is { } target)
            yield return DisableInputFor(target, seconds);
        else
            yield return Wait.Seconds(seconds);
    }

    /// <summary>While locked, short taps and the card lists' scrolling are ignored, so that what is shown stays put.</summary>
    protected void Lock(bool value)
    {
        Interaction.Locked = value;
        _locked = value;
    }

    /// <summary>Hides a part of a screen until <see cref="Reveal"/> or the lesson's end.</summary>
    protected void Conceal(SceneObjectRef name)
    {
        if (Find(name) is not { } target)
            return;
        target.Active = false;
        _hidden.Add(target);
    }

    protected void Reveal(SceneObjectRef name)
    {
        if (Find(name) is not { } target)
            return;
        target.Active = true;
        _hidden.Remove(target);
    }

    /// <summary>Leaves only one tile of a card list usable; the others take no tap.</summary>
    protected void OnlyUsable(SceneObject tile)
    {
        foreach (var other in tile.Object.Parent?.Children ?? [])
            if (other != tile)
                InputOff(other);
    }

    /// <summary>Every tile of the list takes taps again.</summary>
    protected void AllUsable(SceneObject tile)
    {
        foreach (var other in tile.Object.Parent?.Children ?? [])
            InputOn(other);
    }

    /// <summary>Brings a tile of a card list into view, and gives the list a moment to settle.</summary>
    protected IEnumerator ScrollTo(SceneObject tile)
    {
        tile.GetAbove<FastVerticalScroll>()?.CenterOn(tile);
        if (tile.GetAbove<ScrollView>() is { } scroll)
            scroll.GlideTo(scroll.OffsetOf(tile));
        yield return Wait.Seconds(1);
    }

    private void GiveBack()
    {
        foreach (var target in _inputOff)
            target.Interactive = true;
        foreach (var target in _hidden)
            target.Active = true;
        _inputOff.Clear();
        _hidden.Clear();
        if (_locked)
            Lock(false);
    }
}

using Zelvane.Client.Collection.Cards;
using Zelvane.Client.Framework.Interface;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Lobby.Footer;
using Zelvane.Client.Lobby.Popups;
using Zelvane.Client.Model.Screens;

namespace Zelvane.Client.Tutorial.Lobby;

public abstract partial class BaseFtueLobbyScript
{
    /// <summary>A hole round a control is this much larger than the control, so that its ring clears it.</summary>
    private const float HoleGrowth = 1.3f;

    /// <summary>A tab's hole grows once more, so that it takes in the tab's caption.</summary>
    private const float TabHoleGrowth = 1.1f;

    /// <summary>Holes round controls leave this much room about them.</summary>
    private const float HolePaddingPixels = 24;

    /// <summary>Shows one prompt and, unless it blocks, waits until the player has read it.</summary>
    protected IEnumerator ShowPrompt(string? promptText, float positionY, Rect? cutout = null, bool blocking = false,
        Vector2[]? gesture = null, bool isRectCutout = false, List<Rect>? cutouts = null)
    {
        ShowFtue.Dispatch([new FtuePrompt
        {
            PromptText = promptText,
            PromptPosition = new Vector2(0, positionY),
            Blocking = blocking,
            Gesture = gesture,
            IsRectCutout = isRectCutout,
            Cutouts = cutouts ?? (cutout is { } one ? [one] : null),
            InView = CardOnShow(),
        }]);
        if (blocking)
            yield break;
        CurrentState = ProgressState.Waiting;
        yield return Wait.Until(() => CurrentState == ProgressState.Proceed);
    }

    /// <summary>
    /// The card that fills the screen, which every line said over it speaks of: the details' card and panel while they
    /// are open, else the card a scroll reveals. A popup over the details, such as a skill's preview or an upgrade, is
    /// what shows then, and the line keeps off its frame.
    /// </summary>
    protected IReadOnlyList<Rect>? CardOnShow()
    {
        if (CurrentScreen.CardDetailsOpen && CurrentScreen.OpenedPopup is not null)
            return PopupOnShow() is { } popup ? [popup] : null;
        if (CurrentScreen.CardDetailsOpen && Engine.Scenes.Find<DisplayCardDetails>() is { } details)
        {
            var (card, panel) = details.ShownRects();
            return [card, panel];
        }

        return Refs.Get(SceneObjectRef.CardRevealStack) is { IsActiveInScene: true } revealed ? [revealed.ScreenRect()] : null;
    }

    /// <summary>Where the frame of the topmost popup shows, if it has one.</summary>
    private static Rect? PopupOnShow()
    {
        var top = Engine.Scenes.Find<PopupManager>()?.Open.LastOrDefault();
        foreach (var image in top?.GetAllBelow<Image>() ?? [])
        {
            if (image.Sprite == Surfaces.Frame && image.Object.IsActiveInScene)
                return image.Object.ScreenRect();
        }

        return null;
    }

    /// <summary>A line the player reads and taps past.</summary>
    protected IEnumerator Say(string promptText, float positionY = Middle) => ShowPrompt(promptText, positionY);

    /// <summary>Brings the player to a lobby screen through its footer tab, the only tab left usable.</summary>
    protected IEnumerator NavigateToScreen(LobbyScreen targetScreen, string? promptText)
    {
        LockFooter(targetScreen);
        if (CurrentScreen.Get().Screen == (int)targetScreen)
            yield break;
        var tab = GetFooterScreenRect(targetScreen);
        Vector2[]? gesture = tab is { } rect ? [rect.Center] : null;
        yield return ShowPrompt(promptText, Middle, tab, blocking: true, gesture);
        yield return WaitForScreen(targetScreen);
        HideFtue.Dispatch();
    }

    /// <summary>
    /// Points at a registered control, leaving only it usable, until <paramref name="done"/> holds; waits first for the
    /// control to show. Without a text only the hole and the finger show.
    /// </summary>
    protected IEnumerator PointAt(SceneObjectRef target, string? promptText, Func<bool> done, float positionY = Middle,
        bool isRectCutout = true)
    {
        yield return WaitForObject(target);
        if (done())
            yield break;
        var control = Refs.Get(target)!;
        var hole = GetScreenRect(control, HolePaddingPixels);
        yield return ShowPrompt(promptText, positionY, hole, blocking: true, [hole.Center], isRectCutout);
        yield return Wait.Until(done);
        HideFtue.Dispatch();
    }

    /// <summary>Waits until the control is registered and shows.</summary>
    protected IEnumerator WaitForObject(SceneObjectRef target)
    {
        yield return Wait.Until(() => Refs.Get(target) is { IsActiveInScene: true });
    }

    protected IEnumerator WaitForScreen(LobbyScreen targetScreen)
    {
        yield return Wait.Until(() => CurrentScreen.Get().Screen == (int)targetScreen);
    }

    protected IEnumerator WaitForScreenAndSubstate(LobbyScreen targetScreen, int substate)
    {
        yield return Wait.Until(() => CurrentScreen.Get() == ((int)targetScreen, substate));
    }

    /// <summary>
    /// Keeps the pointer off the whole layer that a control is drawn on for a while, so that a hurried tap anywhere on
    /// it does not skip what is shown. Other layers, the prompt's among them, still take taps.
    /// </summary>
    protected IEnumerator DisableInputFor(SceneObject target, float seconds)
    {
        var layer = CanvasUtils.GetCanvas(target)?.Object;
        CanvasUtils.EnableRaycaster(target, false);
        if (layer is not null)
            _inputDisabled.Add(layer);
        try
        {
            yield return Wait.Seconds(seconds);
        }
        finally
        {
            CanvasUtils.EnableRaycaster(target, true);
            if (layer is not null)
                _inputDisabled.Remove(layer);
        }
    }

    /// <summary>The screen rectangle round a footer tab's icon, grown so that its ring clears the icon; none off the bar.</summary>
    protected Rect? GetFooterScreenRect(LobbyScreen screen)
    {
        if (Refs.Get(SceneObjectRef.Footer)?.Get<DisplayFooter>() is not { } footer || (int)screen < 0 ||
            (int)screen >= footer.Toggles.Count)
            return null;
        var tab = footer.Toggles[(int)screen];
        var rect = RectTransformToScreenSpace(tab.Find("Icon") ?? tab.Object);
        return Rect.Around(rect.Center, rect.Size * TabHoleGrowth);
    }

    /// <summary>The screen rectangle round a control, grown so that a hole's ring clears it.</summary>
    protected static Rect RectTransformToScreenSpace(Node control)
    {
        var rect = control.ScreenRect();
        return Rect.Around(rect.Center, rect.Size * HoleGrowth);
    }

    /// <summary>Where a control shows on the screen, grown by a margin on every side.</summary>
    protected static Rect GetScreenRect(Node control, float paddingPixels = 0)
    {
        var rect = control.ScreenRect();
        return Rect.Around(rect.Center, rect.Size + new Vector2(2 * paddingPixels));
    }

    protected static Vector2 GetScreenPosition(Node control) => control.ScreenRect().Center;

    protected static Vector2 GetScaledSize(Node control) => control.ScreenRect().Size;

    /// <summary>
    /// A rectangle of the control's size moved from its pivot by a share of that size; a zero share centres it on the
    /// control, which is the form a hole takes.
    /// </summary>
    protected static Rect GetScreenRectWithPivot(Node control, Vector2 pivotAdjustment)
    {
        var rect = control.ScreenRect();
        if (pivotAdjustment.LengthSquared() < 1e-10f)
            return rect;
        var pivot = control.ScreenPosition();
        return Rect.Around(pivot + rect.Size * pivotAdjustment, rect.Size);
    }
}

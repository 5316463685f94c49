using Zelvane.Client.Collection.Cards;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Tutorial.Lobby;

namespace Zelvane.Client.Tutorial.Scripts;

public abstract partial class LobbyLesson
{
    /// <summary>An invisible layer over the whole screen: the player reads, and taps nothing under it.</summary>
    protected static List<Rect> Blocker => [default];

    /// <summary>A line the player taps past, over a cover (none, a blocker, or holes), waited on until read.</summary>
    protected IEnumerator Tap(string? text, float y, List<Rect>? cover = null, bool rect = false) =>
        ShowPrompt(text, y, blocking: false, isRectCutout: rect, cutouts: cover);

    /// <summary>A line that stays while the player acts; the lesson goes on at once.</summary>
    protected IEnumerator Held(string? text, float y, List<Rect>? cover = null, bool rect = false, params Vector2[] finger) =>
        ShowPrompt(text, y, blocking: true, gesture: finger.Length > 0 ? finger : null, isRectCutout: rect, cutouts: cover);

    /// <summary>A hole over a registered control, grown by a factor; none when the control is not there.</summary>
    protected List<Rect> HoleOn(SceneObjectRef name, float grow = 1) =>
        Find(name) is { } control ? HoleOn(control, grow) : Blocker;

    protected static List<Rect> HoleOn(Node control, float grow = 1) => [Grown(control, grow)];

    /// <summary>A square hole centred on a control, of the given side.</summary>
    protected static List<Rect> SquareOn(Node control, float side) => [Rect.Around(Centre(control), new Vector2(side))];

    protected static Rect Grown(Node control, float grow)
    {
        var rect = control.ScreenRect();
        return Rect.Around(rect.Center, rect.Size * grow);
    }

    protected static Vector2 Centre(Node control) => control.ScreenRect().Center;

    protected Vector2 Centre(SceneObjectRef name) => Find(name) is { } control ? Centre(control) : Screen.Size / 2;

    /// <summary>The sub-state of the lobby's screen, when that screen shows.</summary>
    protected bool Shows(LobbyScreen screen, int substate) => CurrentScreen.Get() == ((int)screen, substate);

    protected bool Shows(BoostersStates state) => Shows(LobbyScreen.Boosters, (int)state);

    protected bool PopupIs(PopupType popup) => CurrentScreen.OpenedPopup == popup;

    protected bool NoPopup => CurrentScreen.OpenedPopup is null;

    /// <summary>Waits for a task the lesson started, however it ends.</summary>
    protected static IEnumerator Finish(Task task)
    {
        yield return Wait.Until(() => task.IsCompleted);
    }

    /// <summary>The card tiles of a registered list, in their order.</summary>
    protected IReadOnlyList<SceneObject> Tiles(SceneObjectRef list)
    {
        if (Find(list) is not { } container)
            return [];
        var cards = container.Get<Toolkit.FastVerticalScroll>()?.Content ?? container;
        return cards.Children;
    }

    /// <summary>The first tile of a list that shows this card, or none.</summary>
    protected SceneObject? TileOf(SceneObjectRef list, string cardId) => FirstTile(list, id => id == cardId);

    protected SceneObject? FirstTile(SceneObjectRef list, Func<string, bool> pick)
    {
        foreach (var tile in Tiles(list))
            if (!tile.IsDestroyed && CardIdOf(tile) is { } id && pick(id))
                return tile;
        return null;
    }

    protected static string? CardIdOf(SceneObject tile) =>
        tile.GetBelow<DisplayCollectionCard>()?.Id ?? tile.GetBelow<Collection.Decks.DisplayCardThumbnailUI>()?.Id;

    /// <summary>Whether the wallet holds a scroll to open.</summary>
    protected bool HasScroll(WalletModel wallet) => wallet.Get() is { } held && held.BasicBoosters + held.DailyBoosters > 0;

    /// <summary>
    /// A line of a named teacher: held while the player acts, else waited on until read. Every other line speaks with
    /// the overlay's own teacher.
    /// </summary>
    protected IEnumerator Speak(string? speaker, string? text, float y, List<Rect>? cover = null, bool rect = false, bool held = false,
        string? extraImage = null, params Vector2[] finger)
    {
        ShowFtue.Dispatch([new FtuePrompt
        {
            Character = speaker,
            ExtraImage = extraImage,
            PromptText = text,
            PromptPosition = new Vector2(0, y),
            Blocking = held,
            Gesture = finger.Length > 0 ? finger : null,
            IsRectCutout = rect,
            Cutouts = cover,
            InView = CardOnShow(),
        }]);
        if (held)
            yield break;
        CurrentState = ProgressState.Waiting;
        yield return Wait.Until(() => CurrentState == ProgressState.Proceed);
    }
}

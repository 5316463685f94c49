using Zelvane.Client.Collection.Decks;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Model.Device;

namespace Zelvane.Client.Tutorial.Scripts;

public abstract partial class LobbyLesson
{
    [Inject] private DeckEditing _deckEditing = null!;
    [Inject] private DeckEditModeModel _deckEditMode = null!;

    /// <summary>The height of the line said over a skill's preview, below its board.</summary>
    private const float PreviewLineY = 200;

    /// <summary>
    /// Keeps a deck that the player left open in the builder, before a lesson points at a card of the collection: in
    /// the builder a tap on a card adds it to the deck, and the card's details that the lesson waits for never open.
    /// </summary>
    protected void CloseTheBuilder()
    {
        if (_deckEditMode.IsEditing)
            _deckEditing.Save();
    }

    /// <summary>Lets the skill preview play without its text, explains it from the foot of the screen, then closes it.</summary>
    protected IEnumerator WatchThePreview(string text, HidePopups hidePopups)
    {
        Conceal(SceneObjectRef.SkillPreviewInfo);
        yield return Wait.Seconds(3);
        yield return Tap(text, PreviewLineY);
        yield return Wait.Seconds(1);
        hidePopups.Dispatch();
        Reveal(SceneObjectRef.SkillPreviewInfo);
    }

    /// <summary>Shows the open card details' way out and points at it, until the player has closed them.</summary>
    protected IEnumerator CloseTheDetails()
    {
        if (!CurrentScreen.CardDetailsOpen)
            yield break;
        var hint = Find(SceneObjectRef.ContinueButtonTapHint);
        if (hint is not null)
            hint.Active = true;
        // A frame for the hint to take its place before the finger goes there.
        yield return null;
        yield return Held(null, Middle, finger: hint is not null ? EndOf(hint) : new Vector2(70, Screen.Height * 0.55f));
        yield return Wait.Until(() => !CurrentScreen.CardDetailsOpen);
        HideFtue.Dispatch();
        if (hint is not null)
            hint.Active = false;
    }

    /// <summary>Just past a hint's end, outside the card as its words say, where the finger leaves them readable.</summary>
    private static Vector2 EndOf(Node hint)
    {
        var rect = hint.ScreenRect();
        return new Vector2(rect.Max.X + 16, rect.Center.Y);
    }
}

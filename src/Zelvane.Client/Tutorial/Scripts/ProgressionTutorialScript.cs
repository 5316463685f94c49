/*
 * Closes the short flow by topping up the deck, showing the ladder and the next rank's tasks, then
 * pointing at Quick Match. The order matters for the popup: ShowTheLadder returns only once none
 * is open, so the rank panel and arena come up uncovered. The last prompt is held, not waited on,
 * so the lesson ends while it still shows.
 */
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Model.Decks;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Services.Decks;

namespace Zelvane.Client.Tutorial.Scripts;

/// <summary>The short flow's end: a full deck, the ranks and their next tasks, then Quick Match pointed at.</summary>
public sealed class ProgressionTutorialScript : LobbyLesson
{
    [Inject] private ShowPopup _showPopup = null!;
    [Inject] private HidePopups _hidePopups = null!;
    [Inject] private DecksModel _decks = null!;
    [Inject] private DeckService _decksService = null!;

    protected override IEnumerator Lesson()
    {
        FillTheDeck();
        yield return Tap("Now that you're up to speed, you should keep practicing.", Middle, Blocker);
        yield return ShowTheLadder(_showPopup, _hidePopups);
        yield return ShowTheNextRank("For now, <b>focus on earning your headband</b>. Complete these tasks and you will be promoted to Dovrin!");

        CurrentScreen.Set(LobbyScreen.Arena);
        yield return WaitFor(SceneObjectRef.QuickMatch);
        var quickMatch = Find(SceneObjectRef.QuickMatch)!;
        // Marked before the last prompt, since the lesson does not wait for the player to start a
        // match.
        Ftue.MarkAsDone(FtueSteps.Progression);
        yield return Held("You can have your first official match against me - but I won't go easy on you. Good luck!", Middle,
            HoleOn(quickMatch, 1.1f), rect: true, Centre(quickMatch));
    }

    /// <summary>Tops a short deck up with owned cards, in the collection's order, and saves the decks.</summary>
    private void FillTheDeck()
    {
        if (_decks.GetCurrentDeckSize() < _decks.DeckMaxCount)
        {
            // Cards already in the deck keep their places and missing owned ones follow; the list
            // is not cut to DeckMaxCount here, so 3 in the deck and 20 owned in all pass on 20.
            List<string> ids = [.. _decks.GetCurrentDeck()?.CardIds ?? []];
            foreach (var (id, _) in Collection.Get()?.Cards ?? [])
                if (!ids.Contains(id))
                    ids.Add(id);
            _decks.InitialiseDefaultDeck(ids);
        }

        _decksService.SaveDecks().Forget();
    }
}

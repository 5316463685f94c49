/*
 * Has the player create a deck, add and remove a card by hand, and then watch it being filled with
 * the cards of their first deck. Those ids are copied at the start, before the new deck exists,
 * and handed to Autofill later. The steps wait on _deckEditMode for the builder opening and
 * closing, and on the size of the current deck for cards going in and out. Leaving the builder
 * leads to the save, and the step is marked after it.
 */
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Model.Decks;
using Zelvane.Client.Model.Device;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Services.Decks;

namespace Zelvane.Client.Tutorial.Scripts;

/// <summary>A new deck: made, a card added and taken out again, filled from the first deck, and kept.</summary>
public sealed class DeckBuildingTutorialScriptV1 : LobbyLesson
{
    /// <summary>
    /// Sets the pace of the visible fill: 10 cards take about 1 second, before the closing pause of
    /// 1 second.
    /// </summary>
    private const float FillSecondsPerCard = 0.1f;

    [Inject] private DecksModel _decks = null!;
    [Inject] private DeckEditModeModel _deckEditMode = null!;
    [Inject] private DeckService _deckService = null!;

    protected override IEnumerator Lesson()
    {
        if (Collection.Get()?.Cards is not { Count: > 0 })
            yield break;
        // A copy: emptying the deck being built must not empty the cards it is filled from.
        List<string> firstDeck = [.. _decks.Get()?.Decks is [var first, ..] ? first.CardIds : []];
        yield return NavigateToScreen(LobbyScreen.Collection,
            "You've gathered enough cards to build your first deck! This is the final step to becoming a <b>true ninja!</b>");

        yield return WaitFor(SceneObjectRef.DecksTab);
        var tab = Find(SceneObjectRef.DecksTab)!;
        yield return DisableInputFor(tab, 0.5f);
        yield return Held("Select decks tab", Low, HoleOn(tab, 1.4f), finger: Centre(tab));
        yield return WaitForScreenAndSubstate(LobbyScreen.Collection, (int)CollectionStates.Decks);
        HideFtue.Dispatch();
        yield return DisableInputFor(tab, 1);

        yield return WaitFor(SceneObjectRef.AddDeckButton);
        var add = Find(SceneObjectRef.AddDeckButton)!;
        // Held until edit mode begins, then released, since the builder's cards have to be
        // tappable in the next steps.
        Lock(true);
        yield return Held("Start by creating a new deck.", Low, HoleOn(add, 1.1f), rect: true, Centre(add));
        yield return Wait.Until(() => _deckEditMode.IsEditing);
        HideFtue.Dispatch();
        Lock(false);
        yield return DisableInputFor(tab, 0.5f);

        yield return WaitFor(SceneObjectRef.DeckPreviewContainer);
        var strip = Find(SceneObjectRef.DeckPreviewContainer)!;
        yield return Tap("Here are the cards in your deck. For now, it's empty.", 600, HoleOn(strip, 1.05f), rect: true);
        yield return AddAndRemove(strip);
        yield return Autofill(firstDeck);

        yield return WaitFor(SceneObjectRef.DeckBackButton);
        var back = Find(SceneObjectRef.DeckBackButton)!;
        yield return Held("It's now time to test your deck in real conditions!", Low, HoleOn(back, 1.2f), rect: true, Centre(back));
        yield return Wait.Until(() => !_deckEditMode.IsEditing);
        HideFtue.Dispatch();
        // Saving comes after edit mode has ended, and the step is marked once Finish returns.
        yield return Finish(_deckService.SaveDecks());
        Ftue.MarkAsDone(FtueSteps.DeckBuildingV1);
    }

    /// <summary>
    /// Needs the deck to start empty: the first wait passes at a size of 1, and the second at 0.
    /// </summary>
    private IEnumerator AddAndRemove(SceneObject strip)
    {
        var cards = Find(SceneObjectRef.DeckBuilderCollectionContainer)!;
        var grid = cards.Parent!;
        var tile = FirstTile(SceneObjectRef.DeckBuilderCollectionContainer, _ => true)!;
        yield return Held("Tap on a card to <color=#008B4A>add</color> it to your deck directly!", Centre(tile).Y + 250, HoleOn(grid),
            rect: true, Centre(tile));
        // Counts cards and does not compare ids, so a card other than the one pointed at will do
        // as well.
        yield return Wait.Until(() => _decks.GetCurrentDeckSize() >= 1);
        HideFtue.Dispatch();
        // One frame for the strip to show the new card, as its first child is read next.
        yield return null;

        var added = strip.Children[0];
        yield return Held("Your card is in the deck! Tap to <color=#008B4A>remove</color> it. But a deck needs 10 cards to be ready for battle. Just for this time, let's auto-fill it!",
            600, HoleOn(strip, 1.05f), rect: true, Centre(added));
        // The whole deck must be empty again: if two cards were added, both have to be taken out.
        yield return Wait.Until(() => _decks.GetCurrentDeckSize() == 0);
        HideFtue.Dispatch();
    }

    /// <summary>
    /// Cards go in one at a time so that the player sees the deck grow. With an empty list nothing
    /// is added, and the deck stays cleared.
    /// </summary>
    private IEnumerator Autofill(List<string> firstDeck)
    {
        var grid = Find(SceneObjectRef.DeckBuilderCollectionContainer)!.Parent!;
        // The grid takes no input until the fill is over, so a tap cannot add or remove cards in
        // the middle of it.
        InputOff(grid);
        yield return Held("AUTOFILL TIME...", 600, Blocker);
        _decks.ClearCurrentDeck();
        foreach (var id in firstDeck)
        {
            _decks.AddToCurrentDeck(id);
            yield return Wait.Seconds(FillSecondsPerCard);
        }

        yield return Wait.Seconds(1);
        HideFtue.Dispatch();
        InputOn(grid);
    }
}

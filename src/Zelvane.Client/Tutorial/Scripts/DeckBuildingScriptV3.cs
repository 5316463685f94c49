using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Decks;
using Zelvane.Client.Model.Device;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Services.Decks;

namespace Zelvane.Client.Tutorial.Scripts;

/// <summary>The first deck: eight given cards, one taken out, the new card put in, and the deck kept.</summary>
public sealed class DeckBuildingScriptV3 : LobbyLesson
{
    public static readonly string[] DefaultDeck = ["S1_009", "S1_016", "S1_024", "S1_006", "S1_003", "S1_038", "S1_059", "S1_069"];

    private const string RemovedCard = "S1_003";
    private const string AddedCard = "S1_081";

    [Inject] private DecksModel _decks = null!;
    [Inject] private DeckEditModeModel _deckEditMode = null!;
    [Inject] private ContentModel _content = null!;
    [Inject] private DeckService _deckService = null!;

    protected override IEnumerator Lesson()
    {
        InputOff(SceneObjectRef.Header);
        if (Collection.Get()?.Cards is not { Count: > 0 })
            yield break;

        _decks.InitialiseDefaultDeck(DefaultDeck);
        yield return NavigateToScreen(LobbyScreen.Collection, "Okay, let's add that new Delvar card to your deck.");
        // A player who leaves the builder before the deck is built is led back in, to the eight cards it starts from.
        // One who only looked away, to another tab or a popup of the builder's, comes back to the deck as it stands.
        for (var pass = 0; pass == 0 || HasLeft(); pass++)
        {
            if (pass > 0)
            {
                yield return Wait.Until(() => NoPopup);
                if (!_deckEditMode.IsEditing)
                    _decks.InitialiseDefaultDeck(DefaultDeck);
            }

            if (!Shows(LobbyScreen.Collection, (int)CollectionStates.Decks))
                yield return ToTheDecksTab();
            if (!_deckEditMode.IsEditing)
                yield return OpenTheDeck();
            yield return BuildTheDeck();
        }

        var strip = Find(SceneObjectRef.DeckPreviewContainer)!;
        yield return Tap("<b>Academy Students</b> like you are permitted to use only 8 cards.", Low, HoleOn(strip, 1.05f), rect: true);
        yield return KeepTheDeck();
        Ftue.MarkAsDone(FtueSteps.DeckBuildingV3);
    }

    /// <summary>One card taken out and the new one put in; it ends early when the player leaves the builder.</summary>
    private IEnumerator BuildTheDeck()
    {
        InputOff(SceneObjectRef.DecksTab);
        try
        {
            yield return UntilAtRest(() => Find(SceneObjectRef.DeckPreviewContainer), unless: HasLeft);
            if (HasLeft())
                yield break;
            var strip = Find(SceneObjectRef.DeckPreviewContainer)!;
            InputOff(strip);
            yield return Wait.Seconds(0.5f);
            InputOn(strip);
            if (HasLeft())
                yield break;

            // A deck emptied in the meantime gets its eight cards back, so that there is one to take out.
            if (_decks.GetCurrentDeckSize() == 0)
            {
                _decks.InitialiseDefaultDeck(DefaultDeck);
                yield return null;
            }

            var removed = TileOf(SceneObjectRef.DeckPreviewContainer, RemovedCard) ?? FirstTile(SceneObjectRef.DeckPreviewContainer, _ => true)!;
            var size = _decks.GetCurrentDeckSize();
            InputOn(SceneObjectRef.DecksTab);
            yield return Held("Remove " + NameOf(removed), 600, HoleOn(removed, 1.1f), rect: true, Centre(removed));
            yield return Wait.Until(() => _decks.GetCurrentDeckSize() < size || HasLeft());
            HideFtue.Dispatch();
            if (HasLeft())
                yield break;

            size = _decks.GetCurrentDeckSize();
            Lock(true);
            if (FirstTile(SceneObjectRef.DeckBuilderCollectionContainer, id => id == AddedCard && !_decks.CurrentDeckContains(id)) is not { } added)
                added = FirstTile(SceneObjectRef.DeckBuilderCollectionContainer, id => !_decks.CurrentDeckContains(id))!;
            yield return ScrollTo(added);
            // A card put back while the list scrolled may have filled the deck already: then there is nothing to add.
            if (!HasLeft() && _decks.GetCurrentDeckSize() < _decks.DeckMaxCount)
            {
                yield return Held("Now add " + NameOf(added), Centre(added).Y + 450, HoleOn(added, 1.05f), rect: true, Centre(added));
                yield return Wait.Until(() => _decks.GetCurrentDeckSize() > size || HasLeft());
                HideFtue.Dispatch();
            }

            Lock(false);
        }
        finally
        {
            InputOn(SceneObjectRef.DecksTab);
        }
    }

    /// <summary>
    /// Whether the builder is out of the player's reach: closed, behind another of the page's tabs, or under a popup
    /// that the lesson's dimmer would leave no way to close.
    /// </summary>
    private bool HasLeft() => !_deckEditMode.IsEditing || !Shows(LobbyScreen.Collection, (int)CollectionStates.Decks) || !NoPopup;

    private IEnumerator ToTheDecksTab()
    {
        yield return WaitFor(SceneObjectRef.DecksTab);
        var tab = Find(SceneObjectRef.DecksTab)!;
        yield return DisableInputFor(tab, 0.5f);
        yield return Held("Select decks tab", Low, HoleOn(tab, 1.4f), finger: Centre(tab));
        yield return WaitForScreenAndSubstate(LobbyScreen.Collection, (int)CollectionStates.Decks);
        HideFtue.Dispatch();
        yield return DisableInputFor(tab, 1);
    }

    private IEnumerator OpenTheDeck()
    {
        yield return WaitFor(SceneObjectRef.DeckListContainer);
        var edit = Find(SceneObjectRef.DeckListContainer)!.Tree().First(at => at.Name.StartsWith("Edit ", StringComparison.Ordinal));
        Lock(true);
        yield return Held("Here's your current deck - tap on the edit button to start editing.", Low, HoleOn(edit, 1.5f),
            finger: Centre(edit));
        yield return Wait.Until(() => _deckEditMode.IsEditing);
        HideFtue.Dispatch();
        Lock(false);
    }

    /// <summary>Leads out of the builder by the way that keeps the deck, and waits until the server has it.</summary>
    private IEnumerator KeepTheDeck()
    {
        yield return WaitFor(SceneObjectRef.DeckBackButton);
        var back = Find(SceneObjectRef.DeckBackButton)!;
        yield return Held(null, Middle, HoleOn(back, 1.2f), rect: true, Centre(back));
        yield return Wait.Until(() => !_deckEditMode.IsEditing);
        HideFtue.Dispatch();
        yield return Finish(_deckService.SaveDecks());
    }

    private string NameOf(SceneObject tile) => _content.GetCardContent(CardIdOf(tile))?.Name ?? "";
}

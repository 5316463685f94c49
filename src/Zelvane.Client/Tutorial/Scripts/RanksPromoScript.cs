using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Decks;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Services.Decks;
using Zelvane.Client.Services.User;
using Zelvane.Core.Records.Player;

namespace Zelvane.Client.Tutorial.Scripts;

/// <summary>The promotion: the first rank claimed once its tasks are met, and the deck filled to its full size.</summary>
public sealed class RanksPromoScript : LobbyLesson
{
    /// <summary>The cards a promoted player gets first, when the deck has room and the collection has them.</summary>
    private static readonly string[] s_firstPicks = ["S1_013", "S1_062"];

    [Inject] private UserService _service = null!;
    [Inject] private ContentModel _content = null!;
    [Inject] private DecksModel _decks = null!;
    [Inject] private DeckService _deckService = null!;

    protected override IEnumerator Lesson()
    {
        InputOff(SceneObjectRef.Header);
        yield return NavigateToScreen(LobbyScreen.Arena, null);
        yield return Tap("Congratulations, you've been promoted to <b>Dovrin!</b>", Middle, Blocker);
        yield return Tap("Here's your headband - you're a ninja now!", Middle);
        if (Collection.Get()?.Progression is { } progression && CanClaim(progression))
        {
            yield return Finish(_service.ClaimMilestone());
            yield return null;
            yield return CloseThePopups();
        }

        var added = FillTheDeck();
        yield return Tap("Now you're able to use the complete amount of 10 cards in a deck.", Middle, Blocker);
        if (added.Count > 0)
            yield return Tap(string.Join(" and ", added) + " have been added to your deck - feel free to change them later if you want.", Middle);
        Ftue.MarkAsDone(FtueSteps.RanksPromoV3);
    }

    /// <summary>Whether every objective of the next rank is met; a rank without objectives is.</summary>
    public bool CanClaim(PlayerProgressionStatus progression)
    {
        var milestones = _content.GetPlayerProgression()?.Milestones ?? [];
        var next = progression.MilestoneIndex + 1;
        if (next < 0 || next >= milestones.Length)
            return false;
        foreach (var objective in milestones[next].Objectives ?? [])
            if (progression.MilestoneProgress?.TryGetValue((int)objective.Action, out var done) != true || done < objective.Target)
                return false;
        return true;
    }

    /// <summary>Fills the current deck up to its size from the collection and saves it; gives the names of the cards added.</summary>
    private List<string> FillTheDeck()
    {
        var deck = _decks.Loaded ? [.. _decks.GetCurrentDeck()?.CardIds ?? []] : new List<string>();
        var candidates = new List<string>();
        foreach (var (id, _) in Collection.Get()?.Cards ?? [])
            if (!deck.Contains(id))
                candidates.Add(id);
        var added = new List<string>();
        while (deck.Count < _decks.DeckMaxCount && candidates.Count > 0)
        {
            var pick = Array.Find(s_firstPicks, candidates.Contains) ?? Chance.Pick(candidates);
            deck.Add(pick);
            candidates.Remove(pick);
            added.Add(_content.GetCardContent(pick)?.Name ?? pick);
        }

        _decks.SetCurrentDeckCards(deck);
        _deckService.SaveDecks().Forget();
        return added;
    }
}

using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Decks;

namespace Zelvane.Client.Model.Decks;

/// <summary>The player's decks and the current one, as stored on the server.</summary>
[Singleton]
public sealed class DecksModel : DataModel<DecksData>
{
    /// <summary>The long tutorial plays its first battles with smaller decks.</summary>
    public const int TutorialDeckSize = 8;

    [Inject] private ContentModel _content = null!;
    [Inject] private FtueModel _ftue = null!;
    [Inject] private RemoteConfigModel _remoteConfig = null!;

    public bool Loaded => Data is { Decks.Count: > 0 };

    /// <summary>Whether the current deck is full enough to play: the rule every way into a match shares.</summary>
    public bool HasFullDeck => Loaded && GetCurrentDeckSize() >= DeckMaxCount;

    /// <summary>
    /// The size of a full deck. Until start-up has chosen the flow nobody plays in it, so that the default deck made
    /// for an experienced player's first start on a device is a full one.
    /// </summary>
    public int DeckMaxCount =>
        _remoteConfig.GetInt(RemoteConfigModel.FtueFlowKey) == FtueFlows.LongFlow && _ftue.FtueFlow is not null &&
        !_ftue.IsDone(FtueSteps.RealBattle2V3)
            ? TutorialDeckSize
            : (_content.GetConfig() ?? new GameConfig()).MaxCardsInArena;

    public int CurrentDeckIndex => Data?.CurrentDeck ?? 0;

    /// <summary>The current deck, or none when the index points at no deck.</summary>
    public DeckData? GetCurrentDeck() => GetDeckByIndex(CurrentDeckIndex);

    public DeckData? GetDeckByIndex(int index) =>
        Data is { } data && index >= 0 && index < data.Decks.Count ? data.Decks[index] : null;

    public void SetCurrentIndex(int index)
    {
        Edited.CurrentDeck = index;
        Updated.Dispatch();
    }

    public bool SetCurrentDeckName(string name)
    {
        if (GetCurrentDeck() is not { } deck || deck.Name == name)
            return false;
        deck.Name = name;
        Updated.Dispatch();
        return true;
    }

    public void SetCurrentDeckCards(List<string> cardIds)
    {
        if (GetCurrentDeck() is { } deck)
            deck.CardIds = [.. cardIds.Distinct()];
        Updated.Dispatch();
    }

    /// <summary>Starts over with one deck of the first cards given, as many as a deck holds.</summary>
    public void InitialiseDefaultDeck(IEnumerable<string> cardIds)
    {
        Data = new DecksData
        {
            CurrentDeck = 0,
            Decks = [new DeckData { Name = DeckData.DefaultName, CardIds = [.. cardIds.Distinct().Take(DeckMaxCount)] }],
        };
        Updated.Dispatch();
    }

    public void AddDeck()
    {
        Edited.Decks.Add(new DeckData { Name = DeckData.DefaultName });
        Edited.CurrentDeck = Edited.Decks.Count - 1;
        Updated.Dispatch();
    }

    /// <summary>Removes the current deck; the last one becomes current, and a player is never left without a deck.</summary>
    public void RemoveCurrentDeck()
    {
        var decks = Edited.Decks;
        if (CurrentDeckIndex >= 0 && CurrentDeckIndex < decks.Count)
            decks.RemoveAt(CurrentDeckIndex);
        if (decks.Count == 0)
            decks.Add(new DeckData { Name = DeckData.DefaultName });
        Edited.CurrentDeck = decks.Count - 1;
        Updated.Dispatch();
    }

    public bool CurrentDeckContains(string cardId) => GetCurrentDeck()?.CardIds.Contains(cardId) ?? false;

    public int GetCurrentDeckSize() => GetCurrentDeck()?.CardIds.Count ?? 0;

    /// <summary>Whether the card fits: there is room, and no card of the deck shows the same character.</summary>
    public bool CanAdd(string cardId)
    {
        if (GetCurrentDeckSize() >= DeckMaxCount)
            return false;
        var character = _content.GetCardContent(cardId)?.CharacterId ?? 0;
        if (character <= 0)
            return true;
        foreach (var id in GetCurrentDeck()?.CardIds ?? [])
            if (_content.GetCardContent(id)?.CharacterId == character)
                return false;
        return true;
    }

    public void AddToCurrentDeck(string cardId)
    {
        if (GetCurrentDeck() is not { } deck || deck.CardIds.Contains(cardId))
            return;
        deck.CardIds.Add(cardId);
        Updated.Dispatch();
    }

    public void RemoveFromCurrentDeck(string cardId)
    {
        GetCurrentDeck()?.CardIds.Remove(cardId);
        Updated.Dispatch();
    }

    public void ClearCurrentDeck() => GetCurrentDeck()?.CardIds.Clear();

    /// <summary>The data, made empty on first edit so that editing before the decks are loaded cannot fail.</summary>
    private DecksData Edited => Data ??= new DecksData();
}

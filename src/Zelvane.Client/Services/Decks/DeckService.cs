/*
 * Loads and saves the player's decks, and builds decks from archetype rules. The first load reads
 * the stored record, or makes a default deck from the owned cards and saves it. For a quick fill,
 * archetypes are tried in random order; each build moves cards from a pool of owned cards into a
 * deck, and a core rule that finds no card rejects the archetype. Building only returns card ids
 * and leaves the decks model unchanged.
 */
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Decks;
using Zelvane.Client.Services.Server;
using Zelvane.Client.Services.Tracking;
using Zelvane.Core.Protocol;
using Zelvane.Core.Records;
using Zelvane.Core.Records.Decks;

namespace Zelvane.Client.Services.Decks;

/// <summary>The player's decks on the server, and the quick fill that builds a deck from the content's archetypes.</summary>
[Singleton]
public sealed class DeckService : BaseService
{
    [Inject] private DecksModel _decks = null!;
    [Inject] private CollectionModel _collection = null!;
    [Inject] private TrackingService _tracking = null!;
    [Inject] private ContentModel _content = null!;

    private DeckAutofillArchetype? _fallback;

    public async Task LoadDecks()
    {
        // Once the model is loaded, later calls make no request.
        if (_decks.Loaded)
            return;
        // Set within the request and acted on after it, because SaveDecks makes a request of its
        // own.
        var mustSave = false;
        await Request(async client =>
        {
            var userId = CurrentSession.UserId;
            // The record's key is the user id, the same key that SaveDecks writes under.
            var stored = await client.ReadStorageAsync(CurrentSession, [new StorageId(StorageCollections.Decks, userId, userId)]);
            // With neither a stored record nor any owned card, the model is left as it is and
            // nothing is saved.
            if (stored.Count > 0)
            {
                _decks.Set(RecordJson.Read<DecksData>(stored[0].Value));
            }
            else if (OwnedCards() is { Count: > 0 } owned)
            {
                _decks.InitialiseDefaultDeck(owned);
                mustSave = true;
            }
        }, Failure.Fatal);
        if (mustSave)
            await SaveDecks();
    }

    public async Task SaveDecks()
    {
        var saved = await Request(client =>
            client.WriteStorageAsync(CurrentSession, StorageCollections.Decks, CurrentSession.UserId, RecordJson.Write(_decks.Get() ?? new DecksData())), Failure.Fatal);
        if (saved)
            _tracking.DeckSaved();
    }

    /// <summary>A deck from a random archetype that the player's cards can fill, or the fallback of any ten cards.</summary>
    public (string? ArchetypeId, List<string>? CardIds) BuildRandomArchetypeDeck()
    {
        var archetypes = _content.GetDeckArchetypes();
        // One random number per archetype, sorted below, gives a shuffle that visits each once:
        // 0.7, 0.2, 0.5 gives the order 1, 2, 0.
        var keys = new float[archetypes.Count];
        for (var i = 0; i < keys.Length; i++)
            keys[i] = Chance.Value;
        foreach (var index in Enumerable.Range(0, archetypes.Count).OrderBy(i => keys[i]))
        {
            var archetype = archetypes[index];
            Log.Info("[DeckService] Archetype: " + archetype.Id);
            // Null means that a core rule found no card. The next attempt starts from a fresh
            // pool, so a failed one uses nothing up.
            if (BuildArchetypeDeck(archetype) is { } deck)
                return (archetype.Id, deck);
        }

        // Ten core groups take one card each, so a player with nine cards fails on the tenth and
        // the result is (null, null).
        _fallback ??= new DeckAutofillArchetype
        {
            Id = "Random",
            CoreRules = [.. Enumerable.Range(0, 10).Select(_ => new List<DeckAutofillRuleEntry> { new() { Rule = DeckAutofillRule.RandomCard, Value = "" } })],
            FillerRules = [],
        };
        return BuildArchetypeDeck(_fallback) is { } random ? (_fallback.Id, random) : (null, null);
    }

    public List<string>? BuildArchetypeDeck(DeckAutofillArchetype archetype)
    {
        // A new list, so taking cards from it does not touch the collection.
        var pool = OwnedCards();
        var deck = new List<string>();
        foreach (var group in archetype.CoreRules ?? [])
        {
            if (!TakeOne(group, pool, deck))
                return null;
        }

        // A filler group that finds no card is passed over, unlike a core group.
        foreach (var group in archetype.FillerRules ?? [])
            TakeOne(group, pool, deck);
        // Random owned cards fill the remaining places; the deck stays short if the pool runs out
        // first.
        while (deck.Count < _decks.DeckMaxCount && pool.Count > 0)
            Move(pool, Chance.Below(pool.Count), deck);
        // Cuts from the end, so fillers go before core cards: with a maximum of 10, 8 core and 4
        // filler cards lose the last 2 fillers.
        if (deck.Count > _decks.DeckMaxCount)
            deck.RemoveRange(_decks.DeckMaxCount, deck.Count - _decks.DeckMaxCount);
        return deck;
    }

    private bool TakeOne(List<DeckAutofillRuleEntry>? group, List<string> pool, List<string> deck)
    {
        var candidates = DeckAutofillSelection.SelectAll(group ?? [], pool, _content, _collection.Get());
        if (candidates.Count == 0)
            return false;
        // The candidate must be in the pool, since its index there is what Move removes. Removal
        // keeps a later group from taking the same card.
        Move(pool, pool.IndexOf(Chance.Pick(candidates)), deck);
        return true;
    }

    private static void Move(List<string> pool, int index, List<string> deck)
    {
        deck.Add(pool[index]);
        pool.RemoveAt(index);
    }

    private List<string> OwnedCards() => _collection.Get()?.Cards is { } cards ? [.. cards.Keys] : [];
}

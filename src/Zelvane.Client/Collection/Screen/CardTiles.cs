using Zelvane.Client.Collection.Cards;

namespace Zelvane.Client.Collection.Screen;

/// <summary>
/// The grid tiles by card id, one per card, shared by the collection and the deck builder so that a tile moves
/// between them. It outlives scenes; a tile whose scene has gone counts as missing.
/// </summary>
[Singleton]
public sealed class CardTiles
{
    private readonly Dictionary<string, DisplayCollectionCard> _map = [];
    private readonly List<string> _gone = [];

    public IReadOnlyDictionary<string, DisplayCollectionCard> All => _map;

    /// <summary>The live tile of a card, or none.</summary>
    public DisplayCollectionCard? Live(string id)
    {
        if (!_map.TryGetValue(id, out var tile))
            return null;
        if (!IsGone(tile))
            return tile;
        _map.Remove(id);
        return null;
    }

    public void Enter(string id, DisplayCollectionCard tile) => _map[id] = tile;

    /// <summary>Forgets the tiles of a scene that is gone, so that the map holds only what can be shown.</summary>
    public void DropDestroyed()
    {
        _gone.Clear();
        foreach (var (id, tile) in _map)
            if (IsGone(tile))
                _gone.Add(id);
        foreach (var id in _gone)
            _map.Remove(id);
    }

    private static bool IsGone(DisplayCollectionCard tile) => tile.IsDestroyed || tile.Object.IsDestroyed;
}

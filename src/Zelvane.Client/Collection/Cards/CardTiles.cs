namespace Zelvane.Client.Collection.Cards;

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

    /// <summary>
    /// The card's tile, made when it has none, moved to the end of the container, so that the container follows the
    /// order in which it is asked for, and shown.
    /// </summary>
    public DisplayCollectionCard PlaceIn(SceneObject container, string id, float height)
    {
        var tile = Live(id);
        if (tile is null)
            _map[id] = tile = new DisplayCollectionCard();
        container.Add(tile.Object);
        tile.Object.SiblingIndex = container.Children.Count - 1;
        tile.Object.Name = id;
        tile.Object.Height = height;
        tile.Object.Show();
        return tile;
    }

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

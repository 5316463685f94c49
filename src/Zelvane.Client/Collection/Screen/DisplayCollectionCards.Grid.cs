using Zelvane.Client.Collection.Cards;
using Zelvane.Client.Model.Screens;

namespace Zelvane.Client.Collection.Screen;

// The grid of the player's own cards, filtered and sorted, and its tiles made ahead while out of sight.
public sealed partial class DisplayCollectionCards
{
    private void DrawGrid()
    {
        var owned = _model.Get()?.Cards;
        var ids = _filter.Sort(owned?.Keys ?? (IEnumerable<string>)[]);
        foreach (var id in ids)
        {
            var variant = owned![id]?.SelectedEffect;
            var tile = PlaceTile(id, variant);
            if (IsUnseen(id, variant))
                MarkNew(tile.Object, id);
        }

        _emptyNote.Show(ids.Count == 0);
        _emptyText.Text = owned is not { Count: > 0 } ? "No cards yet. Open a scroll to start your collection."
            : "No card matches. Try another search or clear the filters.";
    }

    /// <summary>
    /// Makes the grid's tiles while the page rests out of sight, so that its first showing only places them. The marks
    /// of new cards wait for that showing, where the player sees them glow.
    /// </summary>
    public void MakeTilesAhead()
    {
        if (_currentScreen.Get().Screen == (int)LobbyScreen.Collection || _model.Get()?.Cards is not { } owned)
            return;
        foreach (var id in _filter.Sort(owned.Keys))
            PlaceTile(id, owned[id]?.SelectedEffect);
    }

    private DisplayCollectionCard PlaceTile(string id, string? variant)
    {
        // A tile may come back from the deck builder or from before an upgrade: it is drawn afresh.
        var tile = _tiles.PlaceIn(_cardsContainer, id, TileHeight);
        tile.SetData(id, null, variant);
        tile.UpdateUpgradeableStatus();
        tile.SelectionCallback = OnSelect;
        tile.LongTapCallback = null;
        tile.SkillTapCallback = null;
        return tile;
    }
}

using System.Globalization;
using Zelvane.Client.Collection.Cards;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Core.Records.Content;

namespace Zelvane.Client.Collection.Screen;

// The album: every card in every variant, owned or not, by season.
public sealed partial class DisplayCollectionCards
{
    // The first album cell of each season, where a season picked in the selector scrolls to.
    private readonly Dictionary<int, SceneObject> _seasonsMap = [];

    /// <summary>Opens the album, if need be, at the first card of the season.</summary>
    public void ScrollToSeason(int season)
    {
        if (!_currentScreen.ShowFolio)
        {
            _currentScreen.ShowFolio = true;
            Redraw();
        }

        _seasonsContainer.Hide();
        StartRoutine(DoScrollTo(season));
    }

    private IEnumerator DoScrollTo(int season)
    {
        yield return Wait.Seconds(0.5f);
        if (_seasonsMap.TryGetValue(season, out var section) && !section.IsDestroyed)
            _albumScroll.GlideTo(_albumScroll.OffsetOf(section));
    }

    private void DrawAlbum()
    {
        _toReveal.Clear();
        _seasonsMap.Clear();
        var ids = _content.GetCardList();
        ids.Sort(StringComparer.Ordinal);
        foreach (var id in ids)
        {
            if (_content.GetCardContent(id) is not { } card)
                continue;
            foreach (var variant in CardEffect.GetVariantsForRarity(card.Rarity))
            {
                // Each tile sits in a cell of its own: the cell is left undrawn out of view, the tile fades in when revealed.
                var tile = new DisplayFolioCard(displayIfNotOwned: true);
                var cell = _portfolioContainer.Add(Group(tile.Object.Fill()).Tall(FolioTileHeight).Named("Cell"));
                _seasonsMap.TryAdd(card.Volume, cell);
                tile.SetData(id, OnInfoRequest, variant);
                if (!IsUnseen(id, variant))
                    continue;
                MarkNew(tile.Object, id);
                tile.Object.Alpha = 0;
                _toReveal.Add(tile.Object);
            }
        }

        if (_toReveal.Count == 0)
            return;
        _showToastNotification.Dispatch(new ToastNotification(
            string.Format(CultureInfo.InvariantCulture, "You got {0} new cards!", _toReveal.Count)));
        _revealing = true;
        _reveal = StartRoutine(RevealCards());
    }
}

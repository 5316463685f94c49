/*
 * Reveals new cards in the album one at a time, and marks a tile as new with a badge and a fading
 * glow. RevealCards walks _toReveal, scrolling to each tile, fading it in and raising the count.
 * StopReveal cuts that short through _revealing and _reveal; Redraw calls it before it clears the
 * album's tiles.
 */
using Zelvane.Client.Collection.Cards;
using Zelvane.Core.Records.Content;

namespace Zelvane.Client.Collection.Screen;

// Cards the player has not seen yet: marked and glowing, and in the album revealed one by one.
public sealed partial class DisplayCollectionCards
{
    private const float NewCardEffectSeconds = 2;

    private readonly List<SceneObject> _toReveal = [];
    private bool _revealing;
    private Routine? _reveal;

    private IEnumerator RevealCards()
    {
        _revealing = true;
        yield return Wait.Seconds(0.5f);
        var folio = _currentScreen.ShowFolio;
        var owned = _model.GetOwnedCardsCount(folio);
        // The count starts without the tiles still to come: with 40 owned and 3 to reveal it shows
        // 37, then 38, 39 and 40.
        var running = owned - _toReveal.Count;
        _unseenCards.Reset();
        ShowCount(running);
        foreach (var tile in _toReveal)
        {
            _albumScroll.GlideTo(_albumScroll.OffsetOf(tile));
            yield return Wait.Seconds(0.3f);
            tile.FadeTo(1, 0.2f);
            NewCardEffect(tile);
            yield return Wait.Seconds(0.4f);
            ShowCount(++running);
        }

        ShowCount(owned);
        _revealing = false;
    }

    /// <summary>Ends a reveal at once, with every tile it was to show in sight.</summary>
    private void StopReveal()
    {
        if (!_revealing)
            return;
        _reveal?.Stop();
        _revealing = false;
        foreach (var tile in _toReveal)
            if (!tile.IsDestroyed)
                tile.Alpha = 1;
    }

    private bool IsUnseen(string id, string? variant)
    {
        foreach (var unseen in _unseenCards.Get())
            if (unseen.CardId == id && unseen.Variant == variant)
                return true;
        return false;
    }

    private void MarkNew(SceneObject tile, string id)
    {
        // A tile that already carries the marker is left alone, so repeated calls neither stack
        // markers nor replay the glow.
        foreach (var child in tile.Children)
            if (child.Name == NewCardMarker.Name)
                return;
        tile.Add(NewCardMarker.Build());
        NewCardEffect(tile, id);
    }

    private void NewCardEffect(SceneObject tile, string? id = null)
    {
        // Without an id the tile's own DisplayFolioCard supplies it; a card with no content glows
        // as Common.
        var rarity = _content.GetCardContent(id ?? tile.Get<DisplayFolioCard>()?.Id)?.Rarity ?? CardRarity.Common;
        var glow = Theme.Glow(CardRarityLook.ColorOf(rarity), 420).Glowing().Object.On(Anchor.Center);
        tile.Add(glow);
        glow.FadeTo(0, NewCardEffectSeconds).OnComplete(glow.Destroy);
    }
}

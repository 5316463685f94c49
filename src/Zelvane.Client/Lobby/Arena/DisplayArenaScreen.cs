using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Decks;
using Zelvane.Client.Toolkit.Libraries;
using Zelvane.Core.Records.Content;

namespace Zelvane.Client.Lobby.Arena;

/// <summary>
/// The lobby's home: the arena the player stands in, the deck they will take, and the ways into a match, with the
/// quick match as the one main action.
/// </summary>
public sealed partial class DisplayArenaScreen : InjectableBehaviour
{
    [Inject] private CollectionModel _collection = null!;
    [Inject] private DecksModel _decks = null!;
    [Inject] private ContentModel _content = null!;

    private readonly StartMatchHandler _matches = new();
    private readonly Image _background = Picture("Arenas/Rat/Background", Fit.Cover);
    private readonly Image _hero = Picture((Sprite?)null);

    protected override void OnStart()
    {
        Follow(DrawArena, _collection.Updated);
        Follow(DrawHero, _decks.Updated);
    }

    private void DrawArena()
    {
        var tier = _collection.Get()?.ArenaProgression?.CurrentTier ?? ArenaTier.Rat;
        _background.Sprite = GameLibraries.Current.ArenaTiers.Get(tier).ArenaBackground;
    }

    /// <summary>
    /// The finest card of the deck stands in the arena, cut out of its frame. A plain card has no cut-out of its own, so
    /// its figure is taken from the layered art every card can be drawn in.
    /// </summary>
    private void DrawHero()
    {
        CardContent? finest = null;
        foreach (var id in _decks.GetCurrentDeck()?.CardIds ?? [])
            if (_content.GetCardContent(id) is { } card && (finest is null || card.Rarity > finest.Rarity))
                finest = card;
        var folder = finest is null ? "" : (finest.Rarity >= CardRarity.Epic ? finest.Rarity : CardRarity.Epic).ToString().ToLowerInvariant();
        var figure = finest is null ? null : Resources.Load<Sprite>($"Cards/Layered/{folder}/{finest.ID}_flat");
        if (figure == _hero.Sprite)
            return;
        _hero.Sprite = figure;
        _hero.Object.KillTweens().Faded(0).FadeTo(1, 0.4f);
    }
}

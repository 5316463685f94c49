/*
 * Mirrors the card ids carried by the player's reveal effect as a row of small faces. Each player
 * update looks for that effect and passes its ids to Redraw, which adds the missing tiles and
 * destroys those no longer named. Without the effect the row is emptied.
 */
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Match;

namespace Zelvane.Client.Arena.Hand;

/// <summary>The opponent's hand, face up, for as long as the player holds the effect that reveals it.</summary>
public sealed class DisplayOpponentHand : InjectableBehaviour
{
    /// <summary>The player effect that reveals the opponent's hand.</summary>
    public const int RevealEffect = 46;

    private const float TileWidth = 84;

    [Inject] private PlayerModel _player = null!;
    [Inject] private ContentModel _content = null!;

    private readonly Dictionary<string, SceneObject> _hand = [];
    private readonly List<string> _leaving = [];
    private readonly SceneObject _cardsContainer = Row(6).Named("OpponentHand");

    public SceneObject Build() => _cardsContainer.With(this);

    public IReadOnlyCollection<string> Shown => _hand.Keys;

    protected override void OnStart() => Listen(_player.Updated, OnPlayerUpdated);

    public void OnPlayerUpdated()
    {
        foreach (var effect in _player.Get()?.ActiveEffects ?? [])
        {
            if (effect.EffectType == RevealEffect)
            {
                // The first reveal effect found decides the hand; one without values shows no
                // cards.
                Redraw(effect.ValuesStr ?? []);
                return;
            }
        }

        // The effect has ended: an empty list makes Redraw drop each tile, and with none shown
        // there is nothing to do.
        if (_hand.Count > 0)
            Redraw([]);
    }

    public void Redraw(string[] cards)
    {
        _leaving.Clear();
        foreach (var id in _hand.Keys)
        {
            if (Array.IndexOf(cards, id) < 0)
                _leaving.Add(id);
        }

        foreach (var id in cards)
        {
            // An id without content is skipped and not stored, so the next Redraw tries it again.
            // A repeated id gets one tile.
            if (_hand.ContainsKey(id) || _content.GetCardContent(id) is not { } card)
                continue;
            var face = new CardFace(TileWidth);
            face.Show(card, card.Rank);
            _hand[id] = _cardsContainer.Add(face.Root);
        }

        foreach (var id in _leaving)
        {
            _hand.Remove(id, out var tile);
            tile?.DestroyNow();
        }
    }
}

/*
 * Shows the last id of the player's deck as a small card face with a label. Player updates run
 * Redraw; skill updates run OnSkillUpdated, which hides both while a shuffle is firing and redraws
 * once it is over. The two share _shuffeling, which makes Redraw leave the hidden card alone.
 */
using Zelvane.Client.Framework.Audio;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Model.Skills;

namespace Zelvane.Client.Arena.Hand;

/// <summary>The card that the next draw brings, small beside the hand; it steps away while a hand is shuffled.</summary>
public sealed class DisplayNextCard : InjectableBehaviour
{
    public const float Width = 120;

    [Inject] private PlayerModel _player = null!;
    [Inject] private SkillModel _skills = null!;
    [Inject] private ContentModel _content = null!;
    [Inject] private PlaySfxNotification<SoundID> _playSfx = null!;

    private readonly CardFace _card = new(Width);
    private readonly SceneObject _nextCardLabel = Theme.Caption("Next").TextSize(30).Tinted(Palette.Mist).Named("NextLabel").Object;
    private bool _shuffeling;

    public SceneObject Build() =>
        Column(6, _nextCardLabel, _card.Root).Named("NextCard").With(this, new Flattened());

    public string? Showing { get; private set; }

    public bool IsShown => _card.Root.Active;

    protected override void OnStart()
    {
        Follow(Redraw, _player.Updated);
        Listen(_skills.Updated, OnSkillUpdated);
    }

    // While the deck is being shuffled the next card is not known: the ticks that come meanwhile keep it hidden.
    private void Redraw()
    {
        if (_shuffeling)
            return;
        var deck = _player.Get()?.Deck;
        // The deck is drawn from its end: for a, b, c the next card is c. A missing or empty deck
        // gives null.
        var id = deck is [.., var last] ? last : null;
        var card = _content.GetCardContent(id);
        // An id without content counts as no card, so Showing never names a card that is not
        // drawn.
        Showing = card is null ? null : id;
        _card.Root.Active = card is not null;
        _nextCardLabel.Active = card is not null;
        if (card is not null)
            _card.Show(card, card.Rank);
    }

    private void OnSkillUpdated()
    {
        foreach (var firing in _skills.Get())
        {
            // The caster is not compared, so a shuffle by either side hides the card, unlike in
            // DisplayInventoryCards.
            if (firing.Skill is { Effect: DisplayInventoryCards.ShuffleEffect })
            {
                _playSfx.Dispatch(SoundID.SfxMatchDeckShuffle);
                _shuffeling = true;
                _card.Root.Active = _nextCardLabel.Active = false;
                return;
            }
        }

        // Reached when no shuffle is firing. Only the first such update after a shuffle goes on to
        // bring the card back.
        if (!_shuffeling)
            return;
        // Must come before Redraw, which returns early while the flag is set.
        _shuffeling = false;
        Redraw();
    }
}

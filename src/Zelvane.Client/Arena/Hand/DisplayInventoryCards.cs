/*
 * Keeps the row of hand cards in step with the ids in the player's data. Each player update runs
 * Redraw, which adds cards for new ids and drops those no longer listed; a deployment drops its
 * card directly. A shuffle cast by this player starts a routine that holds Redraw off through
 * _shuffeling while the cards slide, then redraws to catch up.
 */
using Zelvane.Client.Framework.Audio;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Model.Skills;

namespace Zelvane.Client.Arena.Hand;

/// <summary>The player's hand: a card for each id the match deals, kept by id, dropped when it is played.</summary>
public sealed class DisplayInventoryCards : InjectableBehaviour
{
    /// <summary>The server's value of a skill's old-style effect that shuffles a hand.</summary>
    public const int ShuffleEffect = 34;

    private const float SlotGap = 18;

    [Inject] private PlayerModel _player = null!;
    [Inject] private DeploymentInteractionModel _interaction = null!;
    [Inject] private DeploymentModel _deployments = null!;
    [Inject] private SkillModel _skills = null!;
    [Inject] private PlaySfxNotification<SoundID> _playSfx = null!;

    private readonly Dictionary<string, DisplayDeployableCard> _hand = [];
    private readonly List<string> _leaving = [];
    private readonly SceneObject _cardsContainer = Row(SlotGap).Named("Cards");
    private bool _shuffeling;
    /// <summary>
    /// Silences the draw sound for the opening hand. It stays set until a Redraw leaves at least
    /// one card, so an empty first update does not use it up.
    /// </summary>
    private bool _firstDraw;

    public DisplayInventoryCards() => _cardsContainer.Tall(CardFace.Height);

    public SceneObject Build() => _cardsContainer.With(this);

    public IReadOnlyDictionary<string, DisplayDeployableCard> Cards => _hand;

    protected override void OnStart()
    {
        Listen(_player.Updated, Redraw);
        Listen(_interaction.Deployed, OnDeployed);
        Listen(_skills.Updated, OnSkillUpdated);
        _firstDraw = true;
        // Player data that is already there is drawn now instead of at the next update.
        if (_player.Loaded)
            Redraw();
    }

    private void Redraw()
    {
        if (_shuffeling || _player.Get() is not { } data)
            return;
        var cards = data.Cards ?? [];
        // Ids to drop are gathered first, so that _hand is not changed while its keys are being
        // walked.
        _leaving.Clear();
        foreach (var id in _hand.Keys)
        {
            if (!cards.Contains(id))
                _leaving.Add(id);
        }

        foreach (var id in cards)
        {
            if (_hand.ContainsKey(id))
                continue;
            var card = new DisplayDeployableCard();
            // The slot keeps a full card's place in the row, so the card inside can slide and
            // scale without moving its neighbours.
            _cardsContainer.Add(new SceneObject("Slot").Sized(CardFace.Width, CardFace.Height).Holding(card.Object.On(Anchor.Center)));
            card.SetData(id);
            // In a local simulation cards start locked and stay so until BlockDeployment(false) is
            // called on them.
            if (_deployments.IsLocalSim)
                card.BlockDeployment(true);
            _hand[id] = card;
            if (!_firstDraw)
                _playSfx.Dispatch(SoundID.SfxMatchCardDraw);
        }

        foreach (var id in _leaving)
            Drop(id);
        if (_hand.Count > 0)
            _firstDraw = false;
    }

    private void OnDeployed()
    {
        // Relies on DeployedCard still being set while Deployed is raised; DisplayCardDeployment
        // clears it only after Deploy returns.
        if (_interaction.DeployedCard is { } id)
            Drop(id);
    }

    private void Drop(string id)
    {
        // The parent is the slot made in Redraw; destroying just the card would leave a gap in the
        // row.
        if (!_hand.Remove(id, out var card))
            return;
        (card.Object.Parent ?? card.Object).DestroyNow();
    }

    private void OnSkillUpdated()
    {
        var own = _player.Get()?.SpawnPointIndex;
        foreach (var firing in _skills.Get())
        {
            if (firing.Skill is { Effect: ShuffleEffect } && firing.Caster?.PlayerIndex == own)
            {
                StartRoutine(Shuffle());
                return;
            }
        }
    }

    /// <summary>The cards gather face down in the middle and deal back out.</summary>
    private IEnumerator Shuffle()
    {
        yield return Wait.EndOfFrame;
        // Must run before the flag is set, as Redraw does nothing afterwards; it brings the hand
        // up to date before the cards move.
        Redraw();
        _shuffeling = true;
        foreach (var card in _hand.Values)
        {
            card.Hide(true);
            // A distance on the screen, added to the card's own position: on a screen 1000 wide, a
            // card at 300 resting at 0 slides to 200 and back to 0.
            var toMiddle = Screen.Width / 2 - card.Object.ScreenPosition().X;
            var rest = card.Object.AnchoredPosition.X;
            card.Object.SlideXTo(rest + toMiddle, 0.5f).OnComplete(() => card.Object.SlideXTo(rest, 0.5f));
        }

        // Matches the two slides of 0.5 s each; change them together.
        yield return Wait.Seconds(1);
        // Cleared before the last Redraw, which would otherwise return at once and miss the
        // updates held back meanwhile.
        _shuffeling = false;
        foreach (var card in _hand.Values)
            card.Hide(false);
        Redraw();
    }
}

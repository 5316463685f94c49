using Zelvane.Client.Framework.Audio;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Match;
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Player;
using Zelvane.Core.Records.Skills;
using Zelvane.Core.Rules;
using Zelvane.Core.Rules.Lanes;

namespace Zelvane.Client.Simulation;

/// <summary>
/// A tutorial battle played on the device. It decides nothing about the battle's course: the tutorial's script plays
/// the opponent's cards, fills the hand, pauses and watches the callbacks.
/// </summary>
public sealed partial class LocalMatchRunner : DeviceMatchRunner, IMatchEvents
{
    private const int HandSize = 4;

    [Inject] private CollectionModel _collection = null!;
    [Inject] private DeploymentInteractionModel _interaction = null!;
    [Inject] private BaseDamagedNotification _baseDamaged = null!;

    /// <summary>The hits a base takes before it falls.</summary>
    public const int BasePoints = 2;

    private readonly Dictionary<int, int> _hp = new() { [0] = BasePoints, [1] = BasePoints };
    private readonly EnergyRefill _energy = new();
    private Dictionary<string, int>? _levelOverrides;
    private PlayerData? _player;

    public LocalMatchRunner() : base(hitsBases: true, FightAftermath.AboutToDie) => BotPlayer = new PlayerData { SpawnPointIndex = 0, Deck = ["S1_023"], Cards = [] };

    public Action? FightCallback { get; set; }

    public Action? BaseHitCallback { get; set; }

    public Action? CardDeployedCallback { get; set; }

    public bool AutoRefillHand { get; set; }

    public bool Ready { get; private set; }


    /// <summary>A base has been hit twice; ending the battle is the script's call.</summary>
    public bool GameEnded => _hp.Values.Any(hp => hp <= 0);

    protected override void OnStart()
    {
        _interaction.TryDeploy.Add(DeployPlayerCard);
        WhenDestroyed(() => _interaction.TryDeploy.Remove(DeployPlayerCard));
        WhenDestroyed(() =>
        {
            Time.Scale = 1;
            if (Saturation is { } saturation)
                saturation.Saturation = 0;
        });
    }

    /// <summary>Lays out the board, seats the player on side 1 and the opponent on side 0, and starts the ticks.</summary>
    public async Task Initialise(PlayerData player)
    {
        ArgumentNullException.ThrowIfNull(player);
        await StartState(player);
        _player = player;
        OwnDeckCards(player);
        StartRoutine(Ticks());
        Ready = true;
    }

    /// <summary>Plays ticks: the board, then the player's energy and hand, then the firings.</summary>
    public void Step(int ticks = 1)
    {
        for (var i = 0; i < ticks && _player is not null; i++)
        {
            RunPass();
            _energy.Tick(State, _player);
            RefillHand(_player);
            Player.Set(_player);
            State.Tick++;
            PublishFirings();
        }
    }

    /// <summary>Puts a card on the board as it is given, before the battle starts: a script's opening position.</summary>
    public void Place(Deployment card) => Play(card);

    public void SetLevelOverrides(Dictionary<string, int>? overrides) => _levelOverrides = overrides;

    public void StartDeatchMatch() => State.DeathMatch = true;

    public void EnableLane(int? lane = null) => _interaction.SetAvailableLanes(lane is { } only ? [only] : [0, 1, 2]);

    public void EnableLanes(int[] lanes) => _interaction.SetAvailableLanes(lanes);

    public void AddCardToHand(string cardId)
    {
        if (_player is null)
            return;
        (_player.Cards ??= []).Add(cardId);
        Player.Set(_player);
    }

    /// <summary>The opponent plays a card, free of energy, with or without its skill.</summary>
    public void DeployBotCard(string cardId, int laneIndex, bool noSkill)
    {
        if (_player is null || !IsLane(laneIndex) || PlayedCards.Create(State, cardId, 0, laneIndex, "ftue_bot_temp_" + cardId,
                LevelOf(cardId), withSkill: !noSkill) is not { } card)
            return;
        card.MovementDuration = State.Config.CardMovementDuration;
        PlaySfx.Dispatch(SoundID.SfxMatchOpponentCardInvocation);
        Fire(card, SkillTrigger.OnInvoke);
        Play(card);
    }

    /// <summary>
    /// The player's card goes onto the selected lane if the player can pay its rank. A card that cannot be paid for
    /// leaves everything as it was and tells no one.
    /// </summary>
    private void DeployPlayerCard()
    {
        if (_player is null || _interaction.DeployedCard is not { } cardId || !IsLane(_interaction.LaneSelected) ||
            State.Content.GetCard(cardId) is not { } content)
            return;
        // The device charges the card's rank, which is also its starting charge. The card is made only once paid
        // for, so that an attempt the player cannot afford does not use up its id.
        var cost = Math.Max(0, content.Rank);
        if (_player.Sorvel < cost || PlayedCards.Create(State, cardId, _player.SpawnPointIndex, _interaction.LaneSelected,
                $"temp_{cardId}_{State.Tick}", LevelOf(cardId)) is not { } card)
            return;

        _player.Sorvel -= cost;
        Player.Set(_player);
        PlaySfx.Dispatch(SoundID.SfxMatchCardInvocation);
        _player.Cards?.Remove(cardId);
        Player.Set(_player);
        Fire(card, SkillTrigger.OnInvoke);
        Play(card);
        _interaction.Deployed.Dispatch();
        TellAllies(card);
        CardDeployedCallback?.Invoke();
    }

    private IEnumerator Ticks()
    {
        while (true)
        {
            if (Paused)
            {
                yield return null;
                continue;
            }

            Step();
            yield return Wait.Seconds(TickSeconds);
        }
    }

    private void RefillHand(PlayerData player)
    {
        var (hand, deck) = (player.Cards ??= [], player.Deck ??= []);
        while (AutoRefillHand && hand.Count < HandSize && deck.Count > 0)
        {
            hand.Add(deck[0]);
            deck.RemoveAt(0);
        }
    }

    /// <summary>A battle may hand the player cards they have not collected; they count as owned at level 0.</summary>
    private void OwnDeckCards(PlayerData player)
    {
        if (_collection.Get() is not { } collection)
            return;
        var owned = collection.Cards ??= [];
        foreach (var cardId in player.Deck ?? [])
        {
            if (!owned.ContainsKey(cardId))
                owned[cardId] = new OwnedCard { Id = cardId, Level = 0 };
        }
    }

    private int LevelOf(string cardId) => _levelOverrides?.GetValueOrDefault(cardId) ?? 0;

    private bool IsLane(int lane) => lane >= 0 && lane < State.LaneCount;

    void IMatchEvents.Fought(Deployment mover, Deployment opponent) => FightCallback?.Invoke();

    void IMatchEvents.BaseHit(int baseIndex, Deployment card)
    {
        // The views are told the points left, as the server tells them, so the last hit darkens the last bead.
        _hp[baseIndex] = _hp.GetValueOrDefault(baseIndex) - 1;
        _baseDamaged.Dispatch((baseIndex, Math.Max(0, _hp[baseIndex])));
        BaseHitCallback?.Invoke();
    }
}

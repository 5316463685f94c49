using Zelvane.Client.Framework.Audio;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;
using Zelvane.Core.Rules.Lanes;

namespace Zelvane.Client.Simulation;

/// <summary>
/// Twelve seconds of a small match that show what a card's skill does: cards placed in advance, cards played on a
/// schedule, no energy, hands or bases. A fight's winner is cheered by the rest of the board.
/// </summary>
public sealed class PreviewMatchRunner : DeviceMatchRunner
{
    /// <summary>How long the demonstration runs, in seconds of game time.</summary>
    private const int LengthSeconds = 12;

    /// <summary>Without a schedule the previewed card is played on this tick.</summary>
    private const int DefaultPlayTick = 8;

    private const int ScheduleLane = 0;

    [Inject] private FtueModel _ftue = null!;
    [Inject] private HidePopups _hidePopups = null!;

    private Dictionary<int, Dictionary<string, int>> _schedule = [];
    private Routine? _ticks;

    public PreviewMatchRunner() : base(hitsBases: false, FightAftermath.Victory)
    {
    }

    public string? CardId { get; private set; }

    /// <summary>True once the demonstration has run its course and closed its popup.</summary>
    public bool Finished { get; private set; }

    /// <summary>Starts the demonstration of a card from an empty board; any earlier one is over.</summary>
    public async Task Initialise(string cardId, Dictionary<int, PredeployedCard[]>? predeployedCards,
        Dictionary<int, Dictionary<string, int>>? deploymentSchedule)
    {
        CardId = cardId;
        _schedule = deploymentSchedule ?? new() { [1] = new() { [cardId] = DefaultPlayTick } };
        Deployments.IsLocalSim = true;
        _ticks?.Stop();
        Finished = false;
        await StartState(new PlayerData { SpawnPointIndex = 1, Deck = [], Cards = [] });
        Deployments.Set([]);
        PlaceCards(predeployedCards);
        _ticks = StartRoutine(Ticks());
    }

    /// <summary>One tick; false once the demonstration is over.</summary>
    public bool Step()
    {
        if (State.Tick > LengthSeconds * State.TicksPerSecond && _ftue.CurrentStep is null)
        {
            Finished = true;
            _hidePopups.Dispatch();
            return false;
        }

        SkillDisplay.Reset();
        RunPass();
        State.Tick++;
        foreach (var (side, cards) in _schedule)
        {
            foreach (var (cardId, tick) in cards)
            {
                if (tick == State.Tick)
                    DeployCard(cardId, ScheduleLane, side);
            }
        }

        PublishFirings();
        return true;
    }

    /// <summary>Plays a card for a side: on the board this frame, its play fired the next.</summary>
    public void DeployCard(string cardId, int lane, int playerIndex)
    {
        if (lane < 0 || lane >= State.LaneCount ||
            PlayedCards.Create(State, cardId, playerIndex, lane, "temp_" + cardId) is not { } card)
            return;
        PlaySfx.Dispatch(SoundID.SfxMatchCardInvocation);
        Play(card);
        After(0, () =>
        {
            Fire(card, SkillTrigger.OnInvoke);
            TellAllies(card);
        });
    }

    private IEnumerator Ticks()
    {
        while (Step())
            yield return Wait.Seconds(TickSeconds);
    }

    /// <summary>Cards that stand on the board before the demonstration, counted in from their side's end.</summary>
    private void PlaceCards(Dictionary<int, PredeployedCard[]>? predeployed)
    {
        foreach (var (side, cards) in predeployed ?? [])
        {
            foreach (var placed in cards ?? [])
            {
                if (placed.CardId is not { } cardId || placed.Lane < 0 || placed.Lane >= State.LaneCount ||
                    PlayedCards.Create(State, cardId, side, placed.Lane, "ftue_bot_temp_" + cardId) is not { } card)
                    continue;
                var count = State.CellCount(placed.Lane);
                // Counted from the far end of the lane, offset 1 is the last cell; 0 would be off the board.
                card.CellIndex = side == 1 ? Math.Clamp(count - placed.Offset, 0, count - 1) : placed.Offset;
                card.MovementDuration = State.Config.CardMovementDuration;
                card.StartTick = 0;
                if (placed.SorvelOverride > 0)
                    card.Sorvel = placed.SorvelOverride;
                Play(card);
            }
        }
    }
}

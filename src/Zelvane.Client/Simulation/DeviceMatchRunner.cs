using Zelvane.Client.Framework.Audio;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Model.Skills;
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;
using Zelvane.Core.Rules;
using Zelvane.Core.Rules.Board;
using Zelvane.Core.Rules.Lanes;
using Zelvane.Core.Rules.Skills;
using Zelvane.Core.Rules.Skills.Effects;

namespace Zelvane.Client.Simulation;

/// <summary>
/// A match the device plays by itself, the player on side 1 against a scripted opponent on side 0: the shared rules
/// over a match state, published into the same models an online match writes.
/// </summary>
public abstract class DeviceMatchRunner : InjectableBehaviour, IMatchEvents
{
    public const string BotKey = "bot";

    [Inject] protected PlayerModel Player = null!;
    [Inject] protected DeploymentModel Deployments = null!;
    [Inject] protected ArenaLayoutModel Layout = null!;
    [Inject] protected ArenaModel Arena = null!;
    [Inject] protected ContentModel Content = null!;
    [Inject] protected SkillModel SkillDisplay = null!;
    [Inject] protected AccountModel Account = null!;
    [Inject] protected PlaySfxNotification<SoundID> PlaySfx = null!;

    private List<TriggeredSkill> _display = [];

    protected DeviceMatchRunner(bool hitsBases, FightAftermath aftermath) =>
        Pass = new LanePass(Skills) { HitsBases = hitsBases, Aftermath = aftermath };

    /// <summary>The seed of the next match; by default each match draws its own.</summary>
    public int? Seed { get; set; }

    public LanesMatchState State { get; protected set; } = null!;

    protected SkillSystem Skills { get; } = new(EffectProcessor.Table());

    protected LanePass Pass { get; }

    protected PlayerData BotPlayer { get; set; } = new() { SpawnPointIndex = 0, Deck = [], Cards = [] };

    protected string UserId => Account.Get()?.Id ?? "";

    /// <summary>Waits for the board to arrive, then lays out its lanes with their owners and starts a new state.</summary>
    protected async Task StartState(PlayerData player)
    {
        var grid = await WhenBoardLoaded();
        Deployments.IsLocalSim = true;
        var layout = ArenaLayoutParser.ParseLanes(grid);
        Player.Set(player);
        var spawns = layout.SpawnPoints ?? [];
        for (var side = 0; side < spawns.Length && side < 2; side++)
            spawns[side].Owner = side == player.SpawnPointIndex ? UserId : BotKey;
        Layout.Set(layout);

        State = new LanesMatchState(layout, new ContentLookup(Content), Seed ?? Environment.TickCount) { Events = this };
        State.Players[BotKey] = BotPlayer;
        State.Players[UserId] = player;
    }

    /// <summary>Puts a card on the board, in the rules' state and in the model the views draw.</summary>
    protected void Play(Deployment card)
    {
        State.Add(card);
        Deployments.Add(card);
    }

    protected void Fire(Deployment card, SkillTrigger trigger, Deployment? context = null) =>
        Skills.TryTriggerSkill(State, trigger, card, State.PlayerOf(card.SpawnPointIndex),
            State.PlayerOf(1 - card.SpawnPointIndex), context, _display);

    /// <summary>Every other card of a side hears that a card was played.</summary>
    protected void TellAllies(Deployment played)
    {
        foreach (var card in State.Deployments.ToList())
        {
            if (!ReferenceEquals(card, played) && card.SpawnPointIndex == played.SpawnPointIndex)
                Fire(card, SkillTrigger.OnOtherAllyInvoke, played);
        }
    }

    /// <summary>One tick of the board, published.</summary>
    protected void RunPass()
    {
        Pass.Run(State, _display);
        Deployments.Set([.. State.Deployments]);
    }

    /// <summary>Hands the firings gathered since the last tick to the views.</summary>
    protected void PublishFirings()
    {
        SkillDisplay.Set(_display);
        _display = [];
    }

    protected float TickSeconds => 1f / Math.Max(1, State.TicksPerSecond);

    private Task<CellContentType[][]> WhenBoardLoaded()
    {
        if (Arena.Get()?.Cells is { } ready)
            return Task.FromResult(ready);
        var loaded = new TaskCompletionSource<CellContentType[][]>();
        void OnArena()
        {
            if (Arena.Get()?.Cells is not { } cells)
                return;
            Arena.Updated.Remove(OnArena);
            loaded.TrySetResult(cells);
        }

        Arena.Updated.Add(OnArena);
        WhenDestroyed(() => Arena.Updated.Remove(OnArena));
        return loaded.Task;
    }
}

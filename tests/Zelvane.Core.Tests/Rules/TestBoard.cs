using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;
using Zelvane.Core.Rules;
using Zelvane.Core.Rules.Board;
using Zelvane.Core.Rules.Lanes;
using Zelvane.Core.Rules.Skills;
using Zelvane.Core.Rules.Skills.Effects;

namespace Zelvane.Core.Tests.Rules;

/// <summary>
/// The real three-lane board with a few cards on it, at four ticks a second and one second a step, so that a card
/// steps every fourth tick once its period runs.
/// </summary>
public sealed class TestBoard : IMatchEvents
{
    public const string Bot = "bot";
    public const string User = "user";

    public static readonly CellContentType[][] Grid = Parse(
        "[[-1,0,0,0,0,0,0,0,0,0,-1],[-1,2,-1,-1,-1,-1,-1,-1,-1,-1,2],[1,2,0,0,0,0,0,0,0,2,1]," +
        "[-1,2,-1,-1,-1,-1,-1,-1,-1,-1,2],[-1,0,0,0,0,0,0,0,0,0,-1]]");

    public TestBoard(int seed = 1, FightAftermath aftermath = FightAftermath.AboutToDie, bool hitsBases = true)
    {
        Content = new TestContent();
        State = new LanesMatchState(ArenaLayoutParser.ParseLanes(Grid), Content, seed) { Events = this };
        State.Players[Bot] = new PlayerData { SpawnPointIndex = 0, Deck = [], Cards = [] };
        State.Players[User] = new PlayerData { SpawnPointIndex = 1, Deck = [], Cards = [] };
        Pass = new LanePass(Skills) { Aftermath = aftermath, HitsBases = hitsBases };
    }

    public TestContent Content { get; }

    public LanesMatchState State { get; }

    public SkillSystem Skills { get; } = new(EffectProcessor.Table());

    public LanePass Pass { get; }

    public List<TriggeredSkill> Display { get; } = [];

    public List<int> BaseHits { get; } = [];

    public int Fights { get; private set; }

    public PlayerData User1 => State.Players[User];

    public PlayerData Bot0 => State.Players[Bot];

    /// <summary>A card of the user (side 1), walking toward cell 0, already past its entry period.</summary>
    public Deployment Own(int cell, int sorvel, int lane = 1, params NewSkillRule[] rules) =>
        Put(1, lane, cell, sorvel, rules);

    /// <summary>A card of the opponent (side 0), walking toward the last cell.</summary>
    public Deployment Enemy(int cell, int sorvel, int lane = 1, params NewSkillRule[] rules) =>
        Put(0, lane, cell, sorvel, rules);

    public Deployment Put(int side, int lane, int cell, int sorvel, NewSkillRule[] rules)
    {
        var card = new Deployment
        {
            SpawnPointIndex = side,
            LaneIndex = lane,
            CellIndex = cell,
            CardId = "S1_002",
            Direction = side == 0 ? 1 : -1,
            Sorvel = sorvel,
            UID = State.UniqueUid($"card_{side}_{lane}_{cell}"),
            TicksTillNextMove = 4,
            MovementDuration = 1,
            MovementDurationMultp = 1,
            OverrideCanMove = -1,
            NewSkill = rules.Length == 0 ? null : new NewSkill { Id = 900, Rules = [.. rules] },
            StartTick = State.Tick,
        };
        State.Add(card);
        return card;
    }

    /// <summary>Plays one tick of the board.</summary>
    public void Tick(int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            Pass.Run(State, Display);
            State.Tick++;
        }
    }

    /// <summary>Fires one trigger of a card, for its owner against its opponent.</summary>
    public void Fire(Deployment card, SkillTrigger trigger, Deployment? context = null) =>
        Skills.TryTriggerSkill(State, trigger, card, State.PlayerOf(card.SpawnPointIndex),
            State.PlayerOf(1 - card.SpawnPointIndex), context, Display);

    /// <summary>Applies one effect of a caster to one target, as a firing rule would.</summary>
    public NewSkillRule Apply(SkillEffect effect, Deployment caster, Deployment target, params string[] values)
    {
        var rule = Rule(effect, values);
        var skill = caster.NewSkill ??= new NewSkill { Id = 901, Rules = [rule] };
        var cast = new SkillCast(Skills, State, SkillTrigger.OnInvoke, caster, State.PlayerOf(caster.SpawnPointIndex),
            State.PlayerOf(1 - caster.SpawnPointIndex), skill, rule, null, Display);
        Skills.ProcessEffect(cast, target);
        return rule;
    }

    /// <summary>A rule that fires on play, aimed at the caster itself on its own lane.</summary>
    public static NewSkillRule Rule(SkillEffect effect, params string[] values) =>
        OnSelf(SkillTrigger.OnInvoke, effect, values);

    /// <summary>A rule of some trigger, aimed at the caster itself on its own lane.</summary>
    public static NewSkillRule OnSelf(SkillTrigger trigger, SkillEffect effect, params string[] values) => new()
    {
        Trigger = trigger,
        Effect = effect,
        Zone = SkillZone.ThisLane,
        Target = SkillTargetType.Self,
        Values = values,
    };

    void IMatchEvents.Fought(Deployment mover, Deployment opponent) => Fights++;

    void IMatchEvents.BaseHit(int baseIndex, Deployment card) => BaseHits.Add(baseIndex);

    private static CellContentType[][] Parse(string json) =>
        System.Text.Json.JsonSerializer.Deserialize<CellContentType[][]>(json)!;
}

/// <summary>Cards S1_001 to S1_009 of ranks 1 to 9, each with the skills added by the test.</summary>
public sealed class TestContent : IMatchContent
{
    public Dictionary<int, NewSkill> SkillsById { get; } = [];

    public Dictionary<string, CardContent> Cards { get; } = Enumerable.Range(1, 9).ToDictionary(
        rank => $"S1_00{rank}", rank => new CardContent { ID = $"S1_00{rank}", Rank = rank, NewSkillIDs = [rank] });

    public GameConfig Config { get; set; } = new()
    {
        TicksPerSecond = 4,
        CardMovementDuration = 1,
        CardMovementDurationDuringDeathmatch = 1,
        MaxPlayerSorvel = 10,
        SorvelRefillInterval = 1,
    };

    public CardContent? GetCard(string cardId) => Cards.GetValueOrDefault(cardId);

    public NewSkill? GetSkill(int skillId) => SkillsById.GetValueOrDefault(skillId);
}

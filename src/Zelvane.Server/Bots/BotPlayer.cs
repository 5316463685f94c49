using Zelvane.Core.Records.Bots;
using Zelvane.Core.Records.Skills;
using Zelvane.Server.Matches;

namespace Zelvane.Server.Bots;

/// <summary>
/// Plays one side of a match as a player would, through the same checked deploys, with the same energy and the same
/// view of the board. Every action interval it reads the lanes, picks the lane its tier weighs most, picks a plan for
/// that lane's state by weight, and plays the first card the plan's steps find and it can pay for.
/// </summary>
public sealed class BotPlayer(string botId, BotTierProfile profile, int side, Random random) : IMatchBot
{
    private readonly Dictionary<BotLaneState, List<BotStrategy>?> _strategies = BotStrategies.Table();
    private int _nextActionTick;

    public string BotId { get; } = botId;

    public BotTierProfile Profile { get; } = profile;

    public int Side { get; } = side;

    /// <summary>The bot's last reading and plan, for the developers' overlay.</summary>
    public BotData Data { get; private set; } = new() { BotID = botId };

    /// <summary>True when the bot made a decision this tick, so that its data is worth sending.</summary>
    public bool Think(MatchGame game)
    {
        var tick = game.State.Tick;
        if (game.IsOver || tick < _nextActionTick)
            return false;
        var interval = Profile.ActionIntervalSeconds * (0.75 + 0.5 * random.NextDouble());
        _nextActionTick = tick + Math.Max(1, (int)(interval * game.TicksPerSecond));

        var readings = new LaneReading[game.State.LaneCount];
        for (var lane = 0; lane < readings.Length; lane++)
            readings[lane] = LaneReading.Of(game.State, Side, lane);
        var chosen = PickLane(game, readings);
        var (strategy, step, cardId) = chosen is { } reading ? PickCard(game, reading) : (null, -1, null);
        if (cardId is not null && chosen is { } lane0)
            game.Deploy(Side, cardId, lane0.Lane);

        Data = new BotData
        {
            BotID = BotId,
            LaneStrategies = _strategies,
            LaneWeights = new(Profile.LaneWeights),
            LaneSelected = chosen?.Lane ?? -1,
            CurrentStrategy = strategy,
            CurrentStrategyStep = step,
            LanesState = readings.ToDictionary(reading => reading.Lane, reading => reading.State),
            ActionInterval = interval,
            CardCooldown = cardId is null,
            MaxDeploymentsOnLane = Profile.MaxDeploymentsOnLane,
        };
        return true;
    }

    /// <summary>A reading bot takes the lane of most weight, the nearer danger first; the lowest tier draws one at random.</summary>
    private LaneReading? PickLane(MatchGame game, LaneReading[] readings)
    {
        var open = readings.Where(reading => !LaneLocks.IsLocked(game.State, reading.Lane) &&
                                             reading.Allies < Profile.MaxDeploymentsOnLane).ToList();
        if (open.Count == 0)
            return null;
        if (!Profile.ReadsBoard)
            return open[random.Next(open.Count)];
        // In the deathmatch one hit decides, so a reading bot runs for the shortest open way to the base.
        var deathmatch = game.State.DeathMatch;
        return open.OrderByDescending(reading => Profile.LaneWeights.GetValueOrDefault(reading.State) * 10 + reading.EnemySorvel - reading.AllySorvel +
                                                 (deathmatch && reading.EnemySorvel == 0 ? 100 - game.State.CellCount(reading.Lane) : 0))
            .ThenBy(_ => random.Next())
            .First();
    }

    private (BotStrategy? Strategy, int Step, string? CardId) PickCard(MatchGame game, LaneReading reading)
    {
        var me = game.Sides[Side];
        var hand = me.Player.Cards ?? [];
        var affordable = hand.Where(card => game.Practice || game.Content.CostOf(card, me.Entrant.LevelOf(card)) <= me.Player.Sorvel).ToList();
        if (!Profile.ReadsBoard)
            return (null, -1, affordable.Count > 0 && random.Next(3) > 0 ? affordable[random.Next(affordable.Count)] : null);

        if (_strategies.GetValueOrDefault(reading.State) is not { Count: > 0 } plans)
            return (null, -1, null);
        var strategy = Weighted(plans);
        var sequence = strategy.Sequence ?? [];
        for (var step = 0; step < sequence.Count; step++)
        {
            var passing = affordable.Where(card => (sequence[step] ?? []).All(rule => Passes(game, reading, card, rule))).ToList();
            if (passing.Count > 0)
                return (strategy, step, Cheapest(game, passing));
        }

        // Nothing fits the plan yet: a bot under pressure waits for the charge to answer it.
        return (strategy, sequence.Count, null);
    }

    private string Cheapest(MatchGame game, List<string> cards)
    {
        var me = game.Sides[Side];
        return cards.OrderBy(card => game.Content.CostOf(card, me.Entrant.LevelOf(card))).ThenBy(_ => random.Next()).First();
    }

    private BotStrategy Weighted(List<BotStrategy> plans)
    {
        var total = plans.Sum(plan => Math.Max(0, plan.Weight));
        var roll = random.Next(Math.Max(1, total));
        foreach (var plan in plans)
        {
            roll -= Math.Max(0, plan.Weight);
            if (roll < 0)
                return plan;
        }

        return plans[^1];
    }

    private bool Passes(MatchGame game, LaneReading reading, string cardId, BotStrategyRule rule)
    {
        var card = game.Content.GetCard(cardId);
        var level = game.Sides[Side].Entrant.LevelOf(cardId);
        var skill = card?.NewSkillIDs is { Length: > 0 } ids ? game.Content.GetSkill(ids[Math.Clamp(level, 0, ids.Length - 1)]) : null;
        var number = rule.Value == BotStrategies.Threat ? reading.Threat
            : int.TryParse(rule.Value, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
        return rule.Type switch
        {
            BotStrategyRuleType.SelectSpecificCard => cardId == rule.Value,
            BotStrategyRuleType.SelectRandomCard => true,
            BotStrategyRuleType.SelectCardOfCostGreater => game.Content.CostOf(cardId, level) > number,
            BotStrategyRuleType.SelectCardOfCostLower => game.Content.CostOf(cardId, level) < number,
            BotStrategyRuleType.SelectCardOfSorvelGreater => (card?.Rank ?? 0) > number,
            BotStrategyRuleType.SelectCardOfSorvelLower => (card?.Rank ?? 0) < number,
            BotStrategyRuleType.SelectCardWithSkillEffect => skill?.HasEffect((SkillEffect)number) == true,
            BotStrategyRuleType.SelectCardWithSkillTrigger => skill?.HasTrigger((SkillTrigger)number) == true,
            BotStrategyRuleType.SelectCardWithSkillTarget or BotStrategyRuleType.SelectCardWithSkillTargetGeneric =>
                skill?.Rules.Exists(each => (int)each.Target == number) == true,
            BotStrategyRuleType.SelectCardWithSkillRange => skill?.Rules.Exists(each => each.Range >= number) == true,
            _ => false,
        };
    }
}

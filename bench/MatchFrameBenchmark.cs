using Zelvane.Client.Framework;
using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Model.Skills;
using Zelvane.Core.Records;
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;
using Zelvane.Core.Rules.Board;
using Zelvane.Testing.Game;

namespace Zelvane.Bench;

/// <summary>
/// What a busy match frame costs: the real match screen, its board in perspective with twenty cards walking and a
/// skill effect landing every quarter second, and its hand, clock and opponent around it, fed as a match on the
/// device feeds it.
/// </summary>
public sealed class MatchFrameBenchmark : IBenchmark
{
    private const int WarmUpFrames = 120;
    private const int TimedFrames = 600;
    private const int FramesPerTick = 15;
    private const int Cards = 20;
    private const string Rival = "rival";

    public IEnumerable<Figure> Run()
    {
        var game = BenchGame.Open(Players.Veteran);
        FrameRun match;
        try
        {
            var cards = game.Read(OpenArena);
            game.Run(2).GetAwaiter().GetResult();
            game.Call(() => Injector.Get<DeploymentModel>().Set(cards)).GetAwaiter().GetResult();
            var (deployments, skills) = (game.Get<DeploymentModel>(), game.Get<SkillModel>());
            List<TriggeredSkill>? firings = null;
            var script = new FrameScript(WarmUpFrames, TimedFrames,
                Before: frame => firings = frame % FramesPerTick == 0 ? Tick((frame + WarmUpFrames) / FramesPerTick, cards) : null,
                During: _ =>
                {
                    // What a tick's message brings is taken in on the frame that it arrives in.
                    if (firings is null)
                        return;
                    deployments.Set(cards);
                    skills.Set(firings);
                })
            {
                IsTick = frame => frame % FramesPerTick == 0,
            };
            match = BenchGame.Measure(game, script, "match");
        }
        finally
        {
            BenchGame.Close(game);
        }

        foreach (var figure in match.Figures("match"))
            yield return figure;
        yield return new Figure("frame.match_p99", match.P99, "ms");
        yield return new Figure("alloc.match", match.MeanBytes, "bytes");
    }

    /// <summary>Seats the veteran on side 1 against a rival, opens the match screen over the game's board, and deals twenty cards.</summary>
    private static List<Deployment> OpenArena()
    {
        var grid = RecordJson.Read<ArenaData[]>(File.ReadAllText(Path.Combine(JourneyServer.GameContent, "arena.json")))![0].Cells!;
        var userId = Injector.Get<AccountModel>().Get()!.Id!;
        var layout = ArenaLayoutParser.ParseLanes(grid);
        layout.SpawnPoints![0].Owner = Rival;
        layout.SpawnPoints[1].Owner = userId;
        Injector.Get<DeploymentModel>().IsLocalSim = true;
        Injector.Get<ArenaLayoutModel>().Set(layout);
        Injector.Get<ArenaModel>().Set(new ArenaData { Cells = grid });
        string[] deck = [.. Enumerable.Range(1, 8).Select(n => $"S1_{n:000}")];
        Injector.Get<PlayerModel>().Set(new PlayerData { SpawnPointIndex = 1, Cards = [.. deck[..4]], Deck = [.. deck[4..]], Sorvel = 6 });
        Zelvane.Engine.Scenes.Load(SceneNames.Arena);
        return [.. Enumerable.Range(0, Cards).Select(i => new Deployment
        {
            UID = $"card{i}",
            CardId = $"S1_{i * 4 + 1:000}",
            SpawnPointIndex = i % 2,
            LaneIndex = i % 3,
            CellIndex = i % 2 == 0 ? 1 + i / 6 * 2 : 7 - i / 6 * 2,
            Direction = i % 2 == 0 ? 1 : -1,
            Sorvel = 2 + i % 6,
            CanMove = true,
            MovementDuration = 1,
            MovementDurationMultp = 1,
            TicksTillNextMove = 4,
        })];
    }

    /// <summary>What a server tick brings: every card a step on (and back, so the board stays full), and four firings.</summary>
    private static List<TriggeredSkill> Tick(int tick, List<Deployment> cards)
    {
        var forward = tick % 2 == 0;
        foreach (var card in cards)
            card.CellIndex += forward ? card.Direction : -card.Direction;
        var firings = new List<TriggeredSkill>();
        for (var i = 0; i < 4; i++)
        {
            var target = cards[(tick * 4 + i) % cards.Count];
            var caster = cards[(tick * 4 + i + 7) % cards.Count];
            firings.Add(new TriggeredSkill
            {
                NewSkillID = 11,
                Caster = Target(caster),
                Targets = [Target(target)],
                CasterVisualsID = [1],
                TargetsVisualsID = [101 + (tick + i) % 20],
                Lanes = [new TriggeredSkillLane { Lane = target.LaneIndex, Cells = [target.CellIndex] }],
            });
        }

        return firings;
    }

    private static SkillTarget Target(Deployment card) => new()
    {
        UID = card.UID,
        CardId = card.CardId,
        LaneIndex = card.LaneIndex,
        CellIndex = card.CellIndex,
        PlayerIndex = card.SpawnPointIndex,
    };
}

using System.Diagnostics;
using SkiaSharp;
using Zelvane.Art;
using Zelvane.Client.Arena;
using Zelvane.Client.Framework;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Model.Skills;
using Zelvane.Core.Protocol;
using Zelvane.Core.Records;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;
using Zelvane.Core.Rules.Board;
using Zelvane.Engine;
using Zelvane.Engine.Graphics;
using Zelvane.Testing;

namespace Zelvane.Bench;

/// <summary>
/// What a busy match frame costs: the board in perspective with twenty cards walking and a skill effect landing
/// every quarter second, stepped and drawn through the real renderer at 540 × 960 on the processor.
/// </summary>
public sealed class MatchFrameBenchmark : IBenchmark
{
    private const int WarmUpFrames = 60;
    private const int TimedFrames = 300;
    private const int FramesPerTick = 15;
    private const int Width = 540;
    private const int Height = 960;

    private static readonly CellContentType[][] Grid =
    [
        [(CellContentType)(-1), 0, 0, 0, 0, 0, 0, 0, 0, 0, (CellContentType)(-1)],
        [(CellContentType)(-1), (CellContentType)2, .. Enumerable.Repeat((CellContentType)(-1), 8), (CellContentType)2],
        [(CellContentType)1, (CellContentType)2, 0, 0, 0, 0, 0, 0, 0, (CellContentType)2, (CellContentType)1],
        [(CellContentType)(-1), (CellContentType)2, .. Enumerable.Repeat((CellContentType)(-1), 8), (CellContentType)2],
        [(CellContentType)(-1), 0, 0, 0, 0, 0, 0, 0, 0, 0, (CellContentType)(-1)],
    ];

    public IEnumerable<Figure> Run()
    {
        using var stage = new Stage(new StageOptions { Resources = new ArtLibrary() });
        LoadContent();
        var deployments = Injector.Get<DeploymentModel>();
        var skills = Injector.Get<SkillModel>();
        var cards = SeatTwentyCards();
        stage.Add(new ArenaBoard().Build());
        stage.Step(2);
        deployments.IsLocalSim = true;
        deployments.Set(cards);

        using var renderer = new Renderer(gpu: null, bakeInBackground: false);
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKImageInfo.PlatformColorType));
        var milliseconds = new double[TimedFrames];
        for (var frame = -WarmUpFrames; frame < TimedFrames; frame++)
        {
            if (frame % FramesPerTick == 0)
                Tick((frame + WarmUpFrames) / FramesPerTick, cards, deployments, skills);
            var startedAt = Stopwatch.GetTimestamp();
            stage.Step();
            renderer.Draw(surface, new Viewport(new SKSizeI(Width, Height)));
            surface.Flush();
            if (frame >= 0)
                milliseconds[frame] = Stopwatch.GetElapsedTime(startedAt).TotalMilliseconds;
        }

        Array.Sort(milliseconds);
        yield return new Figure("frame.match", milliseconds[TimedFrames / 2], "ms");
    }

    /// <summary>What a server tick brings: every card a step on (and back, so the board stays full), and four firings.</summary>
    private static void Tick(int tick, List<Deployment> cards, DeploymentModel deployments, SkillModel skills)
    {
        var forward = tick % 2 == 0;
        foreach (var card in cards)
            card.CellIndex += forward ? card.Direction : -card.Direction;
        deployments.Set(cards);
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

        skills.Set(firings);
    }

    private static SkillTarget Target(Deployment card) => new()
    {
        UID = card.UID,
        CardId = card.CardId,
        LaneIndex = card.LaneIndex,
        CellIndex = card.CellIndex,
        PlayerIndex = card.SpawnPointIndex,
    };

    private static List<Deployment> SeatTwentyCards()
    {
        var layout = ArenaLayoutParser.ParseLanes(Grid);
        layout.SpawnPoints![0].Owner = "rival";
        layout.SpawnPoints[1].Owner = "bench";
        Injector.Get<ArenaLayoutModel>().Set(layout);
        Injector.Get<PlayerModel>().Set(new PlayerData { SpawnPointIndex = 1, Cards = [], Deck = [] });
        Injector.Get<ArenaModel>().Set(new ArenaData { Cells = Grid });
        return [.. Enumerable.Range(0, 20).Select(i => new Deployment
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

    private static void LoadContent()
    {
        var content = Injector.Get<ContentModel>();
        var folder = Path.Combine(Artifacts.Root, "content");
        foreach (var card in RecordJson.Read<List<CardContent>>(File.ReadAllText(Path.Combine(folder, "cards.json")))!)
            content.AddCard(card);
        foreach (var skill in RecordJson.Read<List<NewSkill>>(File.ReadAllText(Path.Combine(folder, "skills.json")))!)
            content.AddNewSkill(skill);
        content.SetConfig(new GameConfig { TicksPerSecond = 4, CardMovementDuration = 1, CardMovementDurationDuringDeathmatch = 1 });
        Injector.Get<AccountModel>().Set(new User { Id = "bench" });
    }
}

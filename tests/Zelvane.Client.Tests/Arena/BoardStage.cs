using Zelvane.Art;
using Zelvane.Client.Arena.Board;
using Zelvane.Client.Arena.Cards;
using Zelvane.Client.Framework;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Model.Skills;
using Zelvane.Client.Tests.Model;
using Zelvane.Core.Protocol;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;
using Zelvane.Core.Rules.Board;
using Zelvane.Engine;
using Zelvane.Testing;

namespace Zelvane.Client.Tests.Arena;

/// <summary>
/// The match board on a headless stage with the game's pictures, cards and skills: three lanes of nine cells between
/// two bases, the user signed in, four ticks a second and one second a step.
/// </summary>
public sealed class BoardStage : IDisposable
{
    public const string UserId = "user-1";
    public const string RivalId = "rival";

    public BoardStage()
    {
        foreach (var card in ShippedContent.Read<List<CardContent>>("cards.json"))
            Content.AddCard(card);
        foreach (var skill in ShippedContent.Read<List<NewSkill>>("skills.json"))
            Content.AddNewSkill(skill);
        Content.SetConfig(new GameConfig
        {
            TicksPerSecond = 4,
            CardMovementDuration = 1,
            CardMovementDurationDuringDeathmatch = 1,
            MaxPlayerSorvel = 10,
            SorvelRefillInterval = 1,
        });
        Injector.Get<AccountModel>().Set(new User { Id = UserId });
        Injector.Get<Zelvane.Client.Model.Tutorial.FtueModel>();
    }

    public Stage Stage { get; } = new(new StageOptions { Resources = new ArtLibrary(), Album = "arena" });

    public ContentModel Content => Injector.Get<ContentModel>();

    public DeploymentModel Deployments => Injector.Get<DeploymentModel>();

    public PlayerModel Player => Injector.Get<PlayerModel>();

    public SkillModel Skills => Injector.Get<SkillModel>();

    public ArenaLayoutModel Layout => Injector.Get<ArenaLayoutModel>();

    public ArenaBoard? Board { get; private set; }

    public CellContentType[][] Grid => LaneBoard.Cells();

    /// <summary>A server match seen from a side: the layout and the player arrive, then the board is shown.</summary>
    public ArenaBoard ShowServerMatch(int localSide)
    {
        var layout = ArenaLayoutParser.ParseLanes(Grid);
        var spawns = layout.SpawnPoints!;
        spawns[localSide].Owner = UserId;
        spawns[1 - localSide].Owner = RivalId;
        Layout.Set(layout);
        Player.Set(new PlayerData { SpawnPointIndex = localSide, Cards = [], Deck = [] });
        LoadGrid();
        return Show();
    }

    public void LoadGrid() => Injector.Get<ArenaModel>().Set(new ArenaData { Cells = Grid });

    public ArenaBoard Show()
    {
        Board = new ArenaBoard();
        Stage.Add(Board.Build());
        Stage.Step(2);
        return Board;
    }

    public DisplayDeployedRarev View(string uid) => Board!.Cards.Lookup[uid];

    /// <summary>A card as the server describes it, walking its lane one cell a second.</summary>
    public static Deployment Card(string uid, string cardId, int side, int lane, int cell, int sorvel) => new()
    {
        UID = uid,
        CardId = cardId,
        SpawnPointIndex = side,
        LaneIndex = lane,
        CellIndex = cell,
        Direction = side == 0 ? 1 : -1,
        Sorvel = sorvel,
        CanMove = true,
        MovementDuration = 1,
        MovementDurationMultp = 1,
        TicksTillNextMove = 4,
    };

    /// <summary>A firing of a skill by one card on the board at another, as the server would send it: the caster's burst, and lane 0's cells 2 and 3 for zone effects.</summary>
    public TriggeredSkill Firing(string casterUid, string targetUid, int[] visuals)
    {
        SkillTarget Target(string uid)
        {
            var card = Deployments.Get().Single(each => each.UID == uid);
            return new SkillTarget { UID = uid, CardId = card.CardId, LaneIndex = card.LaneIndex, CellIndex = card.CellIndex, PlayerIndex = card.SpawnPointIndex };
        }

        return new TriggeredSkill
        {
            NewSkillID = 11,
            Caster = Target(casterUid),
            Targets = [Target(targetUid)],
            CasterVisualsID = [1],
            TargetsVisualsID = visuals,
            Lanes = [new TriggeredSkillLane { Lane = 0, Cells = [2, 3] }],
            SFXsID = [5],
        };
    }

    public void Dispose() => Stage.Dispose();
}

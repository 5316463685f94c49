/*
 * Sets up the state after a finished match for tests of the post-match screens. The constructor
 * fills the models with rewards, a rank ladder, the chosen bot, match times and card statistics,
 * then builds DisplayPostMatch on the lobby stage without showing it. Store and Rank change what
 * the server holds, and Show starts the screen. To give the screen an old standing to climb from,
 * a test calls Initialise, runs frames, writes the new standing and only then calls Show.
 */
using System.Text.Json;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Lobby.PostMatch;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Model.Screens;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Player;
using Zelvane.Core.Records.Results;
using Zelvane.Engine;
using Zelvane.Engine.Interface;

namespace Zelvane.Client.Tests.Lobby.PostMatch;

/// <summary>
/// A match just finished against the tutorial bot, on a real server: the lobby's player, with the game's rewards, a
/// rank ladder and the cards' statistics filled in, and the post-match screen waiting to be shown.
/// </summary>
internal sealed class PostMatchStage : IDisposable
{
    /// <summary>
    /// On the 1240 shards and 380 mirt that the tests start from, a win gives 1280 and 395.
    /// </summary>
    public static readonly Reward[] Victory = [new Reward { Type = RewardType.Shard, Count = 40 }, new Reward { Type = RewardType.Mirt, Count = 15 }, new Reward { Type = RewardType.Xp, Count = 30 }];
    public static readonly Reward[] Defeat = [new Reward { Type = RewardType.Shard, Count = 10 }];

    public PostMatchStage()
    {
        var content = LobbyStage.Get<ContentModel>();
        content.SetConfig(new GameConfig { VictoryRewards = Victory, DefeatRewards = Defeat });
        content.SetPlayerProgression(new PlayerProgression
        {
            Milestones =
            [
                new PlayerProgressionMilestone { Name = "academy_student" },
                new PlayerProgressionMilestone
                {
                    Name = "dovrin_tier1",
                    Objectives = [new MilestoneObjective { Action = MissionActionType.MatchWin, Target = 5 }, new MilestoneObjective { Action = MissionActionType.DestroyCards, Target = 20 }],
                },
            ],
        });
        LobbyStage.Get<SelectedMatchTypeModel>().Set("v3_FTUEBot", null, practice: false);
        LobbyStage.Get<SelectedMatchTypeModel>().BotName = "Moravi";
        var match = LobbyStage.Get<MatchModel>();
        match.MatchStarted = TimeSpan.FromSeconds(10);
        // 195 - 10 = 185 seconds, shown on the details page as 03:05.
        match.MatchEnded = TimeSpan.FromSeconds(10 + 185);
        // The player's two cards tie at 3 kills, while S1_005 leads in CellsProgressed, 9 to 7,
        // and in MaxSorvel, 6 to 4. The highlights checked in PostMatchTests depend on these
        // numbers.
        match.CardStats = new()
        {
            [Stage.UserId] = new()
            {
                ["S1_003"] = new CardStats { Kills = 3, Summons = 2, CellsProgressed = 7, MaxSorvel = 4, SorvelGiven = 2 },
                ["S1_005"] = new CardStats { Kills = 3, Summons = 1, CellsProgressed = 9, MaxSorvel = 6 },
            },
            ["bot"] = new() { ["S1_009"] = new CardStats { Summons = 4, Deaths = 3 } },
        };
        LobbyStage.Get<CollectionModel>().Get()!.Progression = new PlayerProgressionStatus { MilestoneIndex = 0, MilestoneProgress = new() { [(int)MissionActionType.MatchWin] = 1 } };
        Stage.Add(Ui.Layer(0, DisplayPostMatch.Build(out var screen)));
        Screen = screen;
    }

    /// <summary>
    /// The initialiser runs before the constructor's body, so the lobby is up before the body asks
    /// it for models.
    /// </summary>
    public LobbyStage Stage { get; } = new("postmatch");

    public DisplayPostMatch Screen { get; }

    /// <summary>Stores one of the player's standings on the server, as a finished match leaves it there.</summary>
    public void Store(string collection, object value)
    {
        var backend = Stage.Server.Backend;
        Stage.Finish(backend.Database.WriteAsync(change => backend.Storage.Write(change, Stage.UserId, collection, Stage.UserId, JsonSerializer.Serialize(value))));
    }

    /// <summary>Puts players on a leaderboard of the server, each with the score given.</summary>
    public void Rank(string boardId, params (string Id, string Name, long Score)[] players)
    {
        var backend = Stage.Server.Backend;
        Stage.Finish(backend.Database.WriteAsync(change =>
        {
            foreach (var (id, name, score) in players)
                backend.Leaderboards.Write(change, boardId, id, name, score);
            return 0;
        }));
    }

    public void Show(MatchResult result, MatchEndedPayload? payload = null)
    {
        // Where a test has called Initialise already, this is the second call, made after the
        // server changed. The standing from before the change must still be the one the own row
        // climbs from.
        Screen.Initialise();
        Stage.Finish(Screen.Show(result, payload ?? new MatchEndedPayload()));
    }

    public void Dispose() => Stage.Dispose();
}

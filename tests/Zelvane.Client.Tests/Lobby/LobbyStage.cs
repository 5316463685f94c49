using Zelvane.Art;
using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Lobby.Survey;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Decks;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Scenes;
using Zelvane.Client.Tests.Model;
using Zelvane.Client.Tests.Services;
using Zelvane.Core.Protocol;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Decks;
using Zelvane.Core.Records.Player;
using Zelvane.Engine;
using Zelvane.Testing;

namespace Zelvane.Client.Tests.Lobby;

/// <summary>
/// The lobby in a headless game, signed in to a real server on loopback, with the shipped cards and a small player
/// whose records a test may change before it opens the lobby.
/// </summary>
internal sealed class LobbyStage : ServiceStage
{
    public static readonly string[] DawnPatrol = ["S1_001", "S1_002", "S1_003", "S1_004", "S1_005", "S1_006", "S1_007", "S1_008", "S1_062", "S1_076"];

    public LobbyStage(string album = "lobby") : base(options: new StageOptions { Resources = new ArtLibrary(), Album = album })
    {
        Engine.Scenes.Register(SceneNames.ArenaLoading, () => new SceneObject(SceneNames.ArenaLoading));
        Engine.Scenes.Register(SceneNames.ArenaFtue, () => new SceneObject(SceneNames.ArenaFtue));
        Engine.Scenes.Register(SceneNames.Lobby, LobbyScene.Build);

        // No level waits to be claimed, so that the claim on opening leaves the player's records as the test set them.
        Rpcs.Answer("claimLevel", "{\"newLevel\":0,\"rewards\":[]}");
        UserId = SignIn().UserId;

        foreach (var card in ShippedContent.Read<CardContent[]>("cards.json"))
            Get<ContentModel>().AddCard(card);
        Get<ContentModel>().SetArenaProgression(new ArenaProgression
        {
            TierRewards = new()
            {
                [ArenaTier.Boar] = new() { [300] = new ArenaProgressionReward(), [450] = new ArenaProgressionReward() },
                [ArenaTier.Ram] = new() { [600] = new ArenaProgressionReward() },
            },
        });
        // The player has answered the survey already, so that it covers none of the screens under test.
        PreferenceStore.Current.Set(DisplaySurvey.GetPrefsKey(DisplaySurvey.SurveyId), 1);
        Get<FtueModel>().Initialise(0);
        Get<FtueModel>().MarkAllAsDone();
        Get<AccountModel>().Set(new User { Id = UserId, Username = "Kestrel" });
        Get<WalletModel>().Set(new WalletData { Shards = 1240, Mirt = 380, BasicBoosters = 0, GamesPlayed = 12 });
        Get<CollectionModel>().Set(new CollectionData
        {
            ArenaProgression = new ArenaProgressionStatus { CurrentTier = ArenaTier.Boar, Tokens = 420 },
        });
        Get<DecksModel>().Set(new DecksData { Decks = [new DeckData { Name = "Dawn Patrol", CardIds = [.. DawnPatrol] }] });
    }

    public string UserId { get; }

    /// <summary>Opens the lobby and lets its first placement and the level claim settle.</summary>
    public LobbyStage Open()
    {
        Engine.Scenes.Load(SceneNames.Lobby);
        Run(0.6f);
        return this;
    }

    /// <summary>A picture at the phone's size and at the smallest window's.</summary>
    public void Pictures(string name)
    {
        Picture(name);
        Picture(name + "-small", 405, 720);
    }
}

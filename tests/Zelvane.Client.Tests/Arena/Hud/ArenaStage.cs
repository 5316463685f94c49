using System.Numerics;
using Zelvane.Art;
using Zelvane.Client.Arena.Hand;
using Zelvane.Client.Framework;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Scenes;
using Zelvane.Client.Services.Arena;
using Zelvane.Client.Services.Device;
using Zelvane.Client.Simulation;
using Zelvane.Client.Tests.Model;
using Zelvane.Client.Tests.Services;
using Zelvane.Core.Protocol;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Player;
using Zelvane.Core.Records.Skills;
using Zelvane.Core.Rules.Board;
using Zelvane.Engine;
using Zelvane.Engine.Graphics;
using Zelvane.Testing;

namespace Zelvane.Client.Tests.Arena.Hud;

/// <summary>
/// The match screen with the game's own cards, a signed-in player against the bot Moravi, and a device match that the
/// test plays by pointer, at four ticks and one point of energy a second.
/// </summary>
public sealed class ArenaStage : IDisposable
{
    public const string UserId = "user-1";

    public ArenaStage(bool practice = false)
    {
        // The skills keep their names and costs but do nothing, so that a match runs the same each time.
        foreach (var skill in ShippedContent.Read<NewSkill[]>("skills.json"))
        {
            skill.Rules = [];
            Content.AddNewSkill(skill);
        }

        var owned = new Dictionary<string, OwnedCard?>();
        foreach (var card in ShippedContent.Read<CardContent[]>("cards.json"))
        {
            Content.AddCard(card);
            owned[card.ID!] = new OwnedCard { Id = card.ID!, Level = 1 };
        }

        Injector.Get<CollectionModel>().Set(new CollectionData { Cards = owned });
        Content.SetConfig(new GameConfig
        {
            TicksPerSecond = 4,
            CardMovementDuration = 1,
            CardMovementDurationDuringDeathmatch = 1,
            MaxPlayerSorvel = 10,
            SorvelRefillInterval = 1,
            InitialBaseSorvel = 2,
            MatchDuration = 240,
            DeathmatchDuration = 60,
        });
        new FakeDevice().InstallIn(Injector.Get<DeviceServices>());
        Injector.Get<AccountModel>().Set(new User { Id = UserId, Username = "kestrel", DisplayName = "Kestrel", AvatarUrl = "Avatar03" });
        Injector.Get<FtueModel>().Reset();
        var match = Injector.Get<SelectedMatchTypeModel>();
        match.Set("moravi", null, practice);
        match.BotName = "Moravi";
        match.BotAvatar = "Avatar07";
    }

    public Stage Stage { get; } = new(new StageOptions { Resources = new ArtLibrary(), Album = "hud" });

    public ContentModel Content => Injector.Get<ContentModel>();

    public DeploymentModel Deployments => Injector.Get<DeploymentModel>();

    public PlayerModel Player => Injector.Get<PlayerModel>();

    public ArenaLayoutModel Layout => Injector.Get<ArenaLayoutModel>();

    public DeploymentInteractionModel Interaction => Injector.Get<DeploymentInteractionModel>();

    public LocalMatchRunner Runner { get; private set; } = null!;

    public T Find<T>() where T : class => Engine.Scenes.Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} on screen.");

    /// <summary>Opens the match screen and starts a device match with this hand and deck, the player on side 1.</summary>
    public void Open(List<string> cards, List<string> deck, int sorvel = 0)
    {
        Runner = Stage.Add(new LocalMatchRunner { Seed = 3, AutoRefillHand = true });
        Injector.Get<ArenaModel>().Set(new ArenaData { Cells = LaneBoard.Cells() });
        Stage.Finish(Runner.Initialise(new PlayerData
        {
            SpawnPointIndex = 1,
            Sorvel = sorvel,
            Cards = cards,
            Deck = deck,
            EnergyRefillInterval = 1,
        }));
        // As after loading, the match's models are filled before its screen opens.
        Stage.Add(ArenaScene.Build());
        Stage.Step();
        FreeHand();
    }

    /// <summary>Opens the match screen over models filled by hand, as an online match's messages would fill them.</summary>
    public void OpenOnline(PlayerData player, ArenaLayout? layout = null)
    {
        // Without a server the deploy message has nowhere to go; the placeholder still shows.
        Stage.AllowError("No match is loaded");
        Injector.Get<ArenaModel>().Set(new ArenaData { Cells = LaneBoard.Cells() });
        Injector.Get<ArenaLayoutModel>().Set(layout ?? ArenaLayoutParser.ParseLanes(LaneBoard.Cells()));
        Player.Set(player);
        Stage.Add(ArenaScene.Build());
        Stage.Step();
    }

    /// <summary>A device match locks every card it deals; the tutorial's script frees them, and so does the test.</summary>
    public void FreeHand()
    {
        foreach (var card in Find<DisplayInventoryCards>().Cards.Values)
        {
            if (card.IsBlocked)
                card.BlockDeployment(false);
        }
    }

    public IEnumerable<T> All<T>() where T : class => Engine.Scenes.Objects.Select(found => found.Get<T>()).OfType<T>();

    public Vector2 CardAt(string cardId) => Find<DisplayInventoryCards>().Cards[cardId].Object.ScreenPosition();

    /// <summary>Takes a card from the hand and lets go of it at a point of the screen.</summary>
    public void Drag(string cardId, Vector2 to)
    {
        Stage.Press(CardAt(cardId));
        Stage.MoveTo(to, 12);
        Stage.Release();
        Stage.Step();
    }

    public void Dispose() => Stage.Dispose();
}

/*
 * Builds the world a scripted battle needs and plays the battle through. The constructor fills the
 * injected models with shipped content, a made-up account and a fake device, and registers the
 * scenes. Open must come next, since it ties a battle record to the flow's first step and loads
 * the battle scene; until then Runner throws. PlayToTheEnd follows the prompts until the
 * completion notification adds an entry to Results, or time runs out. Tests read the outcome from
 * Results, Ftue and Runner, and dispose the object to release the stage.
 */
using System.Numerics;
using System.Text.Json;
using Zelvane.Art;
using Zelvane.Client.Framework;
using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Scenes;
using Zelvane.Client.Services.Device;
using Zelvane.Client.Simulation;
using Zelvane.Client.Tests.Model;
using Zelvane.Client.Tests.Services;
using Zelvane.Client.Tutorial.Battle;
using Zelvane.Client.Tutorial.Director;
using Zelvane.Client.Tutorial.Overlay;
using Zelvane.Core.Protocol;
using Zelvane.Core.Records;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Player;
using Zelvane.Core.Records.Skills;
using Zelvane.Core.Records.Tutorial;
using Zelvane.Core.Rules.Board;
using Zelvane.Engine;
using Zelvane.Engine.Interface;
using Zelvane.Testing;

namespace Zelvane.Client.Tests.Tutorial;

/// <summary>
/// A scripted battle in its own scene, with the game's own cards, skills, pace and battle records, played by a
/// player who does only what the prompts point at.
/// </summary>
internal sealed class TutorialBattleStage : IDisposable
{
    public const string UserId = "user-1";

    /// <summary>
    /// The property initialisers run before this body, so the Stage and the Results list already
    /// exist when the content is filled in. Without records, Open has nothing to play until the
    /// test adds its own.
    /// </summary>
    public TutorialBattleStage(bool withRecords = true)
    {
        foreach (var skill in ShippedContent.Read<NewSkill[]>("skills.json"))
            Content.AddNewSkill(skill);
        foreach (var card in ShippedContent.Read<CardContent[]>("cards.json"))
            Content.AddCard(card);
        Content.SetConfig(ShippedContent.Read<GameConfig>("gameplay.json"));
        if (withRecords)
        {
            // Each record is stored under its own id, which is the key that Open expects.
            foreach (var record in ShippedContent.Read<JsonElement[]>("ftue.json"))
                Content.AddHookScript(record.GetProperty("id").GetString()!, RecordJson.Read<FtueScriptData>(record)!);
        }

        // The board comes from the first arena of the shipped list.
        var board = ShippedContent.Read<JsonElement[]>("arena.json")[0].GetProperty("data");
        Injector.Get<ArenaModel>().Set(new ArenaData { Cells = RecordJson.Read<CellContentType[][]>(board) });
        new FakeDevice().InstallIn(Injector.Get<DeviceServices>());
        Injector.Get<AccountModel>().Set(new User { Id = UserId, Username = "kestrel", DisplayName = "Kestrel" });
        Injector.Get<CollectionModel>().Set(new CollectionData { Cards = [] });
        // Every finished match is added, so a test that compares the whole list also notices a
        // match reported twice.
        Injector.Get<GameCompletedNotification>().Add((result, _) => Results.Add(result));
        Engine.Scenes.Register(SceneNames.Start, () => new SceneObject(SceneNames.Start));
        Engine.Scenes.Register(SceneNames.ArenaFtue, ArenaFtueScene.Build);
    }

    public Stage Stage { get; } = new(new StageOptions { Resources = new ArtLibrary(), Album = "tutorial" });

    public ContentModel Content => Injector.Get<ContentModel>();

    public FtueModel Ftue => Injector.Get<FtueModel>();

    public List<MatchResult> Results { get; } = [];

    /// <summary>
    /// This throws instead of giving null, so a test that asks too early stops with a clear
    /// message.
    /// </summary>
    public HandleFtuePrompt Overlay => Engine.Scenes.Find<HandleFtuePrompt>() ?? throw new InvalidOperationException("No overlay.");

    public LocalMatchRunner Runner => Engine.Scenes.Find<LocalMatchRunner>() ?? throw new InvalidOperationException("No battle.");

    /// <summary>Opens the battle of the long flow's first step, played from the record under the key.</summary>
    public void Open(string key)
    {
        Ftue.Initialise(FtueFlows.LongFlow);
        // The step's usual script is replaced before the scene is loaded, so the battle is played
        // from the record under this key.
        Injector.Get<FtueScripts>().Steps[FtueSteps.HookBattle1V3] = new DynamicBattleScriptBattle(key);
        Engine.Scenes.Load(SceneNames.ArenaFtue);
        // The stage steps before Runner is read, because Runner throws as long as the scene holds
        // no battle. The seed is fixed so that a battle plays the same way on every run.
        Stage.Step(2);
        Runner.Seed = 5;
    }

    /// <summary>Plays to the end as a new player would, picturing each prompt; gives the prompts' texts.</summary>
    public List<string> PlayToTheEnd(string album, float withinSeconds = 600)
    {
        var player = new PromptFollower(album);
        // The result of FollowUntil is dropped, so running out of time looks the same as
        // finishing. Callers have to check Results themselves.
        player.FollowUntil(Stage, () => Results.Count > 0, withinSeconds);
        return player.Texts;
    }

    public void Dispose() => Stage.Dispose();
}

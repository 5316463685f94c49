using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Decks;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Tests.Lobby;
using Zelvane.Client.Tests.Model;
using Zelvane.Client.Tutorial;
using Zelvane.Client.Tutorial.Director;
using Zelvane.Client.Tutorial.Overlay;
using Zelvane.Client.Tutorial.Scripts;
using Zelvane.Core.Records.Decks;
using Zelvane.Core.Records.Player;
using Zelvane.Core.Records.Skills;
using Zelvane.Engine;
using static Zelvane.Client.Tests.Services.ServiceStage;

namespace Zelvane.Client.Tests.Tutorial.Scripts;

/// <summary>The lessons that nothing in the game starts yet, each run by the director to its end by a player who follows it.</summary>
public sealed class UnstartedLessonsTests
{
    /// <summary>What the server answers to the opening of a scroll: five cards, four of them new.</summary>
    internal const string Scroll = "{\"user\":{\"wallet\":{\"basicBoosters\":0}},\"newCards\":[" +
        "{\"id\":\"S1_010\",\"isNew\":true},{\"id\":\"S1_002\",\"isNew\":true},{\"id\":\"S1_069\",\"isNew\":true}," +
        "{\"id\":\"S1_021\",\"isNew\":true},{\"id\":\"S1_004\"}]}";

    public static TheoryData<string> Lessons => ["first scroll", "second scroll", "send-off", "decks"];

    private static (IFTUEScript Script, Func<bool> Done) Make(string lesson) => lesson switch
    {
        "first scroll" => (new Booster1OpeningScript(), () => Engine.Scenes.OpenName == SceneNames.ArenaLoading),
        "second scroll" => (new Booster2OpeningScript(), () => !Director.IsScriptRunning),
        "send-off" => (new BoosterSendOffScript(), () => Engine.Scenes.OpenName == SceneNames.ArenaLoading),
        _ => (new DeckBuildingScript(), () => !Director.IsScriptRunning),
    };

    private static FtueMetaScript Director => Engine.Scenes.Find<FtueMetaScript>()!;

    [Theory]
    [MemberData(nameof(Lessons))]
    public void A_lesson_nothing_starts_yet_plays_to_its_end_for_a_player_who_follows_it(string lesson)
    {
        using var stage = new LobbyStage("tutorial-lessons").Open();
        stage.Rpcs.Answer("openBooster", Scroll);
        // The decks lesson previews a skill and fills a deck by its archetypes.
        foreach (var skill in ShippedContent.Read<NewSkill[]>("skills.json"))
            Get<ContentModel>().AddNewSkill(skill);
        foreach (var archetype in ShippedContent.Read<DeckAutofillArchetype[]>("archetypes.json"))
            Get<ContentModel>().AddDeckArchetype(archetype);
        Get<WalletModel>().Set(new WalletData { Shards = 1240, BasicBoosters = 1 });
        Get<CollectionModel>().Set(new CollectionData { Cards = Owned([.. LobbyStage.DawnPatrol, "S1_069"]) });
        Get<DecksModel>().Set(new DecksData { Decks = [new DeckData { Name = "Dawn Patrol", CardIds = [.. LobbyStage.DawnPatrol] }] });
        var (script, done) = Make(lesson);
        var ftue = Get<FtueModel>();
        Get<FtueScripts>().Latent[LatentTutorialSteps.Legends] = script;
        PreferenceStore.Current.Set(FtueModel.LatentTutorialPrefKey, 0);

        ftue.TryStart(LatentTutorialSteps.Legends);
        stage.Step();
        Assert.True(Director.IsScriptRunning);
        var player = new PromptFollower("lesson-" + lesson.Replace(' ', '-'));
        if (lesson == "decks")
            LongTapWhereAsked(stage, player);
        Assert.True(player.FollowUntil(stage, done, 240), $"stopped at \"{player.Texts.LastOrDefault()}\" on {Get<CurrentScreenModel>().Get()}");
        Assert.NotEmpty(player.Texts);
        Assert.False(Get<InteractionModel>().Locked);
    }

    /// <summary>The decks lesson asks for a long tap on a card, which a follower of taps does not give.</summary>
    private static void LongTapWhereAsked(LobbyStage stage, PromptFollower player)
    {
        var overlay = Engine.Scenes.Find<HandleFtuePrompt>()!;
        Assert.True(player.FollowUntil(stage, () => overlay.Current?.PromptText?.StartsWith("Looks like", StringComparison.Ordinal) == true, 120));
        stage.Step(30);
        stage.Press(overlay.Current!.Gesture![0]);
        stage.Step(45);
        stage.Release();
        stage.Step(10);
    }

    /// <summary>A deck's worth and one more, so that the decks lesson's autofill has enough to fill a whole deck.</summary>
    private static Dictionary<string, OwnedCard?> Owned(params string[] ids)
    {
        var cards = new Dictionary<string, OwnedCard?>();
        foreach (var id in ids)
            cards[id] = new OwnedCard { Id = id, Level = 1 };
        return cards;
    }
}

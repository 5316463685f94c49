/*
 * Checks two later lessons in an open lobby whose record of finished latent lessons has been
 * cleared. The upgrade lesson is started by the director itself once the account has something to
 * upgrade, and is then skipped. The story lesson is started by hand with the story popup already
 * open, and a PromptFollower plays it to its end.
 */
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Tests.Lobby;
using Zelvane.Client.Tests.Model;
using Zelvane.Client.Tutorial.Director;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Player;
using Zelvane.Engine;
using static Zelvane.Client.Tests.Services.ServiceStage;

namespace Zelvane.Client.Tests.Tutorial.Scripts;

/// <summary>The later lessons that the lobby starts once the flow is done.</summary>
public sealed class LatentLessonsTests
{
    private static FtueModel Ftue => Get<FtueModel>();

    private static FtueMetaScript Director => Engine.Scenes.Find<FtueMetaScript>()!;

    [Fact]
    public void Skipping_the_upgrade_lesson_counts_it_done_and_still_claims_its_reward()
    {
        using var stage = new LobbyStage().Open();
        // With the mask at zero no later lesson counts as done. The prices, wallet and card that
        // follow make an upgrade possible, and the director picks the lesson up during the run
        // without a call to TryStart.
        PreferenceStore.Current.Set(FtueModel.LatentTutorialPrefKey, 0);
        Get<ContentModel>().SetMonetizationConfig(ShippedContent.Read<MonetizationConfig>("monetization.json"));
        Get<WalletModel>().Set(new WalletData { Shards = 500, UpgradeTokensCommon = 40 });
        Get<CollectionModel>().Set(new CollectionData { Cards = new() { ["S1_001"] = new OwnedCard { Id = "S1_001", Level = 1 } } });
        stage.Run(2.5f);
        Assert.True(Director.IsScriptRunning);
        // The lesson must still be unfinished here, or the check after the skip would prove
        // nothing.
        Assert.False(Ftue.IsDone(LatentTutorialSteps.CardUpgrade));

        stage.Tap("SkipTutorial");
        stage.Run(0.5f);
        Assert.True(Ftue.IsDone(LatentTutorialSteps.CardUpgrade));
        // Both words have to be in the same message, so a reward claimed for another lesson does
        // not count.
        Assert.Contains(stage.Rpcs.Sent, sent => sent.Body.Contains("claimTutorialReward", StringComparison.Ordinal) &&
            sent.Body.Contains("cardUpgrade", StringComparison.Ordinal));
    }

    [Fact]
    public void The_story_lesson_started_with_the_story_open_greets_there_and_ends_once_its_first_match_is_opened()
    {
        using var stage = new LobbyStage().Open();
        PreferenceStore.Current.Set(FtueModel.LatentTutorialPrefKey, 0);
        foreach (var season in ShippedContent.Read<StorySeason[]>("story-seasons.json"))
            Get<ContentModel>().AddStorySeason(season);
        // The popup is opened before the lesson starts, because the greeting depends on where the
        // player is at that moment.
        Get<ShowPopup>().Dispatch(PopupType.StoryMode);
        stage.Run(0.5f);
        Ftue.TryStart(LatentTutorialSteps.SoloQuest);
        var player = new PromptFollower("story-lesson");
        Assert.True(player.FollowUntil(stage, () => Ftue.IsDone(LatentTutorialSteps.SoloQuest), 60), player.Texts.LastOrDefault());

        // The first prompt is the greeting given inside the story, and the other opening line must
        // not turn up at any point.
        Assert.StartsWith("Wow, you're a fast learner", player.Texts[0], StringComparison.Ordinal);
        Assert.DoesNotContain(player.Texts, text => text.StartsWith("You seem to have gotten the hang of it", StringComparison.Ordinal));
    }
}

/*
 * Starts three lessons while a deck is open in the builder and checks that each one leads the
 * player to a card's details. One account serves them all, with a scroll to open, cards to look at
 * and the means for an upgrade. The deck's cards are noted before the lesson and compared
 * afterwards, and the builder must have been left by then.
 */
using Zelvane.Client.Collection.Decks;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Decks;
using Zelvane.Client.Model.Device;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Tests.Lobby;
using Zelvane.Client.Tests.Model;
using Zelvane.Client.Tutorial;
using Zelvane.Client.Tutorial.Director;
using Zelvane.Client.Tutorial.Scripts;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Decks;
using Zelvane.Core.Records.Player;
using Zelvane.Engine;
using static Zelvane.Client.Tests.Services.ServiceStage;

namespace Zelvane.Client.Tests.Tutorial.Scripts;

/// <summary>
/// Lessons that point at a card of the collection and wait for its details, met by a player who left a deck open in
/// the builder: there a tap on a card adds it to the deck, and the details the lesson waits for never opened.
/// </summary>
public sealed class OpenBuilderLessonsTests
{
    public static TheoryData<string> Lessons => ["second scroll", "collection", "upgrade"];

    /// <summary>
    /// The last arm also catches any name that is not listed, so a misspelt entry in Lessons would
    /// quietly run the upgrade lesson.
    /// </summary>
    private static IFTUEScript Make(string lesson) => lesson switch
    {
        "second scroll" => new Booster2OpeningScript(),
        "collection" => new CollectionTutorialScriptV1(),
        _ => new CardUpgradeScript(),
    };

    [Theory]
    [MemberData(nameof(Lessons))]
    public void A_lesson_that_points_at_a_card_keeps_the_deck_left_open_in_the_builder_and_opens_the_card(string lesson)
    {
        using var stage = new LobbyStage("builder-lessons").Open();
        // The second scroll lesson opens a booster, so the server's answer has to be in place
        // before the lesson starts.
        stage.Rpcs.Answer("openBooster", UnstartedLessonsTests.Scroll);
        Get<ContentModel>().SetMonetizationConfig(ShippedContent.Read<MonetizationConfig>("monetization.json"));
        Get<WalletModel>().Set(new WalletData { Shards = 1240, UpgradeTokensCommon = 40, BasicBoosters = 1 });
        var owned = new Dictionary<string, OwnedCard?>();
        foreach (var id in (string[])[.. LobbyStage.DawnPatrol, "S1_069", "S1_010"])
            owned[id] = new OwnedCard { Id = id, Level = 1 };
        Get<CollectionModel>().Set(new CollectionData { Cards = owned });
        // The deck holds the first eight cards, while the collection has further ones that are not
        // in it. A tap on one of those in the builder could change the deck, which is what the
        // last check would notice.
        Get<DecksModel>().Set(new DecksData { Decks = [new DeckData { Name = "Dawn Patrol", CardIds = [.. LobbyStage.DawnPatrol[..8]] }] });
        stage.Tap("Cards");
        stage.Step(30);
        // Editing starts on the deck at index 0, the only one, and is left open on purpose when
        // the lesson begins.
        Get<DeckEditing>().Begin(0);
        stage.Step(30);
        // ToList takes a copy, so a later change to the deck's own list cannot change the expected
        // cards as well.
        var deck = Get<DecksModel>().GetCurrentDeck()!.CardIds.ToList();

        // The lesson takes the place of a latent step, and the cleared mask lets TryStart start it
        // although the lobby is already open.
        Get<FtueScripts>().Latent[LatentTutorialSteps.Legends] = Make(lesson);
        PreferenceStore.Current.Set(FtueModel.LatentTutorialPrefKey, 0);
        Get<FtueModel>().TryStart(LatentTutorialSteps.Legends);
        stage.Step();
        var player = new PromptFollower("builder-" + lesson.Replace(' ', '-'));
        Assert.True(player.FollowUntil(stage, () => Get<CurrentScreenModel>().CardDetailsOpen, 60),
            $"stopped at \"{player.Texts.LastOrDefault()}\" on {Get<CurrentScreenModel>().Get()}");
        // Open details are not enough: the lesson must have left the builder, and without touching
        // the deck.
        Assert.False(Get<DeckEditModeModel>().IsEditing);
        Assert.Equal(deck, Get<DecksModel>().GetCurrentDeck()!.CardIds);
    }
}

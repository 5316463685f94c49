/*
 * Runs the scrolls page inside an opened lobby and decides when the server answers, to see what
 * the page does in between. OpenScrolls fills the models and brings the lobby to the page. Each
 * test then holds a remote call by its name before the tap or rub that sends it, checks the
 * waiting page, and lets the call be answered or refused.
 */
using Zelvane.Client.Collection.Boosters;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Tests.Lobby;
using Zelvane.Core.Records.Player;
using Zelvane.Engine;
using Zelvane.Engine.Interface;
using static Zelvane.Client.Tests.Services.ServiceStage;

namespace Zelvane.Client.Tests.Collection.Boosters;

/// <summary>The scrolls page while the server is still answering.</summary>
public sealed class ScrollRequestTests
{
    private static LobbyStage OpenScrolls(int nextFreeInHours)
    {
        var stage = new LobbyStage();
        stage.Open();
        Get<WalletModel>().Set(new WalletData { BasicBoosters = 1, MaxDailyBoosters = 2 });
        // The hour is counted from now, so -1 makes the free scroll already due and 5 leaves it
        // still to come.
        Get<MetadataModel>().Set(new Metadata { NextDailyBoosters = [Time.UtcNow.AddHours(nextFreeInHours).ToUnixTimeSeconds()] });
        Get<CurrentScreenModel>().Set(LobbyScreen.Boosters, (int)BoostersStates.Cta);
        stage.Run(0.4f);
        return stage;
    }

    [Fact]
    public void The_claim_button_rests_without_its_label_and_dot_until_the_claim_is_answered()
    {
        using var stage = OpenScrolls(nextFreeInHours: -1);
        var claim = Zelvane.Engine.Scenes.Objects.First(at => at.Name == "Claim");
        bool CallToActionShown() => claim.Find("Label")!.Active && claim.Find("Notification")!.Active;
        Assert.True(CallToActionShown());

        // The hold is in place before the tap, so that the claim finds it and stays unanswered for
        // as long as the test needs.
        var answer = stage.Rpcs.Hold("claimDailyBooster");
        stage.Tap("Claim");
        stage.Run(0.3f);
        Assert.False(claim.Get<Button>()!.Interactable);
        Assert.False(CallToActionShown());

        // The empty answer changes nothing in the metadata, so the free scroll is still due and
        // the label and dot have to come back with the button.
        answer.Answer("{}");
        stage.Run(0.3f);
        Assert.True(claim.Get<Button>()!.Interactable);
        Assert.True(CallToActionShown());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_answer_that_comes_after_the_flash_is_waited_for_and_only_a_refusal_goes_back(bool answered)
    {
        using var stage = OpenScrolls(nextFreeInHours: 5);
        var held = stage.Rpcs.Hold("openBooster");
        var screen = Get<CurrentScreenModel>();
        stage.Tap("Open");
        ScrollOpeningTests.RubScroll(stage, 400);
        // Waits 1.5 seconds beyond the flash with the call unanswered. The page must stay in the
        // cutscene and must not have sent a second request.
        stage.Run(ScrollOpening.BuildUpSeconds + ScrollOpening.BurstSeconds + 1.5f);
        Assert.Equal(1, held.Arrived);
        Assert.Equal((int)BoostersStates.Cutscene, screen.Get().Substate);

        if (answered)
        {
            // The answer carries both the emptied wallet and the cards. The page has to keep the
            // cards in this order and start the reveal at index 0.
            held.Answer("{\"user\":{\"wallet\":{\"basicBoosters\":0}},\"newCards\":[{\"id\":\"S1_010\",\"effect\":\"1\",\"isNew\":true},{\"id\":\"S1_002\",\"effect\":\"1\"}]}");
        }
        else
        {
            // The error is allowed before the refusal, since the stage fails a test on a logged
            // error it was not told of.
            stage.AllowError("The procedure failed.");
            held.Refuse();
        }

        stage.Run(0.5f);
        var page = Zelvane.Engine.Scenes.Find<DisplayBoosterOpening>()!;
        if (answered)
        {
            Assert.Equal(((int)BoostersStates.Reveal, 0), (screen.Get().Substate, screen.RevealCardIndex));
            Assert.Equal(["S1_010", "S1_002"], page.Cards!.Select(card => card.ID));
            Assert.Equal(0, Get<WalletModel>().Get()!.BasicBoosters);
        }
        else
        {
            Assert.Equal((int)BoostersStates.Cta, screen.Get().Substate);
            Assert.Null(page.Cards);
            // A refused opening leaves the wallet with the one scroll it had.
            Assert.Equal(1, Get<WalletModel>().Get()!.BasicBoosters);
        }
    }
}

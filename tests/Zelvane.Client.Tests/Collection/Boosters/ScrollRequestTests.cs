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

        var answer = new TaskCompletionSource<string>();
        stage.Rpcs.Answer("claimDailyBooster", (_, _) => answer.Task);
        // While an answer is held back, every frame waits for it a while: a frame is enough here.
        stage.Tap("Claim");
        Assert.False(claim.Get<Button>()!.Interactable);
        Assert.False(CallToActionShown());

        answer.SetResult("{}");
        stage.Run(0.3f);
        Assert.True(claim.Get<Button>()!.Interactable);
        Assert.True(CallToActionShown());
    }
}

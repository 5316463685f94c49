/*
 * Checks how each family of request behaves when the server fails it. The table pairs a way to
 * break the request with the call that sends it, the expected failure policy and whether the busy
 * overlay appears. One theory runs every row through the same steps: sign in, prepare the models,
 * break, act, then compare restarts, session, overlay, toasts and log with the policy. A separate
 * test covers the wallet reload, whose failure leaves the shown wallet in place.
 */
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Social;
using Zelvane.Client.Model.Store;
using Zelvane.Client.Services.Content;
using Zelvane.Client.Services.Decks;
using Zelvane.Client.Services.Server;
using Zelvane.Client.Services.SignIn;
using Zelvane.Client.Services.Social;
using Zelvane.Client.Services.Store;
using Zelvane.Client.Services.User;
using Zelvane.Core.Protocol;
using Zelvane.Core.Records.Player;
using Zelvane.Core.Records.Store;
using Zelvane.Engine.Graphics;
using static Zelvane.Client.Tests.Services.ServiceStage;

namespace Zelvane.Client.Tests.Services;

/// <summary>Every family of request, through a server that fails it: the family's policy, and the busy overlay down after.</summary>
public sealed class FailurePolicyTests
{
    /// <summary>
    /// Break runs against the finished stage and Act starts the request afterwards. Blocker tells
    /// whether the overlay is expected to go up at all, not whether it may stay up.
    /// </summary>
    private sealed record Family(Action<ServiceStage> Break, Func<Task> Act, FailureKind Policy, bool Blocker);

    /// <summary>
    /// Fails a request by its route name; Rpc below fails a single procedure by its id, leaving
    /// other procedures alone.
    /// </summary>
    private static Action<ServiceStage> Route(string route) => stage => stage.Rpcs.FailingRoutes.Add(route);

    private static Action<ServiceStage> Rpc(string id) => stage => stage.Rpcs.Fail(id);

    /// <summary>
    /// The keys double as the test case names. A new kind of request is covered by adding a row,
    /// provided that the theory's set-up gives its call what it needs.
    /// </summary>
    private static readonly Dictionary<string, Family> Families = new()
    {
        ["account load"] = new(Route(Routes.GetAccount.Name), () => Get<AccountService>().Load(), FailureKind.Fatal, true),
        ["profile update"] = new(Route(Routes.UpdateAccount.Name), () => Get<AccountService>().UpdateProfile("Nemi", "", null), FailureKind.Fatal, true),
        ["device sign-in"] = new(Route(Routes.SignInWithDevice.Name), () => SignInAgain(), FailureKind.Quiet, true),
        ["version check"] = new(Rpc(StatusService.VersionCheckRPC), () => Get<StatusService>().GetStatus(), FailureKind.Quiet, true),
        ["content download"] = new(Rpc(Procedures.GetManifest), () => Get<ContentService>().ReloadData(), FailureKind.Fatal, true),
        ["user data load"] = new(Rpc(Procedures.LoadOrInitUser), () => Get<UserService>().LoadUserData(), FailureKind.Fatal, true),
        ["level claim"] = new(Rpc("claimLevel"), () => Get<UserService>().ClaimLevel(), FailureKind.Fatal, true),
        ["milestone claim"] = new(Rpc("claimMilestone"), () => Get<UserService>().ClaimMilestone(), FailureKind.Fatal, true),
        ["mission claim"] = new(Rpc("claimMission"), () => Get<UserService>().ClaimMission(3), FailureKind.Fatal, true),
        ["duplicate conversion"] = new(Rpc("convertDuplicatesToTokens"), () => Get<UserService>().ConvertDuplicatesToTokens([]), FailureKind.Fatal, true),
        ["card upgrade"] = new(Rpc("upgradeCard"), () => Get<UserService>().UpgradeCard("S1_001", 10, 1), FailureKind.Fatal, true),
        ["variant equip"] = new(Rpc("equipCardEffect"), () => Get<UserService>().EquipCardVariant("S1_001", "2"), FailureKind.Fatal, true),
        ["customisation update"] = new(Rpc("updateCustomization"), () => Get<UserService>().UpdateCustomization(new UserCustomization()), FailureKind.Fatal, true),
        ["leaderboard read"] = new(Route(Routes.ListLeaderboard.Name), () => Get<UserService>().GetLeaderboard(UserService.LeaderboardType.Casual, "me", 100), FailureKind.Fatal, false),
        ["daily booster"] = new(Rpc("claimDailyBooster"), () => Get<UserService>().ClaimDailyBooster(true), FailureKind.Logged, true),
        ["tutorial reward"] = new(Rpc("claimTutorialReward"), () => Get<UserService>().ClaimFtueReward("cardUpgrade"), FailureKind.Logged, true),
        ["booster opening"] = new(Rpc("openFTUEBooster"), () => Get<UserService>().OpenBooster(1), FailureKind.Logged, false),
        ["clan change"] = new(Route(Routes.JoinGroup.Name), () => Get<UserService>().JoinSelectedClan(), FailureKind.Toast, false),
        ["deck load"] = new(Route(Routes.ReadStorage.Name), () => Get<DeckService>().LoadDecks(), FailureKind.Fatal, true),
        ["deck save"] = new(Route(Routes.WriteStorage.Name), () => Get<DeckService>().SaveDecks(), FailureKind.Fatal, true),
        ["purchase"] = new(Rpc(Procedures.PurchaseProduct), () => Get<StoreService>().PurchaseProduct("mirt_pack"), FailureKind.ToastAny, true),
        ["store catalogue"] = new(Rpc(Procedures.GetAppShopProducts), () => Get<StoreService>().Initialize(), FailureKind.Logged, false),
        ["friend request"] = new(Route(Routes.AddFriends.Name), () => Get<FriendService>().AcceptRequest("someone"), FailureKind.Logged, false),
    };

    /// <summary>
    /// Hands over plain names because the rows hold delegates; the test looks its row up again by
    /// name.
    /// </summary>
    public static TheoryData<string> Names => [.. Families.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_failed_request_takes_its_familys_road_and_lowers_the_blocker(string name)
    {
        var family = Families[name];
        using var stage = new ServiceStage();
        stage.AllowError("");
        var session = stage.SignIn();
        // The clan change needs a selected clan and the purchase needs a known product. The set-up
        // is shared, so the other rows carry it along unused.
        Get<ClanInteractionModel>().SetSelectedClan(new Group { Id = "clan" });
        Get<StoreModel>().SetProducts(new ShopProducts { Products = [new StoreProduct { ID = "mirt_pack", Prices = [new Price { Amount = 5, Currency = Price.Mirt }] }] });
        var toasts = new List<ToastNotification>();
        Get<ShowToastNotification>().Add(toasts.Add);
        // Clears what the set-up recorded, so the overlay check sees the act alone. The log is
        // measured from its present length for the same reason.
        stage.Blocker.Clear();
        var logged = stage.Log.Count;

        // The failure is switched on after signing in, so that it cannot hit the set-up.
        family.Break(stage);
        stage.Finish(family.Act());
        stage.Step();

        var fatal = family.Policy == FailureKind.Fatal;
        // A fatal failure loads the start once and drops the session; all other policies keep the
        // session and load nothing. For example, "clan change" expects no start load, the same
        // session, no overlay, one red toast and a longer log.
        Assert.Equal(fatal ? 1 : 0, stage.StartLoads);
        Assert.Equal(fatal ? null : session, Get<SessionModel>().Get());
        Assert.Equal(family.Blocker ? [true, false] : [], stage.Blocker);
        // The pattern matches exactly one toast that has a colour, and that colour must be opaque
        // red. For the other policies the whole condition must be false.
        Assert.Equal(family.Policy is FailureKind.Toast or FailureKind.ToastAny, toasts is [{ Color: { } red }] && red == new Color(1, 0, 0, 1));
        // Quiet failures must leave no log line, and the others at least one.
        Assert.Equal(family.Policy != FailureKind.Quiet, stage.Log.Count > logged);
    }

    [Fact]
    public void A_wallet_read_again_that_fails_is_a_warning_and_leaves_the_wallet_shown()
    {
        using var stage = new ServiceStage();
        stage.SignIn();
        var shown = Get<WalletModel>().Get();

        Route(Routes.GetAccount.Name)(stage);
        stage.Finish(Get<AccountService>().ReloadWallet());
        stage.Step();

        Assert.Contains(stage.Log, line => line.StartsWith("The wallet could not be read again", StringComparison.Ordinal));
        // Compares the reference, so even an equal copy put in its place would fail.
        Assert.Same(shown, Get<WalletModel>().Get());
        Assert.Equal(0, stage.StartLoads);
    }

    /// <summary>A device sign-in after the session was lost.</summary>
    private static async Task SignInAgain()
    {
        // The session is kept aside and put back because the theory expects a quiet failure to
        // leave it unchanged. It must be gone during the call, so that the sign-in starts without
        // one.
        var held = Get<SessionModel>().Get();
        Get<SessionModel>().Reset();
        Assert.False(await Get<AuthService>().AuthAsGuest());
        Get<SessionModel>().Set(held);
    }
}

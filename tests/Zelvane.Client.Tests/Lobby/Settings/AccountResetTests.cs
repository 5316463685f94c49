/*
 * Checks that deleting an account clears its local traces only after the server agrees. One test
 * fills the models, the secure storage and the connection, then runs the reset twice, once with
 * the server accepting and once with the delete route failing.
 */
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Device;
using Zelvane.Client.Model.Social;
using Zelvane.Client.Services.Device;
using Zelvane.Client.Services.Server;
using Zelvane.Client.Services.SignIn;
using Zelvane.Client.Services.Social;
using Zelvane.Core.Protocol;
using static Zelvane.Client.Tests.Services.ServiceStage;

namespace Zelvane.Client.Tests.Lobby.Settings;

public sealed class AccountResetTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_reset_forgets_everything_of_the_account_once_the_server_has_deleted_it_and_nothing_when_it_refused(bool refused)
    {
        using var stage = new LobbyStage();
        stage.Open();
        Get<ClanInteractionModel>().SetOwnClan((new Group { Id = "clan-1", Name = "Dusk" }, 2));
        Get<ServerNotificationsModel>().AddMatchInvite(new Notification { Id = "n1", Code = NotificationCode.PvpInviteReceived, SenderId = "rival" });
        Get<UnseenCardsModel>().Append([new UnseenCard { CardId = "S1_001" }]);
        Get<AvatarCustomizationModel>().SetItem("headgear", "straw-hat");
        Get<DeviceServices>().SecureStorage.Write(AuthService.GoogleRefreshTokenKey, "refresh");
        // The connection and friends list must be there beforehand, or finding them gone later
        // would prove nothing.
        Assert.True(Get<ServerClient>().IsConnected);
        Assert.NotNull(Get<FriendService>().FriendsResponse);
        if (refused)
            stage.Rpcs.FailingRoutes.Add(Routes.DeleteAccount.Name);

        var reset = Get<AccountReset>();
        // Deletion and forgetting are separate steps, and the caller must keep their order: Forget
        // runs only after DeleteFromServer returns true.
        var deleted = stage.Finish(reset.DeleteFromServer());
        if (deleted)
            reset.Forget();
        stage.Run(0.2f);

        // Each expectation follows from refused: a refusal keeps the session, the one invite and
        // the stored token, while a deletion leaves none of them.
        Assert.Equal(!refused, deleted);
        Assert.Equal(refused, Get<SessionModel>().Get() is not null);
        Assert.Equal(refused, Get<ServerClient>().IsConnected);
        Assert.Equal(refused, Get<ClanInteractionModel>().Own.Group is not null);
        Assert.Equal(refused ? 1 : 0, Get<ServerNotificationsModel>().MatchInvitesCount());
        Assert.Equal(refused, Get<UnseenCardsModel>().Any());
        Assert.Equal(refused, Get<AvatarCustomizationModel>().CurrentCustomization.Count > 0);
        Assert.Equal(refused, Get<FriendService>().FriendsResponse is not null);
        Assert.Equal(refused, Get<DeviceServices>().SecureStorage.Read(AuthService.GoogleRefreshTokenKey) is not null);
    }
}

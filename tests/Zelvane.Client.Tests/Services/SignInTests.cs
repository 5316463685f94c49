/*
 * Follows a player from the device id through guest sign-in to the loaded account, the version
 * check and the cloud services. AuthService keeps its id in PreferenceStore under UdidKey and the
 * session goes into SessionModel, which the later services need, so their tests sign in first.
 * Requests reach the real server unless a test scripts an answer in stage.Rpcs; there, Calls holds
 * the scripted ones and Sent holds them all.
 */
using Zelvane.Client.Model.Account;
using Zelvane.Client.Services.Server;
using Zelvane.Client.Services.SignIn;
using Zelvane.Core.Protocol;
using Zelvane.Engine;

namespace Zelvane.Client.Tests.Services;

public sealed class SignInTests
{
    [Fact]
    public void The_first_start_keeps_the_machine_id_and_later_starts_reuse_it()
    {
        using var stage = new ServiceStage();
        var auth = ServiceStage.Get<AuthService>();
        var first = stage.Device.DeviceId;
        Assert.Equal(first, auth.GetUdid());
        Assert.Equal(first, PreferenceStore.Current.GetString(AuthService.UdidKey));

        // The machine now reports another id, so the first one can only come from what was kept.
        stage.Device.DeviceId = "another-machine";
        auth.Reset();
        Assert.Equal(first, auth.GetUdid());
    }

    [Theory]
    [InlineData("")]
    [InlineData("0000000000000000")]
    public void A_device_without_a_usable_id_never_signs_in_with_it(string machineId)
    {
        using var stage = new ServiceStage();
        stage.Device.DeviceId = machineId;

        Assert.False(stage.Finish(ServiceStage.Get<AuthService>().AuthAsGuest()));
        // A stored id wins over the machine's on later starts, so a refused one must not be
        // stored.
        Assert.False(PreferenceStore.Current.Has(AuthService.UdidKey));
        // The overlay goes up and comes down again even though the sign-in fails.
        Assert.Equal([true, false], stage.Blocker);
    }

    [Fact]
    public void Signing_in_with_a_session_held_asks_nothing()
    {
        using var stage = new ServiceStage();
        var session = stage.SignIn();
        // SignIn has used the overlay itself; emptying the list makes the last check speak for
        // Auth alone.
        stage.Blocker.Clear();
        // Drops the client and its socket but not the session, which Auth should then find and
        // keep as the same object.
        ServiceStage.Get<ServerClient>().Reset();

        Assert.True(stage.Finish(ServiceStage.Get<AuthService>().Auth()));
        Assert.Same(session, ServiceStage.Get<SessionModel>().Get());
        Assert.Empty(stage.Blocker);
    }

    [Fact]
    public void The_account_loads_and_an_old_kind_of_device_id_links_this_machine_once()
    {
        using var stage = new ServiceStage();
        var oldId = Guid.NewGuid().ToString();
        // Stored before signing in, so the account is created under this GUID and not under the
        // machine's id; that is what gives Load something to link.
        PreferenceStore.Current.Set(AuthService.UdidKey, oldId);
        stage.SignIn();
        var accounts = ServiceStage.Get<AccountService>();

        stage.Finish(accounts.Load());
        Assert.Equal(ServiceStage.Get<SessionModel>().Get()!.UserId, ServiceStage.Get<AccountModel>().Get()!.Id);
        Assert.NotNull(ServiceStage.Get<MetadataModel>().Get());
        // Asked of the server directly, because the link has to exist there. The old id must stay
        // on the account beside the new one.
        var account = stage.Finish(ServiceStage.Get<ServerClient>().Get().GetAccountAsync(ServiceStage.Get<SessionModel>().Get()!));
        Assert.True(account.HasDevice(stage.Device.DeviceId));
        Assert.True(account.HasDevice(oldId));

        // Scripted only now, since the first link had to reach the real server. From here another
        // link would be refused and would also appear in Calls under its route name.
        stage.Rpcs.AnswerRoute(Routes.LinkDevice.Name, _ => throw new ApiException(ApiStatus.Internal, "linked twice"));
        stage.Finish(accounts.Load());
        Assert.DoesNotContain(stage.Rpcs.Calls, call => call.Id == Routes.LinkDevice.Name);
    }

    /// <summary>
    /// Linking needs both checks to pass, so one failure is enough: the first case has a stored id
    /// that is no GUID, the second a well-formed GUID with a machine id of sixteen zeros.
    /// </summary>
    [Theory]
    [InlineData("not-a-guid", "machine")]
    [InlineData("5f0e3a8e-0000-4000-8000-000000000001", "0000000000000000")]
    public void No_link_unless_the_stored_id_is_a_guid_and_the_machine_id_is_valid(string stored, string machine)
    {
        Assert.False(AccountService.IsGuidLike(stored) && AccountService.IsValidSystemId(machine));
    }

    [Fact]
    public void The_profile_update_renames_the_player_and_sends_the_featured_cards()
    {
        using var stage = new ServiceStage();
        stage.SignIn();
        // Only the metadata call is scripted; the rename goes to the real server and therefore
        // does not count in Calls.
        stage.Rpcs.Answer(Procedures.SetMetadata, "{}");

        stage.Finish(ServiceStage.Get<AccountService>().UpdateProfile("Nemi", "Avatars/Fox",
            new Zelvane.Core.Records.Player.Metadata { Feature = ["S1_001", null, "S1_003"] }));

        Assert.Equal("Nemi", ServiceStage.Get<AccountModel>().Get()!.DisplayName);
        // The payload is the bare list of cards, and the empty middle slot is sent as null so that
        // the third card keeps its place.
        Assert.Equal((Procedures.SetMetadata, "[\"S1_001\",null,\"S1_003\"]"), stage.Rpcs.Calls.Single());
    }

    /// <summary>
    /// A missing compatible field reads as false, and text that does not parse gives maintenance
    /// without compatibility.
    /// </summary>
    [Theory]
    [InlineData("{\"maintenance\":false,\"compatible\":true}", false, true)]
    [InlineData("{\"maintenance\":false}", false, false)]
    [InlineData("{\"maintenance\":true,\"compatible\":true}", true, true)]
    [InlineData("not json", true, false)]
    public void The_version_check_reads_its_answer_and_counts_a_bad_one_as_maintenance(string answer, bool maintenance, bool compatible)
    {
        using var stage = new ServiceStage();
        stage.SignIn();
        stage.Rpcs.Answer(StatusService.VersionCheckRPC, answer);

        var status = stage.Finish(ServiceStage.Get<StatusService>().GetStatus());

        Assert.Equal((maintenance, compatible), (status.Maintenance, status.Compatible));
        // The overlay's last state is hidden, for the unreadable answer too.
        Assert.False(stage.Blocker[^1]);
    }

    [Fact]
    public void The_real_server_lets_this_version_play()
    {
        using var stage = new ServiceStage();
        stage.SignIn();
        // Nothing is scripted here, so the answer is the server's own.
        var status = stage.Finish(ServiceStage.Get<StatusService>().GetStatus());
        Assert.Equal((false, true), (status.Maintenance, status.Compatible));
    }

    [Fact]
    public void The_cloud_services_start_once_a_run_with_the_servers_configuration()
    {
        using var stage = new ServiceStage();
        stage.SignIn();
        var cloud = ServiceStage.Get<CloudServices>();

        stage.Finish(cloud.Init());
        // The second call must add neither a start on the device nor a request for the
        // configuration.
        stage.Finish(cloud.Init());

        Assert.Single(stage.Device.LinesOf("cloud"));
        // The configuration comes from the real server, so the request is noted in Sent and not in
        // Calls.
        Assert.Single(stage.Rpcs.Sent, sent => sent.Route == Routes.GetRemoteConfig.Name);
        // The direct fetch comes after the count above, since it sends the same request once more.
        Assert.Equal(ServiceStage.Get<RemoteConfigModel>().GetMap().Count, stage.Finish(ServiceStage.Get<ServerClient>().Get()
            .GetRemoteConfigAsync(ServiceStage.Get<SessionModel>().Get()!)).Count);
    }
}

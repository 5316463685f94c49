/*
 * Tests the models behind notifications, user names, clans, account age, device switches, unseen
 * cards and scene references. Each test opens its own ModelStage first and then fetches models
 * through the static ModelStage.Get, so a fetched model belongs to the stage open at that moment.
 * Signals are checked by counting calls to a listener on Updated. The restart test hands one
 * PreferenceStore to three stages in turn, and that store carries the data from one to the next.
 */
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Device;
using Zelvane.Client.Model.Social;
using Zelvane.Core.Protocol;
using Zelvane.Engine;
using Zelvane.Testing;

namespace Zelvane.Client.Tests.Model;

public sealed class SocialAndDeviceModelTests
{
    [Fact]
    public void Match_invitations_keep_one_per_sender_for_the_badge_and_all_until_deleted()
    {
        using var stage = new ModelStage();
        var notifications = ModelStage.Get<ServerNotificationsModel>();
        var raised = 0;
        notifications.Updated.Add(() => raised++);
        var first = Invite("nemi");
        var second = Invite("nemi");
        var chat = Invite("nemi", NotificationCode.MessageReceivedWhileOffline);

        notifications.AddMatchInvite(first);
        notifications.AddMatchInvite(second);
        notifications.AddChatRequest(chat);
        // Both invitations come from nemi, so the badge counts one sender while the undeleted list
        // holds two entries. The chat request enters neither figure.
        Assert.Equal((1, 2), (notifications.MatchInvitesCount(), notifications.GetMatchInvitesUndeleted().Count));
        // Chat requests come before match invitations, even though the chat was added last.
        Assert.Equal([chat, first, second], notifications.GetNotificationsFrom("nemi"));

        // Neither call finds anything to remove, so the count stays at the three raised by the
        // adds.
        notifications.RemoveMatchInvite("pip");
        notifications.DeleteAll([Invite("nemi")]); // an equal copy is not the one held
        Assert.Equal(3, raised);

        // Deleting two notifications in one call raises Updated once, and clearing the badge for
        // nemi raises it once more: 3 + 1 + 1 = 5. The second invitation is still listed
        // afterwards, because RemoveMatchInvite takes it off the badge without deleting it.
        notifications.DeleteAll([first, chat]);
        notifications.RemoveMatchInvite("nemi");
        Assert.Equal(5, raised);
        Assert.Equal([second], notifications.GetNotificationsFrom("nemi"));
    }

    [Fact]
    public void A_user_is_named_by_the_display_name_even_an_empty_one()
    {
        using var stage = new ModelStage();
        var users = ModelStage.Get<UsersDataModel>();
        users.Set(new User { Id = "a", Username = "pip", DisplayName = "" });
        users.Set(new User { Id = "b", Username = "nemi" });

        // An empty display name still wins over the username; only a null one falls back to it. An
        // unknown id gives null.
        Assert.Equal(("", "nemi", null), (users.GetName("a"), users.GetName("b"), users.GetName("c")));
        Assert.False(users.Has("c"));
    }

    [Fact]
    public void The_clan_reset_raises_updated_even_with_nothing_set()
    {
        using var stage = new ModelStage();
        var clans = ModelStage.Get<ClanInteractionModel>();
        var raised = 0;
        clans.Updated.Add(() => raised++);
        clans.Reset();
        Assert.Equal((1, null, 0), (raised, clans.Own.Group, clans.Own.State));
    }

    [Fact]
    public void An_account_made_today_is_a_day_old()
    {
        using var stage = new ModelStage();
        var account = ModelStage.Get<AccountModel>();
        account.Set(new User { Id = "a", CreateTime = Time.UtcNow });
        // The age is the days passed plus one, so an account made now gives 1 and one made two
        // days ago gives 3.
        Assert.Equal(1, account.AccountAgeInDays());
        account.Set(new User { Id = "a", CreateTime = Time.UtcNow.AddDays(-2) });
        Assert.Equal(3, account.AccountAgeInDays());
    }

    [Fact]
    public void Device_switches_and_unseen_cards_outlast_a_restart()
    {
        var preferences = new PreferenceStore();
        using (var first = new ModelStage(preferences))
        {
            var switches = ModelStage.Get<ForceDisableObjectModel>();
            Assert.True(switches.Get(ForceDisableObjectType.ArenaDecor));
            // Reading the default must not write it. The key appears in the store only once a
            // value is set.
            Assert.False(preferences.Has("ForceDisableObjectModelArenaDecor"));
            switches.Set(ForceDisableObjectType.ArenaDecor, false);

            var unseen = ModelStage.Get<UnseenCardsModel>();
            unseen.Append([new() { CardId = "a", Variant = "1" }, new() { CardId = "b", Variant = "2" }]);
        }

        using (var second = new ModelStage(preferences))
        {
            Assert.False(ModelStage.Get<ForceDisableObjectModel>().Get(ForceDisableObjectType.ArenaDecor));
            var unseen = ModelStage.Get<UnseenCardsModel>();
            // Appends before anything has been read in this stage. The count of 2 + 3 = 5 shows
            // that the stored cards are loaded first and not overwritten.
            unseen.Append([new() { CardId = "c", Variant = "3" }, new() { CardId = "d", Variant = "1" }, new() { CardId = "e", Variant = "5" }]);
            Assert.Equal(5, unseen.Get().Count);
            Assert.StartsWith("[{\"CardId\":\"a\",\"Variant\":\"1\"}", preferences.GetString(UnseenCardsModel.PlayerPrefsUnseenCards));
            unseen.Reset();
            Assert.False(unseen.Any());
            Assert.False(preferences.Has(UnseenCardsModel.PlayerPrefsUnseenCards));
        }

        // Text that is not valid JSON must read as no unseen cards, not throw while the model is
        // used.
        preferences.Set(UnseenCardsModel.PlayerPrefsUnseenCards, "{ broken");
        using var third = new ModelStage(preferences);
        Assert.False(ModelStage.Get<UnseenCardsModel>().Any());
    }

    [Fact]
    public void The_registry_forgets_destroyed_objects()
    {
        using var stage = new ModelStage();
        var registry = ModelStage.Get<SceneObjectRefModel>();
        var footer = stage.Add(new SceneObject("Footer"));
        registry.Set(SceneObjectRef.Footer, footer);
        Assert.Same(footer, registry.Get(SceneObjectRef.Footer));
        Assert.Null(registry.Get(SceneObjectRef.Header));

        footer.Destroy();
        // Gives the destruction one frame to take effect before the registry is asked again.
        stage.Step();
        Assert.Null(registry.Get(SceneObjectRef.Footer));
    }

    private static Notification Invite(string sender, NotificationCode code = NotificationCode.PvpInviteReceived) =>
        new() { Id = Guid.NewGuid().ToString(), Code = code, SenderId = sender };
}

/*
 * Covers two separate paths: notifications from the server, which end up in
 * ServerNotificationsModel, and reminders that the phone shows by itself. For reminders, a test
 * sets the tutorial, wallet and metadata models, then takes the focus away and reads what reached
 * stage.Device.Scheduled. Getting the focus back clears that list.
 */
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Social;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Services.Notifications;
using Zelvane.Core.Protocol;
using Zelvane.Core.Records.Player;
using Zelvane.Engine;
using static Zelvane.Client.Tests.Services.ServiceStage;

namespace Zelvane.Client.Tests.Services;

public sealed class NotificationTests
{
    [Fact]
    public void Invitations_reach_the_model_once_however_often_the_scene_comes_back_and_the_history_replays_in_order()
    {
        using var stage = new ServiceStage();
        stage.Rpcs.AnswerRoute(Routes.ListNotifications.Name, _ => new[]
        {
            new Notification { Id = "1", Code = NotificationCode.PvpInviteReceived, SenderId = "nemi" },
            new Notification { Id = "2", Code = NotificationCode.PvpInviteCanceled, SenderId = "nemi" },
            new Notification { Id = "3", Code = NotificationCode.PvpInviteReceived, SenderId = "oru" },
            new Notification { Id = "4", Code = NotificationCode.GroupInviteAccepted, SenderId = "oru" },
        });
        // Two objects carry the same handler, as when a scene is loaded again; together they may
        // ask for the history only once.
        stage.Add(new SceneObject("Lasting").With(new HandleServerNotification()));
        stage.Add(new SceneObject("Again").With(new HandleServerNotification()));
        // Without a session there is nobody to ask for, so no request may go out yet.
        stage.Run(0.5f);
        Assert.Empty(stage.Rpcs.Calls);

        stage.SignIn();
        stage.Until(() => stage.Rpcs.Calls.Count == 1);
        // The call is recorded before its answer is sent, so the game gets one more frame to take
        // the answer in.
        stage.Step();
        var invites = Get<ServerNotificationsModel>();
        // Replayed in order, 2 cancels nemi's invitation from 1, oru's from 3 stands, and 4 is no
        // match invitation.
        Assert.Equal(["oru"], invites.GetMatchInvites().Select(n => n.SenderId));

        Get<Zelvane.Client.Services.Server.ServerClient>().OnNotification(
            new Notification { Id = "5", Code = NotificationCode.PvpInviteReceived, SenderId = "ilo" });
        // The open ones are now oru's and ilo's. The undeleted list holds three, as many as were
        // received (1, 3 and 5).
        Assert.Equal(2, invites.MatchInvitesCount());
        Assert.Equal(3, invites.GetMatchInvitesUndeleted().Count);
    }

    [Fact]
    public void An_unfinished_tutorial_brings_only_its_own_reminder_and_focus_takes_every_reminder_down()
    {
        using var stage = new ServiceStage();
        Scheduler(stage);
        Get<FtueModel>().Initialise(1);
        // A ready booster would bring the scroll reminder after the tutorial, so a single reminder
        // below shows that the tutorial holds it back.
        Get<WalletModel>().Set(new WalletData { DailyBoosters = 1 });

        stage.Runtime.SetFocused(false);
        var tutorial = Assert.Single(stage.Device.Scheduled);
        Assert.Equal(("Begin Your Rured Path", Time.LocalNow.DateTime.AddMinutes(10)), (tutorial.Title, tutorial.DateTime));

        stage.Runtime.SetFocused(true);
        Assert.Empty(stage.Device.Scheduled);
        // The same title is scheduled again, so regaining focus must also forget which titles were
        // used.
        stage.Runtime.SetFocused(false);
        Assert.Single(stage.Device.Scheduled);
    }

    /// <summary>
    /// A booster in hand brings a reminder an hour ahead (3600 seconds), an empty wallet one at the
    /// next booster's time (90 seconds ahead), and a next time that is already now brings none.
    /// </summary>
    [Theory]
    [InlineData(1, 0L, "Free Scroll Ready!", 3600)]
    [InlineData(0, 90L, "Scroll Ready to Claim!", 90)]
    [InlineData(0, 0L, null, 0)]
    public void After_the_tutorial_the_scroll_reminder_follows_the_wallet(int dailyBoosters, long secondsToNext, string? title, int inSeconds)
    {
        using var stage = new ServiceStage();
        Scheduler(stage);
        FinishTheTutorial();
        Get<WalletModel>().Set(new WalletData { DailyBoosters = dailyBoosters });
        Get<MetadataModel>().Set(new Metadata { NextDailyBoosters = [Time.UtcNow.ToUnixTimeSeconds() + secondsToNext] });

        stage.Runtime.SetFocused(false);

        Assert.Equal(title is null ? [] : [(title, Time.LocalNow.DateTime.AddSeconds(inSeconds))],
            stage.Device.Scheduled.Select(n => (n.Title, n.DateTime)));
    }

    [Fact]
    public void Losing_focus_while_the_game_starts_schedules_nothing()
    {
        using var stage = new ServiceStage();
        Scheduler(stage);
        // The first loss comes before the tutorial model is initialised, the second after its
        // reset; neither may be taken for an unfinished tutorial.
        stage.Runtime.SetFocused(false);
        Get<FtueModel>().Reset();
        stage.Runtime.SetFocused(false);
        Assert.Empty(stage.Device.Scheduled);
        Assert.Equal(["game.zelvane.reminders"], stage.Device.Channels);
    }

    [Fact]
    public void One_notification_per_title_until_the_set_is_cleared_and_none_in_the_past()
    {
        using var stage = new ServiceStage();
        Scheduler(stage);
        var schedule = Get<LocalNotification>();
        var now = Time.LocalNow.DateTime;
        // The title alone decides: the second is dropped although its text and time differ, and
        // the third because it lies one second back.
        schedule.Dispatch(new NotificationData("Hello", "first", now.AddHours(1)));
        schedule.Dispatch(new NotificationData("Hello", "second", now.AddHours(2)));
        schedule.Dispatch(new NotificationData("Late", "gone", now.AddSeconds(-1)));
        Assert.Equal(["first"], stage.Device.Scheduled.Select(n => n.Content));

        // Clearing empties the device as well as the set of titles, so "first" is gone and "Hello"
        // may be used again.
        Get<ClearLocalNotifications>().Dispatch();
        schedule.Dispatch(new NotificationData("Hello", "third", now.AddHours(1)));
        Assert.Equal(["third"], stage.Device.Scheduled.Select(n => n.Content));
    }

    /// <summary>
    /// Must be in the scene before a test moves the focus or dispatches a reminder, since this
    /// object acts on both.
    /// </summary>
    private static void Scheduler(ServiceStage stage) => stage.Add(new SceneObject("Reminders").With(new LocalNotificationScheduler()));

    /// <summary>
    /// Without this the tutorial's own reminder would be scheduled in place of the one the wallet
    /// asks for.
    /// </summary>
    private static void FinishTheTutorial()
    {
        var ftue = Get<FtueModel>();
        ftue.Initialise(1);
        ftue.MarkAllAsDone();
    }
}

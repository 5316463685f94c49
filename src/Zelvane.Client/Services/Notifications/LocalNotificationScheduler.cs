/*
 * Keeps the device's reminders in step with the window's focus. Losing focus runs ScheduleAll,
 * which clears the old reminders and picks new ones from the tutorial, wallet, metadata and
 * mission state; gaining it cancels them. Other code can add or clear reminders through the two
 * injected signals. CurrentInstances lets one copy do this work, and that copy also schedules when
 * it is destroyed.
 */
using System.Globalization;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Services.Device;
using Zelvane.Client.Services.Lifetime;

namespace Zelvane.Client.Services.Notifications;

/// <summary>
/// Reminders that bring the player back: scheduled when the window loses focus, from what the player has left to
/// do, and all taken down when it regains focus.
/// </summary>
public sealed class LocalNotificationScheduler : InjectableBehaviour
{
    public const string ChannelId = "game.zelvane.reminders";

    [Inject] private LocalNotification _localNotification = null!;
    [Inject] private ClearLocalNotifications _clearLocalNotifications = null!;
    [Inject] private FtueModel _ftue = null!;
    [Inject] private WalletModel _wallet = null!;
    [Inject] private MetadataModel _metadata = null!;
    [Inject] private CollectionModel _collection = null!;
    [Inject] private ContentModel _content = null!;
    [Inject] private AccountModel _account = null!;
    [Inject] private DeviceServices _device = null!;
    [Inject] private CurrentInstances _instances = null!;

    /// <summary>
    /// What has been handed in since the last ClearAll, so that the same reminder is not scheduled
    /// twice. UnscheduleAll leaves it alone.
    /// </summary>
    private readonly HashSet<NotificationData> _notifications = [];

    /// <summary>
    /// Only creates the channel that ScheduleNotification posts to, so it runs at start, before any
    /// reminder is scheduled.
    /// </summary>
    public void RequestPermission() =>
        _device.Notifier.CreateChannel(ChannelId, "Zelvane", "Zelvane Notifications", "notification_sfx");

    public void OnNotification(NotificationData data)
    {
        if (_notifications.Add(data))
            ScheduleNotification(data.Title, data.Content, data.DateTime);
    }

    public void ScheduleNotification(string? title, string? body, DateTime time)
    {
        // A time that is now or already past is dropped, not shown at once.
        if (time <= Time.LocalNow.DateTime)
            return;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "<color=#6bbf59>[LocalNotificationScheduler]</color> Scheduled! {0} {1} {2}", title, body, time));
        _device.Notifier.Schedule(ChannelId, new NotificationData(title, body, time));
    }

    public void UnscheduleAll() => _device.Notifier.CancelAll();

    public void ClearAll()
    {
        UnscheduleAll();
        _notifications.Clear();
    }

    /// <summary>Schedules the reminders that the player's state calls for; none while that state is still loading.</summary>
    public void ScheduleAll()
    {
        // Emptying the set as well lets an equal reminder be added again. This also removes
        // reminders that came through the signal.
        ClearAll();
        if (_ftue.FtueFlow is not { Count: > 0 })
            return;
        var now = Time.LocalNow.DateTime;
        if (!_ftue.IsAllDone())
        {
            // Until the tutorial is done this is the only reminder, due in ten minutes.
            OnNotification(Reminders.Tutorial(now));
            return;
        }

        if (_wallet.Get() is { } wallet && _metadata.Get() is { } metadata)
        {
            // Without a listed time this is 0, which makes the difference below negative, so no
            // reminder for the next scroll is made.
            var nextScroll = metadata.NextDailyBoosters is [var first, ..] ? first : 0;
            // Both sides are UTC seconds, and only their difference is added to local time: a
            // scroll due at 1000 when it is 400 gives 600, a reminder ten minutes from now.
            var secondsToScroll = nextScroll - Time.UtcNow.ToUnixTimeSeconds();
            // A scroll in hand takes precedence over the countdown, so at most one of the two is
            // scheduled.
            if (wallet.DailyBoosters > 0)
                OnNotification(Reminders.FreeScroll(now));
            else if (secondsToScroll > 0)
                OnNotification(Reminders.ScrollReady(now.AddSeconds(secondsToScroll)));
        }

        // Each part must be loaded before missions are compared; if one is missing, this reminder
        // alone is left out.
        if (_account.Get() is { } user && _collection.Get() is not null && _content.GetMissions() is not null
            && _collection.HasUnclaimedMissions(_content.GetDisplayedMissions(user.Id)))
            OnNotification(Reminders.Missions(now));
    }

    protected override void OnStart()
    {
        if (!_instances.Claim(this))
        {
            Object.Destroy();
            return;
        }

        Listen(_localNotification, OnNotification);
        Listen(_clearLocalNotifications, ClearAll);
        Engine.Scenes.Keep(Object);
        Runtime.Current.FocusChanged += OnFocusChanged;
        // Ends the subscription with the component, so that a destroyed one no longer reacts to
        // focus.
        WhenDestroyed(() => Runtime.Current.FocusChanged -= OnFocusChanged);
        RequestPermission();
        // Takes down what an earlier run scheduled, as the player is now back.
        UnscheduleAll();
    }

    protected override void OnDestroy()
    {
        // A rejected copy is destroyed too; without this check its ScheduleAll would cancel and
        // replace the live copy's reminders.
        if (!_instances.IsCurrent(this))
            return;
        Log.Info("[LocalNotificationScheduler] destroyed");
        ScheduleAll();
    }

    private void OnFocusChanged(bool focused)
    {
        Log.Info("[LocalNotificationScheduler] focus " + (focused ? "gained" : "lost"));
        if (focused)
            UnscheduleAll();
        else
            ScheduleAll();
    }
}

/*
 * Builds the reminders that LocalNotificationScheduler schedules, computing due times from the
 * local time it passes in. Missions drops the time of day before adding, so 23:00 on the 1st gives
 * 10:00 on the 3rd, 35 hours later.
 */
using Zelvane.Client.Framework.Notifications;

namespace Zelvane.Client.Services.Notifications;

/// <summary>The reminders' words and when each falls due.</summary>
public static class Reminders
{
    public static NotificationData Tutorial(DateTime now) => new(
        "Begin Your Rured Path", "Finish your first mission and unlock your starter deck — the journey starts now.", now.AddMinutes(10));

    /// <summary>
    /// Takes the due time itself, already worked out by the caller, where the others take the
    /// current time.
    /// </summary>
    public static NotificationData ScrollReady(DateTime at) => new(
        "Scroll Ready to Claim!", "Your next free scroll is now available. Don’t miss the chance to boost your squad!", at);

    public static NotificationData FreeScroll(DateTime now) => new(
        "Free Scroll Ready!", "Claim your daily scroll and strengthen your deck — rivals await.", now.AddHours(1));

    /// <summary>Ten in the morning, two days on.</summary>
    public static NotificationData Missions(DateTime now) => new(
        "The Village Misses You", "Unclaimed mission available. Hop back in to claim your rewards!", now.Date.AddDays(2).AddHours(10));
}

using System.Globalization;

namespace Zelvane.Server.Economy;

/// <summary>
/// Missions other than the permanent ones start again at the player's midnight. The time zone is the one the game
/// last reported; the day only ever moves forward, so changing zones cannot replay a day.
/// </summary>
public static class MissionDay
{
    public static void Turn(PlayerBook book)
    {
        var today = LocalDate(book.Ledger.TimeZone, book.Now);
        if (string.CompareOrdinal(today, book.Ledger.MissionDay) <= 0)
        {
            return;
        }

        var firstDay = book.Ledger.MissionDay.Length == 0;
        book.Ledger.MissionDay = today;
        book.Touch(BookPart.Ledger);
        if (firstDay)
        {
            return;
        }

        foreach (var (id, mission) in book.Content.Missions)
        {
            if (!mission.Permanent)
            {
                book.Missions[NewPlayer.Id(id)] = new();
            }
        }

        book.Touch(BookPart.Missions);
    }

    /// <summary>A zone the machine does not know counts as UTC.</summary>
    public static string ZoneOrUtc(string? zoneId) =>
        zoneId is { Length: > 0 and <= 64 } && TimeZoneInfo.TryFindSystemTimeZoneById(zoneId, out _) ? zoneId : "UTC";

    private static string LocalDate(string zoneId, DateTimeOffset now)
    {
        var zone = TimeZoneInfo.TryFindSystemTimeZoneById(zoneId, out var found) ? found : TimeZoneInfo.Utc;
        return TimeZoneInfo.ConvertTime(now, zone).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
    }
}

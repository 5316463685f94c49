using System.Globalization;

namespace Zelvane.Client.Social.Invites;

/// <summary>How old a match invite is, in words, and whether it can still be taken up.</summary>
public static class InviteAge
{
    /// <summary>After this long the inviter has stopped waiting.</summary>
    public static readonly TimeSpan Valid = TimeSpan.FromSeconds(20);

    public static bool IsValid(TimeSpan age) => age <= Valid;

    /// <summary>A unit takes over only at two of it, so that "90s ago" is said before "1m ago" would be.</summary>
    public static string Text(TimeSpan age) => age switch
    {
        { TotalDays: >= 2 } => Format("{0}d ago", (int)age.TotalDays),
        { TotalHours: >= 2 } => Format("{0}h ago", (int)age.TotalHours),
        { TotalMinutes: >= 2 } => Format("{0}m ago", (int)age.TotalMinutes),
        _ => Format("{0}s ago", Math.Max(0, (int)age.TotalSeconds)),
    };

    private static string Format(string text, int value) => string.Format(CultureInfo.InvariantCulture, text, value);
}

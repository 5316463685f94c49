using System.Globalization;

namespace Zelvane.Client.Lobby.Store;

/// <summary>How long an offer has left, in its two largest units.</summary>
public static class OfferTimer
{
    /// <returns>Null once the offer has ended, so that the tile keeps what it last said.</returns>
    public static string? Text(TimeSpan remaining)
    {
        if (remaining <= TimeSpan.Zero)
            return null;
        return remaining.Days > 0 ? Format("Ends in {0}d {1}h", remaining.Days, remaining.Hours)
            : remaining.Hours > 0 ? Format("Ends in {0}h {1}m", remaining.Hours, remaining.Minutes)
            : Format("Ends in {0}m", remaining.Minutes);
    }

    private static string Format(string text, params object[] values) => string.Format(CultureInfo.InvariantCulture, text, values);
}

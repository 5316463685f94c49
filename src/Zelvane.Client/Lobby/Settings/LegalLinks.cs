namespace Zelvane.Client.Lobby.Settings;

/// <summary>The addresses of the terms of use and the privacy page; a page without an address is not offered.</summary>
[Singleton]
public sealed class LegalLinks
{
    /// <summary>Everything the game keeps, and where: each part of its data folder is named by its place in it.</summary>
    public const string StoredDataText =
        "Zelvane keeps everything in its own data folder on this computer: your preferences (preferences.json), its " +
        "logs (logs/), the bundled server's database with your account (server/), this computer's id (device-id), " +
        "your sign-in, encrypted (secrets/), reminders (reminders.json), bug reports you send with their screenshots " +
        "(bug-reports/) and notes of how the game is played (events/).";

    public Uri? TermsOfUse { get; set; }

    public Uri? Privacy { get; set; }

    /// <summary>The pages that have an address, by the name of their link.</summary>
    public IEnumerable<(string Name, Uri Address)> Offered()
    {
        if (TermsOfUse is { } terms)
            yield return ("Terms of use", terms);
        if (Privacy is { } privacy)
            yield return ("Privacy", privacy);
    }
}

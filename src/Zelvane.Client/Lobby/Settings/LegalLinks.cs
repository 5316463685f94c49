namespace Zelvane.Client.Lobby.Settings;

/// <summary>The addresses of the terms of use and the privacy page; a page without an address is not offered.</summary>
[Singleton]
public sealed class LegalLinks
{
    public const string StoredDataText =
        "Zelvane keeps everything in its own data folder on this computer: your preferences and settings, its logs, " +
        "the bundled server's database with your account, and notes of how the game is played, under events/.";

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

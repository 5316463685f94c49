namespace Zelvane.Engine;

/// <summary>Opens addresses outside the game.</summary>
public static class Links
{
    /// <summary>Opens a web or mail address; any other scheme could start a program, so it is refused.</summary>
    public static bool Open(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "mailto"))
            return false;

        Runtime.Current.Options.Platform.OpenInBrowser(uri);
        return true;
    }
}

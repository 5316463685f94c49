namespace Zelvane.Engine;

/// <summary>What only the desktop can do for the game.</summary>
public interface IPlatform
{
    string Clipboard { get; set; }

    /// <summary>Whether a text field is taking what the player types.</summary>
    bool IsTyping { set; }

    /// <summary>Hands an address that <see cref="Links"/> has already checked to the system's browser.</summary>
    void OpenInBrowser(Uri address);

    void Quit();
}

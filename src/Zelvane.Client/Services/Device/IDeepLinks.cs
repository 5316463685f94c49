namespace Zelvane.Client.Services.Device;

/// <summary>Addresses that bring the player back into the game, such as a sign-in's redirect.</summary>
public interface IDeepLinks
{
    /// <summary>The address that the provider sends the player back to.</summary>
    string RedirectUri { get; }

    /// <summary>Raised on the frame loop with the whole address that came back.</summary>
    event Action<string> Activated;

    /// <summary>Starts listening, so that a redirect that follows is heard.</summary>
    void Listen();
}

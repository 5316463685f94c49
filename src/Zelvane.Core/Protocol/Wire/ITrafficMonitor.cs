namespace Zelvane.Core.Protocol;

/// <summary>
/// Hears of every message between a server and the clients in its process, so that a driven clock can wait for quiet.
/// </summary>
/// <remarks>A line is one socket, named alike at both ends; all HTTP requests share <see cref="Requests"/>.</remarks>
public interface ITrafficMonitor
{
    const string Requests = "requests";

    /// <summary>What the server does on its own after a message, such as paying out a match that has just ended.</summary>
    const string Work = "work";

    void Opened(string line);

    void Sent(string line);

    void Handled(string line);

    void Closed(string line);
}

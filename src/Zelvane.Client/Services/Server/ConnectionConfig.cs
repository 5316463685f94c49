using Zelvane.Core.Protocol;

namespace Zelvane.Client.Services.Server;

/// <summary>Where the game server listens and the key it asks of clients. The program fills it from its options.</summary>
public sealed record ConnectionConfig(string Scheme, string Host, int Port, string ServerKey)
{
    /// <summary>The server that the program starts inside itself, on loopback.</summary>
    public static ConnectionConfig Default { get; } = new("http", "127.0.0.1", 7350, WireFormat.DefaultServerKey);

    public Uri Address => new UriBuilder(Scheme, Host, Port).Uri;

    public static ConnectionConfig From(Uri address, string serverKey) =>
        new(address.Scheme, address.Host, address.Port, serverKey);
}

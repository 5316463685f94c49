using Microsoft.Extensions.Logging;
using Zelvane.Core.Protocol;
using Zelvane.Server.Accounts;
using Zelvane.Server.Content;
using Zelvane.Server.ContentChecks;

namespace Zelvane.Server;

/// <summary>Where the server keeps its data, where it listens and whom it trusts. Every value has a working default.</summary>
public sealed record ServerSettings
{
    /// <summary>The folder of the database; made when missing.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Loopback on a free port unless told otherwise.</summary>
    public string Urls { get; init; } = "http://127.0.0.1:0";

    /// <summary>The folder of the content files; by default the one copied beside the server.</summary>
    public string ContentFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The key that a client must show to sign in.</summary>
    public string ServerKey { get; init; } = WireFormat.DefaultServerKey;

    /// <summary>The account with this user name gets the developer role.</summary>
    public string? DeveloperUsername { get; init; }

    public TimeSpan SessionLifetime { get; init; } = TimeSpan.FromHours(2);
    public TimeSpan RefreshLifetime { get; init; } = TimeSpan.FromDays(60);

    /// <summary>The oldest client version that may play.</summary>
    public Version MinimumClientVersion { get; init; } = new(1, 0);

    public bool Maintenance { get; init; }

    /// <summary>The external sign-in's provider; without it identity tokens are refused.</summary>
    public IdentitySettings? Identity { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public ITrafficMonitor? Traffic { get; init; }

    /// <summary>Makes the server's chance draw alike on every run, for a test that must repeat; unset, it draws fresh.</summary>
    public int? Seed { get; init; }

    /// <summary>Looks over the content before the server opens.</summary>
    public IContentValidator? ContentValidator { get; init; } = new ContentValidator();

    public LogLevel LogLevel { get; init; } = LogLevel.Warning;

    /// <summary>Hears what the server logs at <see cref="LogLevel"/> and above, besides the console.</summary>
    public ILoggerProvider? LogSink { get; init; }

    /// <summary>
    /// Whether Ctrl+C and the end signals stop the server. A server inside the game leaves them to the game, which
    /// closes its own connections first and then stops the server.
    /// </summary>
    public bool StopsOnProcessSignals { get; init; } = true;
}

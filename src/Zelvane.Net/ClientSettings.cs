using Zelvane.Core.Protocol;

namespace Zelvane.Net;

/// <summary>Where the server is and how to talk to it.</summary>
public sealed record ClientSettings
{
    public required Uri Address { get; init; }

    public string ServerKey { get; init; } = WireFormat.DefaultServerKey;

    /// <summary>Renews a session before a request when it would expire within <see cref="RefreshMargin"/>.</summary>
    public bool AutoRefresh { get; init; } = true;

    public TimeSpan RefreshMargin { get; init; } = TimeSpan.FromMinutes(1);

    public TimeSpan RequestTimeout { get; init; } = TimeSpan.FromSeconds(30);

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public ITrafficMonitor? Traffic { get; init; }
}

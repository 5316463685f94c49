using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.Hosting;
using Zelvane.Server.Rpc;

namespace Zelvane.Server;

/// <summary>A started server: where it listens and what it is made of. Disposing it stops it and frees its folder.</summary>
public sealed class RunningServer : IAsyncDisposable
{
    private readonly WebApplication _app;
    private readonly IDisposable _folderLock;

    internal RunningServer(WebApplication app, Uri address, ServerSettings settings, Backend backend, IDisposable folderLock)
    {
        _app = app;
        _folderLock = folderLock;
        Address = address;
        Settings = settings;
        Backend = backend;
    }

    public Uri Address { get; }

    /// <summary>The settings it was started with.</summary>
    public ServerSettings Settings { get; }

    public Backend Backend { get; }

    /// <summary>Completes when the server stops, for instance on Ctrl+C when it runs alone.</summary>
    public Task WaitForShutdownAsync(CancellationToken cancel = default) => _app.WaitForShutdownAsync(cancel);

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
        Backend.Database.CloseIdleConnections();
        _folderLock.Dispose();
    }
}

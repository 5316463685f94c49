using Microsoft.Extensions.Hosting;

namespace Zelvane.Server;

/// <summary>A host's lifetime that hears no signal of the process: whoever started the server stops it.</summary>
internal sealed class DeafLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}

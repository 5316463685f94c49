/*
 * Builds and starts the web host that serves the game's API and its sockets. StartAsync claims the
 * data folder, has Build wire everything by hand, starts listening and hands the parts to a
 * RunningServer. Build creates the services in dependency order, then fills three route tables:
 * calls without a session, calls by a signed-in caller, and calls over a socket. The first two are
 * served by ApiEndpoint and the third by SocketEndpoint, and both endpoints share the same
 * Sessions.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Zelvane.Core.Protocol;
using Zelvane.Server.Accounts;
using Zelvane.Server.Content;
using Zelvane.Server.Data;
using Zelvane.Server.Economy;
using Zelvane.Server.Http;
using Zelvane.Server.Matches;
using Zelvane.Server.Realtime;
using Zelvane.Server.Requests;
using Zelvane.Server.Rpc;
using Zelvane.Server.Social;
using Zelvane.Server.Storage;

namespace Zelvane.Server;

/// <summary>Starts the game's server: inside the game on loopback, or alone from the command line.</summary>
public static class GameServer
{
    /// <summary>
    /// On success the folder lock passes to the RunningServer; on failure it is released here and
    /// the exception goes on to the caller.
    /// </summary>
    public static async Task<RunningServer> StartAsync(ServerSettings settings, CancellationToken cancel = default)
    {
        Directory.CreateDirectory(settings.DataFolder);
        // The lock is taken before Build, because Build opens and creates the database inside this
        // folder.
        var folderLock = FolderLock.Take(settings.DataFolder);
        try
        {
            var app = Build(settings, out var backend);
            await app.StartAsync(cancel);
            // Read only after the start, when the server has published the addresses it really
            // bound; with port 0 in the settings, the chosen port is known only now.
            var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
            return new RunningServer(app, new Uri(address), settings, backend, folderLock);
        }
        catch
        {
            // Without this a failed start would keep the folder locked, and a second try in the
            // same process could not take it.
            folderLock.Dispose();
            throw;
        }
    }

    private static WebApplication Build(ServerSettings settings, out Backend backend)
    {
        // The server's settings are these alone. Rooted where it was started, the host would read an appsettings file from
        // there and watch that whole tree: seconds of start-up from a home folder or from /.
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions
        {
            ContentRootPath = AppContext.BaseDirectory,
            Args = ["--hostBuilder:reloadConfigOnChange=false"],
        });
        builder.WebHost.UseUrls(settings.Urls);
        // Kestrel stops reading a larger body with a BadHttpRequestException, which ApiEndpoint
        // answers as a refusal.
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = WireFormat.MaxMessageBytes);
        builder.Logging.SetMinimumLevel(settings.LogLevel);
        if (settings.LogSink is { } sink)
            builder.Logging.AddProvider(sink);
        // Bounds how long a stop waits for requests and sockets still open.
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(5));
        // The last registration of a service wins, so this one replaces the host's default
        // lifetime, which listens for Ctrl+C and termination signals.
        if (!settings.StopsOnProcessSignals)
            builder.Services.AddSingleton<IHostLifetime, DeafLifetime>();
        var app = builder.Build();
        var logger = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("Zelvane.Server");

        var content = ContentLibrary.Load(settings.ContentFolder, settings.ContentValidator);
        var database = new Database(Path.Combine(settings.DataFolder, "zelvane.db"), settings.Clock, logger);
        database.Create();
        var hub = new Hub();
        var users = new Users(hub, settings.DeveloperUsername, new StartingAccount());
        var sessions = new Sessions(database, settings.Clock, settings.SessionLifetime, settings.RefreshLifetime);
        var identities = new IdentityTokens(settings.Identity, settings.Clock);
        var notifier = new Notifier(database, hub);
        var groups = new Groups(database, users, hub);
        var chat = new Chat(database, hub, notifier);
        var matches = new MatchRegistry();
        matches.Log = logger;
        matches.Traffic = settings.Traffic;
        var procedures = new RpcSettings(settings.Clock, settings.DeveloperUsername, settings.MinimumClientVersion, settings.Maintenance);
        // The backend gathers the services that RPCs and match payouts share; it is also handed
        // out so that the RunningServer can hold it.
        backend = new Backend(
            procedures, database, content, users, new StorageStore(database, content), notifier, new Leaderboards(database), hub, matches);
        // Set afterwards because the two need each other: the payouts take the backend, and the
        // backend already holds the registry.
        matches.Results = new MatchPayouts(backend);

        // ApiEndpoint looks in this table first, so a name mapped here is answered with the server
        // key and never reaches the signed-in table.
        var anonymous = new RouteTable<Nothing>();
        new SignIn(database, users, sessions, identities).MapTo(anonymous);

        var signedIn = new RouteTable<Caller>();
        new AccountRoutes(database, users, identities, groups, hub).MapTo(signedIn);
        signedIn.Map(Routes.GetRemoteConfig, (_, _) => content.RemoteConfig);
        backend.Storage.MapTo(signedIn);
        new RpcTable(backend, RpcCatalog.All()).MapTo(signedIn);
        new Friends(database, users, notifier).MapTo(signedIn);
        groups.MapTo(signedIn);
        backend.Leaderboards.MapTo(signedIn);
        notifier.MapTo(signedIn);
        chat.MapTo(signedIn);

        // Chat maps itself twice, to the signed-in table above and to this one, so one instance
        // serves both transports.
        var socketCalls = new RouteTable<SocketConnection>();
        SocketCalls.MapTo(socketCalls, hub);
        MatchCalls.MapTo(socketCalls, matches);
        chat.MapTo(socketCalls);

        var api = new ApiEndpoint(anonymous, signedIn, sessions, settings.ServerKey, logger);
        app.MapPost(WireFormat.RequestPath + "{name}", (HttpContext http, string name) => api.Handle(http, name));

        app.UseWebSockets(new WebSocketOptions { KeepAliveInterval = TimeSpan.FromSeconds(15) });
        // ApplicationStopping lets open sockets end when the host begins to stop; otherwise they
        // would hold the shutdown until its timeout.
        var socketEndpoint = new SocketEndpoint(
            sessions, hub, matches, socketCalls, settings.Traffic, logger, app.Lifetime.ApplicationStopping);
        app.Map(WireFormat.SocketPath, socketEndpoint.Handle);
        return app;
    }
}

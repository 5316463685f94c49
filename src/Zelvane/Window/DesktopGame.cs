/*
 * Runs one whole session of the windowed game, from claiming the data folder to the exit code.
 * Play holds the lock and the log around Run, and lets failures out of Run only as a
 * ProgramFailure. Run sets up the window, runtime, sound, device and server, then blocks in the
 * frame loop. After the loop, Disconnect closes the client's connection, and the using
 * declarations then dispose in reverse order, so an inside server stops before the runtime and the
 * window go.
 */
using Zelvane.Art;
using Zelvane.Client.Framework;
using Zelvane.Client.Scenes;
using Zelvane.Client.Services.Server;
using Zelvane.Client.Services.SignIn;
using Zelvane.Client.Startup;
using Zelvane.Desktop;
using Zelvane.Engine.Audio;
using Zelvane.Engine.Hosting;
using Zelvane.Server.Data;
using Zelvane.Window;

namespace Zelvane.Window;

/// <summary>The game in a window: its data folder claimed, its log open, its sound on, until the window closes.</summary>
internal static class DesktopGame
{
    public static int Play(PlayOptions options)
    {
        var folder = DataFolder.Open(options.DataPath);
        // Claimed before the log opens and, being declared first, released last. A failure here is
        // outside the try, so it reaches the caller with no log line or message box.
        using var claim = folder.Lock();
        using var log = new FileLog(folder.Logs);
        // Covers exceptions on other threads, which the try below cannot catch.
        AppDomain.CurrentDomain.UnhandledException += (_, e) => log.Write(LogLevel.Error, $"{e.ExceptionObject}");
        var version = typeof(DesktopGame).Assembly.GetName().Version?.ToString(3);
        log.Info($"Zelvane {version} starts in {folder.Path}" +
            $"{(options.Server is { } server ? ", for the server " + FileLog.Redacted(server) : "")}" +
            $"{(options.Developer ? ", as a developer" : "")}.");
        try
        {
            Run(options, folder, log);
            log.Info("Zelvane ends.");
            return 0;
        }
        catch (ProgramFailure failure)
        {
            // Connect wraps the server's refusals with their cause inside, which tells them apart
            // here: a damaged database is logged as an error, a folder in use as a warning.
            log.Write(failure.InnerException is DamagedDatabaseException ? LogLevel.Error : LogLevel.Warning, failure.Message);
            // Run has unwound by now, so its window is already disposed when the box appears.
            SdlWindow.ShowFailure(failure.Message);
            throw;
        }
        catch (Exception exception)
        {
            log.Write(LogLevel.Error, exception.ToString());
            throw new ProgramFailure($"Zelvane stopped on an error: {exception.Message} The log in {folder.Logs} tells more.");
        }
    }

    private static void Run(PlayOptions options, DataFolder folder, FileLog log)
    {
        DrawingMemory.LimitInMemory();
        using var window = SdlWindow.Open(options.Size, options.Software, log.Write);
        log.Info($"Drawing with {window.Presenter.Kind} at {window.PixelDensity:0.##} pixels a point, {window.RefreshHz:0} frames a second.");
        var platform = new SdlPlatform(window, log);
        var preferences = new PreferenceStore(folder.Preferences);
        if (preferences.SetAsideTo is { } damaged)
        {
            var notice = $"The game's preferences were damaged. They are kept in {damaged}, and the game starts with its first settings.";
            log.Warning(notice);
            SdlWindow.ShowNotice("Zelvane's preferences were damaged", notice);
        }
        using var runtime = Runtimes.Start(new RuntimeOptions
        {
            Platform = platform,
            Resources = new ArtLibrary(),
            Preferences = preferences,
            Log = log.Write,
        });
        using var sound = SdlSound.Open(runtime.Service<Mixer>(), log);
        using var device = DesktopDevice.Install(folder.Path);
        using var server = Connect(options, folder, log);
        using var ending = EndSignals.Heard(platform.Quit);
        // The server is null when the command line named one. WhenStopped captures the
        // SynchronizationContext current at this call, so it must be called on the frame loop's
        // thread.
        server?.WhenStopped(platform.Quit);
        GameScenes.Register();
        Scenes.Load(0);
        // Its own block, so that the renderer is disposed before the connection closes and while
        // the window still exists.
        using (var loop = new FrameLoop(runtime, window, platform))
            loop.Run();
        Disconnect(log);
    }

    /// <summary>Ends the game's connection to its server and waits for the server's goodbye, before any server inside stops.</summary>
    private static void Disconnect(FileLog log)
    {
        // The frame loop has stopped: the socket's own continuations must not wait for it.
        var client = Injector.Get<ServerClient>();
        // After three seconds without an end, shutdown goes on regardless; a Close that fails
        // sooner throws out of Wait.
        if (!Task.Run(client.Close).Wait(TimeSpan.FromSeconds(3)))
            log.Warning("The connection to the server did not close in time.");
    }

    /// <summary>Points the game at its server: the one named on the command line, or one started inside the game.</summary>
    /// <returns>The inside server, to be stopped when the game ends.</returns>
    private static InsideServer? Connect(PlayOptions options, DataFolder folder, FileLog log)
    {
        var settings = GameSettings.Read(folder.Settings, log.Warning);
        Injector.Get<IdentityProviderSetting>().Provider = settings.IdentityProvider;
        if (settings.PushApplicationId is { Length: > 0 } pushId)
            Injector.Get<PushSettings>().ApplicationId = pushId;

        InsideServer? inside;
        try
        {
            inside = options.Server is null ? InsideServer.Start(folder, settings, options.Developer) : null;
        }
        catch (Exception refused) when (refused is DamagedDatabaseException or DataFolderInUseException)
        {
            throw new ProgramFailure(refused.Message, refused);
        }

        // One of the two is always set: inside is null only when options.Server is not.
        var address = options.Server ?? inside!.Address;
        // Start gave the inside server this same key, so both ends agree.
        Injector.Get<ServerClient>().Configure(ConnectionConfig.From(address, settings.ServerKey));
        log.Info(inside is null ? $"Playing on {FileLog.Redacted(address)}." : $"The server inside the game listens on {address}.");
        return inside;
    }
}

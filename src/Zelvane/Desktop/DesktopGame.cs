/*
 * Runs the game from start to finish. Play opens and claims the data folder, then the log, and
 * calls Run, which builds the window, runtime, sound and frame loop and stays in the loop until it
 * ends. Errors from Run are logged and leave as ProgramFailure for CommandLine.Run to print.
 */
using Zelvane.Art;
using Zelvane.Client.Scenes;
using Zelvane.Commands;
using Zelvane.Engine.Audio;
using Zelvane.Window;

namespace Zelvane.Desktop;

/// <summary>The game in a window: its data folder claimed, its log open, its sound on, until the window closes.</summary>
internal static class DesktopGame
{
    public static int Play(PlayOptions options)
    {
        var folder = DataFolder.Open(options.DataPath);
        // Claimed before the log opens and, as usings unwind in reverse, released after the log
        // closes.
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
            log.Warning(failure.Message);
            throw;
        }
        catch (Exception exception)
        {
            log.Write(LogLevel.Error, exception.ToString());
            // The person sees the short message; the stack trace goes to the log alone.
            throw new ProgramFailure($"Zelvane stopped on an error: {exception.Message} The log in {folder.Logs} tells more.");
        }
    }

    /// <summary>
    /// The order matters: the runtime needs the platform made from the window, and the sound needs
    /// the runtime's mixer. Disposal runs backwards, from loop to sound, runtime and window, so
    /// each is closed before what it was built on.
    /// </summary>
    private static void Run(PlayOptions options, DataFolder folder, FileLog log)
    {
        using var window = SdlWindow.Open(options.Size, options.Software, log.Write);
        log.Info($"Drawing with {window.Presenter.Kind} at {window.PixelDensity:0.##} pixels a point, {window.RefreshHz:0} frames a second.");
        var platform = new SdlPlatform(window, log);
        var preferences = new PreferenceStore(folder.Preferences);
        if (preferences.SetAsideTo is { } damaged)
            log.Warning($"The preferences were damaged; they are kept in {damaged}, and the game starts without them.");
        using var runtime = new Runtime(new RuntimeOptions
        {
            Platform = platform,
            Resources = new ArtLibrary(),
            Preferences = preferences,
            Log = log.Write,
        });
        using var sound = SdlSound.Open(runtime.Service<Mixer>(), log);
        GameScenes.Register();
        Scenes.Load(0);
        using var loop = new FrameLoop(runtime, window, platform);
        loop.Run();
    }
}

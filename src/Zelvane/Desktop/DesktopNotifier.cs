/*
 * Shows a reminder through notify-send on Linux when that program is found on the PATH, and
 * otherwise returns without doing anything. A failed start is logged as a warning and does not
 * reach the caller.
 */
using System.Diagnostics;

namespace Zelvane.Desktop;

/// <summary>The desktop's own notification popup, where it has one; elsewhere a reminder waits for the next start.</summary>
internal static class DesktopNotifier
{
    public static void Show(string title, string text)
    {
        if (!OperatingSystem.IsLinux() || FindOnPath("notify-send") is not { } notifier)
            return;
        try
        {
            var start = new ProcessStartInfo(notifier) { UseShellExecute = false };
            start.ArgumentList.Add("--app-name=Zelvane");
            // Ends the options, so a title that begins with a dash is still taken as text.
            start.ArgumentList.Add("--");
            start.ArgumentList.Add(title);
            start.ArgumentList.Add(text);
            // Disposing releases the handle; it neither waits for the program nor stops it.
            Process.Start(start)?.Dispose();
        }
        catch (Exception exception) when (exception is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning("The desktop did not show a reminder: " + exception.Message);
        }
    }

    private static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(folder => Path.Combine(folder, program))
            .FirstOrDefault(File.Exists);
}

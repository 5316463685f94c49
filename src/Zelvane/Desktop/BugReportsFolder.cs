/*
 * Saves a bug report to disk as report.json and screenshot.png in a new folder, and returns that
 * folder's path as the result of sending. The work runs on a pool thread, so a failed write
 * surfaces through the returned task.
 */
using System.Globalization;
using System.Text.Json;
using Zelvane.Client.Services.Device;

namespace Zelvane.Desktop;

/// <summary>Bug reports as folders under the data folder, each with its words and its screenshot, readable by the player only.</summary>
internal sealed class BugReportsFolder(string dataFolder) : IBugReports
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    private readonly string _folder = Path.Combine(dataFolder, "bug-reports");

    public Task<string> Send(BugReport report, IProgress<float>? progress = null) => Task.Run(() =>
    {
        // The UTC time makes names sort by age, and six hex digits of a GUID tell apart reports
        // made in the same second.
        var name = DateTimeOffset.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + "-" + Guid.NewGuid().ToString("N")[..6];
        var folder = PrivateFiles.Folder(Path.Combine(PrivateFiles.Folder(_folder), name));
        var words = new { summary = report.Summary, description = report.Description, metadata = report.Metadata };
        PrivateFiles.Write(Path.Combine(folder, "report.json"), JsonSerializer.Serialize(words, Indented));
        progress?.Report(0.5f);
        File.WriteAllBytes(Path.Combine(folder, "screenshot.png"), report.ScreenshotPng);
        progress?.Report(1);
        return folder;
    });
}

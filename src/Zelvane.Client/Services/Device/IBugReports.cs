namespace Zelvane.Client.Services.Device;

/// <summary>A player's report of a fault: what they say, who they are, and the screen as they saw it.</summary>
public sealed record BugReport(string Summary, string Description, IReadOnlyDictionary<string, string> Metadata, byte[] ScreenshotPng);

/// <summary>Where bug reports are kept on the desktop.</summary>
public interface IBugReports
{
    /// <summary>Keeps the report, reporting its progress from 0 to 1.</summary>
    /// <returns>Where the report now lies, to tell the player.</returns>
    Task<string> Send(BugReport report, IProgress<float>? progress = null);
}

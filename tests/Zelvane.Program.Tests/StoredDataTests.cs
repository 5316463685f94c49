/*
 * Runs several writers of the client's data folder once against a temporary folder, then checks
 * that the name of each entry they leave occurs in the legal text on stored data. A new writer is
 * covered only once this test calls it as well.
 */
using System.Text.Json.Nodes;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Lobby.Settings;
using Zelvane.Client.Services.Device;
using Zelvane.Desktop;
using Zelvane.Engine;

namespace Zelvane.Program.Tests;

public sealed class StoredDataTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zelvane-stored-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The folder exists only after the test body has created it, and deleting a missing folder
        // would throw.
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public async Task The_settings_name_every_place_in_the_data_folder_that_the_game_writes_to()
    {
        var folder = Directory.CreateDirectory(_folder).FullName;
        _ = new DeviceIdFile(folder).DeviceId;
        new EventLinesFolder(folder).Append("screens", new JsonObject { ["screen"] = "Lobby" });
        new ProtectedSecrets(folder).Write("refresh", "secret");
        new KeptReminders(folder).Schedule("daily", new NotificationData("Free scroll", "Ready", DateTime.UtcNow.AddDays(1)));
        await new BugReportsFolder(folder).Send(new BugReport("Stuck", "", new Dictionary<string, string>(), []));
        var preferences = new PreferenceStore(Path.Combine(folder, "preferences.json"));
        preferences.Set("KeyRatingShown", 1);
        preferences.Save();

        var kept = Directory.EnumerateFileSystemEntries(folder).Select(Path.GetFileName).ToList();
        // This has to come before the two names are added below: after that the list could not be
        // empty, and a run that wrote nothing would pass.
        Assert.NotEmpty(kept);
        // The log and the inside server's database live beside them, under names of their own.
        kept.AddRange(["logs", "server"]);
        Assert.All(kept, name => Assert.Contains(name!, LegalLinks.StoredDataText, StringComparison.Ordinal));
    }
}

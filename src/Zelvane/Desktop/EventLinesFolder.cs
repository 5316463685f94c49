using System.Text.Json.Nodes;
using Zelvane.Client.Services.Device;

namespace Zelvane.Desktop;

/// <summary>The outside services' traffic as JSON lines, one file per service, under the data folder.</summary>
internal sealed class EventLinesFolder(string dataFolder) : IEventLines
{
    private readonly string _folder = Path.Combine(dataFolder, "events");

    public void Append(string stream, JsonObject line)
    {
        PrivateFiles.Folder(_folder);
        line["at"] = DateTimeOffset.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture);
        File.AppendAllText(Path.Combine(_folder, Path.GetFileName(stream) + ".jsonl"), line.ToJsonString() + "\n");
    }
}

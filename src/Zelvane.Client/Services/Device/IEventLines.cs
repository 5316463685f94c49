using System.Text.Json.Nodes;

namespace Zelvane.Client.Services.Device;

/// <summary>Where the outside services' traffic goes on the desktop: one JSON object a line, one stream per service.</summary>
public interface IEventLines
{
    void Append(string stream, JsonObject line);
}

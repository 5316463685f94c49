using System.Text.Json.Nodes;
using Zelvane.Client.Services.Device;

namespace Zelvane.Client.Startup;

/// <summary>The game's registration with the push service. The program may set another.</summary>
[Singleton]
public sealed class PushSettings
{
    public string ApplicationId { get; set; } = "3f6c2a1e-8b4d-4e7a-9d52-6a0e1c7b9f34";
}

/// <summary>The push service, started once each time the start scene opens; on the desktop it only records that it was.</summary>
[Singleton]
public sealed class PushNotifications
{
    [Inject] private DeviceServices _device = null!;
    [Inject] private PushSettings _settings = null!;

    public void Initialize() =>
        _device.EventLines.Append("push", new JsonObject { ["event"] = "initialize", ["applicationId"] = _settings.ApplicationId });
}

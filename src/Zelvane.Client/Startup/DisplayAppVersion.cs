using Zelvane.Client.Services.Server;

namespace Zelvane.Client.Startup;

/// <summary>Writes which version of the game this is on its label, so that a player reporting a fault can say.</summary>
public sealed class DisplayAppVersion(Label label) : Component
{
    protected override void OnStart() => label.Text = "V" + StatusService.AppVersion;
}

/*
 * Init writes a start line to the device's event lines, then reads the remote configuration with
 * the held session and passes it to the model through ApplyRemoteConfig. It needs a signed-in
 * session, and its failures reach the caller, since no RequestRunner stands between.
 */
using System.Text.Json.Nodes;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Services.Device;
using Zelvane.Client.Services.Server;

namespace Zelvane.Client.Services.SignIn;

/// <summary>Starts the bug reports for this player and fetches the remote configuration, once a run.</summary>
[Singleton]
public sealed class CloudServices : InjectableObject
{
    public const string Environment = "development";

    [Inject] private AccountModel _accountModel = null!;
    [Inject] private RemoteConfigModel _model = null!;
    [Inject] private ServerClient _client = null!;
    [Inject] private SessionModel _session = null!;
    [Inject] private DeviceServices _device = null!;

    private bool _initialized;

    public async Task Init()
    {
        if (_initialized)
            return;
        _device.EventLines.Append("cloud", new JsonObject
        {
            ["event"] = "start",
            ["environment"] = Environment,
            ["externalUserId"] = _accountModel.Get()?.Id,
            ["bugReports"] = new JsonObject { ["events"] = 5, ["measures"] = 5, ["framesPerMeasure"] = 100, ["screenshots"] = 100, ["metrics"] = true },
        });
        ApplyRemoteConfig(await _client.Get().GetRemoteConfigAsync(_session.Require()));
        // Set only after the fetch has succeeded: a missing session or failed request leaves it
        // false, so a later call tries again and appends another start line.
        _initialized = true;
    }

    public void ApplyRemoteConfig(IReadOnlyDictionary<string, string> response) => _model.Set(response);
}

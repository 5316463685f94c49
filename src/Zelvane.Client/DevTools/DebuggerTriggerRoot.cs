using Zelvane.Client.Model.Account;
using Zelvane.Core.Protocol;
using Zelvane.Core.Records;
using Zelvane.Core.Records.Player;

namespace Zelvane.Client.DevTools;

/// <summary>
/// Opens the debug panel for an account that the server gives a role: Shift with the back quote or Tab. The role is
/// read again whenever the signed-in account changes, so a reset to a plain account closes the way.
/// </summary>
public sealed class DebuggerTriggerRoot(DebugPanel panel) : Component
{
    private AccountModel _account = null!;
    private User? _readFrom;
    private int _role;

    public int Role => _role;

    protected override void OnStart() => _account = Injector.Get<AccountModel>();

    protected override void OnUpdate()
    {
        var user = _account.Get();
        if (user != _readFrom)
            (_readFrom, _role) = (user, RoleOf(user));
        if (_role <= 0 || panel.IsVisible)
            return;
        if (Input.IsHeld(Key.Shift) && (Input.WasPressed(Key.Grave) || Input.WasPressed(Key.Tab)))
            panel.Show();
    }

    private static int RoleOf(User? user)
    {
        if (user is null)
            return 0;
        try
        {
            return RecordJson.Read<Metadata>(user.Metadata)?.Role ?? 0;
        }
        catch (System.Text.Json.JsonException)
        {
            return 0;
        }
    }
}

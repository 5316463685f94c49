using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Services.Device;
using Zelvane.Client.Services.Server;
using Zelvane.Core.Protocol;
using Zelvane.Core.Records;
using Zelvane.Core.Records.Player;

namespace Zelvane.Client.Services.SignIn;

/// <summary>The signed-in account: its user, metadata and wallet into their models, and the profile the player edits.</summary>
[Singleton]
public sealed class AccountService : BaseService
{
    private const string NoSystemId = "0000000000000000";

    [Inject] private WalletModel _wallet = null!;
    [Inject] private MetadataModel _metadata = null!;
    [Inject] private AccountModel _account = null!;
    [Inject] private AuthService _auth = null!;
    [Inject] private DeviceServices _device = null!;

    public static bool IsGuidLike(string? value) => !string.IsNullOrEmpty(value) && Guid.TryParse(value, out _);

    public static bool IsValidSystemId(string? value) => !string.IsNullOrEmpty(value) && value != NoSystemId;

    public async Task Load()
    {
        var account = await Request(async client =>
        {
            var answer = await client.GetAccountAsync(CurrentSession);
            _account.Set(answer.User);
            _metadata.Set(RecordJson.Read<Metadata>(answer.User.Metadata));
            _wallet.Set(RecordJson.Read<WalletData>(answer.Wallet));
            return answer;
        }, Failure.Fatal, fallback: null);
        if (account is not null)
            await LinkThisMachine(account);
    }

    /// <summary>
    /// Reads the wallet again, after the server changed it without telling, as when it pays a match left. Signed out
    /// meanwhile, there is no wallet to show: the next sign-in reads it. A read that fails, as when the connection is
    /// being made anew, is only a warning, since that sign-in reads the wallet too.
    /// </summary>
    public Task ReloadWallet() => Session.Get() is null ? Task.CompletedTask : Request(async client =>
    {
        var answer = await client.GetAccountAsync(CurrentSession);
        _wallet.Set(RecordJson.Read<WalletData>(answer.Wallet));
    }, Failure.LoggedAs("The wallet could not be read again: ", asWarning: true), blocker: false);

    public Task UpdateProfile(string? displayName, string? avatarUrl, Metadata? metadata) => Request(async client =>
    {
        var session = CurrentSession;
        await client.UpdateAccountAsync(session, displayName, avatarUrl);
        if (metadata is not null)
            await client.RpcAsync(session, Procedures.SetMetadata, RecordJson.Write(metadata.Feature ?? []));
        _account.Set((await client.GetAccountAsync(session)).User);
    }, Failure.Fatal);

    /// <summary>Accounts made under an older kind of device id learn this machine's id, so either signs in.</summary>
    private async Task LinkThisMachine(Zelvane.Core.Protocol.Account account)
    {
        var stored = _auth.GetUdid();
        var current = _device.Identity.DeviceId;
        if (stored == current || !IsGuidLike(stored) || !IsValidSystemId(current) || account.HasDevice(current))
            return;
        try
        {
            await Client.Get().LinkDeviceAsync(CurrentSession, current);
        }
        catch (Exception exception)
        {
            Log.Warning("The device could not be linked to the account: " + exception.Message);
        }
    }
}

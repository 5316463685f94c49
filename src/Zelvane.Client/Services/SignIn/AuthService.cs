using Zelvane.Client.Services.Device;
using Zelvane.Client.Services.Server;
using Zelvane.Core.Protocol;
using Zelvane.Net;

namespace Zelvane.Client.Services.SignIn;

/// <summary>Signs the device in with its own id, or the player with their external account, and connects the socket.</summary>
[Singleton]
public sealed class AuthService : BaseService
{
    public const string UdidKey = "UdidKey";
    public const string GoogleRefreshTokenKey = "GoogleRefreshToken";

    [Inject] private DeviceServices _device = null!;
    [Inject] private IdentityProviderSetting _identity = null!;

    private string? _udid;
    private CancellationTokenSource? _cts;

    public bool CanSignInExternally => _identity.Provider is not null;

    /// <summary>True while the player is away in the browser, signing in externally.</summary>
    public bool IsSigningInExternally { get; private set; }

    /// <summary>The id this device signs in with, or null when neither the stored one nor the machine's is usable.</summary>
    public string? GetUdid()
    {
        if (string.IsNullOrEmpty(_udid))
        {
            var stored = PreferenceStore.Current.GetString(UdidKey);
            var udid = AccountService.IsValidSystemId(stored) ? stored : _device.Identity.DeviceId;
            if (!AccountService.IsValidSystemId(udid))
                return null;
            _udid = udid;
            PreferenceStore.Current.Set(UdidKey, udid);
        }

        return _udid;
    }

    public void Reset() => _udid = null;

    /// <summary>Signs in unless a session is held; a player who signed in externally before goes back to that account.</summary>
    public async Task<bool> Auth()
    {
        if (Session.Get() is not null)
            return true;
        if (CanSignInExternally && _device.SecureStorage.Read(GoogleRefreshTokenKey) is { Length: > 0 })
        {
            try
            {
                await AuthWithGoogle();
            }
            catch (Exception exception)
            {
                Log.Warning("The external sign-in did not come back: " + exception.Message);
            }

            if (Session.Get() is not null)
                return true;
        }

        return await AuthAsGuest();
    }

    public async Task<bool> AuthAsGuest()
    {
        await Request(async client =>
        {
            var udid = GetUdid() ?? throw new InvalidOperationException("This device has no usable id.");
            await SignIn(await client.SignInWithDeviceAsync(udid, create: true));
        }, Failure.Quiet);
        return Session.Get() is not null;
    }

    public async Task AuthWithGoogle()
    {
        var cts = _cts = new CancellationTokenSource();
        OnRequestStart();
        IsSigningInExternally = true;
        try
        {
            var identityToken = await ObtainIdentityToken(cts.Token);
            if (string.IsNullOrEmpty(identityToken))
                return;
            try
            {
                await SignIn(await Client.Get().SignInWithIdentityAsync(identityToken, create: false, cts.Token));
            }
            catch (ApiException refusal) when (refusal.Status == ApiStatus.NotFound)
            {
                // No game account is bound to this identity yet: it becomes this device's account.
                if (await AuthAsGuest())
                    await Client.Get().LinkIdentityAsync(CurrentSession, identityToken, cts.Token);
            }
        }
        finally
        {
            IsSigningInExternally = false;
            OnRequestEnd();
        }
    }

    public void CancelOnGoingSignIn() => _cts?.Cancel();

    private async Task<string?> ObtainIdentityToken(CancellationToken cancel)
    {
        var provider = _identity.Provider ?? throw new InvalidOperationException("No identity provider is set.");
        var handler = new GoogleSignInHandler(provider, _device.DeepLinks, _device.IdentityTransport());
        var storage = _device.SecureStorage;
        if (storage.Read(GoogleRefreshTokenKey) is not { Length: > 0 } refreshToken)
        {
            var answer = await handler.SignInWithGoogle(cancel);
            if (!string.IsNullOrEmpty(answer?.IdToken) && !string.IsNullOrEmpty(answer.RefreshToken))
                storage.Write(GoogleRefreshTokenKey, answer.RefreshToken);
            return answer?.IdToken;
        }

        try
        {
            return (await handler.RefreshGoogleSession(refreshToken)).IdToken;
        }
        catch (InvalidOperationException)
        {
            // A refused token stays refused; the next sign-in asks the player again.
            storage.Delete(GoogleRefreshTokenKey);
            Log.Warning("The stored external sign-in was refused; it has been forgotten.");
            return null;
        }
    }

    private async Task SignIn(Session session)
    {
        await Client.Connect(session);
        Session.Set(session);
    }
}

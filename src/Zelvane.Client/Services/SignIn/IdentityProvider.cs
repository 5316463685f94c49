namespace Zelvane.Client.Services.SignIn;

/// <summary>The identity provider that the external sign-in uses: the game's registration with it and its two endpoints.</summary>
public sealed record IdentityProvider(string ClientId, Uri AuthorizationEndpoint, Uri TokenEndpoint);

/// <summary>The provider the program was given; without one, the external sign-in is not offered.</summary>
[Singleton]
public sealed class IdentityProviderSetting
{
    public IdentityProvider? Provider { get; set; }
}

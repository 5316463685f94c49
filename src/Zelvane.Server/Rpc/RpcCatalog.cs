namespace Zelvane.Server.Rpc;

/// <summary>Every procedure the server offers. A new one is a class of its own and a line here.</summary>
public static class RpcCatalog
{
    public static IReadOnlyList<IRpc> All() =>
    [
        new VersionCheckRpc(),
        new GetManifestRpc(),
        new SetMetadataRpc(),
        new CreateMatchRpc(),
        new JoinMatchRpc(),
        new LoadOpponentDataRpc(),
        new RejectMatchInviteRpc(),
        new CancelMatchInviteRpc(),
        new IsMatchAliveRpc(),
    ];
}

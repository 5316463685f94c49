/*
 * Lists one instance of each procedure, from which an RpcTable can build its lookup by Id.
 */
namespace Zelvane.Server.Rpc;

/// <summary>Every procedure the server offers. A new one is a class of its own and a line here.</summary>
public static class RpcCatalog
{
    /// <summary>
    /// Each call builds new objects, but a table keeps the ones it was given and runs them for
    /// every caller, so a procedure must not keep one call's data in its fields. Ids must differ,
    /// or building the table throws.
    /// </summary>
    public static IReadOnlyList<IRpc> All() =>
    [
        new VersionCheckRpc(),
        new GetManifestRpc(),
        new SetMetadataRpc(),
        new LoadOrInitUserRpc(),
        new OpenBoosterRpc(),
        new OpenTutorialBoosterRpc(),
        new ClaimDailyBoosterRpc(),
        new ClaimTutorialRewardRpc(),
        new ClaimLevelRpc(),
        new ClaimMilestoneRpc(),
        new ClaimMissionRpc(),
        new ConvertDuplicatesRpc(),
        new UpgradeCardRpc(),
        new EquipCardEffectRpc(),
        new UpdateCustomizationRpc(),
        new GetShopProductsRpc(),
        new PurchaseProductRpc(),
        new AddCardsRpc(),
        new CreateMatchRpc(),
        new JoinMatchRpc(),
        new LoadOpponentDataRpc(),
        new RejectMatchInviteRpc(),
        new CancelMatchInviteRpc(),
        new IsMatchAliveRpc(),
    ];
}

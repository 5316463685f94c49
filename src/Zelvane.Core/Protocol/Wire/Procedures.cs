namespace Zelvane.Core.Protocol;

/// <summary>
/// The names of the game's procedures, called through <see cref="Routes.Rpc"/>: the client asks by them and the
/// server answers by them, so a name spelt differently on one side cannot be written.
/// </summary>
public static class Procedures
{
    public const string AddCards = "addCards";
    public const string CancelMatchInvite = "cancelMatchInvite";
    public const string ClaimDailyBooster = "claimDailyBooster";
    public const string ClaimLevel = "claimLevel";
    public const string ClaimMilestone = "claimMilestone";
    public const string ClaimMission = "claimMission";
    public const string ClaimTutorialReward = "claimTutorialReward";
    public const string ConvertDuplicatesToTokens = "convertDuplicatesToTokens";
    public const string CreateMatch = "createMatch";
    public const string EquipCardEffect = "equipCardEffect";
    public const string GetAppShopProducts = "getAppShopProducts";
    public const string GetManifest = "getmanifest";
    public const string IsMatchAlive = "isMatchAlive";
    public const string JoinMatch = "joinMatch";
    public const string LoadOpponentData = "loadOpponentData";
    public const string LoadOrInitUser = "loadOrInitUser";
    public const string OpenBooster = "openBooster";
    public const string OpenFtueBooster = "openFTUEBooster";
    public const string PurchaseProduct = "purchaseProduct";
    public const string RejectMatchInvite = "rejectMatchInvite";
    public const string SetMetadata = "setMetadata";
    public const string UpdateCustomization = "updateCustomization";
    public const string UpgradeCard = "upgradeCard";
    public const string VersionCheck = "versionCheck";
}

using Zelvane.Core.Records.Player;

namespace Zelvane.Client.Model.Account;

/// <summary>The account's server-side metadata: claimed level, free-booster times, referral code, featured cards, role.</summary>
[Singleton]
public sealed class MetadataModel : DataModel<Metadata>
{
    public void ApplyLevelClaim(int claimResultNewLevel)
    {
        if (Data is null || Data.ClaimedLevel == claimResultNewLevel)
            return;
        Data.ClaimedLevel = claimResultNewLevel;
        Updated.Dispatch();
    }
}

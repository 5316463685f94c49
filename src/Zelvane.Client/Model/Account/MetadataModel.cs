using Zelvane.Core.Records.Player;

namespace Zelvane.Client.Model.Account;

/// <summary>The account's server-side metadata: claimed level, free-booster times, referral code, featured cards, role.</summary>
[Singleton]
public sealed class MetadataModel
{
    private Metadata? _metadata;

    public Signal Updated { get; } = new();

    public Metadata? Get() => _metadata;

    public void Set(Metadata? metadata)
    {
        _metadata = metadata;
        Updated.Dispatch();
    }

    public void ApplyLevelClaim(int claimResultNewLevel)
    {
        if (_metadata is null || _metadata.ClaimedLevel == claimResultNewLevel)
            return;
        _metadata.ClaimedLevel = claimResultNewLevel;
        Updated.Dispatch();
    }

    public void Reset() => _metadata = null;
}

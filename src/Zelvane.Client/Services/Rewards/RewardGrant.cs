using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Services.Tracking;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Player;

namespace Zelvane.Client.Services.Rewards;

/// <summary>How a server answer reaches the player: the popup of what was gained, the booster count, the models.</summary>
[Singleton]
public sealed class RewardGrant
{
    [Inject] private CollectionModel _collection = null!;
    [Inject] private WalletModel _wallet = null!;
    [Inject] private MetadataModel _metadata = null!;
    [Inject] private ShowPopupWithPayload _showPopup = null!;
    [Inject] private TrackingService _tracking = null!;

    /// <summary>One reward per currency that grows with this answer's wallet.</summary>
    public List<Reward> Gains(ExternalUserData answer) => _wallet.GetDifferenceAsRewards(answer.Wallet);

    public void ShowRewards(List<Reward> rewards, string? title = null, PopupType popup = PopupType.Rewards) =>
        _showPopup.Dispatch(popup, new RewardsPopupData(rewards, title));

    /// <summary>Reports the first booster among the rewards as earned from that source.</summary>
    public void ReportBoosters(IEnumerable<Reward> rewards, string source)
    {
        foreach (var reward in rewards)
        {
            if (reward.Type != RewardType.Booster)
                continue;
            _tracking.BoosterEarned(source, reward.Count);
            return;
        }
    }

    /// <summary>Folds the answer's collection parts into the player's record.</summary>
    public void MergeCollection(ExternalUserData? answer)
    {
        var target = _collection.Get() ?? new CollectionData();
        CollectionData.ApplyPartialUpdate(target, answer);
        _collection.Set(target);
    }

    /// <summary>The collection, then the wallet and the metadata when the answer carries them.</summary>
    public void MergeAll(ExternalUserData? answer)
    {
        MergeCollection(answer);
        if (answer?.Wallet is { } wallet)
            _wallet.Set(wallet);
        if (answer?.Metadata is { } metadata)
            _metadata.Set(metadata);
    }
}

using Zelvane.Core.Records.Content;

namespace Zelvane.Client.Services.Rewards;

/// <summary>What the rewards and level-up popups show: the rewards, and a title when there is one.</summary>
public sealed record RewardsPopupData(List<Reward> Rewards, string? Title = null);

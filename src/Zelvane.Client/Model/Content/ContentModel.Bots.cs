namespace Zelvane.Client.Model.Content;

public sealed partial class ContentModel
{
    /// <summary>The bot that plays when no tier has one.</summary>
    public const string FallbackBot = "moravi";

    /// <summary>
    /// A bot for a practice or fallback match, from the tier that the player's win rate against bots reaches: the first
    /// tier whose threshold is at least that rate, or the one above them all.
    /// </summary>
    public string GetRandomBot()
    {
        var thresholds = _config?.BotTierWinrateThresholds;
        var tiers = thresholds is null ? [] : thresholds.Keys.Order().ToArray();
        var tier = tiers.Length;
        foreach (var candidate in tiers)
            if (thresholds![candidate] >= _bots.Winrate)
            {
                tier = candidate;
                break;
            }

        return _botPool.TryGetValue(tier, out var bots) && bots.Count > 0 ? Chance.Pick(bots) : FallbackBot;
    }

    public string GetRandomBotUsername() =>
        _botUsernames?.Usernames is { Length: > 0 } names ? Chance.Pick(names) : "n/a";
}

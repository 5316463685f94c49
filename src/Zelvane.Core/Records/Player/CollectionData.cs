using System.Globalization;
using System.Text.Json.Serialization;

namespace Zelvane.Core.Records.Player;

/// <summary>The client's merged copy of what the player owns and how far they have come.</summary>
public sealed record CollectionData
{
    [JsonPropertyName("cards")] public Dictionary<string, OwnedCard?>? Cards { get; set; }
    [JsonPropertyName("missions")] public Dictionary<int, MissionProgress?>? Missions { get; set; }
    [JsonPropertyName("progression")] public PlayerProgressionStatus? Progression { get; set; }
    [JsonPropertyName("storySeasons")] public StorySeasonsProgress? StorySeasons { get; set; }

    /// <summary>Opponent user id to [wins, losses] against them.</summary>
    [JsonPropertyName("rivalryScores")] public Dictionary<string, int[]>? RivalryScores { get; set; } = [];

    [JsonPropertyName("customization")] public UserCustomization? Customization { get; set; }
    [JsonPropertyName("arenaProgression")] public ArenaProgressionStatus? ArenaProgression { get; set; }

    /// <summary>
    /// Folds an answer into the collection: each part the answer carries replaces the whole of that part, so a card
    /// missing from an answer's card list is no longer owned. Wallet and metadata are the caller's to pass on.
    /// </summary>
    /// <exception cref="FormatException">A mission id is not a decimal number.</exception>
    public static void ApplyPartialUpdate(CollectionData target, ExternalUserData? external)
    {
        if (external is null)
            return;

        if (external.Cards is { } cards)
        {
            var owned = new Dictionary<string, OwnedCard?>(cards.Count);
            foreach (var (key, card) in cards)
                owned[key] = card is null ? null : Own(card);
            target.Cards = owned;
        }

        if (external.Missions is { } missions)
        {
            var progress = new Dictionary<int, MissionProgress?>(missions.Count);
            foreach (var (key, mission) in missions)
            {
                if (!int.TryParse(key, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id))
                    throw new FormatException($"The mission id '{key}' is not a number.");
                progress[id] = mission is null ? null : new MissionProgress { Progress = mission.Progress, Claimed = mission.Claimed };
            }
            target.Missions = progress;
        }

        target.StorySeasons = external.StorySeasons ?? target.StorySeasons;
        target.Progression = external.Progression ?? target.Progression;
        target.RivalryScores = external.RivalryScores ?? target.RivalryScores;
        target.Customization = external.Customization ?? target.Customization;
        target.ArenaProgression = external.ArenaProgression ?? target.ArenaProgression;
    }

    private static OwnedCard Own(ExternalCard card) => new()
    {
        Id = card.Id,
        Level = card.Level,
        Effects = card.Effects,
        SelectedEffect = string.IsNullOrEmpty(card.SelectedEffect) ? FirstKey(card.Effects) : card.SelectedEffect,
    };

    private static string? FirstKey(Dictionary<string, Content.CardEffect[]?>? effects) =>
        effects is { Count: > 0 } ? effects.Keys.First() : null;
}

/*
 * Carries per-card changes as nullable fields that Deployment.Append merges with ??, so null means
 * "not sent" while 0, false and -1 are real values that overwrite. A null therefore cannot clear a
 * field. DeploymentDiff pairs such a record with a card's uid and a removal flag.
 */
using System.Text.Json.Serialization;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Core.Records.Match;

/// <summary>The fields of a card that changed in a tick; an absent field keeps its value.</summary>
public sealed class PartialDeployment
{
    [JsonPropertyName("spawnPointIndex")] public int? SpawnPointIndex { get; set; }
    [JsonPropertyName("laneIndex")] public int? LaneIndex { get; set; }
    [JsonPropertyName("cellIndex")] public int? CellIndex { get; set; }
    [JsonPropertyName("cardId")] public string? CardId { get; set; }
    [JsonPropertyName("direction")] public int? Direction { get; set; }
    /// <summary>
    /// The new total, not a change: a card at 5 that receives 3 ends at 3. Append assigns it
    /// directly, without the clamp in AddSorvel.
    /// </summary>
    [JsonPropertyName("sorvel")] public int? Sorvel { get; set; }
    [JsonPropertyName("originalSorvel")] public int? OriginalSorvel { get; set; }
    [JsonPropertyName("ticksTillNextMove")] public float? TicksTillNextMove { get; set; }
    [JsonPropertyName("movementDuration")] public float? MovementDuration { get; set; }
    [JsonPropertyName("movementDurationMultp")] public float? MovementDurationMultp { get; set; }
    [JsonPropertyName("clone")] public bool? Clone { get; set; }
    [JsonPropertyName("uid")] public string? UID { get; set; }
    [JsonPropertyName("canMove")] public bool? CanMove { get; set; }
    [JsonPropertyName("skill")] public Skill? Skill { get; set; }
    [JsonPropertyName("newSkill")] public NewSkill? NewSkill { get; set; }
    /// <summary>
    /// Replaces the whole list, so an empty list clears the effects and null keeps them. RecordJson
    /// matches this key in either case.
    /// </summary>
    [JsonPropertyName("ActiveEffects")] public List<PassiveEffect>? ActiveEffects { get; set; }
    [JsonPropertyName("startTick")] public int? StartTick { get; set; }
    [JsonPropertyName("isAboutToDie")] public bool? IsAboutToDie { get; set; }
    [JsonPropertyName("isLastKiller")] public bool? IsLastKiller { get; set; }
    [JsonPropertyName("Tags")] public List<DeploymentTag>? Tags { get; set; }
    [JsonPropertyName("pushed")] public bool? Pushed { get; set; }
    [JsonPropertyName("sealed")] public bool? Sealed { get; set; }
    [JsonPropertyName("hidden")] public bool? Hidden { get; set; }
    [JsonPropertyName("originalCardId")] public string? OriginalCardId { get; set; }
    /// <summary>
    /// Append ignores this value and sets the card's Preview to false.
    /// </summary>
    [JsonPropertyName("Preview")] public bool? Preview { get; set; }
    /// <summary>
    /// Null keeps an earlier override, so ending one through Append takes an explicit -1.
    /// </summary>
    [JsonPropertyName("OverrideCanMove")] public int? OverrideCanMove { get; set; }
}

/// <summary>What happened to one card in a tick: changed, or gone from the board.</summary>
public sealed class DeploymentDiff
{
    [JsonPropertyName("uid")] public string? Uid { get; set; }
    [JsonPropertyName("diff")] public PartialDeployment? Diff { get; set; }
    [JsonPropertyName("removed")] public bool Removed { get; set; }
}

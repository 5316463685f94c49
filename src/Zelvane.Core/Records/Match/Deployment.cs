using System.Text.Json.Serialization;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Core.Records.Match;

/// <summary>One card on the board.</summary>
public sealed class Deployment
{
    /// <summary>The owning side: 0 or 1, whose spawn point the card came from.</summary>
    [JsonPropertyName("spawnPointIndex")] public int SpawnPointIndex { get; set; }

    [JsonPropertyName("laneIndex")] public int LaneIndex { get; set; }

    /// <summary>Position along the lane; -1 before the first cell, the cell count past the last.</summary>
    [JsonPropertyName("cellIndex")] public int CellIndex { get; set; }

    [JsonPropertyName("cardId")] public string? CardId { get; set; }

    /// <summary>+1 or -1: the way the card walks along its lane.</summary>
    [JsonPropertyName("direction")] public int Direction { get; set; }

    [JsonPropertyName("sorvel")] public int Sorvel { get; set; }
    [JsonPropertyName("originalSorvel")] public int OriginalSorvel { get; set; }
    [JsonPropertyName("ticksTillNextMove")] public float TicksTillNextMove { get; set; }
    [JsonPropertyName("movementDuration")] public float MovementDuration { get; set; }

    /// <summary>Scales the next movement period: below 1 hurries, above 1 slows.</summary>
    [JsonPropertyName("movementDurationMultp")] public float MovementDurationMultp { get; set; }

    /// <summary>Made by a skill, not played from the hand.</summary>
    [JsonPropertyName("clone")] public bool Clone { get; set; }

    [JsonPropertyName("uid")] public string? UID { get; set; }
    [JsonPropertyName("canMove")] public bool CanMove { get; set; }
    [JsonPropertyName("skill")] public Skill? Skill { get; set; }

    /// <summary>This card's own copy of its skill, with its firing counts.</summary>
    [JsonPropertyName("newSkill")] public NewSkill? NewSkill { get; set; }

    [JsonPropertyName("activeEffects")] public List<PassiveEffect>? ActiveEffects { get; set; }
    [JsonPropertyName("startTick")] public int StartTick { get; set; }
    [JsonPropertyName("isAboutToDie")] public bool IsAboutToDie { get; set; }
    [JsonPropertyName("isLastKiller")] public bool IsLastKiller { get; set; }
    [JsonPropertyName("tags")] public List<DeploymentTag>? Tags { get; set; }
    [JsonPropertyName("pushed")] public bool Pushed { get; set; }
    [JsonPropertyName("sealed")] public bool Sealed { get; set; }
    [JsonPropertyName("hidden")] public bool Hidden { get; set; }

    /// <summary>The card it was before its first transformation.</summary>
    [JsonPropertyName("originalCardId")] public string? OriginalCardId { get; set; }

    /// <summary>Shown before the server confirms it; on the device, a card still spending its first period in place.</summary>
    [JsonPropertyName("Preview")] public bool Preview { get; set; }

    /// <summary>A one-step movement override: 0 holds the card this tick, above 0 lets it move, -1 is none.</summary>
    [JsonPropertyName("OverrideCanMove")] public int OverrideCanMove { get; set; }

    /// <summary>Charge never drops below zero.</summary>
    public void AddSorvel(int amount) => Sorvel = (int)Math.Clamp((long)Sorvel + amount, 0L, int.MaxValue);

    /// <summary>A snapshot for a view; skills, effects and tags are shared, and the transformation state is left out.</summary>
    public Deployment Copy() => new()
    {
        SpawnPointIndex = SpawnPointIndex,
        LaneIndex = LaneIndex,
        CellIndex = CellIndex,
        CardId = CardId,
        Direction = Direction,
        Sorvel = Sorvel,
        OriginalSorvel = OriginalSorvel,
        TicksTillNextMove = TicksTillNextMove,
        MovementDuration = MovementDuration,
        MovementDurationMultp = MovementDurationMultp,
        Clone = Clone,
        UID = UID,
        CanMove = CanMove,
        Skill = Skill,
        NewSkill = NewSkill,
        ActiveEffects = ActiveEffects,
        StartTick = StartTick,
        IsAboutToDie = IsAboutToDie,
        IsLastKiller = IsLastKiller,
        Tags = Tags,
        Pushed = Pushed,
        Preview = Preview,
    };

    /// <summary>Takes every value the partial record holds; an optimistic record is confirmed by it.</summary>
    public void Append(PartialDeployment partial)
    {
        SpawnPointIndex = partial.SpawnPointIndex ?? SpawnPointIndex;
        LaneIndex = partial.LaneIndex ?? LaneIndex;
        CellIndex = partial.CellIndex ?? CellIndex;
        CardId = partial.CardId ?? CardId;
        Direction = partial.Direction ?? Direction;
        Sorvel = partial.Sorvel ?? Sorvel;
        OriginalSorvel = partial.OriginalSorvel ?? OriginalSorvel;
        TicksTillNextMove = partial.TicksTillNextMove ?? TicksTillNextMove;
        MovementDuration = partial.MovementDuration ?? MovementDuration;
        MovementDurationMultp = partial.MovementDurationMultp ?? MovementDurationMultp;
        Clone = partial.Clone ?? Clone;
        UID = partial.UID ?? UID;
        CanMove = partial.CanMove ?? CanMove;
        OverrideCanMove = partial.OverrideCanMove ?? OverrideCanMove;
        Skill = partial.Skill ?? Skill;
        NewSkill = partial.NewSkill ?? NewSkill;
        ActiveEffects = partial.ActiveEffects ?? ActiveEffects;
        StartTick = partial.StartTick ?? StartTick;
        IsAboutToDie = partial.IsAboutToDie ?? IsAboutToDie;
        IsLastKiller = partial.IsLastKiller ?? IsLastKiller;
        Tags = partial.Tags ?? Tags;
        Pushed = partial.Pushed ?? Pushed;
        Sealed = partial.Sealed ?? Sealed;
        Hidden = partial.Hidden ?? Hidden;
        OriginalCardId = partial.OriginalCardId ?? OriginalCardId;
        Preview = false;
    }

    public bool HasTag(string value) => Tags?.Exists(tag => tag.Value == value) == true;
}

/// <summary>A mark that skills put on a card and test for.</summary>
public sealed class DeploymentTag
{
    [JsonPropertyName("value")] public string? Value { get; set; }
    [JsonPropertyName("persistent")] public bool Persistent { get; set; }
}

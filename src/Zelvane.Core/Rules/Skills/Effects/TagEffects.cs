/*
 * Adds and removes text tags on the target or the caster. The four entry points only choose the
 * card; Add and Remove both take the tag from value 0 and do nothing when it is missing or empty.
 */
using Zelvane.Core.Records.Match;

namespace Zelvane.Core.Rules.Skills.Effects;

/// <summary>Marks that skills put on cards for other rules to test.</summary>
public static class TagEffects
{
    public static void ProcessAddTag(in SkillCast cast, Deployment target) => Add(cast, target);

    public static void ProcessAddTagToCaster(in SkillCast cast, Deployment target) => Add(cast, cast.Caster);

    public static void ProcessRemoveTag(in SkillCast cast, Deployment target) => Remove(cast, target);

    public static void ProcessRemoveTagFromCaster(in SkillCast cast, Deployment target) => Remove(cast, cast.Caster);

    /// <summary>A tag already there can be made persistent, never the other way.</summary>
    private static void Add(in SkillCast cast, Deployment card)
    {
        if (!cast.Text(0, out var value) || value.Length == 0)
            return;
        // Only a readable false in value 1 makes the tag non-persistent; a missing or unreadable
        // one counts as true.
        var persistent = !cast.Bool(1, out var asked) || asked;
        var tags = card.Tags ??= [];
        var existing = tags.Find(tag => tag.Value == value);
        if (existing is null)
            tags.Add(new DeploymentTag { Value = value, Persistent = persistent });
        else if (persistent)
            existing.Persistent = true;
    }

    private static void Remove(in SkillCast cast, Deployment card)
    {
        if (!cast.Text(0, out var value) || value.Length == 0 || card.Tags is not { } tags)
            return;
        // The match is exact and case-sensitive, and a persistent tag is removed like any other.
        var index = tags.FindIndex(tag => tag.Value == value);
        if (index >= 0)
            tags.RemoveAt(index);
    }
}

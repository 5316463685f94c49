using System.Text.Json;
using Zelvane.Core.Records;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Client.Model.Skills;

/// <summary>Shows a rule in the log while a skill is being tuned.</summary>
public static class SkillRuleLog
{
    private static readonly JsonSerializerOptions Indented = new(RecordJson.Options) { WriteIndented = true };

    /// <summary>The rule as indented JSON; the card and side only say where the caller met it.</summary>
    public static void PrintSkillRule(this NewSkillRule rule, string? cardId, int spawnPointIndex) =>
        Log.Info(JsonSerializer.Serialize(rule, Indented));
}

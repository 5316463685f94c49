using System.Globalization;
using Zelvane.Core.Records.Content;

namespace Zelvane.Client.Lobby.Progression;

/// <summary>
/// How far an objective has come, as every progress row shows it. The server keeps progress under the objective's
/// action; levels count from 0 but are shown from 1.
/// </summary>
public readonly record struct ObjectiveProgress(int Progress, int Target, bool Complete)
{
    public static ObjectiveProgress Of(MilestoneObjective objective, IReadOnlyDictionary<int, int>? progress) =>
        Of(objective, progress?.GetValueOrDefault((int)objective.Action) ?? 0);

    public static ObjectiveProgress Of(MilestoneObjective objective, int stored)
    {
        var target = objective.Target;
        var shown = Math.Clamp(stored, 0, Math.Max(0, target));
        var offset = objective.Action == MissionActionType.ReachLevel ? 1 : 0;
        return new ObjectiveProgress(shown + offset, target + offset, stored >= target);
    }

    /// <summary>The share of the bar to fill; an objective with nothing to do is full.</summary>
    public float Share => Target > 0 ? (float)Progress / Target : 1;

    public string Text => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Progress, Target);
}

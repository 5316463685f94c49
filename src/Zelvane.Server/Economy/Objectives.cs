/*
 * Applies one action to the missions, the next milestone and the locked seasons of a book. Count
 * adds an amount, while Reach raises progress to a value; both share the milestone and season
 * helpers, where a non-null reached selects the second behaviour. Progress is capped at the
 * target, and a part is touched when its progress is updated so that Save stores it. Claiming
 * missions and moving to the next milestone are not done here.
 */
using Zelvane.Core.Records.Content;

namespace Zelvane.Server.Economy;

/// <summary>
/// Counts what the player did into every objective that counts it: missions (every random one, not only those
/// shown), the next rank milestone and the requirements of locked story seasons. Progress is keyed by action number.
/// </summary>
public static class Objectives
{
    public static void Count(PlayerBook book, MissionActionType action, int amount = 1)
    {
        if (amount <= 0 || action == MissionActionType.None)
        {
            return;
        }

        CountMissions(book, action, amount);
        CountMilestone(book, action, amount, reached: null);
        CountSeasons(book, action, amount, reached: null);
    }

    /// <summary>An objective that counts a level held rather than times done, such as a level reached.</summary>
    public static void Reach(PlayerBook book, MissionActionType action, int value)
    {
        // Progress never falls and stops at the target: with 4 stored and a target of 10, a value
        // of 7 gives 7, a value of 3 leaves 4 and a value of 12 gives 10. Missions without an
        // entry in the book are passed over, whereas CountMissions creates one.
        foreach (var (id, mission) in book.Content.Missions)
        {
            if (mission.Action == action && book.Missions.TryGetValue(NewPlayer.Id(id), out var progress) && !progress.Claimed)
            {
                progress.Progress = Math.Min(mission.Target, Math.Max(progress.Progress, value));
                book.Touch(BookPart.Missions);
            }
        }

        // The amount of 0 is ignored, because Add uses the reached value when there is one.
        CountMilestone(book, action, 0, value);
        CountSeasons(book, action, 0, value);
    }

    private static void CountMissions(PlayerBook book, MissionActionType action, int amount)
    {
        foreach (var (id, mission) in book.Content.Missions)
        {
            if (mission.Action != action)
            {
                continue;
            }

            var key = NewPlayer.Id(id);
            // A mission published after the player was set up has no entry yet, so it starts here
            // from zero.
            var progress = book.Missions.GetValueOrDefault(key) ?? new();
            if (!progress.Claimed)
            {
                progress.Progress = Math.Min(mission.Target, progress.Progress + amount);
                book.Missions[key] = progress;
                book.Touch(BookPart.Missions);
            }
        }
    }

    private static void CountMilestone(PlayerBook book, MissionActionType action, int amount, int? reached)
    {
        var milestones = book.Content.Progression.Milestones ?? [];
        // Only the milestone after the current index gathers progress. With three milestones and
        // index 2, next is 3 and there is nothing left to count.
        var next = book.Progression.MilestoneIndex + 1;
        if (next >= milestones.Length)
        {
            return;
        }

        book.Progression.MilestoneProgress ??= [];
        if (Add(book.Progression.MilestoneProgress, milestones[next].Objectives, action, amount, reached))
        {
            book.Touch(BookPart.Progression);
        }
    }

    private static void CountSeasons(PlayerBook book, MissionActionType action, int amount, int? reached)
    {
        foreach (var season in book.Content.StorySeasons)
        {
            // Skips seasons that the book has no status for as well as those already unlocked.
            if (book.Story.Seasons?.GetValueOrDefault(season.Id!) is not { Unlocked: false } status)
            {
                continue;
            }

            status.Requirements ??= [];
            if (Add(status.Requirements, season.Requirements, action, amount, reached))
            {
                // Checked only when progress changed, which is the only time an unmet season can
                // become met through counting.
                status.Unlocked = Met(status.Requirements, season.Requirements);
                book.Touch(BookPart.StorySeasons);
            }
        }
    }

    /// <summary>Whether every objective has reached its target in the progress map.</summary>
    public static bool Met(Dictionary<int, int>? progress, MilestoneObjective[]? objectives)
    {
        // An absent progress entry counts as 0, and a season or milestone without objectives is
        // met at once.
        foreach (var objective in objectives ?? [])
        {
            if ((progress?.GetValueOrDefault((int)objective.Action) ?? 0) < objective.Target)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Updates the objectives that match the action and tells whether any number changed, so that
    /// callers avoid needless writes. With 4 stored, a target of 5 and an amount of 3, it stores 5
    /// and returns true; the same call again stores 5 and returns false.
    /// </summary>
    private static bool Add(Dictionary<int, int> progress, MilestoneObjective[]? objectives, MissionActionType action, int amount, int? reached)
    {
        var changed = false;
        foreach (var objective in objectives ?? [])
        {
            if (objective.Action != action)
            {
                continue;
            }

            var key = (int)action;
            var before = progress.GetValueOrDefault(key);
            var after = reached is { } value ? Math.Max(before, value) : before + amount;
            progress[key] = Math.Min(after, objective.Target);
            changed |= progress[key] != before;
        }

        return changed;
    }
}

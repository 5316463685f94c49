using System.Globalization;

namespace Zelvane.Client.Tutorial.Battle;

/// <summary>Turns a step record into a step. Names count only as they are written; a wrong one is passed over.</summary>
public static class FtueStepReader
{
    public static FtueStep Read(FtueStepData data)
    {
        var type = Name<BattleFtueStepType>(data.Type);
        if (type is null)
            Log.Warning("Unknown FTUE step type: " + data.Type);
        return new FtueStep(type ?? BattleFtueStepType.PromptOnly, data.Text)
        {
            Extra = data.Extra,
            CardId = data.CardId,
            CardIds = data.CardIds,
            Delay = data.Delay,
            Lane = data.Lane,
            Highlight = Name<MatchHighlight>(data.Highlight) ?? MatchHighlight.None,
            Cutout = Name<Cutout>(data.Cutout) ?? Cutout.None,
            TextOffset = data.TextOffset is { } offset ? new Vector2(offset.X, offset.Y) : null,
            NoSkill = data.NoSkill,
            NonInteruptiveFtue = data.NonInterruptive,
            Duration = data.Duration,
        };
    }

    /// <summary>The value a name stands for, exactly as written, or a decimal number for the value itself.</summary>
    private static T? Name<T>(string? text) where T : struct, Enum
    {
        if (text is null)
            return null;
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
            return (T)(object)number;
        foreach (var value in Enum.GetValues<T>())
        {
            if (value.ToString() == text)
                return value;
        }

        return null;
    }
}

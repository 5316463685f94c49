/*
 * Lays out a row with a bonus's name and its token count. Build creates the row without the
 * bonus's texts, and SetData must then fill them; DisplayPostMatch does so when the bonus has a
 * known token value.
 */
using System.Globalization;
using Zelvane.Core.Records.Content;

namespace Zelvane.Client.Lobby.PostMatch;

/// <summary>One bonus this match earned on the arena ladder, and the tokens it is worth.</summary>
public sealed class DisplayArenaTokenBonus : Component
{
    /// <summary>
    /// The three hot streak sizes share one name, since SetData adds the streak's length to it.
    /// </summary>
    private static readonly Dictionary<ArenaBonusType, string> s_names = new()
    {
        [ArenaBonusType.SuccessBonus] = "Victory",
        [ArenaBonusType.FlawlessBonus] = "Flawless",
        [ArenaBonusType.HotStreakSmallBonus] = "Hot Streak",
        [ArenaBonusType.HotStreakMediumBonus] = "Hot Streak",
        [ArenaBonusType.HotStreakLargeBonus] = "Hot Streak",
        [ArenaBonusType.QuickMatchBonus] = "Quick Match",
        [ArenaBonusType.SoloQuestBossBonus] = "Boss Defeated",
        [ArenaBonusType.BaseHitBonus] = "Base Hits",
    };

    private readonly Label _name = Theme.Strong().AlignedLeft();
    private readonly Label _tokens = Theme.Number().TextSize(40).Tinted(Palette.Gold);

    public string Text => _name.Text + " " + _tokens.Text;

    public static SceneObject Build(out DisplayArenaTokenBonus bonus)
    {
        bonus = new DisplayArenaTokenBonus();
        return Theme.ListRow(bonus._name.Growing(), bonus._tokens.Object).Wide(760).Named("Bonus").With(bonus);
    }

    public void SetData(ArenaBonusType type, int tokens, int streak)
    {
        // A type missing from the table is shown by its enum name instead of failing.
        var name = s_names.GetValueOrDefault(type, type.ToString());
        // A medium hot streak with streak 3 and 15 tokens reads "Hot Streak x3" and "+15"; other
        // types ignore the streak.
        _name.Text = type is ArenaBonusType.HotStreakSmallBonus or ArenaBonusType.HotStreakMediumBonus or ArenaBonusType.HotStreakLargeBonus
            ? string.Format(CultureInfo.InvariantCulture, "{0} x{1}", name, streak)
            : name;
        _tokens.Text = string.Format(CultureInfo.InvariantCulture, "+{0}", tokens);
    }
}

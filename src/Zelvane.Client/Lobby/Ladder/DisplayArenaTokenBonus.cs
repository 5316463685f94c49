/*
 * Builds a row with a bonus name, a trophy and an amount; Build returns the scene object and hands
 * out the component, whose SetData must then fill both labels.
 */
using System.Globalization;
using Zelvane.Core.Records.Content;

namespace Zelvane.Client.Lobby.Ladder;

/// <summary>One line of the tokens a match earned: what the bonus was for, and how many tokens it gave.</summary>
public sealed class DisplayArenaTokenBonus : Component
{
    private readonly Label _bonus = Theme.Strong().AlignedLeft();
    private readonly Label _amount = Theme.Number().Tinted(Palette.Gold);

    public static SceneObject Build(out DisplayArenaTokenBonus line)
    {
        line = new DisplayArenaTokenBonus();
        return Row(Space.Medium, line._bonus.Growing(), Theme.Icon("Trophy", 44).Tinted(Palette.Gold), line._amount)
            .Sized(600, 64).Named("TokenBonus").With(line);
    }

    public void SetData(ArenaBonusType bonus, int tokens, int streak)
    {
        _bonus.Text = NameOf(bonus, streak);
        _amount.Text = tokens.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The three hot streak sizes share one label and differ only by the streak passed in: a medium
    /// bonus with a streak of 4 reads "Hot Streak x4". Every other kind ignores the streak, and a
    /// value without its own case falls through to "No Bonus".
    /// </summary>
    public static string NameOf(ArenaBonusType bonus, int streak) => bonus switch
    {
        ArenaBonusType.SuccessBonus => "Success",
        ArenaBonusType.FlawlessBonus => "Flawless",
        ArenaBonusType.HotStreakSmallBonus or ArenaBonusType.HotStreakMediumBonus or ArenaBonusType.HotStreakLargeBonus =>
            string.Format(CultureInfo.InvariantCulture, "Hot Streak x{0}", streak),
        ArenaBonusType.QuickMatchBonus => "Quick Match",
        ArenaBonusType.SoloQuestBossBonus => "Solo Quest Boss",
        ArenaBonusType.BaseHitBonus => "Base Hit",
        _ => "No Bonus",
    };
}

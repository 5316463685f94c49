/*
 * Assembles the page as three layers in one box: a column of sections, the rank panel laid over a
 * gap left in that column, and the missions tip in the centre. Build makes the widgets first and
 * then hands the same instances to the components that drive them, such as the level labels to
 * DisplayLevel and the reset caption to TimeUntilMidnight. Nothing is kept here afterwards, so
 * later changes come from those components.
 */
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Lobby.Progression;
using Zelvane.Client.Lobby.Settings;
using Zelvane.Client.Toolkit;

namespace Zelvane.Client.Lobby.Missions;

/// <summary>The lobby's progress page: the level and its journey, the rank and its ladder, and the missions of the day.</summary>
public static class DisplayMissionsScreen
{
    private const float LevelCardHeight = 150;
    /// <summary>
    /// Height of the empty box that holds the rank panel's place in the column. The panel itself is
    /// not sized by it, so a taller panel needs a larger value here to stay off the missions
    /// heading.
    /// </summary>
    private const float RankPanelHeight = 200;

    public static SceneObject Build()
    {
        var levelLabel = Theme.Title().AlignedLeft();
        var xpLabel = Theme.Number().TextSize(32).Tinted(Palette.Mist);
        var xpBar = Theme.Bar(Tone.Green, 28);
        var levelCard = Theme.On(Surfaces.Panel, new Insets(Space.Medium, Space.Small),
                Row(Space.Medium,
                    Box(Theme.Icon("Xp", 110).On(Anchor.Center)).Sized(120),
                    Column(Space.Tiny, levelLabel.Object, Row(Space.Small, xpBar.Growing(), xpLabel.Object)).Across(Align.Start).Growing(),
                    Theme.SmallButton("Journey").With(new PopupCTA(PopupType.LevelProgression))))
            .Tall(LevelCardHeight).Named("Level").With(new DisplayLevel(levelLabel, xpBar, xpLabel, "Level {0}"));

        var resets = Theme.Caption().Lines(1).Tinted(Palette.Mist);
        var list = DisplayMissions.Build();
        var community = Theme.SmallButton("Community", tone: Tone.Violet).With(new PopupCTA(PopupType.Discord)).Object.Named("Community");
        // Made ahead of the layout because two places need the same object: the info button, which
        // opens it, and the outer box, which holds it.
        var tip = MissionsTip();
        // Shared by the column's top inset and the rank panel's offset. The panel starts at top +
        // 150 + Space.Medium, just where the column's empty box begins, so a change to the
        // sections above it must go into both.
        var top = Space.Header + Space.Small;
        return Box(
                Column(Space.Medium,
                        levelCard,
                        Box().Tall(RankPanelHeight),
                        Row(Space.Medium,
                            Theme.Heading("Missions").AlignedLeft(),
                            Theme.IconButton("Info", tone: Tone.Quiet, size: 64).With(new OpenTooltipPanel(tip)).Named("MissionsInfo"),
                            Group().Growing(),
                            community,
                            resets.Object.With(new TimeUntilMidnight(resets))).Along(Align.Center),
                        Box(Scroll(list).Fill()).With(new Mask(24)).Growing())
                    .Fill(new Insets(Space.Gutter, top, Space.Gutter, Space.Footer + Space.Small)),
                DisplayProgressionPanel.Build().AlongTop(top + LevelCardHeight + Space.Medium, Space.Gutter),
                tip.On(Anchor.Center))
            .Fill().Named("MissionsScreen").With(new HandleDiscordVisibility(community));
    }

    /// <summary>How the missions work, shown by the info button and closed by a tap anywhere else.</summary>
    private static SceneObject MissionsTip()
    {
        var tip = Theme.Tooltip(Theme.Body("New missions come every day at midnight. Finish one, then tap Claim to take its reward."))
            .Wide(620).Named("MissionsTip").Hide();
        // Sits on the tip itself and closes over it, so closing only turns the tip inactive and
        // the info button can open it again.
        var outside = new CallOnClickOutside();
        outside.Method += () => tip.Active = false;
        return tip.With(outside);
    }
}

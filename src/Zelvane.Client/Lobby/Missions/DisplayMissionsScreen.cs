using Zelvane.Client.Lobby.Popups;
using Zelvane.Client.Lobby.Progression;
using Zelvane.Client.Lobby.Settings;
using Zelvane.Client.Model.Screens;

namespace Zelvane.Client.Lobby.Missions;

/// <summary>The lobby's progress page: the level and its journey, the rank and its ladder, and the missions of the day.</summary>
public static class DisplayMissionsScreen
{
    private const float LevelCardHeight = 150;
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
        var top = Space.Header + Space.Small;
        return Box(
                Column(Space.Medium,
                        levelCard,
                        Box().Tall(RankPanelHeight),
                        Row(Space.Medium, Theme.Heading("Missions").AlignedLeft().Growing(), resets.Object.With(new TimeUntilMidnight(resets))),
                        Box(Scroll(list).Fill()).With(new Mask(24)).Growing())
                    .Fill(new Insets(Space.Gutter, top, Space.Gutter, Space.Footer + Space.Small)),
                DisplayProgressionPanel.Build().AlongTop(top + LevelCardHeight + Space.Medium, Space.Gutter))
            .Fill().Named("MissionsScreen");
    }
}

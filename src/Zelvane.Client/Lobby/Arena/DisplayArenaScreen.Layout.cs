using Zelvane.Client.Framework.Audio;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Toolkit;

namespace Zelvane.Client.Lobby.Arena;

public sealed partial class DisplayArenaScreen
{
    private readonly Button _quickMatch;
    private readonly Button _practice;

    /// <summary>Says why a start is locked, over the deck strip, when one of them is tapped while the deck is short.</summary>
    private readonly SceneObject _emptyDeckTooltip =
        Theme.Tooltip(Theme.Body("Your deck is not full yet. Tap it below to fill it.")).Named("EmptyDeckTooltip").Hide();

    private DisplayArenaScreen()
    {
        _quickMatch = Theme.MainButton("Quick Match", _matches.StartPvpMatch, 150)
            .With(new RegisterSceneObjectReference(SceneObjectRef.QuickMatch), new InteractableClickAudio(SoundID.SfxMacroQuickMatchButton));
        _quickMatch.Object.Attach(new DisableOnEmptyDeck(_quickMatch, _emptyDeckTooltip));
        _practice = Theme.Button("Practice", _matches.StartPracticeMatch);
        _practice.Object.Attach(new DisableOnEmptyDeck(_practice, _emptyDeckTooltip));
    }

    public static SceneObject Build()
    {
        var screen = new DisplayArenaScreen();
        var story = Theme.Button("Story", tone: Tone.Violet)
            .With(new PopupCTA(PopupType.StoryMode), new RegisterSceneObjectReference(SceneObjectRef.StoryModeButton));
        return Box(
                screen._background.Fill(),
                // The hero stands on its rock above the deck strip; only the rock's foot tucks behind the strip.
                screen._hero.Fill(new Insets(0, 470, 0, 610)).Named("ArenaHero"),

                // The same stalks that frame the match board frame its way in.
                Picture(BoardScenery.Bamboo, Fit.Stretch).Fill(),
                DisplayArenaBanner.Build().AlongTop(Space.Header + Space.Small, Space.Gutter),
                Column(Space.Large,
                        DisplayCurrentDeck.Build(),
                        Box(Row(Space.Small, story.Wide(250), screen._quickMatch.Growing(), screen._practice.Wide(250)).Across(Align.Center),
                            screen._emptyDeckTooltip.On(Anchor.Top, 0, 400)))
                    .AlongBottom(Space.Footer + Space.Huge, Space.Gutter))
            .Fill().Named("ArenaScreen").With(screen, screen._matches, new BattleScreenNavigation());
    }
}

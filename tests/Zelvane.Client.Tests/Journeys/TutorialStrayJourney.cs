using Zelvane.Client.Collection.Boosters;
using Zelvane.Client.Collection.Decks;
using Zelvane.Client.Model.Decks;
using Zelvane.Client.Model.Device;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Tests.Tutorial;
using Zelvane.Engine;
using Zelvane.Engine.Graphics;
using Zelvane.Testing.Game;

namespace Zelvane.Client.Tests.Journeys;

/// <summary>A player who strays from a lesson in the moment before its next prompt is led back to it.</summary>
public sealed class TutorialStrayJourney
{
    /// <summary>A step of a way out that only lets a second go by.</summary>
    private const string Moment = "a moment";

    /// <summary>
    /// Out of the deck builder before the lesson has pointed at a card: it once pointed at the builder's strip on the
    /// list of decks, a hole over nothing. An emptied deck gets the lesson's cards back. A look at another tab, or at the
    /// builder's rename, once had the lesson point at the strip all the same, from behind the tab or the popup.
    /// </summary>
    [Theory]
    [InlineData(2, "Back")]
    [InlineData(2, "Remove all", "Save deck")]
    [InlineData(1, "Legends")]
    [InlineData(1, "Rename", Moment, "Save name")]
    public async Task Leaving_the_deck_builder_before_the_lesson_speaks_leads_back_into_it(int edits, params string[] ways)
    {
        await using var game = await Game.Launch(Players.New, journey: "TutorialJourney");
        await game.UntilPlaying();
        var player = new PromptFollower($"stray-{ways[0].Replace(' ', '-')}");
        foreach (var step in FtueFlows.Long)
        {
            if (step == FtueSteps.DeckBuildingV3)
                break;
            await TutorialFlowJourney.PlayStep(game, player, step);
        }

        const string Edit = "Here's your current deck";
        await TutorialFlowJourney.Follow(game, player, () => game.Get<DeckEditModeModel>().IsEditing, "the deck lesson's edit button");
        foreach (var way in ways)
        {
            if (way == Moment)
                await game.Run(1);
            else
                await game.Tap(way);
        }

        await TutorialFlowJourney.PlayStep(game, player, FtueSteps.DeckBuildingV3);
        Assert.Equal(edits, player.Texts.Count(text => text.StartsWith(Edit, StringComparison.Ordinal)));
        var deck = game.Get<DecksModel>().GetCurrentDeck()!.CardIds;
        Assert.Equal(8, deck.Count);
        Assert.Contains("S1_081", deck);
    }

    /// <summary>
    /// Through the second scroll in a hurry: its reveal skipped and its recap left while the lesson still speaks of the
    /// cards. The lesson once waited on for a recap that was over, with no word and every tab locked.
    /// </summary>
    [Fact]
    public async Task Hurrying_past_a_scroll_that_the_lesson_speaks_of_leaves_the_lesson_going_on()
    {
        await using var game = await Game.Launch(Players.New, journey: "TutorialJourney");
        await game.UntilPlaying();
        var player = new PromptFollower("hurry");
        foreach (var step in FtueFlows.Long)
        {
            if (step == FtueSteps.Booster2V3)
                break;
            await TutorialFlowJourney.PlayStep(game, player, step);
        }

        bool Shows(BoostersStates state) => game.Get<CurrentScreenModel>().Get() == ((int)LobbyScreen.Boosters, (int)state);
        await TutorialFlowJourney.Follow(game, player, () => Shows(BoostersStates.Reveal), "the second scroll's opening");
        await game.Tap("Skip");
        // The recap's way on shows between the lesson's lines.
        await TutorialFlowJourney.Follow(game, player, () => game.CanTap("Continue"), "a moment free of the lesson's lines");
        await game.Tap("Continue");
        Assert.True(Shows(BoostersStates.Cta));

        await TutorialFlowJourney.Follow(game, player,
            () => game.Get<CurrentScreenModel>().Get().Screen == (int)LobbyScreen.Collection, "the lesson on to the collection");
        await TutorialFlowJourney.PlayStep(game, player, FtueSteps.DeckBuildingV3);
    }

    /// <summary>
    /// A deck still open in the builder when the second scroll's lesson or the upgrade lesson reaches the collection:
    /// the lesson's tap on a card once added it to the deck, the card's details never opened, and the player sat under
    /// a locked footer.
    /// </summary>
    [Theory]
    [InlineData(FtueSteps.Booster2V3)]
    [InlineData(FtueSteps.CardUpgradeV3)]
    public async Task A_deck_left_open_in_the_builder_does_not_keep_the_card_lesson_from_its_details(FtueSteps lesson)
    {
        await using var game = await Game.Launch(Players.New, journey: "TutorialJourney");
        await game.UntilPlaying();
        var player = new PromptFollower($"open-deck-{lesson}");
        foreach (var step in FtueFlows.Long)
        {
            if (step == lesson)
                break;
            await TutorialFlowJourney.PlayStep(game, player, step);
        }

        game.Get<DeckEditing>().Begin(game.Get<DecksModel>().CurrentDeckIndex);
        await TutorialFlowJourney.Follow(game, player, () => game.Get<CurrentScreenModel>().CardDetailsOpen, "the card lesson's details");
        Assert.False(game.Get<DeckEditModeModel>().IsEditing);
    }

    /// <summary>
    /// The second scroll's reveal offers its own Skip in the corner where the tutorial's skip pill stands: the pill once
    /// stood just above it, and a tap a little high ended the whole tutorial.
    /// </summary>
    [Fact]
    public async Task The_tutorial_skip_stands_clear_of_a_reveal_s_own_skip()
    {
        await using var game = await Game.Launch(Players.New, journey: "TutorialJourney");
        await game.UntilPlaying();
        var player = new PromptFollower("reveal-skip");
        foreach (var step in FtueFlows.Long.TakeWhile(step => step != FtueSteps.Booster2V3))
            await TutorialFlowJourney.PlayStep(game, player, step);

        await TutorialFlowJourney.Follow(game, player,
            () => Engine.Scenes.Find<DisplayBoosterOpening>() is { OffersSkip: true }, "the reveal's own Skip");
        await game.Call(() => game.Stage.Run(0.5f));
        game.Picture("reveal-skip");
        await game.Call(() =>
        {
            var tutorial = Shown("SkipFtue").ScreenRect();
            var reveal = Shown("Skip").ScreenRect();
            Assert.True(tutorial.Max.X < reveal.Min.X || tutorial.Min.X > reveal.Max.X,
                $"the tutorial's skip at {tutorial} stands over the reveal's at {reveal}");
        });
    }

    private static SceneObject Shown(string name) => Engine.Scenes.Objects.Single(at => at.IsActiveInScene && at.Name == name);
}

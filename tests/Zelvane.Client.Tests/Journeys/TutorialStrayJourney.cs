using Zelvane.Client.Model.Decks;
using Zelvane.Client.Model.Device;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Tests.Tutorial;
using Zelvane.Testing.Game;

namespace Zelvane.Client.Tests.Journeys;

/// <summary>A player who strays from a lesson in the moment before its next prompt is led back to it.</summary>
public sealed class TutorialStrayJourney
{
    /// <summary>
    /// Out of the deck builder before the lesson has pointed at a card: it once pointed at the builder's strip on the
    /// list of decks, a hole over nothing. An emptied deck gets the lesson's cards back.
    /// </summary>
    [Theory]
    [InlineData("Back")]
    [InlineData("Remove all", "Save deck")]
    public async Task Leaving_the_deck_builder_before_the_lesson_speaks_leads_back_into_it(params string[] ways)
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
            await game.Tap(way);

        await TutorialFlowJourney.PlayStep(game, player, FtueSteps.DeckBuildingV3);
        Assert.Equal(2, player.Texts.Count(text => text.StartsWith(Edit, StringComparison.Ordinal)));
        var deck = game.Get<DecksModel>().GetCurrentDeck()!.CardIds;
        Assert.Equal(8, deck.Count);
        Assert.Contains("S1_081", deck);
    }
}

using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Model.Match;
using Zelvane.Engine;
using Zelvane.Testing.Game;

namespace Zelvane.Client.Tests.Journeys;

public sealed class DecksJourney
{
    // Not the deck the veteran starts with, and full, so that a match can start with it.
    private static readonly string[] Picked = ["S1_003", "S1_004", "S1_005", "S1_006", "S1_007", "S1_008", "S1_009", "S1_010", "S1_011", "S1_012"];

    [Fact]
    public async Task A_player_builds_names_and_saves_a_deck_and_finds_it_after_a_restart()
    {
        // Its pictures go beside the collection's, the page they belong to.
        await using var game = await Game.Start(Players.Veteran, journey: "Collection");
        await game.Tap("Cards");
        await game.Tap("Decks");
        // The veteran is past the tutorial, whose decks hold eight: its decks hold ten.
        await game.Until(() => game.Shows("10 / 10 cards"));
        Pictures(game, "list");

        await game.Tap("Edit 0");
        await game.Tap("Remove all");
        await game.Until(() => game.Shows("0/10"));
        Pictures(game, "builder-empty");
        foreach (var card in Picked)
        {
            if (!game.CanTap(card))
                await ScrollCards(game);
            await game.Tap(card);
        }
        await game.Until(() => game.Shows("10/10"));

        await game.Tap("Rename");
        await game.Tap("Deck name");
        game.Stage.PressKeys(Key.Control, Key.A);
        game.Stage.PressKeys(Key.Backspace);
        game.Stage.Type("Moon Tide");
        await game.Run(0.3f);
        Pictures(game, "rename");
        await game.Tap("Save name");
        await game.Until(() => game.Shows("Moon Tide"));
        await game.Run(0.6f);
        Pictures(game, "builder");
        await game.Tap("Save deck");
        await game.Until(() => game.Shows("Moon Tide") && game.Shows("10 / 10 cards"));
        await game.Run(1);

        await using var again = await game.Restart();
        await again.UntilPlaying();
        await again.Until(() => again.Scene == SceneNames.Lobby, withinSeconds: 60);
        await again.Tap("Cards");
        await again.Tap("Decks");
        await again.Until(() => again.Shows("Moon Tide") && again.Shows("10 / 10 cards"));
        Pictures(again, "after-restart");

        // The match is played with the deck the lobby shows.
        await again.Tap("Arena");
        await again.Tap("Practice");
        await again.Until(() => again.Scene == SceneNames.Arena && again.Get<MatchModel>().MatchIsReady, withinSeconds: 60);
        await again.Run(3);
        var player = again.Get<PlayerModel>().Get()!;
        var dealt = (player.Cards ?? []).Concat(player.Deck ?? []).Where(id => id.Length > 0).ToList();
        Assert.NotEmpty(dealt);
        Assert.All(dealt, id => Assert.Contains(id, Picked));
        again.Picture("deck-match");
    }

    /// <summary>Drags the card grid up by a row, holding it in the gap between the first two cards.</summary>
    private static async Task ScrollCards(Game game)
    {
        await game.Run(0.1f);
        var (first, second) = (game.Stage.Reach("S1_001"), game.Stage.Reach("S1_002"));
        var gap = new System.Numerics.Vector2((first.X + second.X) / 2, first.Y);
        game.Stage.Drag(gap, gap + new System.Numerics.Vector2(0, 420), frames: 20);
        await game.Run(0.5f);
    }

    private static void Pictures(Game game, string name)
    {
        game.Picture("deck-" + name);
        game.Stage.Picture("deck-" + name + "-small", 405, 720);
    }
}

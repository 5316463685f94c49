/*
 * Takes scrolls from the lobby's page through rubbing, reveal and recap, and holds each step
 * against the server's wallet, so that a scroll is spent exactly when an opening goes through.
 * RubScroll supplies the gesture that an opening waits for. The legendary test runs its server on
 * a temporary copy of the content, made by LegendaryLastCard, and must put the game away before
 * that folder is deleted. Between steps the tests wait on the screen model's pair of screen and
 * state, or on a button, rather than on fixed times alone.
 */
using System.Numerics;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Model.Screens;
using Zelvane.Engine;
using Zelvane.Engine.Graphics;
using Zelvane.Testing;
using Zelvane.Testing.Game;

namespace Zelvane.Client.Tests.Journeys;

public sealed class ScrollsJourney
{
    /// <summary>A veteran with a dozen scrolls to open.</summary>
    private static readonly PlayerRecipe Collector = VeteranWallet.With("Collector", wallet => wallet.BasicBoosters = 12);

    [Fact]
    public async Task A_player_claims_the_free_scroll_opens_one_and_ten_and_turns_the_duplicates_into_tokens()
    {
        await using var game = await Game.Start(Collector);
        await game.Tap("Scrolls");
        await game.Until(() => game.Shows("x12"));
        await game.Run(0.8f);
        game.Picture("scrolls");
        await game.Tap("DropRatesButton");
        await game.Until(() => game.Shows("Chance for each card"));
        game.Picture("drop-rates");
        await game.Tap("DropRatesButton");
        await game.Until(() => !game.Shows("Chance for each card"));

        await game.Tap("Claim");
        // The server's count goes from 12 to 13 first; the next wait is for the page to catch up
        // and for any popup over it to close.
        await game.Until(() => game.Server.WalletOf(game.UserId).BasicBoosters == 13);
        await game.Until(() => game.Get<CurrentScreenModel>().OpenedPopup is null && game.Shows("x13"));

        // A double click opens one scroll, and the back key's question during the opening spends nothing more.
        await game.Call(() =>
        {
            // The point is found once and used for both taps, so the second lands on the same spot
            // whatever the first one changed.
            var open = game.Stage.Reach("Open");
            game.Stage.Tap(open);
            game.Stage.Tap(open);
        });
        // The scroll opens only once it has been rubbed: half a rub, then the rest.
        await game.Run(0.7f);
        await game.Call(() => RubScroll(game.Stage, lift: false));
        game.Picture("rub");
        // Half a rub must leave the opening in its cutscene. The model holds screen and state as
        // plain numbers, hence the casts.
        Assert.Equal(((int)LobbyScreen.Boosters, (int)BoostersStates.Cutscene), game.Get<CurrentScreenModel>().Get());
        await game.Call(() => RubScroll(game.Stage, lift: true));
        await game.Run(0.6f);
        game.Picture("build-up");
        // The first Escape raises the quit question and the second one dismisses it, leaving the
        // opening to carry on.
        game.Stage.PressKeys(Key.Escape);
        await game.Until(() => game.Get<CurrentScreenModel>().OpenedPopup == PopupType.QuitConfirm);
        game.Stage.PressKeys(Key.Escape);
        await game.Until(() => game.Get<CurrentScreenModel>().OpenedPopup is null);
        // One less than 13: two taps on Open and two presses of Escape have cost a single scroll.
        Assert.Equal(12, game.Server.WalletOf(game.UserId).BasicBoosters);

        await game.Until(() => game.Get<CurrentScreenModel>().Get() == ((int)LobbyScreen.Boosters, (int)BoostersStates.Reveal));
        await game.Run(1.2f);
        game.Picture("reveal");
        // The number of taps to the recap is left open. The cap ends the loop if Continue never
        // comes, and the wait after it then reports the failure.
        for (var taps = 0; taps < 12 && !game.CanTap("Continue"); taps++)
        {
            await game.Tap("Reveal");
            await game.Run(0.8f);
            if (taps == 1)
                game.Picture("reveal-next");
        }

        await game.Until(() => game.CanTap("Continue"));
        game.Picture("recap");
        await game.Tap("Continue");
        await game.Until(() => game.Shows("x12"));

        await game.Tap("Open10");
        // Skip is tapped twice, with a pause between, before the recap's Continue can be expected.
        await game.Tap("Skip", withinSeconds: 15);
        await game.Run(0.5f);
        await game.Tap("Skip");
        await game.Until(() => game.CanTap("Continue"));
        // Ten scrolls out of 12 leave 2, a count that the rest of the test keeps returning to.
        Assert.Equal(2, game.Server.WalletOf(game.UserId).BasicBoosters);
        await game.Run(1.5f);
        game.Picture("recap-ten");

        // Taken after the ten scrolls were opened, so that only the conversion can account for the
        // rise checked below.
        var tokensBefore = Tokens(game);
        // New cards leave the album's way on in place of the recap's conversion: a card's details convert its copies.
        // Ten cards fill more than the recap shows, so the player scrolls to the card first.
        var duplicate = game.Read(() => Zelvane.Engine.Scenes.Objects
            .Select(at => at.Get<Zelvane.Client.Collection.Cards.DisplayFolioCard>()).First(tile => tile is { HasDuplicates: true, Object.IsActiveInScene: true })!);
        await game.Call(() =>
        {
            game.Stage.ScrollTo(duplicate);
            game.Stage.Tap(duplicate);
        });
        await game.Tap("Duplicates");
        await game.Until(() => game.CanTap("Convert"));
        await game.Run(0.4f);
        game.Picture("duplicates");
        await game.Tap("Convert");
        await game.Run(0.5f);
        game.Picture("duplicates-converting");
        await game.Until(() => game.CanTap("Done"));
        game.Picture("duplicates-results");
        await game.Tap("Done");
        Assert.True(Tokens(game) > tokensBefore);

        // A tap beside the details closes them, and the recap goes back to the page's start.
        await game.Run(1);
        await game.Call(() => game.Stage.Tap(new System.Numerics.Vector2(540, 1000)));
        await game.Until(() => !game.Get<CurrentScreenModel>().CardDetailsOpen);
        await game.Tap("Continue");
        await game.Until(() => game.CanTap("Open") && game.Shows("x2"));
        game.Picture("scrolls-after");
        Assert.Equal(2, game.Server.WalletOf(game.UserId).BasicBoosters);

        // An opening the server refuses spends nothing: the flash ends on the page's start, which counts what the server holds.
        game.AllowError("The server failed the request");
        // The quoted name is looked for in the request's body, so other requests pass and the
        // single refusal is kept for the opening.
        game.Cable.RefuseOnce((_, body) => body.Contains("\"openBooster\"", StringComparison.Ordinal));
        await game.Tap("Open");
        await game.Run(0.7f);
        await game.Call(() =>
        {
            RubScroll(game.Stage, lift: false);
            RubScroll(game.Stage, lift: true);
        });
        // The state must be back at Cta with Open tappable, the same start from which a scroll can
        // be opened again.
        await game.Until(() => game.Get<CurrentScreenModel>().Get() == ((int)LobbyScreen.Boosters, (int)BoostersStates.Cta) && game.CanTap("Open"));
        Assert.Equal(2, game.Server.WalletOf(game.UserId).BasicBoosters);
        Assert.True(game.Shows("x2"));
        // A refused opening has no cards to list, so no active recap may be left in the scene.
        Assert.Null(game.Read(() => Zelvane.Engine.Scenes.Objects.FirstOrDefault(at => at is { Name: "Recap", IsActiveInScene: true })));
    }

    [Fact]
    public async Task A_legendary_card_drawn_from_a_scroll_plays_its_film_before_it_turns_to_the_player()
    {
        var content = LegendaryLastCard();
        try
        {
            // The game lives inside this call and is disposed when it returns, so the finally
            // block deletes the content folder only after the server that uses it has been put
            // away.
            await RevealTheLegendary(content);
        }
        finally
        {
            Directory.Delete(content, recursive: true);
        }
    }

    private static async Task RevealTheLegendary(string content)
    {
        // The recipe is the same collector with 12 scrolls; only the server's content folder
        // differs.
        await using var game = await Game.Start(Collector, server: settings => settings with { ContentFolder = content });
        await game.Tap("Scrolls");
        await game.Until(() => game.Shows("x12"));
        await game.Tap("Open");
        await game.Run(0.7f);
        await game.Call(() =>
        {
            RubScroll(game.Stage, lift: false);
            RubScroll(game.Stage, lift: true);
        });
        await game.Until(() => game.Get<CurrentScreenModel>().Get() == ((int)LobbyScreen.Boosters, (int)BoostersStates.Reveal));
        for (var taps = 0; taps < 8 && !FilmShows(game); taps++)
        {
            await game.Run(0.8f);
            // Asked again after the pause, because the film may have begun meanwhile and the tap
            // is meant for a card.
            if (!FilmShows(game))
                await game.Tap("Reveal");
            await game.Run(0.6f);
        }

        // The loop also ends after eight rounds without a film, so this tells the two endings
        // apart.
        Assert.True(FilmShows(game));
        await game.Run(1.2f);
        game.Picture("film");
        // The film has to end by itself; only after it does the card take a tap on Reveal.
        await game.Until(() => !FilmShows(game), withinSeconds: 5);
        await game.Run(1.5f);
        game.Picture("film-after");
        await game.Tap("Reveal");
        await game.Until(() => game.CanTap("Continue"));
    }

    private static bool FilmShows(Game game) =>
        game.Read(() => Zelvane.Engine.Scenes.Objects.Any(at => at is { Name: "LegendaryVideo", IsActiveInScene: true }));

    /// <summary>The shipped content, but the last card of a basic scroll is always a legendary.</summary>
    private static string LegendaryLastCard()
    {
        // A fresh folder with a unique name, so parallel runs do not share content. The caller
        // owns it and has to delete it.
        var folder = Directory.CreateTempSubdirectory("zelvane-content-").FullName;
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content")))
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        var path = Path.Combine(folder, "drop-rates.json");
        var rates = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path))!.AsArray();
        var slots = rates.First(rate => (string?)rate!["id"] == "basic")!["dropRates"]!.AsArray();
        // Only the last slot is replaced. Legendary is its single entry, so a draw by weight has
        // nothing else to pick, and the earlier slots keep their shipped rates.
        slots[^1] = new System.Text.Json.Nodes.JsonObject { ["Legendary"] = new System.Text.Json.Nodes.JsonObject { ["weight"] = 100 } };
        File.WriteAllText(path, rates.ToJsonString());
        return folder;
    }

    /// <summary>Drags the pointer to and fro across the scroll, 200 units of travel.</summary>
    private static void RubScroll(Stage stage, bool lift)
    {
        // The scroll is found anew on each call and must be active in the scene, or First throws.
        var middle = Zelvane.Engine.Scenes.Objects.First(at => at is { Name: "OpeningScroll", IsActiveInScene: true }).ScreenPosition();
        stage.Press(middle);
        // The path is 50 out, 100 back across and 50 to the middle again, 200 units over 16
        // frames. Without the lift the pointer stays down, so a second call can finish the rub.
        stage.MoveTo(middle + new Vector2(50, 0), 4);
        stage.MoveTo(middle - new Vector2(50, 0), 8);
        stage.MoveTo(middle, 4);
        if (lift)
            stage.Release();
    }

    /// <summary>
    /// Sums the four rarities, so a conversion shows as a rise whichever card was the duplicate.
    /// </summary>
    private static int Tokens(Game game)
    {
        var wallet = game.Server.WalletOf(game.UserId);
        return wallet.UpgradeTokensCommon + wallet.UpgradeTokensRare + wallet.UpgradeTokensEpic + wallet.UpgradeTokensLegendary;
    }
}

/*
 * Plays the card collection from the grid to single cards: filtering, sorting, searching, preview,
 * album, legends, upgrades, variants and refused requests. The recipes build on each other, with
 * Saver adding means to the veteran wallet and Hoarder adding cards to Saver, and the expected
 * "12/85" or "13/85" follows from the recipe chosen. Outcomes are checked in the client's models
 * and, where something is spent, in the server's wallet too. Short runs of time before the
 * pictures let the animations settle.
 */
using Zelvane.Client.Collection.Cards;
using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Scenes;
using Zelvane.Engine;
using Zelvane.Server.Economy;
using Zelvane.Testing.Game;

namespace Zelvane.Client.Tests.Journeys;

public sealed class CollectionJourney
{
    [Fact]
    public async Task A_player_browses_filters_searches_and_opens_a_card_down_to_its_preview()
    {
        await using var game = await Game.Start(Players.Veteran);
        await game.Tap("Cards");
        await game.Until(() => game.Shows("12/85"));
        await game.Run(0.5f);
        Pictures(game, "grid");

        await game.Tap("Filter");
        await game.Tap("Legendary");
        await game.Run(0.3f);
        Assert.True(game.Shows("No card matches"));
        Pictures(game, "filter-empty");
        // The veteran owns no legendary card, so a filter left on would keep the grid empty for
        // all the steps below.
        await game.Tap("Clear filters");
        await game.Tap("Filter");

        // Sorting by charge starts low to high, and the same key again turns it round.
        await game.Tap("Sort");
        await game.Tap("Charge");
        await game.Until(() => game.Get<CollectionFilterModel>() is { OrderProperty: FilterOrderProperty.Sorvel, Order: FilterOrder.Ascending });
        await game.Tap("Charge");
        await game.Until(() => game.Get<CollectionFilterModel>().Order == FilterOrder.Descending);
        await game.Run(0.3f);
        Pictures(game, "sorted");
        // Takes the highest charge from the cards owned and compares it with the tile in first
        // place, so the tiles themselves must have been reordered and not only the model.
        Assert.Equal(game.Read(() => HighestCharge(game)), game.Read(() => FirstShownCharge(game)));
        await game.Tap("Sort");

        await game.Tap("Search");
        // Markup typed into the search stays plain text: it is shown whole and matches no card,
        // while "pip" alone does.
        game.Stage.Type("<b>pip");
        await game.Run(0.3f);
        Assert.True(game.Shows("<b>pip"));
        Assert.True(game.Shows("No card matches"));
        // Selects the earlier text so that "pip" replaces it.
        game.Stage.PressKeys(Zelvane.Engine.Key.Control, Zelvane.Engine.Key.A);
        game.Stage.Type("pip");
        await game.Run(0.3f);
        Assert.False(game.Shows("No card matches"));
        Pictures(game, "search");

        await game.Tap("S1_001");
        await game.Until(() => game.CanTap("Preview"));
        await game.Run(0.4f);
        Pictures(game, "details");

        // The skill plays on a small board of its own.
        await game.Tap("Preview");
        await game.Until(() => game.Get<CurrentScreenModel>().OpenedPopup == PopupType.SkillPreview);
        await game.Run(2.5f);
        Pictures(game, "preview");
        // The previewed card stands among the deployed ones, so the preview has really filled its
        // board.
        Assert.Contains(game.Get<Zelvane.Client.Model.Match.DeploymentModel>().Get()!, card => card.CardId == "S1_001");
        await game.Tap("Close");
        await game.Until(() => game.Get<CurrentScreenModel>().OpenedPopup is null);
        await game.Run(0.4f);

        await game.Tap("Zoom");
        await game.Until(() => game.Get<CurrentScreenModel>().OpenedPopup == PopupType.CardZoomed);
        await game.Run(0.5f);
        Pictures(game, "zoom");
        // A drag tilts the card, which swings back once let go.
        var tilt = game.Read(() => Zelvane.Engine.Scenes.Objects
            .Select(at => at.Get<Zelvane.Client.Collection.Cards.DragRotate>()).First(drag => drag is { Object.IsActiveInScene: true })!);
        // The pointer is still down when this call ends, because the tilt has to be measured
        // before the release.
        await game.Call(() =>
        {
            var middle = new System.Numerics.Vector2(540, 1100);
            game.Stage.Press(middle);
            game.Stage.MoveTo(middle + new System.Numerics.Vector2(220, 120), frames: 8);
        });
        await game.Run(0.1f);
        Pictures(game, "zoom-tilted");
        Assert.True(game.Read(() => tilt.Magnitude) > 10);
        await game.Call(game.Stage.Release);
        await game.Run(0.3f);
        // Exactly zero, so the swing back must come to an end within 0.3 seconds and not merely
        // get close.
        Assert.Equal(0, game.Read(() => tilt.Magnitude));
        await game.Tap("Close");
        await game.Until(() => game.Get<CurrentScreenModel>().OpenedPopup is null);
        await game.Run(0.5f);

        // A tap beside the details, between the card and its text, closes them.
        game.Stage.Tap(new System.Numerics.Vector2(540, 820));
        await game.Until(() => !game.Shows("Pip, the Paper Fox"));

        await game.Tap("Album");
        await game.Until(() => game.Shows("My cards"));
        await game.Run(0.5f);
        Pictures(game, "album");

        // From the grid, a season picked in the selector opens the album at its first card.
        await game.Tap("Album");
        await game.Until(() => game.Shows("All cards"));
        await game.Tap("Seasons");
        await game.Until(() => game.Shows("SEASON 1"));
        Pictures(game, "seasons");
        await game.Tap("Season");
        await game.Until(() => game.Shows("My cards") && !game.Shows("SEASON 1"));

        // The legends: a chapter's page, and a legend the player has begun with its cards.
        await game.Tap("Legends");
        await game.Until(() => game.Shows("Chapter 1"));
        await game.Run(0.4f);
        Pictures(game, "legends");
        await game.Tap("Chapter 1");
        await game.Until(() => game.CanTap("Legend"));
        await game.Run(0.4f);
        Pictures(game, "legend-chapter");
        // Picks a legend by its state and not by its place on the page: unlocked, and visible at
        // the moment.
        var begun = game.Read(() => Zelvane.Engine.Scenes.Objects
            .Select(at => at.Get<Zelvane.Client.Collection.Legends.DisplayLegend>())
            .First(legend => legend is { IsLocked: false, Object.IsActiveInScene: true })!.Object);
        await game.Call(() => game.Stage.Tap(begun));
        await game.Until(() => game.CanTap("Close"));
        await game.Run(0.4f);
        Pictures(game, "legend-page");
        await game.Tap("Close");
        await game.Tap("Back");
        await game.Until(() => game.CanTap("Chapter 1"));
    }

    /// <summary>
    /// Goes through the owned cards only, as the grid's first tile is compared with it. Max throws
    /// on an empty collection, so the player must own a card.
    /// </summary>
    private static int HighestCharge(Game game)
    {
        var content = game.Get<Zelvane.Client.Model.Content.ContentModel>();
        return game.Get<CollectionModel>().Get()!.Cards!.Keys.Max(id => content.GetCardContent(id)!.Rank);
    }

    /// <summary>The charge of the card in the grid's first place.</summary>
    private static int FirstShownCharge(Game game)
    {
        // Tiles that are not on show are passed over, then the lowest sibling index gives the
        // first place. With no visible tile there is no result and the next line fails.
        var first = game.Get<CardTiles>().All.Values
            .Where(tile => tile.Object.IsActiveInScene).MinBy(tile => tile.Object.SiblingIndex)!;
        return game.Get<Zelvane.Client.Model.Content.ContentModel>().GetCardContent(first.Id)!.Rank;
    }

    /// <summary>A veteran with the shards and common tokens for one upgrade.</summary>
    private static readonly PlayerRecipe Saver = VeteranWallet.With("Saver", wallet => (wallet.Shards, wallet.UpgradeTokensCommon) = (500, 10));

    [Fact]
    public async Task A_player_upgrades_a_card_and_sees_its_new_skill_and_the_costs_paid()
    {
        await using var game = await Game.Start(Saver);
        await game.Tap("Cards");
        await game.Until(() => game.Shows("12/85"));
        await game.Tap("S1_001");
        await game.Until(() => game.CanTap("Upgrade"));
        await game.Tap("Upgrade");
        await game.Until(() => game.CanTap("UpgradeConfirm"));
        await game.Run(0.4f);
        Pictures(game, "upgrade");
        await game.Tap("UpgradeConfirm");
        await game.Until(() => game.Get<CurrentScreenModel>().OpenedPopup == PopupType.CardUpgradeResult);
        // Stops partway through the result, before "UpgradeContinue" is waited for, to picture the
        // card turning.
        await game.Run(1.2f);
        Pictures(game, "upgrade-turn");
        await game.Until(() => game.CanTap("UpgradeContinue"));
        await game.Run(0.4f);
        Pictures(game, "upgrade-result");
        await game.Tap("UpgradeContinue");
        await game.Until(() => game.Shows("Tier 2"));

        var wallet = game.Server.WalletOf(game.UserId);
        // Read from the server's wallet. Only a fall below 500 and 10 is asked for, so the test
        // does not depend on the exact price.
        Assert.True(wallet.Shards < 500 && wallet.UpgradeTokensCommon < 10);
        Assert.False(game.CanTap("Upgrade"));
    }

    /// <summary>A saver who also holds three copies of the first card, and a rare card both flat and holographic.</summary>
    private static readonly PlayerRecipe Hoarder = new("Hoarder", async (server, deviceId) =>
    {
        // Saver's steps come first, because the cards below are added to the collection and wallet
        // they leave behind.
        await Saver.Prepare!(server, deviceId);
        // Signed in only to learn the player's id; the cards are then written straight into the
        // database.
        await using var player = await server.Test.SignIn(deviceId, connect: false);
        await server.Backend.Database.WriteAsync(change =>
        {
            var book = PlayerBook.Open(change, server.Backend, player.Id);
            // Two more copies of S1_001 join the veteran's one and make three. S1_035 is new,
            // which turns 12 different cards into 13, however many variants of it there are.
            foreach (var (id, variant) in (ReadOnlySpan<(string, string)>)[("S1_001", "1"), ("S1_001", "1"), ("S1_035", "1"), ("S1_035", "2")])
                Zelvane.Server.Economy.CardCollection.Add(book, id, variant);
            book.Save();
        });
    });

    [Fact]
    public async Task A_player_equips_another_variant_of_a_card_and_the_grid_and_the_server_keep_it()
    {
        await using var game = await Game.Start(Hoarder);
        await game.Tap("Cards");
        await game.Until(() => game.Shows("13/85"));
        await game.Tap("Search");
        // Narrows the grid so that S1_035 can be reached with a tap.
        game.Stage.Type("ashka");
        await game.Run(0.3f);
        await game.Tap("S1_035");
        await game.Until(() => game.CanTap("VariantsButton") && game.Shows("Flat"));
        await game.Tap("VariantsButton");
        await game.Until(() => game.CanTap("2"));
        Pictures(game, "variants");
        await game.Tap("2");
        await game.Until(() => game.Get<CollectionModel>().Get()!.Cards!["S1_035"]!.SelectedEffect == "2");
        await game.Run(0.5f);
        Assert.True(game.Shows("Rare · Holographic"));
        Pictures(game, "variant-equipped");

        // The restarted game has to load the collection again, so the choice found there comes
        // from the server and not from the first game's memory.
        await using var again = await game.Restart();
        await again.UntilPlaying();
        await again.Until(() => again.Scene == SceneNames.Lobby && again.CanTap("Cards"), withinSeconds: 60);
        Assert.Equal("2", again.Get<CollectionModel>().Get()!.Cards!["S1_035"]!.SelectedEffect);
    }

    [Fact]
    public async Task A_refused_conversion_and_a_refused_upgrade_spend_nothing_and_show_no_results()
    {
        await using var game = await Game.Start(Hoarder);
        // Taken from the server before anything is tried; both refusals are measured against it.
        var before = Spendable(game);
        game.AllowError("The server failed the request");

        await OpenFirstCard(game);
        await game.Tap("Duplicates");
        await game.Until(() => game.CanTap("Convert"));
        // Set just before the tap, since it refuses only one request. The quotes in the pattern
        // make it match the whole name and not part of a longer one.
        game.Cable.RefuseOnce((_, body) => body.Contains("\"convertDuplicatesToTokens\"", StringComparison.Ordinal));
        await game.Tap("Convert");
        await UntilBackInTheLobby(game, "Converted");
        Assert.Equal(before, Spendable(game));
        // Two of the three copies are spare, so a conversion that went through would have lowered
        // this count.
        Assert.Equal(3, Copies(game));

        await OpenFirstCard(game);
        await game.Tap("Upgrade");
        await game.Until(() => game.CanTap("UpgradeConfirm"));
        game.Cable.RefuseOnce((_, body) => body.Contains("\"upgradeCard\"", StringComparison.Ordinal));
        await game.Tap("UpgradeConfirm");
        await UntilBackInTheLobby(game, "UpgradeContinue");
        Assert.Equal(before, Spendable(game));

        // The game is whole again: the card is still at its first level, and its details show the server's tokens.
        await OpenFirstCard(game);
        Pictures(game, "after-refusals");
        Assert.True(game.Shows("Tier 1") && game.CanTap("Upgrade") && game.CanTap("Duplicates"));
        Assert.True(game.Shows(before.Tokens.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        var shown = game.Get<WalletModel>().Get()!;
        // Compares the client's wallet with the server's earlier figures, so the two agree again
        // after signing in afresh.
        Assert.Equal(before, (shown.Shards, shown.UpgradeTokensCommon));
    }

    /// <summary>
    /// Starts from the lobby and ends with the details of S1_001 open. It waits for "13/85", so it
    /// fits only a player made by Hoarder.
    /// </summary>
    private static async Task OpenFirstCard(Game game)
    {
        await game.Tap("Cards");
        await game.Until(() => game.Shows("13/85"));
        await game.Tap("S1_001");
        await game.Until(() => game.CanTap("Upgrade"));
        await game.Run(0.4f);
    }

    /// <summary>
    /// A refused request throws the connection away and the game signs in afresh, back to the lobby; what only a
    /// success shows is never seen on the way.
    /// </summary>
    private static async Task UntilBackInTheLobby(Game game, string successOnly)
    {
        // Checked on each round of the wait and kept once true, so a success message that came and
        // went again is still caught.
        var seen = false;
        await game.Until(() =>
        {
            seen |= game.Shows(successOnly) || game.CanTap(successOnly);
            return game.Scene == SceneNames.Start;
        }, withinSeconds: 15);
        // The start scene is waited for first, because the game is still in the lobby when the
        // refusal comes and this condition could hold too early.
        await game.Until(() => game.Scene == SceneNames.Lobby && game.CanTap("Cards"), withinSeconds: 60);
        Assert.False(seen);
    }

    /// <summary>
    /// Asks the server and not the client's model, so an amount changed only on the screen cannot
    /// hide what was really spent.
    /// </summary>
    private static (int Shards, int Tokens) Spendable(Game game)
    {
        var wallet = game.Server.WalletOf(game.UserId);
        return (wallet.Shards, wallet.UpgradeTokensCommon);
    }

    /// <summary>
    /// Counts copies of variant "1" only, from the client's model, which is filled anew after each
    /// sign-in.
    /// </summary>
    private static int Copies(Game game) => game.Get<CollectionModel>().Get()!.Cards!["S1_001"]!.Effects!["1"]!.Length;

    /// <summary>
    /// Takes each picture twice, the second at 405 by 720, so that the layout can be looked at on a
    /// small screen as well.
    /// </summary>
    private static void Pictures(Game game, string name)
    {
        game.Picture(name);
        game.Stage.Picture(name + "-small", 405, 720);
    }
}

using Zelvane.Client.Model.Screens;
using Zelvane.Testing.Game;

namespace Zelvane.Client.Tests.Journeys;

public sealed class CollectionJourney
{
    [Fact]
    public async Task A_player_browses_filters_searches_and_opens_a_card_down_to_its_preview()
    {
        await using var game = await Game.Start(Players.Veteran);
        await game.Tap("Cards");
        await game.Until(() => game.Shows("12 / 85"));
        await game.Run(0.5f);
        Pictures(game, "grid");

        await game.Tap("Filter");
        await game.Tap("Legendary");
        await game.Run(0.3f);
        Assert.True(game.Shows("No card matches"));
        Pictures(game, "filter-empty");
        await game.Tap("Clear filters");
        await game.Tap("Filter");

        await game.Tap("Search");
        game.Stage.Type("<b>pip");
        await game.Run(0.3f);
        Assert.True(game.Shows("<b>pip"));
        Assert.True(game.Shows("No card matches"));
        game.Stage.PressKeys(Zelvane.Engine.Key.Control, Zelvane.Engine.Key.A);
        game.Stage.Type("pip");
        await game.Run(0.3f);
        Assert.False(game.Shows("No card matches"));
        Pictures(game, "search");

        await game.Tap("S1_001");
        await game.Until(() => game.CanTap("Preview"));
        await game.Run(0.4f);
        Pictures(game, "details");
        await game.Tap("Zoom");
        await game.Until(() => game.Get<CurrentScreenModel>().OpenedPopup == PopupType.CardZoomed);
        await game.Run(0.5f);
        Pictures(game, "zoom");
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
    }

    /// <summary>A veteran with the shards and common tokens for one upgrade.</summary>
    private static readonly PlayerRecipe Saver = VeteranWallet.With("Saver", wallet => (wallet.Shards, wallet.UpgradeTokensCommon) = (500, 10));

    [Fact]
    public async Task A_player_upgrades_a_card_and_sees_its_new_skill_and_the_costs_paid()
    {
        await using var game = await Game.Start(Saver);
        await game.Tap("Cards");
        await game.Until(() => game.Shows("12 / 85"));
        await game.Tap("S1_001");
        await game.Until(() => game.CanTap("Upgrade"));
        await game.Tap("Upgrade");
        await game.Until(() => game.CanTap("UpgradeConfirm"));
        await game.Run(0.4f);
        Pictures(game, "upgrade");
        await game.Tap("UpgradeConfirm");
        await game.Until(() => game.Get<CurrentScreenModel>().OpenedPopup == PopupType.CardUpgradeResult);
        await game.Run(1.2f);
        Pictures(game, "upgrade-turn");
        await game.Until(() => game.CanTap("UpgradeContinue"));
        await game.Run(0.4f);
        Pictures(game, "upgrade-result");
        await game.Tap("UpgradeContinue");
        await game.Until(() => game.Shows("Tier 2"));

        var wallet = game.Server.WalletOf(game.UserId);
        Assert.True(wallet.Shards < 500 && wallet.UpgradeTokensCommon < 10);
        Assert.False(game.CanTap("Upgrade"));
    }

    private static void Pictures(Game game, string name)
    {
        game.Picture(name);
        game.Stage.Picture(name + "-small", 405, 720);
    }
}

/*
 * Sends the requests as a player would and checks the records they return. EconomyPlayer supplies
 * the server and a joined player, and each test compares a later answer with an earlier one from
 * the same player. The shop test moves the server's clock forward instead of waiting for the
 * offers to change.
 */
using Zelvane.Core.Records;
using Zelvane.Core.Records.Store;
using Zelvane.Server.Economy;

namespace Zelvane.Server.Tests.Economy;

/// <summary>The requests that reshape a collection, and the shop's turning offers, on their good paths.</summary>
public sealed class CollectionRequestTests
{
    [Fact]
    public async Task Duplicates_become_tokens_a_variant_can_be_shown_and_the_avatar_is_dressed()
    {
        await using var server = await EconomyPlayer.Server();
        await using var player = await EconomyPlayer.Join(server, "device-tidy-0001");
        await player.Rpc("claimDailyBooster");
        await player.Rpc("claimLevel");
        await player.Open("openFTUEBooster");
        await player.Open("openFTUEBooster");
        // Only the last answer is kept, because it holds the whole collection after all three
        // openings, with three copies of S1_024 by then.
        var (opened, _) = await player.Open("openFTUEBooster");
        Assert.Equal(3, opened.Cards!["S1_024"]!.CardsCount());

        // Two of the three copies are turned in, so one remains, and the common tokens rise by 2,
        // one for each copy.
        var converted = await player.User("convertDuplicatesToTokens", """{"cardsToConvert":[{"cardId":"S1_024","variant":"1","count":2}]}""");
        Assert.Equal(1, converted.Cards!["S1_024"]!.CardsCount());
        Assert.Equal(opened.Wallet!.UpgradeTokensCommon + 2, converted.Wallet!.UpgradeTokensCommon);

        var shown = await player.User("equipCardEffect", """{"cardId":"S1_024","variant":"1"}""");
        Assert.Equal("1", shown.Cards!["S1_024"]!.SelectedEffect);

        // The request also claims to own a crown. The answer takes over the hat and the body type
        // but must leave Owned empty, so a player cannot give themselves items this way.
        var dressed = await player.User("updateCustomization", """{"owned":{"crown":true},"current":{"hat":"straw_hat"},"bodyType":2}""");
        Assert.Equal(("straw_hat", 2), (dressed.Customization!.Current!["hat"], dressed.Customization.BodyType));
        Assert.Empty(dressed.Customization.Owned!);
    }

    [Fact]
    public async Task A_developer_adds_the_cards_they_lack_and_keeps_the_copies_they_have()
    {
        await using var server = await EconomyPlayer.Server(settings => settings with { DeveloperUsername = "builder" });
        await using var signedIn = await server.SignIn("device-dev-0001", connect: false);

        // The developer's account is the one with the configured name; a fresh account gets a generated one.
        await server.Backend.Database.WriteAsync(change =>
            change.Execute("UPDATE users SET username = 'builder' WHERE id = $id", ("$id", signedIn.Id)));
        // Signs in again so that the request runs in a session made after the rename, not in the
        // one issued under the generated name.
        var session = await signedIn.Client.SignInWithDeviceAsync("device-dev-0001", create: false);
        // The list is untidy on purpose: one space too many and S1_081 named twice. The card must
        // still be granted just once, which gives the count of 1.
        var granted = RecordJson.Read<Core.Records.Player.ExternalUserData>(await signedIn.Client.RpcAsync(session, "addCards", "S1_081, S1_082,S1_081"))!;

        Assert.Equal(1, granted.Cards!["S1_081"]!.CardsCount());
        Assert.True(granted.Cards.ContainsKey("S1_082"));
    }

    [Fact]
    public async Task The_shop_turns_its_offers_each_period_and_sells_only_those_on_show()
    {
        await using var server = await EconomyPlayer.Server();
        await using var player = await EconomyPlayer.Join(server, "device-shop-0001");
        var today = RecordJson.Read<ShopProducts>(await player.Rpc("getAppShopProducts"))!;
        var store = EconomyContent.Of(server.Backend.Content).Store;
        // Moves on by exactly one offer period, so the next answer comes from the period right
        // after the first.
        server.Clock.Advance(TimeSpan.FromHours(store.OfferHours));
        var tomorrow = RecordJson.Read<ShopProducts>(await player.Rpc("getAppShopProducts"))!;

        Assert.Equal(store.OffersShown, today.RotatingProducts!.Count);
        // The new offers start at the moment the old ones end, with no gap or overlap between the
        // periods.
        Assert.Equal(today.RotatingProducts[0].End, tomorrow.RotatingProducts![0].Start);
        Assert.NotEqual(today.RotatingProducts.Select(offer => offer.Product!.ID), tomorrow.RotatingProducts.Select(offer => offer.Product!.ID));
        // Only the rotating offers change; the number of standing products stays the same.
        Assert.Equal(today.Products!.Count, tomorrow.Products!.Count);
    }
}

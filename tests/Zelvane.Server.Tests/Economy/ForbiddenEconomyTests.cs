/*
 * Runs a table of requests that must be refused, each against a fresh server and player. Build
 * first brings the player into a state where every entry has a definite reason to fail, and a
 * snapshot of the backend is taken after that. The request must then throw with the listed status
 * and a readable message, and a second snapshot must equal the first. A case may rely only on what
 * Build has prepared.
 */
using Zelvane.Core.Protocol;
using Zelvane.Server.Economy;
using Zelvane.Testing.Server;

namespace Zelvane.Server.Tests.Economy;

/// <summary>Economy requests a client may send but the server must refuse, each saying why and changing nothing.</summary>
public sealed class ForbiddenEconomyTests
{
    /// <summary>
    /// The key names the case and the delegate is run only once a scene exists, so an entry can use
    /// values picked at run time, such as the hidden mission. Several entries depend on Build: the
    /// second free scroll conflicts because one was just claimed, and S1_009 is refused because it
    /// was already upgraded once. In the mixed conversion S1_024 has a spare copy, so the first
    /// item could be converted and only the second is refused; the snapshot then shows that the
    /// first was not kept.
    /// </summary>
    private static readonly Dictionary<string, (ApiStatus Status, Func<Scene, Task> Act)> Cases = new()
    {
        ["opening more scrolls than owned"] = (ApiStatus.Invalid, scene => scene.Player.Rpc("openBooster", "10")),
        ["opening no scroll"] = (ApiStatus.Invalid, scene => scene.Player.Rpc("openBooster", "0")),
        ["opening a scroll count that is no number"] = (ApiStatus.Invalid, scene => scene.Player.Rpc("openBooster", "1; DROP TABLE users")),
        ["opening two tutorial scrolls at once"] = (ApiStatus.Invalid, scene => scene.Player.Rpc("openFTUEBooster", "2")),
        ["claiming the free scroll again before it is back"] = (ApiStatus.Conflict, scene => scene.Player.Rpc("claimDailyBooster")),
        ["claiming a mission not finished"] = (ApiStatus.Conflict, scene => scene.Player.Rpc("claimMission", "1")),
        ["claiming a mission that does not exist"] = (ApiStatus.Invalid, scene => scene.Player.Rpc("claimMission", "999")),
        ["claiming a random mission the player is not shown"] = (ApiStatus.Forbidden, scene => scene.Player.Rpc("claimMission", scene.HiddenMission)),
        ["claiming a rank whose objectives are not met"] = (ApiStatus.Conflict, scene => scene.Player.Rpc("claimMilestone")),
        ["upgrading a card not owned"] = (ApiStatus.Invalid, scene => scene.Player.Rpc("upgradeCard", "S1_085")),
        ["upgrading a card that does not exist"] = (ApiStatus.Invalid, scene => scene.Player.Rpc("upgradeCard", "S9_999")),
        ["upgrading a card past its highest level"] = (ApiStatus.Invalid, scene => scene.Player.Rpc("upgradeCard", "S1_009")),
        ["upgrading without the shards"] = (ApiStatus.Invalid, scene => scene.Player.Rpc("upgradeCard", "S1_016")),
        ["converting the only copy of a card"] = (ApiStatus.Invalid, scene =>
            scene.Player.Rpc("convertDuplicatesToTokens", """{"cardsToConvert":[{"cardId":"S1_016","variant":"1","count":1}]}""")),
        ["converting a variant not owned"] = (ApiStatus.Invalid, scene =>
            scene.Player.Rpc("convertDuplicatesToTokens", """{"cardsToConvert":[{"cardId":"S1_016","variant":"5","count":1}]}""")),
        ["converting a negative count"] = (ApiStatus.Invalid, scene =>
            scene.Player.Rpc("convertDuplicatesToTokens", """{"cardsToConvert":[{"cardId":"S1_016","variant":"1","count":-3}]}""")),
        ["converting a card not owned, after one that is fine"] = (ApiStatus.Invalid, scene =>
            scene.Player.Rpc("convertDuplicatesToTokens", """{"cardsToConvert":[{"cardId":"S1_024","variant":"1","count":1},{"cardId":"S1_085","variant":"1","count":1}]}""")),
        ["showing a variant not owned"] = (ApiStatus.Invalid, scene =>
            scene.Player.Rpc("equipCardEffect", """{"cardId":"S1_016","variant":"4"}""")),
        ["buying a product nobody sells"] = (ApiStatus.Invalid, scene => scene.Player.Rpc("purchaseProduct", "zelvane.booster.free_everything")),
        ["buying without the mirt"] = (ApiStatus.Invalid, scene => scene.Player.Rpc("purchaseProduct", "zelvane.upgrade_token.legendary_1")),
        ["buying an offer outside its hours"] = (ApiStatus.Invalid, scene => scene.Player.Rpc("purchaseProduct", scene.OfferNotShown)),
        ["claiming a tutorial reward that does not exist"] = (ApiStatus.Invalid, scene => scene.Player.Rpc("claimTutorialReward", "everything")),
        ["adding cards without the developer role"] = (ApiStatus.Forbidden, scene => scene.Player.Rpc("addCards", "S1_081,S1_082")),
        ["a body type the avatar has not"] = (ApiStatus.Invalid, scene =>
            scene.Player.Rpc("updateCustomization", """{"owned":{},"current":{"hat":"crown"},"bodyType":7}""")),
        ["a tag that climbs out of its folder"] = (ApiStatus.Invalid, scene =>
            scene.Player.Rpc("loadOrInitUser", """{"timezone":"UTC","tag":"../../etc"}""")),
    };

    /// <summary>
    /// Only the names go to the test runner, and the test looks the case up again by name. A new
    /// entry in the table therefore becomes a test without further change.
    /// </summary>
    public static TheoryData<string> Names => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public async Task A_forbidden_economy_request_is_refused_with_its_reason_and_changes_nothing(string name)
    {
        await using var server = await EconomyPlayer.Server();
        await using var player = await EconomyPlayer.Join(server, "device-scene-0001");
        var scene = await Build(server, player);
        // Taken after Build, since the setup itself changes the wallet, the cards and the
        // missions.
        var before = StateSnapshot.Of(server.Backend);

        var refusal = await Assert.ThrowsAsync<ApiException>(() => Cases[name].Act(scene));

        Assert.Equal(Cases[name].Status, refusal.Status);
        Assert.False(string.IsNullOrWhiteSpace(refusal.Message));
        Assert.Equal(before, StateSnapshot.Of(server.Backend));
    }

    // A player who has claimed their free scroll, upgraded one card and holds a duplicate of another.
    private static async Task<Scene> Build(TestServer server, EconomyPlayer player)
    {
        await player.Rpc("claimDailyBooster");
        await player.Rpc("upgradeCard", "S1_009");
        var content = EconomyContent.Of(server.Backend.Content);
        // Adds the spare copy straight through the server's own database write, because no request
        // open to an ordinary player grants a chosen card. Without Save the book's change would
        // not be the last step of the write.
        await server.Backend.Database.WriteAsync(change =>
        {
            var book = PlayerBook.Open(change, server.Backend, player.Id);
            CardCollection.Add(book, "S1_024", "1");
            book.Save();
        });

        var shown = ShownMissions.Of(content.Missions, player.Id);
        // Looks for a random mission outside the player's own selection. First throws when there
        // is none, so content that shows every random mission breaks the setup, not the assertion.
        var hidden = content.Missions.First(entry => entry.Value.Random && !shown.Contains(entry.Key)).Key;
        // Uses the server's clock and not the machine's, so the offers ruled out here are those on
        // sale at the server's present time.
        var onSale = Shop.Now(content.Store, server.Clock.GetUtcNow()).RotatingProducts!.Select(offer => offer.Product!.ID).ToHashSet();
        var offer = content.Store.Offers!.First(product => !onSale.Contains(product.ID)).ID!;
        return new Scene(player, NewPlayer.Id(hidden), offer);
    }

    private sealed record Scene(EconomyPlayer Player, string HiddenMission, string OfferNotShown);
}

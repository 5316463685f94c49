/*
 * Runs both tutorial flows against a real test server, with a fresh account for each test, and
 * checks what each step grants. EconomyPlayer makes the calls, and EconomyContentReader supplies
 * the rarities, characters, costs, missions and seasons that the answers are compared with. The
 * steps within a flow depend on each other: a scroll can only be checked after the claim that pays
 * for it, and later assertions compare against wallets kept from earlier answers. Nothing is
 * shared between tests but the list of default deck cards.
 */
using System.Text.Json.Nodes;
using Zelvane.Core.Protocol;
using Zelvane.Core.Records;
using Zelvane.Core.Records.Content;

namespace Zelvane.Server.Tests.Economy;

/// <summary>The two tutorial flows, step by step, as the game asks them of a new account.</summary>
public sealed class TutorialFlowTests
{
    /// <summary>
    /// Eight card ids the account must own after the first scroll of the legendary flow. The same
    /// list is the base of the eleven-card check at the end of that flow, so changing it moves both
    /// assertions.
    /// </summary>
    private static readonly string[] DefaultDeck = ["S1_009", "S1_016", "S1_024", "S1_006", "S1_003", "S1_038", "S1_059", "S1_069"];

    /// <summary>
    /// Wallet and metadata are read before loadOrInitUser is ever called, so they must already be
    /// filled in by signing in. Moving the load up would hide a sign-in that leaves them empty.
    /// </summary>
    [Fact]
    public async Task A_new_account_has_a_whole_wallet_and_metadata_before_it_loads()
    {
        await using var server = await EconomyPlayer.Server();
        await using var player = new EconomyPlayer(await server.SignIn("device-fresh-0001", connect: false));

        var wallet = await player.Wallet();
        var metadata = await player.Metadata();

        Assert.Equal((1, 1), (wallet.BasicBoosters, wallet.MaxDailyBoosters));
        Assert.Equal(0, metadata.ClaimedLevel);
        Assert.Single(metadata.NextDailyBoosters!);

        // The load answer must carry each of these sections as an object; a null in any one fails
        // the test, while an empty section passes.
        var loaded = await player.User("loadOrInitUser", """{"timezone":"Europe/Paris","tag":""}""");
        Assert.NotNull(loaded.Cards);
        Assert.NotNull(loaded.Missions);
        Assert.NotNull(loaded.StorySeasons);
        Assert.NotNull(loaded.Progression);
        Assert.NotNull(loaded.ArenaProgression);
    }

    /// <summary>
    /// Walks three scrolls in order: the first is opened at once, the second after claimLevel, the
    /// third after claimDailyBooster. The upgrade at the end is made with what those steps have
    /// paid.
    /// </summary>
    [Fact]
    public async Task The_legendary_flow_deals_its_scripted_scrolls_then_pays_level_one_and_covers_the_upgrade()
    {
        await using var server = await EconomyPlayer.Server();
        await using var player = await EconomyPlayer.Join(server, "device-legend-0001");

        // The scroll is opened before the load that carries the tag, so the card list read next
        // already includes what was drawn.
        var (_, first) = await player.Open("openFTUEBooster");
        var cards = (await player.User("loadOrInitUser", """{"timezone":"UTC","tag":"pve_ftue_legendary"}""")).Cards!;
        Assert.True(first.Count >= 5);
        Assert.All(DefaultDeck, cardId => Assert.True(cards.ContainsKey(cardId), cardId));

        // The first claim reaches level 1 and must list a booster among its rewards. The claim
        // repeated below answers 1 again, so asking twice does not advance the level.
        var level = JsonNode.Parse(await player.Rpc("claimLevel"))!;
        Assert.Equal(1, level["newLevel"]!.GetValue<int>());
        Assert.Contains(RecordJson.Read<Reward[]>(level["rewards"]!.ToJsonString())!, reward => reward.Type == RewardType.Booster);
        Assert.Equal(1, JsonNode.Parse(await player.Rpc("claimLevel"))!["newLevel"]!.GetValue<int>());

        var (_, second) = await player.Open("openFTUEBooster");
        // The scripted card has to be the last one drawn, and new to the account; its position is
        // part of the check.
        Assert.Equal(("S1_081", true), (second[^1].ID, second[^1].IsNew));

        // The daily scroll must be waiting before it is claimed, which also shows that opening the
        // second scroll did not use it up.
        Assert.Equal(1, (await player.Wallet()).DailyBoosters);
        await player.User("claimDailyBooster");
        // The answer to this opening is kept, because its wallet is the baseline for the shards
        // spent on the upgrade below.
        var (afterThird, third) = await player.Open("openFTUEBooster");
        var rarities = EconomyContentReader.Rarities();
        // Exactly two cards must be repeats of the same rarity as S1_024, the card upgraded next.
        // Rarity is looked up from content, so a rebalanced card does not break the test by
        // itself.
        Assert.Equal(2, third.Count(card => !card.IsNew && rarities[card.ID!] == rarities["S1_024"]));
        Assert.Contains(third, card => card.ID == "S1_013");
        Assert.Contains(third, card => card.ID == "S1_062");

        // Level 2 shows the upgrade took effect, and the strictly lower shard count shows it was
        // paid for.
        var upgraded = await player.User("upgradeCard", "S1_024");
        Assert.Equal(2, upgraded.Cards!["S1_024"]!.Level);
        Assert.True(upgraded.Wallet!.Shards < afterThird.Wallet!.Shards);

        // Eight default cards and three scripted ones make eleven. Cards whose character id is 0
        // are dropped first, since two of them would otherwise count as the same character twice.
        var eleven = DefaultDeck.Concat(["S1_081", "S1_013", "S1_062"]).ToList();
        var characters = eleven.Select(cardId => EconomyContentReader.Characters()[cardId]).Where(id => id != 0).ToList();
        Assert.Equal(characters.Count, characters.Distinct().Count());
        // After all these steps the claimed level must still be under 2, so the second level is
        // left for later.
        Assert.True((await player.Metadata()).ClaimedLevel < 2);
    }

    /// <summary>
    /// Covers the flow of an account that joins with an empty tag: ten starting cards, one scroll
    /// with a new card in it, one mission to claim and one upgrade reward.
    /// </summary>
    [Fact]
    public async Task The_other_flow_opens_onto_a_new_card_whose_mission_pays_the_second_scroll()
    {
        await using var server = await EconomyPlayer.Server();
        await using var player = await EconomyPlayer.Join(server, "device-other-0001", tag: "");
        var start = (await player.User("loadOrInitUser", """{"timezone":"UTC","tag":""}""")).Cards!;
        Assert.Equal(10, start.Count);
        // Ten cards must give ten different character ids. Unlike the legendary check, an id of 0
        // is not filtered out here, so at most one card may have it.
        Assert.Equal(10, start.Keys.Select(cardId => EconomyContentReader.Characters()[cardId]).Distinct().Count());

        var (opened, drawn) = await player.Open("openFTUEBooster");
        Assert.Contains(drawn, card => card.ID == "S1_069" && card.IsNew);
        // Claimable missions are worked out from content targets and the progress in the answer.
        // Exactly mission 1 may result, so a scroll that completes a second mission fails the test
        // too.
        var claimable = opened.Missions!.Where(entry => MissionDone(entry.Key, entry.Value!.Progress)).Select(entry => entry.Key).ToList();
        Assert.Equal(["1"], claimable);

        var paid = await player.User("claimMission", "1");
        // The wallet returned by the opening is the baseline, so the difference of one booster
        // comes from the mission alone. The repeated claim is then refused as a conflict.
        Assert.Equal(opened.Wallet!.BasicBoosters + 1, paid.Wallet!.BasicBoosters);
        Assert.Equal(ApiStatus.Conflict, await EconomyPlayer.Refusal(() => player.Rpc("claimMission", "1")));

        var reward = RecordJson.Read<Reward[]>(await player.Rpc("claimTutorialReward", "cardUpgrade"))!;
        Assert.NotEmpty(reward);
        Assert.Equal(ApiStatus.Conflict, await EconomyPlayer.Refusal(() => player.Rpc("claimTutorialReward", "cardUpgrade")));

        // The cost of upgrading a common card may not rise above 100 shards and 35 tokens; content
        // that raises either one fails here.
        var (shards, tokens) = EconomyContentReader.Monetization().GetUpgradeCost((int)CardRarity.Common);
        Assert.True(shards <= 100 && tokens <= 35);
        var seasons = EconomyContentReader.Seasons();
        // A first season with no requirement list and one with an empty list both pass.
        Assert.Empty(seasons[0].Requirements ?? []);
        Assert.Equal("tobren", seasons[0].BotMatches![0].BotType);
    }

    // Only missions with something left to do count: the community mission is claimed from its own button.
    private static bool MissionDone(string id, int progress) =>
        EconomyContentReader.Missions()[int.Parse(id, System.Globalization.CultureInfo.InvariantCulture)] is { ClientTag: null } mission
        && progress >= mission.Target;
}

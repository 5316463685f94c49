/*
 * Sends the player's economy requests to the server and carries the answers into the client's
 * models. Public methods choose a procedure and payload, then run through Request, whose Failure
 * argument sets how a failure is handled. Claim, MergeUnlessEmpty and CollectionOnly hold the
 * shared ways of taking in an answer, mostly by handing it to _grant. Popups, tracking and model
 * changes come after the awaited call, so a call that throws leaves them undone.
 */
using System.Globalization;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Services.Server;
using Zelvane.Core.Protocol;
using Zelvane.Core.Records;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Player;

namespace Zelvane.Client.Services.User;

/// <summary>The requests that change the player's economy: boosters, claims, duplicates, upgrades, looks.</summary>
public sealed partial class UserService
{
    /// <summary>
    /// Remote config key that ClaimLevel reads as a number; 1 or more lets it ask for a review.
    /// </summary>
    public const string RateUsKey = "RATE_US";

    /// <returns>Whether the cards came.</returns>
    public async Task<bool> OpenBooster(int amount)
    {
        // The chosen name also goes to tracking, which keeps tutorial openings apart from ordinary
        // ones.
        var rpc = _ftue.IsAllDone() ? Procedures.OpenBooster : Procedures.OpenFtueBooster;
        var opened = await Request(async client =>
        {
            var answer = Read<OpenBoosterResponse>(await client.RpcAsync(CurrentSession, rpc, Decimal(amount)));
            _grant.MergeAll(answer.User);
            _tracking.OnBoosterOpened(rpc);
            _showNewCards.Dispatch(answer.NewCards ?? []);
        }, Failure.Logged, blocker: false);

        // An answer lost on its way back may hide an opening that the server made: the scrolls left and the cards are
        // read again, so that the page offers only the scrolls that the player still has.
        if (!opened)
            await ReadWalletAndCardsAgain();
        return opened;
    }

    /// <summary>
    /// Replaces the wallet from the account, then merges the stored collections. It calls
    /// LoadDataFromStorage rather than LoadUserData, whose failure is fatal and clears the
    /// collection and decks; here a failure is only logged as a warning.
    /// </summary>
    private Task ReadWalletAndCardsAgain() => Request(async client =>
    {
        var account = await client.GetAccountAsync(CurrentSession);
        _wallet.Set(RecordJson.Read<WalletData>(account.Wallet));
        await LoadDataFromStorage();
    }, Failure.LoggedAs("The scrolls and cards could not be read again: ", asWarning: true), blocker: false);

    public Task ClaimDailyBooster(bool showPopup) => Claim(Procedures.ClaimDailyBooster, "", "daily", showPopup, Failure.Logged);

    public Task ClaimMilestone() => Claim(Procedures.ClaimMilestone, "", "milestone", showPopup: true, Failure.Fatal, milestone: true);

    public Task ClaimMission(int id) => Claim(Procedures.ClaimMission, Decimal(id), "mission", showPopup: true, Failure.Fatal,
        after: () => _tracking.MissionCompleted(Decimal(id)));

    /// <summary>
    /// The answer is a bare reward list, not user data, so there is nothing to merge and the
    /// rewards are applied to the wallet directly.
    /// </summary>
    public Task ClaimFtueReward(string ftueType) => Request(async client =>
    {
        var rewards = Read<List<Reward>>(await client.RpcAsync(CurrentSession, Procedures.ClaimTutorialReward, ftueType));
        _grant.ShowRewards(rewards);
        _grant.ReportBoosters(rewards, "latent");
        _wallet.ApplyRewards(rewards);
    }, Failure.Logged);

    /// <summary>
    /// Gives null when the request fails or the level was already claimed, and an empty array when
    /// a new level brings no rewards.
    /// </summary>
    public async Task<Reward[]?> ClaimLevel()
    {
        Reward[]? result = null;
        await Request(async client =>
        {
            var text = await client.RpcAsync(CurrentSession, Procedures.ClaimLevel);
            Log.Info("claimLevel: " + text);
            var answer = Read<ClaimLevelResult>(text);
            // Stops a repeated answer from paying twice: with level 5 claimed, an answer of 5 ends
            // here, while 6 goes on.
            if ((_metadata.Get()?.ClaimedLevel ?? 0) >= answer.NewLevel)
                return;
            var rewards = answer.Rewards ?? [];
            _grant.ShowRewards([.. rewards], popup: PopupType.LevelUp);
            _tracking.NewLevel();
            _metadata.ApplyLevelClaim(answer.NewLevel);
            _wallet.ApplyRewards(rewards);
            await LoadUserData();
            if (answer.NewLevel >= 5 && _remoteConfig.GetInt(RateUsKey) >= 1)
                _review.TryRequestReview(force: false);
            result = rewards;
        }, Failure.Fatal);
        return result;
    }

    /// <returns>Whether the server converted them.</returns>
    public Task<bool> ConvertDuplicatesToTokens(List<CardVariantDuplicate> cardsToConvert)
    {
        var payload = RecordJson.Write(new ConvertDuplicatePayload(cardsToConvert));
        Log.Info("ConvertDuplicatesToTokens: Sending JSON payload: " + payload);
        return Request(async client =>
            MergeUnlessEmpty(await client.RpcAsync(CurrentSession, Procedures.ConvertDuplicatesToTokens, payload)), Failure.Fatal);
    }

    /// <returns>Whether the card was upgraded.</returns>
    public Task<bool> UpgradeCard(string cardId, int shardCost, int tokenCost) => Request(async client =>
    {
        MergeUnlessEmpty(await client.RpcAsync(CurrentSession, Procedures.UpgradeCard, cardId));
        // The costs are only reported: the server receives just the card id, and the models change
        // through the merged answer.
        _tracking.CreditsSpent("shards", shardCost, null);
        _tracking.CreditsSpent("upgradeTokens", tokenCost, null);
        _tracking.CardUpgraded(cardId);
    }, Failure.Fatal);

    public Task EquipCardVariant(string cardId, string variant) => CollectionOnly(Procedures.EquipCardEffect, RecordJson.Write(new EquipCardVariantPayload(cardId, variant)));

    public Task UpdateCustomization(UserCustomization customization) => CollectionOnly(Procedures.UpdateCustomization, RecordJson.Write(customization));

    /// <summary>
    /// The order matters: the gains and the milestone's title are taken before MergeAll changes the
    /// models, while the tracked milestone index is read after it. Without showPopup the rewards
    /// are still reported and merged.
    /// </summary>
    private Task Claim(string rpc, string payload, string source, bool showPopup, Failure failure, bool milestone = false, Action? after = null) =>
        Request(async client =>
        {
            var answer = Read<ExternalUserData>(await client.RpcAsync(CurrentSession, rpc, payload));
            var rewards = _grant.Gains(answer);
            if (showPopup)
                _grant.ShowRewards(rewards, milestone ? NextMilestone()?.GetTitle() : null);
            _grant.ReportBoosters(rewards, source);
            _grant.MergeAll(answer);
            if (milestone)
                _tracking.MilestoneReached(Decimal(_collection.Get()?.Progression?.MilestoneIndex ?? 0));
            after?.Invoke();
        }, failure);

    /// <summary>The milestone that the claim is for: the one after the player's current one.</summary>
    private PlayerProgressionMilestone? NextMilestone()
    {
        // Missing progress counts as index 0, giving entry 1. With five milestones, index 3 gives
        // entry 4, and index 4 gives null, so the popup gets no title.
        var index = (_collection.Get()?.Progression?.MilestoneIndex ?? 0) + 1;
        return _content.GetPlayerProgression()?.Milestones is { } milestones && index < milestones.Length ? milestones[index] : null;
    }

    private void MergeUnlessEmpty(string answer)
    {
        // An empty answer leaves the models untouched and does not fail the request.
        if (answer.Length > 0)
            _grant.MergeAll(Read<ExternalUserData>(answer));
    }

    /// <summary>
    /// Merges only through MergeCollection, and unlike MergeUnlessEmpty reads the answer without
    /// checking its length.
    /// </summary>
    private Task CollectionOnly(string rpc, string payload) => Request(async client =>
        _grant.MergeCollection(Read<ExternalUserData>(await client.RpcAsync(CurrentSession, rpc, payload))), Failure.Fatal);

    /// <summary>
    /// Invariant, so the device's language cannot change how a number is written to the server or
    /// to tracking.
    /// </summary>
    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}

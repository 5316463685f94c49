/*
 * Takes the player through one real upgrade, from the card's tile to its details, the confirmation
 * and the result. AffordableCard picks the card at the start, and the same id later finds its
 * tile. Each held prompt is followed by a wait on screen or popup state, so the lesson moves on
 * when the game has reacted and not merely when a tap was made. Complete marks the step and claims
 * the reward, while a player with no card to upgrade gets the mark alone.
 */
using Zelvane.Client.Collection.Cards;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Services.User;

namespace Zelvane.Client.Tutorial.Scripts;

/// <summary>The later lesson on upgrades, for a player with shards to spare: one affordable card upgraded start to end.</summary>
public sealed class CardUpgradeScript : LobbyLesson
{
    private const string Teacher = "Salvek";
    private const string RewardKey = "cardUpgrade";

    [Inject] private UserService _userService = null!;
    [Inject] private ContentModel _content = null!;

    protected override IEnumerator Lesson()
    {
        if (AffordableCard(Collection, Wallet, _content) is not { } cardId)
        {
            // With no card to upgrade the lesson would start again and again: it is passed over for good.
            Ftue.MarkAsDone(LatentTutorialSteps.CardUpgrade);
            yield break;
        }

        yield return Speak(Teacher, "You have plenty of shards, I can teach you how to <style=Keyword>upgrade</style> your cards and make them stronger.",
            Middle, Blocker);
        CloseTheBuilder();
        CurrentScreen.ShowFolio = false;
        CurrentScreen.Set(LobbyScreen.Collection);
        yield return WaitForScreenAndSubstate(LobbyScreen.Collection, (int)CollectionStates.Collection);
        yield return WaitFor(SceneObjectRef.MainCollectionContainer);
        yield return DisableInputFor(SceneObjectRef.MainCollectionContainer, 0.5f);

        // Lock(true) and OnlyUsable(card) narrow the input to this one tile; Lock(false) and
        // AllUsable(card) undo them once the details are open. A step added in between has to keep
        // both pairs intact.
        Lock(true);
        if (TileOf(SceneObjectRef.MainCollectionContainer, cardId) is not { } card)
            yield break;
        yield return ScrollTo(card);
        OnlyUsable(card);
        yield return Speak(Teacher, "Let's <style=Keyword>upgrade</style> a card.", 400, HoleOn(card, 1.05f), rect: true, held: true, finger: Centre(card));
        yield return Wait.Until(() => CurrentScreen.CardDetailsOpen);
        HideFtue.Dispatch();
        Lock(false);
        AllUsable(card);

        yield return WaitFor(SceneObjectRef.UpgradeButton);
        var upgrade = Find(SceneObjectRef.UpgradeButton)!;
        yield return Speak(Teacher, "Okay, now tap on the upgrade button.", 450, HoleOn(upgrade, 1.1f), rect: true, held: true, finger: Centre(upgrade));
        yield return Wait.Until(() => PopupIs(PopupType.CardUpgrade));
        yield return Wait.Seconds(0.1f);
        yield return Speak(Teacher, "Upgrades cost shards, and they're based on rarity - the rarer a card is the more it costs to strengthen.",
            0.6f * H, HoleOn(SceneObjectRef.UpgradeConfirmationShards, 1.1f), rect: true);
        // Looked up without a WaitFor, so it relies on the confirmation popup being open, which
        // the wait for PopupType.CardUpgrade above has established.
        var confirm = Find(SceneObjectRef.UpgradeButtonConfirmation)!;
        yield return Speak(Teacher, "Upgrade it now.", 950, HoleOn(confirm, 1.3f), rect: true, held: true, finger: Centre(confirm));
        yield return Wait.Until(() => PopupIs(PopupType.CardUpgradeResult));
        HideFtue.Dispatch();
        yield return CloseThePopups();

        // The last line stays to be read after the lesson has counted itself done.
        ShowFtue.Dispatch([new Framework.Notifications.FtuePrompt
        {
            Character = Teacher,
            PromptText = "Good job. You should keep strengthening your cards at all times and be ready for anything.",
            PromptPosition = new Vector2(0, 450),
            Cutouts = Blocker,
        }]);
        Complete();
    }

    /// <summary>
    /// The claim is started and not awaited, so the step counts as done whether or not the reward
    /// arrives.
    /// </summary>
    public override void Complete()
    {
        Ftue.MarkAsDone(LatentTutorialSteps.CardUpgrade);
        _userService.ClaimFtueReward(RewardKey).Forget();
    }

    /// <summary>The first card of the collection that is at its first level and that the wallet can upgrade, or none.</summary>
    public static string? AffordableCard(CollectionModel user, WalletModel wallet, ContentModel content)
    {
        // Without prices no card can be judged affordable, so the lesson is passed over.
        if (content.GetMonetizationConfig() is not { } prices)
            return null;
        foreach (var (id, owned) in user.Get()?.Cards ?? [])
        {
            // Entries that are null, above level 1 or without content are skipped, and the search
            // goes on with the next card.
            if (owned is null || owned.Level > 1 || content.GetCardContent(id) is not { } card)
                continue;
            // Both costs must be covered, and an exact match is enough. If the price were 100
            // shards and 5 tokens, a wallet with 100 and 5 would pass and one with 100 and 4 would
            // not. A missing wallet counts as 0 shards. The first match in the collection's own
            // order wins, not the cheapest.
            var (shards, tokens) = prices.GetUpgradeCost((int)card.Rarity);
            if ((wallet.Get()?.Shards ?? 0) >= shards && UpgradeTokens.Of(wallet.Get(), card.Rarity).Held >= tokens)
                return id;
        }

        return null;
    }
}

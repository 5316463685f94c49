/*
 * Teaches an upgrade on one fixed card, after CanUpgrade has confirmed that it is owned, not yet
 * upgraded and affordable. The middle part is a loop: OpenTheCard brings the player to the card's
 * details, and closing them before the confirmation popup opens starts another pass. Once that
 * popup is up the way is straight through confirmation and result, and Complete marks the step.
 */
using Zelvane.Client.Collection.Cards;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Tutorial;

namespace Zelvane.Client.Tutorial.Scripts;

/// <summary>A card upgrade, from the card's tile through its details and the upgrade's confirmation to its result.</summary>
public sealed class CardUpgradeScriptV3 : LobbyLesson
{
    /// <summary>
    /// CanUpgrade, CardTile and OpenTheCard all work on this id, so the check and the tile shown
    /// stay about the same card.
    /// </summary>
    private const string UpgradedCard = "S1_024";

    [Inject] private ContentModel _content = null!;

    protected override IEnumerator Lesson()
    {
        InputOff(SceneObjectRef.Header);
        if (!CanUpgrade())
        {
            // Without the card, or with it upgraded already or out of reach, the lesson would wait at every start.
            Ftue.MarkAsDone(FtueSteps.CardUpgradeV3);
            yield break;
        }

        yield return NavigateToScreen(LobbyScreen.Collection, "All aspiring Dovrin should know how to upgrade cards.");
        CurrentScreen.ShowFolio = false;
        CurrentScreen.Set(LobbyScreen.Collection);
        yield return WaitFor(SceneObjectRef.MainCollectionContainer);
        yield return DisableInputFor(SceneObjectRef.MainCollectionContainer, 0.5f);
        // A player who closes the card before its upgrade is tapped, in a moment when no hole holds them, is led back to it.
        do
        {
            // Asked again on each pass, because OpenTheCard just returns when there is no tile,
            // and the loop would then go round without end.
            if (!HasTile())
                yield break;
            yield return OpenTheCard();
            yield return UntilAtRest(() => Find(SceneObjectRef.UpgradeButton), unless: DetailsClosed);
            // In a do-while, continue jumps to the condition: with no upgrade popup open it holds,
            // and the next pass starts from the tile.
            if (DetailsClosed())
                continue;
            var upgrade = Find(SceneObjectRef.UpgradeButton)!;
            yield return Held("Okay, now tap on the upgrade button.", 450, HoleOn(upgrade, 1.1f), rect: true, finger: Centre(upgrade));
            // Two ways out: the popup ends the loop, closed details lead to another pass. Waiting
            // for the popup alone would hang once the details were closed.
            yield return Wait.Until(() => PopupIs(PopupType.CardUpgrade) || DetailsClosed());
        }
        while (!PopupIs(PopupType.CardUpgrade));

        yield return Wait.Seconds(0.1f);
        yield return Tap("Upgrades cost shards, and they're based on rarity - the rarer a card is the more it costs to strengthen.", 0.6f * H,
            HoleOn(SceneObjectRef.UpgradeConfirmationShards, 1.1f), rect: true);
        var confirm = Find(SceneObjectRef.UpgradeButtonConfirmation)!;
        yield return Held("Upgrade it now.", 950, HoleOn(confirm, 1.3f), rect: true, Centre(confirm));
        yield return Wait.Until(() => PopupIs(PopupType.CardUpgradeResult));
        HideFtue.Dispatch();
        yield return CloseThePopups();

        yield return Tap("Upgrading a card increases its capability during matches, so keep improving your favorite cards.", 450);
        // The details were opened from the tile and lie outside the popups, so they are closed in
        // a step of their own before the closing line.
        yield return CloseTheDetails();
        yield return Tap("Okay, time for the final training match - are you ready?", 450, Blocker);
        Complete();
    }

    public override void Complete()
    {
        base.Complete();
        Ftue.MarkAsDone(FtueSteps.CardUpgradeV3);
    }

    private bool HasTile() => CardTile() is not null;

    private bool DetailsClosed() => !CurrentScreen.CardDetailsOpen;

    /// <summary>
    /// The tile is looked up afresh at each call and counts while the card is below level 2. At
    /// level 1 it is found; at level 2 the result is null and the lesson ends.
    /// </summary>
    private SceneObject? CardTile() =>
        FirstTile(SceneObjectRef.MainCollectionContainer, id => id == UpgradedCard && Collection.GetCardLevel(id) < 2);

    /// <summary>
    /// Returns once the details have opened, with the lock lifted and the other tiles usable again,
    /// so that the upgrade button can be tapped next.
    /// </summary>
    private IEnumerator OpenTheCard()
    {
        CloseTheBuilder();
        Lock(true);
        if (CardTile() is not { } card)
            yield break;
        yield return ScrollTo(card);
        OnlyUsable(card);
        yield return Tap("To upgrade a card, you need both enough <b>tokens</b> of its rarity as well as some <b>shards</b>.", Middle, Blocker);
        var name = _content.GetCardContent(UpgradedCard)?.Name;
        yield return Held($"Let's <style=Keyword>upgrade</style> {name}.", 400, HoleOn(card, 1.1f), rect: true, Centre(card));
        yield return Wait.Until(() => CurrentScreen.CardDetailsOpen);
        HideFtue.Dispatch();
        Lock(false);
        AllUsable(card);
    }

    /// <summary>
    /// Ownership, content and prices are checked before the cost is worked out, since the cost
    /// depends on the card's rarity. A wallet holding exactly the cost passes, and a missing one
    /// counts as 0 shards.
    /// </summary>
    private bool CanUpgrade()
    {
        if (!Collection.HasCard(UpgradedCard) || Collection.IsUpgraded(UpgradedCard) ||
            _content.GetCardContent(UpgradedCard) is not { } card || _content.GetMonetizationConfig() is not { } prices)
            return false;
        var (shards, tokens) = prices.GetUpgradeCost((int)card.Rarity);
        var wallet = Wallet.Get();
        return (wallet?.Shards ?? 0) >= shards && UpgradeTokens.Of(wallet, card.Rarity).Held >= tokens;
    }
}

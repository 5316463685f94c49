/*
 * Has the player start a new deck, add a card and take it out again, then shows a skill preview if
 * there is one and ends with autofill. The steps follow the player by polling two models:
 * _deckEditMode tells whether the builder is open, and _decks what the deck holds. PreviewLesson
 * and AutofillLesson run to their end inside Lesson, one after the other. Complete then tidies up,
 * marks the step and claims the reward.
 */
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Decks;
using Zelvane.Client.Model.Device;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Services.User;

namespace Zelvane.Client.Tutorial.Scripts;

/// <summary>The later lesson on decks: a new one built by hand, a card's skill previewed, and the rest filled automatically.</summary>
public sealed class DeckBuildingScript : LobbyLesson
{
    private const string Teacher = "Moravi";
    private const string RewardKey = "decks";
    private const string PreviewedCard = "S1_069";

    [Inject] private DeckEditModeModel _deckEditMode = null!;
    [Inject] private DecksModel _decks = null!;
    [Inject] private HidePopups _hidePopups = null!;
    [Inject] private HideCardDetails _hideCardDetails = null!;
    [Inject] private UserService _userService = null!;
    [Inject] private ContentModel _content = null!;

    protected override IEnumerator Lesson()
    {
        _hidePopups.Dispatch();
        yield return Speak(Teacher, "Yo - collected quite a few new cards, huh? Want to learn how to build a new <style=Keyword>deck</style>?", Middle, Blocker);
        CurrentScreen.Set(LobbyScreen.Collection, (int)CollectionStates.Decks);
        yield return WaitForScreenAndSubstate(LobbyScreen.Collection, (int)CollectionStates.Decks);

        yield return WaitFor(SceneObjectRef.AddDeckButton);
        var add = Find(SceneObjectRef.AddDeckButton)!;
        yield return DisableInputFor(add, 1);
        yield return Speak(Teacher, "Let's add a new <style=Keyword>deck</style>.", 400, HoleOn(add, 1.1f), rect: true, held: true, finger: Centre(add));
        // Edit mode is the sign that the tap on the add button has worked; the builder's own
        // objects are looked for after it.
        yield return Wait.Until(() => _deckEditMode.IsEditing);
        HideFtue.Dispatch();
        yield return DisableInputFor(add, 0.5f);

        yield return WaitFor(SceneObjectRef.DeckBuilderCollectionContainer);
        // At least one tile with a card id is needed. Otherwise the lesson ends here without
        // Complete, so the step is not marked and no reward is claimed.
        if (Tiles(SceneObjectRef.DeckBuilderCollectionContainer) is not [var first, ..] || CardIdOf(first) is not { } firstId)
            yield break;
        yield return Speak(Teacher, "Tap on a card to add it to the  <style=Keyword>deck</style>.", 400, HoleOn(first, 1.05f), rect: true, held: true,
            finger: Centre(first));
        // Waits for this very card: adding a different one does not move the lesson on.
        yield return Wait.Until(() => _decks.CurrentDeckContains(firstId));
        // Blocks input for a tenth of a second while the strip takes in the new card, because
        // Children[0] below needs a tile to be there.
        yield return Held(null, 0, Blocker);
        yield return Wait.Seconds(0.1f);

        var added = Find(SceneObjectRef.DeckPreviewContainer)!.Children[0];
        // The id is read from the strip's own tile, as the removal is judged by what is shown
        // there. If it has none, the wait below passes at once instead of lasting for ever.
        var addedId = CardIdOf(added);
        HideFtue.Dispatch();
        yield return Speak(Teacher, "To remove a card simply tap on it in the deck area.", 400, HoleOn(added, 1.1f), rect: true, held: true,
            finger: Centre(added));
        yield return Wait.Until(() => addedId is null || !_decks.CurrentDeckContains(addedId));
        HideFtue.Dispatch();

        // A skill without a preview only says so in a toast, which the lesson would wait on for ever.
        if (TileOf(SceneObjectRef.DeckBuilderCollectionContainer, PreviewedCard) is { } card &&
            _content.GetCardContent(PreviewedCard) is { } content && _content.GetNewSkill(content, Collection.Get())?.PreviewSetup is not null)
            yield return PreviewLesson(card);
        yield return AutofillLesson();
        yield return Speak(Teacher, "That's it! Here's a <style=Keyword>booster</style> to kickstart your deckbuilding journey.", 450, Blocker);
        Complete();
    }

    /// <summary>
    /// Also undoes what PreviewLesson changes, the concealed info and the lock, so neither remains
    /// if this is called while the preview is still running. The reward claim is not awaited.
    /// </summary>
    public override void Complete()
    {
        Reveal(SceneObjectRef.SkillPreviewInfo);
        _hidePopups.Dispatch();
        Ftue.MarkAsDone(LatentTutorialSteps.Decks);
        _userService.ClaimFtueReward(RewardKey).Forget();
        Lock(false);
    }

    /// <summary>
    /// Ends with the popup and the details closed, because AutofillLesson goes on in the builder
    /// behind them.
    /// </summary>
    private IEnumerator PreviewLesson(SceneObject card)
    {
        Lock(true);
        yield return ScrollTo(card);
        yield return Speak(Teacher, "Looks like you’re getting serious. <style=Keyword>Long tap</style> on this card — I’ll show you what it can really do.",
            300, HoleOn(card, 1.05f), rect: true, held: true, finger: Centre(card));
        yield return Wait.Until(() => CurrentScreen.CardDetailsOpen);
        HideFtue.Dispatch();
        Lock(false);
        yield return Wait.Seconds(0.5f);
        yield return WaitFor(SceneObjectRef.SkillPreviewButton);
        var preview = Find(SceneObjectRef.SkillPreviewButton)!;
        yield return Speak(Teacher, "Now tap the <style=Keyword>Preview</style> button — time to see Tavrin’s vorsa in action", 0.55f * H,
            HoleOn(preview, 1.1f), rect: true, held: true, finger: Centre(preview));
        yield return Wait.Until(() => PopupIs(PopupType.SkillPreview));
        HideFtue.Dispatch();
        // Hidden while the lesson's own text explains the skill, and revealed again below once the
        // preview is dismissed.
        Conceal(SceneObjectRef.SkillPreviewInfo);
        yield return Wait.Seconds(3);
        yield return Speak(Teacher, "This is super helpful when you get overwhelmed on a lane. It <style=Push>Push(3)</style> and <style=Weaken>Weaken(2)</style> all lane rivals.", 200);
        yield return Wait.Seconds(1);
        _hidePopups.Dispatch();
        _hideCardDetails.Dispatch();
        Reveal(SceneObjectRef.SkillPreviewInfo);
        yield return Wait.Until(() => !CurrentScreen.CardDetailsOpen);
    }

    private IEnumerator AutofillLesson()
    {
        yield return WaitFor(SceneObjectRef.DeckOptionsButton);
        var options = Find(SceneObjectRef.DeckOptionsButton)!;
        yield return Speak(Teacher, "You can also use the autofill function to quickly put together a <style=Keyword>deck</style> based on your collection.", 400,
            HoleOn(options, 1.15f), rect: true, held: true, finger: Centre(options));
        // The container has to be found and also be active in the scene; while it is missing or
        // inactive the wait goes on.
        yield return Wait.Until(() => Find(SceneObjectRef.DeckOptionsContainer) is { IsActiveInScene: true });
        HideFtue.Dispatch();
        yield return Wait.Seconds(0.1f);
        var autofill = Find(SceneObjectRef.DeckAutofillButton)!;
        yield return Speak(Teacher, "Let's give it a try!", 400, HoleOn(autofill, 1.1f), rect: true, held: true, finger: Centre(autofill));
        // With the one added card taken out the deck stands at 0, so the first card in it shows
        // that the autofill has run.
        yield return Wait.Until(() => _decks.GetCurrentDeckSize() > 0);
        HideFtue.Dispatch();
    }
}

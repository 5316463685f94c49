/*
 * Takes a new name for the current deck. Each time the popup is enabled, the field is filled again
 * from the model; typing only switches the save button on or off. The button and the field's own
 * submit both lead to SubmitDeckName, which stores the trimmed name, starts a save and closes the
 * popup.
 */
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Decks;
using Zelvane.Client.Services.Decks;

namespace Zelvane.Client.Collection.Decks;

/// <summary>The popup that renames the current deck; a name must be longer than three letters.</summary>
public sealed class EditDeckName : InjectableBehaviour
{
    /// <summary>
    /// Counted after trimming: " abc " comes to 3 and is refused, "abcd" comes to 4 and passes.
    /// </summary>
    private const int ShortestName = 4;
    private const int LongestName = 24;

    [Inject] private DecksModel _decks = null!;
    [Inject] private DeckService _deckService = null!;
    [Inject] private DeckEditing _editing = null!;
    [Inject] private HidePopups _hidePopups = null!;

    private readonly TextField _newDeckName = Field(TextStyles.Strong.At(36), "Deck name");
    private Button _submitDeckName = null!;

    public static SceneObject Build()
    {
        var popup = new EditDeckName();
        popup._newDeckName.MaxLength = LongestName;
        popup._newDeckName.Changed += _ => popup.OnDeckNameChange();
        popup._newDeckName.Submitted += _ => popup.SubmitDeckName();
        popup._submitDeckName = Theme.MainButton("Save name", popup.SubmitDeckName, 110).Named("Save name");
        return Theme.Popup("Name your deck", popup._hidePopups.Dispatch,
                Theme.On(Surfaces.Well, new Insets(Space.Medium, 0), popup._newDeckName.Object.Growing()).Tall(96).Named("Deck name"),
                popup._submitDeckName)
            .Wide(860).On(Anchor.Center).Named("DeckName").With(popup);
    }

    public void OnDeckNameChange() => _submitDeckName.Interactable = _newDeckName.Text.Trim().Length >= ShortestName;

    public void SubmitDeckName()
    {
        // Submitting from the field bypasses the button, so the length rule is applied again here;
        // a name that is too short leaves the popup open.
        OnDeckNameChange();
        if (!_submitDeckName.Interactable)
            return;
        // Nothing is saved unless the model answers true, but the popup closes either way.
        if (_decks.SetCurrentDeckName(_newDeckName.Text.Trim()))
        {
            _editing.NoteSaved();
            _deckService.SaveDecks().Forget();
        }

        _hidePopups.Dispatch();
    }

    protected override void OnEnable()
    {
        // Without a current deck the field starts empty, and the check below then turns the save
        // button off.
        _newDeckName.Text = _decks.GetCurrentDeck()?.Name ?? "";
        OnDeckNameChange();
        _newDeckName.Focus();
    }
}

using Zelvane.Client.Model.Device;

namespace Zelvane.Client.Collection.Decks;

/// <summary>Shows its object only while a deck is edited, or only while none is.</summary>
public sealed class ShowOnDeckEditMode(SceneObject target, bool enableOnEdit) : InjectableBehaviour
{
    [Inject] private DeckEditModeModel _deckEditMode = null!;

    protected override void OnStart() => Follow(Redraw, _deckEditMode.Updated);

    // A list put away by its own close control comes back with its page.
    protected override void OnEnable()
    {
        if (IsStarted)
            Redraw();
    }

    public void Redraw() => target.Show(enableOnEdit == _deckEditMode.IsEditing);
}

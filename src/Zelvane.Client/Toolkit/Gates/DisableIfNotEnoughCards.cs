using Zelvane.Client.Model.Collection;

namespace Zelvane.Client.Toolkit;

/// <summary>Locks a button until the player owns enough cards for what it opens.</summary>
public sealed class DisableIfNotEnoughCards(Button buttonToDisable, int minCardsAmount) : InjectableBehaviour
{
    [Inject] private CollectionModel _collection = null!;

    protected override void OnStart()
    {
        Listen(_collection.Updated, Redraw);
        if (_collection.Get() is not null)
            Redraw();
    }

    private void Redraw() => buttonToDisable.Interactable = _collection.GetOwnedCardsCount(countVariants: false) >= minCardsAmount;
}

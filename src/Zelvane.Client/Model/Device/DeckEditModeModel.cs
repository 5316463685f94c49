namespace Zelvane.Client.Model.Device;

/// <summary>Whether the deck builder is editing, and the deck as it was when editing began.</summary>
[Singleton]
public sealed class DeckEditModeModel
{
    public Signal Updated { get; } = new();

    public bool IsEditing { get; set; }

    public List<string>? DeckSnapshot { get; set; }

    public void Set(bool editing)
    {
        IsEditing = editing;
        Updated.Dispatch();
    }

    public void SetSnapshot(List<string>? cardIds) => DeckSnapshot = cardIds;
}

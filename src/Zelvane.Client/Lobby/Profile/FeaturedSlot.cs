namespace Zelvane.Client.Lobby.Profile;

/// <summary>One of the three cards a profile shows off: the card's picture, or a mark where none is chosen yet.</summary>
public sealed class FeaturedSlot : Component
{
    public const float Width = 270;

    private readonly Image _picture = Picture((Sprite?)null, Fit.Cover);
    private readonly SceneObject _empty;

    // An empty slot invites a card where one can be chosen, and only marks the place where it cannot.
    private FeaturedSlot(bool editable) => _empty = Theme.Icon(editable ? "Plus" : "Cards", 72).Tinted(Palette.PanelEdge).Object;

    public string? CardId { get; private set; }

    /// <param name="onClick">What a tap does; a profile that cannot be edited passes none.</param>
    public static (SceneObject Face, FeaturedSlot Slot) Build(string name, Action? onClick, float width = Width)
    {
        var slot = new FeaturedSlot(editable: onClick is not null);
        var face = Theme.Well(slot._empty.On(Anchor.Center), slot._picture.Fill(new Insets(6, 6))).Sized(width, width * 1.4f);
        var root = onClick is null ? face : face.Clickable(onClick).Object;
        return (root.Named(name).With(slot), slot);
    }

    public void Show(string? cardId)
    {
        CardId = cardId;
        var picture = cardId is null ? null : Resources.Load<Sprite>("Cards/" + cardId);
        _picture.Sprite = picture;
        _picture.Object.Show(picture is not null);
        _empty.Show(picture is null);
    }
}

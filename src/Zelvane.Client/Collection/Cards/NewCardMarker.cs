namespace Zelvane.Client.Collection.Cards;

/// <summary>
/// The badge on a tile of a card that the player has not looked at yet. It hangs on the tile's left edge below the
/// energy cost, which stands in the card's top corner, so that it hides neither the cost nor the name.
/// </summary>
public static class NewCardMarker
{
    public const string Name = "NewMarker";

    /// <summary>How high on the tile the badge's middle sits, as a share of the tile's height from its foot.</summary>
    public const float Height = 0.72f;

    public static SceneObject Build() =>
        Theme.Badge(Theme.Strong("New").TextSize(28), Palette.Red).Pivoted(Anchor.Left).On(new Vector2(0, Height), 8).Named(Name);
}

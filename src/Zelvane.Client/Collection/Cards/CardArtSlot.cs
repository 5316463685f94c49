namespace Zelvane.Client.Collection.Cards;

/// <summary>The places a card's art can be drawn into, back to front; the animated ones stand in for their still twins.</summary>
public enum CardArtSlot
{
    Background,
    BackgroundAnimated,
    Midground,
    SecondMidground,
    Flat,
    FlatAnimated,
    OutOfFrame,
    Foreground,
    ForegroundAnimated,
}

/// <summary>What a renderer offers the drawing rules: layers to fill and the mask that clips the background.</summary>
public interface ICardArtLayers
{
    /// <summary>Hides every layer, takes every material off and puts the default mask back.</summary>
    void HideAll();

    /// <summary>Shows a picture, with foil where <paramref name="foilMask"/> is opaque when one is given.</summary>
    void Show(CardArtSlot slot, Sprite picture, Sprite? foilMask = null);

    void Animate(CardArtSlot slot, CardMotion motion);

    void SetMask(Sprite mask);

    /// <summary>The object that a placement fix moves and scales.</summary>
    SceneObject ObjectOf(CardArtSlot slot);
}

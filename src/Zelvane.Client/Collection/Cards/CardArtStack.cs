namespace Zelvane.Client.Collection.Cards;

/// <summary>
/// The layers of a card's art as objects: the background and what stands behind the frame inside a window that the
/// card's mask clips, and the out-of-frame layer in its own place, which may reach over the frame.
/// </summary>
public sealed class CardArtStack : ICardArtLayers
{
    private const float WindowCornerRadius = 16;

    private readonly FoilImage[] _images = new FoilImage[9];
    private readonly AnimatedCardImage[] _animated = new AnimatedCardImage[9];
    private readonly Sprite? _defaultMask;

    public CardArtStack()
    {
        Window = Box(
                Layer(CardArtSlot.Background), Layer(CardArtSlot.BackgroundAnimated),
                Layer(CardArtSlot.Midground), Layer(CardArtSlot.SecondMidground),
                Layer(CardArtSlot.Flat), Layer(CardArtSlot.FlatAnimated),
                Layer(CardArtSlot.Foreground), Layer(CardArtSlot.ForegroundAnimated))
            .With(Mask).Fill().Named("Art");
        OutOfFrame = Layer(CardArtSlot.OutOfFrame);

        // Kept before anything is drawn, so that no card's own mask becomes the one the next card starts from.
        _defaultMask = Mask.Shape;
    }

    /// <summary>Holds every layer but the out-of-frame one, clipped.</summary>
    public SceneObject Window { get; }

    public SceneObject OutOfFrame { get; }

    public Mask Mask { get; } = new(WindowCornerRadius);

    public Image this[CardArtSlot slot] => (Image?)_images[(int)slot] ?? _animated[(int)slot];

    public bool IsShown(CardArtSlot slot) => ObjectOf(slot).Active;

    /// <summary>Whether any layer plays a loop.</summary>
    public bool IsAnimated
    {
        get
        {
            foreach (var image in _animated)
            {
                if (image?.Motion is not null)
                    return true;
            }

            return false;
        }
    }

    public void HideAll()
    {
        foreach (var image in _images)
        {
            if (image is null)
                continue;
            (image.Sprite, image.ShineMask) = (null, null);
            image.Object.Hide();
        }

        foreach (var image in _animated)
        {
            image?.Clear();
            image?.Object.Hide();
        }

        Mask.Shape = _defaultMask;
    }

    public void Show(CardArtSlot slot, Sprite picture, Sprite? foilMask = null)
    {
        var image = _images[(int)slot];
        (image.Sprite, image.ShineMask) = (picture, foilMask);
        image.Object.Show();
    }

    public void Animate(CardArtSlot slot, CardMotion motion) => _animated[(int)slot].Play(motion);

    public void SetMask(Sprite mask) => Mask.Shape = mask;

    public SceneObject ObjectOf(CardArtSlot slot) => this[slot].Object;

    /// <summary>Whether the layer wears foil.</summary>
    public bool HasFoil(CardArtSlot slot) => _images[(int)slot]?.ShineMask is not null;

    /// <summary>Slides every foil layer's shine to the card's tilt.</summary>
    public void SetTilt(Vector2 tilt)
    {
        foreach (var image in _images)
        {
            if (image is not null)
                image.Tilt = tilt;
        }
    }

    private SceneObject Layer(CardArtSlot slot)
    {
        var animated = slot is CardArtSlot.BackgroundAnimated or CardArtSlot.FlatAnimated or CardArtSlot.ForegroundAnimated;
        Image image = animated ? _animated[(int)slot] = new AnimatedCardImage() : _images[(int)slot] = new FoilImage();
        image.Fit = Fit.Stretch;
        return new SceneObject(slot.ToString()).With(image).Fill().Hide();
    }
}

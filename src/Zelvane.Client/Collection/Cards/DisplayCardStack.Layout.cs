using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Toolkit;
using Zelvane.Client.Toolkit.Tweens;
using Zelvane.Core.Records.Content;

namespace Zelvane.Client.Collection.Cards;

public sealed partial class DisplayCardStack
{
    private readonly List<DisplayLayeredCard> _cards = [];
    private readonly SceneObject _cardsStackContainer = Group().Named("Pile");
    private readonly SceneObject _leaving = Group().Named("Leaving");
    private readonly CardStackRotationTween _flight = new() { InitialScale = Vector3.One };
    private readonly Label _nameLabel = Theme.Title().TextSize(84);
    private readonly Label _rarityLabel = Theme.Heading().TextSize(44);
    private readonly Label _skillNameLabel = Theme.Strong().TextSize(40).Tinted(Palette.Gold);
    private readonly Label _descriptionLabel = Theme.Body().TextSize(34);
    private readonly TweenCanvasGroupAlpha _descriptionsAlpha = new() { From = 0, Alpha = 1, Time = 0.4f };
    private readonly SceneObject[] _rarityEffects = Array.ConvertAll(Enum.GetValues<CardRarity>(), RarityGlow);

    /// <summary>How far the flight's moves carry the pile: a half keeps it whole and near the middle at its nearest.</summary>
    private const float FlightReach = 0.5f;

    private SceneObject NameTarget => _nameLabel.Object;

    private Vector3 FlightRest => _flight.InitialPosition;

    /// <summary>The reveal's tree: the rarity's glow behind the pile, the name above it, the rarity and skill below.</summary>
    public SceneObject Build() => Group(
            Group(_rarityEffects).Named("RarityEffects").On(Anchor.Center, 0, 180),
            _leaving.On(Anchor.Center, 0, 180).Turned(6, -14, 0),
            // The flight's poses lie 700 before the frame it moves in, so that frame stands back: at rest the pile sits
            // flat where it always did, and on its way it comes toward the player. The frame is drawn to a smaller scale
            // than the pile, whose card is larger than the poses were laid out for: at full scale the card would come
            // so near that it filled the screen and swung past its edge.
            Group(Group(Group(_cardsStackContainer.Turned(6, -14, 0)).Scaled(1 / FlightReach)).Named("Flight").With(_flight)
                    .Moved(FlightRest.X, FlightRest.Y, FlightRest.Z))
                .On(Anchor.Center).Moved(0, 180 - FlightRest.Y * FlightReach, -FlightRest.Z * FlightReach).Scaled(FlightReach),
            _nameLabel.Object.Wide(900).Tall(110).On(Anchor.Top, 0, -110),
            Column(Space.Small, _rarityLabel.Object.Tall(60), _skillNameLabel.Object.Tall(56), _descriptionLabel.Object.Wide(860))
                .Along(Align.Center).With(_descriptionsAlpha, new RegisterSceneObjectReference(SceneObjectRef.CardRevealSkillArea)).Named("Descriptions").On(Anchor.Bottom, 0, 330))
        .Fill().Named("CardStack").With(this);

    /// <summary>A glow of the rarity's colour; the rarer, the larger, and a legendary one has a white heart.</summary>
    private static SceneObject RarityGlow(CardRarity rarity)
    {
        var color = CardRarityLook.ColorOf(rarity);
        var size = 1100 + (int)rarity * 200;
        return Box(
                Picture(Surfaces.Glow, Fit.Stretch).Tinted(color.WithAlpha(0.85f)).Glowing().Object.Fill(),
                rarity == CardRarity.Legendary ? Picture(Surfaces.Glow, Fit.Stretch).Glowing().Object.Sized(size * 0.5f).On(Anchor.Center) : null)
            .Sized(size).Named(rarity + "Effect").Hide();
    }
}

using Zelvane.Client.Toolkit.Libraries;
using Zelvane.Client.Toolkit.Tweens;
using Zelvane.Core.Records.Content;

namespace Zelvane.Client.Collection.Cards;

public sealed partial class DisplayLayeredCard
{
    /// <summary>The natural size of a card; the face is drawn at it and scaled to whatever room the owner gives.</summary>
    public static readonly Vector2 FaceSize = new(CardPictures.Width, CardPictures.Height);

    private const float BadgeSize = 84;

    /// <summary>The background is drawn larger than the window so that its drift never shows an edge.</summary>
    private static readonly CardAssetTransformOverride DefaultOverride = new(CardAssetTransformOverride.Default)
    {
        Background = new LayerTransformOverride(Vector3.Zero, new Vector3(1.35f, 1.35f, 1)),
    };

    private readonly SceneObject _face = new("Face");
    private readonly Image _genericFrame = Picture((Sprite?)null, Fit.Stretch);
    private readonly Image _legendaryFrame = Picture((Sprite?)null, Fit.Stretch);
    private readonly SceneObject _regularFrames = Group().Named("Frames");
    private readonly SceneObject? _upgradedFrames = Group().Named("Upgraded");
    private readonly SceneObject _statsContainer = Group().Named("Stats");
    private readonly TweenCanvasGroupAlpha _fade = new() { From = 0, Alpha = 1, Time = 0.2f };

    /// <summary>The whole face is kept as a picture; the card's back stands in while it is first made.</summary>
    private readonly Flattened _faceFlat = new();

    protected override void OnAttach()
    {
        var libraries = GameLibraries.Current;
        _legendaryFrame.Sprite = libraries.Frames.GetImage(CardRarity.Legendary);
        _regularFrames.Fill().Holding(_genericFrame.Object.Fill().Named("Generic"), _legendaryFrame.Object.Fill().Named("Legendary"));
        foreach (var rarity in Enum.GetValues<CardRarity>())
            _upgradedFrames!.Add(Picture(libraries.UpgradedFrames.GetImage(rarity), Fit.Stretch).Object.Fill().Named(rarity.ToString()));
        _upgradedFrames!.Fill();
        _statsContainer.Fill().Holding(
            Theme.CostDrop(_invocationCost, BadgeSize).On(Anchor.TopLeft, 24, -20),
            Theme.ChargeBadge(_sorvelCharge, BadgeSize).On(Anchor.TopRight, -24, -22));

        // The frame and the badges stay still while an animated card's art moves, so they are kept apart from it.
        foreach (var still in (ReadOnlySpan<SceneObject?>)[_regularFrames, _upgradedFrames, _statsContainer])
            still?.With(new Flattened());
        _faceFlat.StandIn = Resources.Load<Sprite>("Cards/Back");
        _face.Sized(FaceSize).On(Anchor.Center).Holding(_art.Window, _regularFrames, _upgradedFrames, _art.OutOfFrame.Fill(), _statsContainer)
            .With(_fade).With(_faceFlat);
        Object.Add(_face);
    }

    /// <summary>Scales the face to the room the card is given, keeping its proportions.</summary>
    private void FitFace()
    {
        var room = Object.Size;
        var scale = room.X <= 0 || room.Y <= 0 ? 1 : MathF.Min(room.X / FaceSize.X, room.Y / FaceSize.Y);
        if (_face.Scale.X != scale)
            _face.Scale = new Vector3(scale, scale, 1);
    }
}

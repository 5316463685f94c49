using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Toolkit.Libraries;
using Zelvane.Client.Toolkit.Tweens;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Player;

namespace Zelvane.Client.Collection.Cards;

/// <summary>
/// A card as the interface shows it: its art by variant, its frame by rarity and upgrade, its cost and charge, a
/// fade as it appears, a background that drifts against the tilt, and a foil that follows it.
/// </summary>
public sealed partial class DisplayLayeredCard : InjectableBehaviour
{
    private const float AccelerometerMultiplier = 120;
    private const float AccelerometerThreshold = 0.1f;

    [Inject] private ContentModel _content = null!;
    [Inject] private CollectionModel _collection = null!;

    private readonly CardArtStack _art = new();
    private readonly Label _sorvelCharge = Theme.Number();
    private readonly Label _invocationCost = Theme.Number();
    private bool _foil;
    private Vector2 _foilTilt = new(float.NaN);
    private Vector2 _defaultBackgroundPosition;
    private Vector2 _targetPosition;
    private Vector2 _currentVelocity;
    private bool _frameOnly;
    private bool _accelerometerEnabled;
    private string? _variant;

    /// <summary>The card shown. Setting it does not redraw.</summary>
    public string? Id { get; set; }

    /// <summary>The variant drawn: the one asked for, else the owned card's choice, else null for the rarity's own.</summary>
    public string? Variant => _variant;

    /// <summary>Placement fixes, applied in order after every redraw.</summary>
    public List<CardAssetTransformOverride> TransformOverrides { get; } = [DefaultOverride];

    public float SmoothTime { get; set; } = 0.15f;

    /// <summary>Whether the background drifts as the device (here, the pointer) leans.</summary>
    public bool UseAccelerometer { get; set; } = true;

    public CardArtStack Art => _art;

    public void SetData(string? value, bool frameOnly = false, string? variant = null)
    {
        (_frameOnly, Id, _variant) = (frameOnly, value, variant);
        if (variant is null && value is not null && _collection.Get()?.Cards?.GetValueOrDefault(value) is { } owned)
            _variant = owned.SelectedEffect;
        Redraw();
    }

    public void ShowStats(bool value) => _statsContainer.Show(value);

    protected override void OnStart()
    {
        if (Id is not null)
            Redraw();
    }

    protected override void OnEnable() => _accelerometerEnabled = false;

    protected override void OnUpdate()
    {
        FitFace();
        FollowTilt();
        Drift();
    }

    private void Redraw()
    {
        if (_content.GetCardContent(Id) is not { } card)
            return;

        var skill = card.GetNewSkillID(_collection.Get()) is > 0 and var skillId ? _content.GetNewSkill(skillId) : null;
        var cost = skill?.InvocationCost ?? card.Rank;
        _sorvelCharge.Text = card.Rank.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _invocationCost.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}", cost);

        _art.HideAll();
        (_foil, _foilTilt) = (false, new Vector2(float.NaN));
        ShowFrame(card.Rarity, _collection.IsUpgraded(card.ID ?? ""));
        FitFace();
        if (_frameOnly)
            return;

        _fade.Animate();
        _foil = CardVariantDrawing.Draw(_art, card, _variant ?? CardVariantDrawing.DefaultFor(card.Rarity));

        // An animated card goes round the pictures of its loop, so it keeps one of its face for each.
        _faceFlat.KeptLooks = _art.IsAnimated ? CardMotion.FrameCount : 1;
        ApplyOverrides(card.ID ?? "");
        FollowTilt();
    }

    private void ShowFrame(CardRarity rarity, bool upgraded)
    {
        upgraded &= _upgradedFrames is not null;
        _regularFrames.Show(!upgraded);
        _upgradedFrames?.Show(upgraded);
        if (upgraded)
        {
            for (var i = 0; i < _upgradedFrames!.Children.Count; i++)
                _upgradedFrames.Children[i].Show(i == (int)rarity);
            return;
        }

        var isLegendary = rarity == CardRarity.Legendary;
        _genericFrame.Object.Show(!isLegendary);
        _genericFrame.Sprite = GameLibraries.Current.Frames.GetImage((CardRarity)Math.Clamp((int)rarity, 0, 3));
        _legendaryFrame.Object.Show(isLegendary);
    }

    private void ApplyOverrides(string id)
    {
        var background = _art.ObjectOf(CardArtSlot.Background);
        foreach (var entry in TransformOverrides)
        {
            if (entry.Matches(id))
                entry.ApplyTo(_art, () => _defaultBackgroundPosition = background.AnchoredPosition);
        }
    }

    /// <summary>The foil's shine slides with the card's turn and with the lean of the device.</summary>
    private void FollowTilt()
    {
        if (!_foil)
            return;

        var angles = _face.WorldRotation.ToAngles();
        var lean = UseAccelerometer ? Input.Acceleration : Vector3.Zero;
        var tilt = Vector2.Clamp(new Vector2(Signed(angles.Y) / -30 + lean.X, Signed(angles.X) / 18 + lean.Y), -Vector2.One, Vector2.One);
        if (Vector2.DistanceSquared(tilt, _foilTilt) < 1e-6f)
            return;

        _foilTilt = tilt;
        _art.SetTilt(tilt);
    }

    private void Drift()
    {
        var background = _art.ObjectOf(CardArtSlot.Background);
        if (!background.IsActiveInScene || !UseAccelerometer)
            return;

        var a = Input.Acceleration;
        if (!_accelerometerEnabled)
        {
            _accelerometerEnabled = a.Length() > AccelerometerThreshold;
            return;
        }

        var e = background.Angles;
        var divisor = 2 * MathF.Max((18 - e.X) / 18, (30 - e.Y) / 30);
        _targetPosition = _defaultBackgroundPosition - new Vector2(a.X, a.Y) * AccelerometerMultiplier / divisor;
        background.AnchoredPosition = SmoothDamp(background.AnchoredPosition, _targetPosition, ref _currentVelocity, SmoothTime, Time.Delta);
    }

    /// <summary>A critically damped spring toward the goal: it never overshoots, and it keeps its speed between frames.</summary>
    private static Vector2 SmoothDamp(Vector2 current, Vector2 goal, ref Vector2 velocity, float smoothSeconds, float deltaSeconds)
    {
        var omega = 2 / MathF.Max(0.0001f, smoothSeconds);
        var x = omega * deltaSeconds;
        var decay = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - goal;
        var temp = (velocity + omega * change) * deltaSeconds;
        velocity = (velocity - omega * temp) * decay;
        return goal + (change + temp) * decay;
    }

    private static float Signed(float degrees) => degrees > 180 ? degrees - 360 : degrees;
}

using Zelvane.Client.Arena.Hud;
using Zelvane.Client.Framework.Audio;
using Zelvane.Client.Model.Device;
using Zelvane.Client.Toolkit;

namespace Zelvane.Client.Arena.Hand;

public sealed partial class DisplayDeployableCard
{
    private const float PipWidth = 22;
    private const float DimmerAlpha = 0.4f;
    private const float TileRounding = 12;

    private readonly CardFace _face = new();

    /// <summary>
    /// The shade over a card that is not ready, kept in the front's picture while it rests and drawn live over the
    /// front while it moves, as it does while energy comes in. Two layers of one colour look alike in either order, so
    /// the shade may go over the dimmer as well as under it.
    /// </summary>
    private readonly Image _restingShade = Shade();
    private readonly Image _movingShade = Shade();
    private readonly Image _keywordIcon = Picture((Sprite?)null);
    private readonly FillGlint _fillGlint = new(TileRounding);
    private readonly Image _held = Theme.Glow(Palette.Gold, 1).Glowing();
    private readonly Label _tooltipText = Theme.Strong().TextSize(30);
    private SceneObject _tile = null!;
    private SceneObject _fillEdge = null!;
    private SceneObject _dimmer = null!;
    private SceneObject _back = null!;
    private SceneObject _ready = null!;
    private SceneObject _keyword = null!;
    private SceneObject _tooltip = null!;
    private SceneObject _costPipRow = null!;

    private SceneObject _cardObject => Object;

    private void BuildLayout()
    {
        _restingShade.Enabled = false;
        _fillEdge = _fillGlint.Fill().Named("Glint").Object;
        _dimmer = new Solid(Palette.Ink.WithAlpha(DimmerAlpha)) { CornerRadius = TileRounding }.Fill().Named("Dimmer").Object;
        _back = Picture(Zelvane.Art.CardFrames.Back, Fit.Stretch).Fill().Hide().Named("Back").Object;
        _ready = Theme.Glow(Palette.Blue.WithAlpha(0.55f), 1).Glowing().Sized(CardFace.Width * 1.35f, CardFace.Height * 1.25f)
            .On(Anchor.Center).Named("Ready").Hide().Object;
        _keyword = Box(_keywordIcon.Fill()).Sized(46).On(Anchor.Bottom, 0, CardFace.Height * 0.28f).Named("Keyword").Object;
        _tile = Box(
                _held.Sized(CardFace.Width * 1.6f, CardFace.Height * 1.45f).On(Anchor.Center).Show(_isDraggedCard),
                _ready,
                Box(_face.Root.Fill(), _keyword, _restingShade.Fill(4), _dimmer).Fill().Named("Front").With(new Flattened()),
                _movingShade.Fill(4),
                _fillEdge,
                _back)
            .Fill().Named("Tile");
        _costPipRow = Row(4).On(Anchor.Bottom, 0, -22).Named("CostPips").With(new Flattened());
        _tooltip = Theme.Tooltip(_tooltipText).On(Anchor.Top, 0, 70).Hide().Named("SkillTooltip");
        var tooltipSwitch = Box(_tooltip).Fill().Named("Tooltip").With(new DisplayForceDisableObject(ForceDisableObjectType.CardTooltip));
        // The tap is heard even on a card that cannot be played yet; only a card that is taken adds the pick. The
        // dragged copy sounds it too, as a taken card has already handed the pointer to it when the click is heard.
        new SceneObject("HandCard").Sized(CardFace.Width, CardFace.Height).Holding(_tile, _costPipRow, tooltipSwitch)
            .With(this, new ClickAudio(SoundID.SfxMatchCardPressed));
    }

    private static Image Shade() =>
        new Image(FillShade.White) { Fit = Fit.Stretch, FillDirection = FillDirection.Down }.Tinted(Palette.Ink.WithAlpha(0.62f));

    private void Dim(bool value)
    {
        _dimmer.Active = value;
        _fillGlint.DimmedBy = value ? DimmerAlpha : 0;
    }

    /// <summary>One pip per point of cost, lit while the player holds that much energy.</summary>
    private void BuildCostPips(int cost)
    {
        _costPipRow.Clear();
        _costPips.Clear();
        var shown = Math.Clamp(cost, 0, 10);
        var width = Math.Min(PipWidth, (CardFace.Width - 8) / Math.Max(1, shown) - 4);
        for (var i = 0; i < shown; i++)
            _costPips.Add(_costPipRow.Add(DisplaySorvelUnit.Segment(width, 10)));
    }
}

using Zelvane.Client.Arena.Cards;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Client.Arena.Skills;

public sealed partial class DisplaySkill
{
    /// <summary>The colour of a potential target's ring, by what the skill would do to it.</summary>
    private static readonly Dictionary<TargetType, Color> TargetColors = new()
    {
        [TargetType.Positive] = Palette.Gold,
        [TargetType.Negative] = Palette.Red,
        [TargetType.Sexy] = Palette.Violet.Lighter(0.35f),
        [TargetType.Ice] = Palette.Blue.Lighter(0.4f),
    };

    private readonly Image _potentialTargetIndicatorCell = Indicator(1.1f);
    private readonly Image _potentialTargetIndicatorCard = Indicator(1.3f);

    /// <summary>Whether this view shows that the card being placed would reach it.</summary>
    public bool ShowsPotentialTarget => _potentialTargetIndicatorCell.Object.Active || _potentialTargetIndicatorCard.Object.Active;

    protected override void OnAttach() => Object.Holding(_potentialTargetIndicatorCell.Object, _potentialTargetIndicatorCard.Object);

    /// <summary>Rings this cell or card when the card being placed would reach it, in the colour of what it would do.</summary>
    private void OnTargetsUpdated()
    {
        foreach (var target in _skills.GetPotentialTargets())
        {
            if (target.CardId is null && _cardId is null && target.LaneIndex == _laneIndex && target.CellIndex == _cellIndex)
            {
                Show(_potentialTargetIndicatorCell, target.Type);
                return;
            }

            if (target.CardId is not null && target.CardId == _cardId && target.PlayerIndex == _playerIndex && target.LaneIndex == _laneIndex)
            {
                Show(_potentialTargetIndicatorCard, target.Type);
                return;
            }
        }

        _potentialTargetIndicatorCell.Object.Active = false;
        _potentialTargetIndicatorCard.Object.Active = false;
    }

    private static void Show(Image indicator, TargetType type)
    {
        indicator.Color = TargetColors.GetValueOrDefault(type, Palette.Paper).WithAlpha(1);
        if (indicator.Object.Active)
            return;
        indicator.Object.Active = true;
        indicator.Object.Scale = new Vector3(0.7f);
        indicator.Object.KillTweens().ScaleTo(1, 0.2f);
    }

    /// <summary>A ring on the ground around the cell or card.</summary>
    private static Image Indicator(float scale)
    {
        var ring = new Image(EffectShapes.Ring) { Blend = Blend.Additive };
        new SceneObject("Potential target").With(ring, Sorting.Ground(GroundOrder.EffectRing))
            .Sized(2.9f * scale, 2.9f * scale).Moved(0, 0.07f - DisplayDeployedRarev.StandHeight, 0).Turned(90, 0, 0).Hide();
        return ring;
    }
}

using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Device;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Model.Skills;
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Client.Arena.Skills;

/// <summary>
/// While a card is dragged over a lane, works out what its summoning would reach there, so that the board can mark
/// those cards and hexes before the card is let go.
/// </summary>
public sealed class DisplaySkillPreview : InjectableBehaviour
{
    [Inject] private DeploymentInteractionModel _interaction = null!;
    [Inject] private ContentModel _content = null!;
    [Inject] private CollectionModel _user = null!;
    [Inject] private PlayerModel _player = null!;
    [Inject] private DeploymentModel _deployments = null!;
    [Inject] private SkillModel _skills = null!;
    [Inject] private ForceDisableObjectModel _forceDisable = null!;

    protected override void OnStart()
    {
        Listen(_interaction.LaneSelectedUpdated, UpdatePreview);
        Listen(_deployments.Updated, UpdatePreview);
        WhenDestroyed(_deployments.Reset);
    }

    private void UpdatePreview()
    {
        if (!_forceDisable.Get(ForceDisableObjectType.SkillPreview))
            return;
        if (_interaction.DeployedCard is { } cardId && _interaction.LaneSelected >= 0 && _player.Get() is { } player &&
            _content.GetCardContent(cardId) is { } card && _content.GetNewSkill(card, _user.Get()) is { } skill)
        {
            // The preview's rules may tag cards as they go; the board's cards get their own tags back afterwards.
            var tags = new Dictionary<string, List<DeploymentTag>?>();
            foreach (var each in _deployments.Get())
            {
                if (each.UID is { } uid)
                    tags.TryAdd(uid, each.Tags?.Select(tag => new DeploymentTag { Value = tag.Value, Persistent = tag.Persistent }).ToList());
            }

            var previews = new List<SkillPreview>();
            foreach (var rule in skill.Rules)
            {
                if (rule.Trigger == SkillTrigger.OnInvoke)
                    previews.AddRange(_skills.BuildSkillPreview(rule, _interaction.LaneSelected, player, cardId));
            }

            foreach (var each in _deployments.Get())
            {
                if (each.UID is { } uid && tags.TryGetValue(uid, out var kept))
                    each.Tags = kept?.Select(tag => new DeploymentTag { Value = tag.Value, Persistent = tag.Persistent }).ToList();
            }

            _skills.SetSkillPreviews(previews);
            _skills.SetPotentialTargets(PotentialTargets(previews));
        }
        else
        {
            _skills.SetSkillPreviews(null);
            _skills.SetPotentialTargets(null);
        }
    }

    /// <summary>
    /// The cards and hexes that the dragged card would reach, each to be ringed in the colour of what it would do
    /// there: green for a help, red for a harm, ice for a freeze. A whole lane is left to the preview's markers.
    /// </summary>
    private List<SkillTarget> PotentialTargets(List<SkillPreview> previews)
    {
        var targets = new List<SkillTarget>();
        foreach (var preview in previews)
        {
            var type = (SkillEffect)preview.EffectID == SkillEffect.LockLane ? TargetType.Ice
                : preview.TargetAllies ? TargetType.Positive : TargetType.Negative;
            // A preview names its cards by UID only; the indicator knows a card by its id, owner and lane.
            foreach (var target in preview.Targets)
            {
                if (Deployed(target.UID) is { } card)
                {
                    targets.Add(new SkillTarget
                    {
                        CardId = card.CardId,
                        UID = card.UID,
                        PlayerIndex = card.SpawnPointIndex,
                        LaneIndex = card.LaneIndex,
                        CellIndex = card.CellIndex,
                        Type = type,
                    });
                }
            }

            foreach (var cell in preview.Cells)
                targets.Add(new SkillTarget { LaneIndex = preview.Lane, CellIndex = cell, Type = type });
        }

        return targets;
    }

    private Deployment? Deployed(string? uid)
    {
        foreach (var card in _deployments.Get())
        {
            if (card.UID == uid)
                return card;
        }

        return null;
    }
}

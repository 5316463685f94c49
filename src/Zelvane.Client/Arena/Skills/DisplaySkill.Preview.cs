using Zelvane.Core.Records.Skills;

namespace Zelvane.Client.Arena.Skills;

public sealed partial class DisplaySkill
{
    private SceneObject? _previewVFX;
    private SceneObject? _randomTargetPreview;
    private SkillEffect _previewEffect;

    /// <summary>Marks a card that the dragged card's skill would pick by chance among others.</summary>
    public Func<SceneObject>? RandomTargetPreview { get; init; }

    /// <summary>Marks this card or hex when the card being dragged would reach it; its headline effect's marker wins.</summary>
    private void OnSkillPreview()
    {
        _previewVFX?.DestroyNow();
        _randomTargetPreview?.DestroyNow();
        (_previewVFX, _randomTargetPreview) = (null, null);
        if (_skills.Previews is not { Count: > 0 } previews)
            return;
        foreach (var preview in previews)
        {
            if (VfxLibrary.GetPreviewVFX((SkillEffect)preview.EffectID) is not { } markers)
                continue;
            if (_uid is null && _laneIndex >= 0 && _cellIndex >= 0 && preview.Lane == _laneIndex)
            {
                if ((preview.TargetAllies ? markers.AllyCellTemplate : markers.EnemyCellTemplate) is not { } template)
                    continue;
                if (preview.Cells.Count == 0 || preview.Cells.Contains(_cellIndex))
                    PlaceMarker(template, preview);
            }
            else if (_uid is not null)
            {
                foreach (var target in preview.Targets)
                {
                    var own = _playerIndex == (_player.Get()?.SpawnPointIndex ?? -1);
                    if (target.UID != _uid || (own ? markers.AllyTargetTemplate : markers.EnemyTargetTemplate) is not { } template)
                        continue;
                    PlaceMarker(template, preview);
                    if (target.IsRandom && RandomTargetPreview is { } random)
                    {
                        _randomTargetPreview?.DestroyNow();
                        _randomTargetPreview = (Object.Parent ?? Object).Add(random());
                    }
                }
            }
        }
    }

    private void PlaceMarker(Func<SceneObject> template, SkillPreview preview)
    {
        var effect = (SkillEffect)preview.EffectID;
        if (_previewVFX is not null)
        {
            var headline = Zelvane.Client.Model.Skills.SkillModel.KeywordToSkillEffect(_content.GetCardContent(preview.CasterId)?.MainSkillKeyword);
            if (headline != effect || _previewEffect == effect)
                return;
            _previewVFX.DestroyNow();
        }

        // A card's marker rides with the card; a hex's stands on this part, which is raised to a card's height.
        _previewVFX = (_uid is null ? Object : Object.Parent ?? Object).Add(template());
        _previewEffect = effect;
    }
}

using Zelvane.Client.Model.Content;
using Zelvane.Client.Toolkit.Libraries;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Client.Arena.Skills;

/// <summary>Dresses an effect's card shape in the caster's art and frame, as a copy or an echo of that card.</summary>
public class SetMaterialTexturesBasedOnSkillCaster : InjectableBehaviour, ISkillContent
{
    [Inject] private ContentModel _content = null!;

    public required Image IllustrationRenderer { get; init; }

    public required Image FrameRenderer { get; init; }

    /// <summary>A card without a definition or without art leaves the shape as it was.</summary>
    public void SetSkillContent(TriggeredSkill skill, SkillTarget? target)
    {
        if (Chosen(skill, target)?.CardId is not { } id || _content.GetCardContent(id) is not { } card ||
            Resources.Load<Sprite>("Cards/" + card.ID) is not { } art)
            return;
        IllustrationRenderer.Sprite = art;
        FrameRenderer.Sprite = GameLibraries.Current.Frames.GetImage(card.Rarity);
    }

    protected virtual SkillTarget? Chosen(TriggeredSkill skill, SkillTarget? target) => skill.Caster;
}

/// <summary>The same dress, from the bound target's card.</summary>
public sealed class SetMaterialTexturesBasedOnSkillTarget : SetMaterialTexturesBasedOnSkillCaster
{
    protected override SkillTarget? Chosen(TriggeredSkill skill, SkillTarget? target) => target;
}

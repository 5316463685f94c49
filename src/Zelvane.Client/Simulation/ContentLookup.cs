using Zelvane.Client.Model.Content;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Skills;
using Zelvane.Core.Rules;

namespace Zelvane.Client.Simulation;

/// <summary>The downloaded content as the rules read it, tutorial rank overrides included.</summary>
public sealed class ContentLookup(ContentModel content) : IMatchContent
{
    private static readonly GameConfig Defaults = new();

    public GameConfig Config => content.GetConfig() ?? Defaults;

    public CardContent? GetCard(string cardId) => content.GetCardContent(cardId);

    public NewSkill? GetSkill(int skillId) => content.GetNewSkill(skillId);
}

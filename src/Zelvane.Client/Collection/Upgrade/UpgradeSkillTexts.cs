using Zelvane.Client.Framework.Text;
using Zelvane.Client.Model.Content;
using Zelvane.Core.Records.Content;

namespace Zelvane.Client.Collection.Upgrade;

/// <summary>A card's skill before and after its upgrade, the new text marked where it differs from the old.</summary>
public static class UpgradeSkillTexts
{
    public const string Highlight = "#48F155";

    public static (string Old, string New) Of(ContentModel content, CardContent card)
    {
        var (before, after) = Skills(content, card);
        var oldText = before?.Description ?? "";
        return ("<b>Lvl 1</b>\n" + oldText,
            $"<b><color={Highlight}>Lvl 2</color></b>\n" + StringUtils.HighlightDiff(oldText, after?.Description ?? "", Highlight));
    }

    /// <summary>The skills of the first two entries of the card's skill list: its level-1 and level-2 skills.</summary>
    public static (Core.Records.Skills.NewSkill? Level1, Core.Records.Skills.NewSkill? Level2) Skills(ContentModel content, CardContent card) =>
        card.NewSkillIDs switch
        {
            [var first, var second, ..] => (content.GetNewSkill(first), content.GetNewSkill(second)),
            [var first] => (content.GetNewSkill(first), null),
            _ => (null, null),
        };
}

using System.Text;
using Zelvane.Client.Model.Content;

namespace Zelvane.Client.Collection.Keywords;

/// <summary>Every skill keyword, each with its badge and what it does, one to a line.</summary>
public sealed class DisplaySkillKeywordsDictionary(Label text) : InjectableBehaviour
{
    [Inject] private ContentModel _content = null!;

    protected override void OnStart()
    {
        var lines = new StringBuilder();
        foreach (var entry in _content.GetSkillDescriptions()?.Default ?? [])
        {
            var key = entry.Key ?? "";
            lines.Append("<style=").Append(key).Append('>').Append(Markup.Escape(key)).Append("</style> - ")
                .Append((entry.Value ?? "").Replace("{0}", "X", StringComparison.Ordinal)).Append('\n');
        }

        text.Markup = lines.ToString();
    }
}

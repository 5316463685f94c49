using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Zelvane.Core.Records;

using Zelvane.Server.Content;

namespace Zelvane.Server.ContentChecks;

/// <summary>
/// Keeps the server closed over content it would misread: a key no record has, an id that points at nothing, a
/// skill no player could cast. Every problem names the file and the field.
/// </summary>
public sealed class ContentValidator : IContentValidator
{
    private static readonly JsonSerializerOptions Strict = new(RecordJson.Options)
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    public IEnumerable<string> Problems(ContentLibrary content)
    {
        var problems = new List<string>();
        foreach (var stored in content.Objects)
        {
            if (ContentRules.ShapeOf(stored.Collection, stored.Key) is not { } shape)
            {
                continue;
            }

            var where = stored.Collection == "config" ? content.FileOf(stored) : $"{content.FileOf(stored)} ({stored.Key})";
            try
            {
                var node = JsonNode.Parse(stored.Value);

                // A listed record carries its storage key as "id" even where the record itself has no such field.
                if (node is JsonObject record && stored.Collection != "config" && !HasId(shape))
                {
                    record.Remove("id");
                }

                node.Deserialize(shape, Strict);
            }
            catch (JsonException exception)
            {
                problems.Add($"{where}: {exception.Path}: {exception.Message}");
            }
        }

        // References are looked up only in content that reads whole.
        return problems.Count > 0 ? problems : new ContentReferences(content).Problems();
    }

    private static bool HasId(Type shape) =>
        shape.GetProperty("Id", BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase) is not null;
}

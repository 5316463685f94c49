using System.Text.Json;
using System.Text.Json.Nodes;
using Zelvane.Core.Protocol;
using Zelvane.Server.Requests;

namespace Zelvane.Server.Rpc;

/// <summary>Sets the cards a player features on the profile; the rest of the metadata is the server's to change.</summary>
public sealed class SetMetadataRpc : IRpc
{
    public const int FeatureSlots = 3;

    public string Id => Procedures.SetMetadata;

    public async Task<string> RunAsync(RpcCall call)
    {
        var cardIds = Read(call.Payload);
        if (cardIds.Count > FeatureSlots)
        {
            throw Input.Refuse($"At most {FeatureSlots} cards may be featured.");
        }

        foreach (var cardId in cardIds)
        {
            // A slot without a card is empty, whether the client says so with null or with an empty id.
            if (!string.IsNullOrEmpty(cardId) && !call.Server.Content.Has("content_card", cardId))
            {
                throw Input.Refuse($"There is no card {cardId}.");
            }
        }

        var feature = new JsonArray([.. cardIds.Select(cardId => JsonValue.Create(cardId))]);
        await call.Server.Database.WriteAsync(change => call.Server.Users.SetMetadata(change, call.Caller.UserId, "feature", feature));
        return "";
    }

    private static List<string?> Read(string payload)
    {
        try
        {
            return JsonSerializer.Deserialize<List<string?>>(payload) ?? throw Input.Refuse("The featured cards are missing.");
        }
        catch (JsonException)
        {
            throw Input.Refuse("The featured cards must be a JSON list of card ids.");
        }
    }
}

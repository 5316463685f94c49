/*
 * Opens the player's book with the tag from the payload, updates the time zone when it differs,
 * and answers with the parts of the book asked for on saving.
 */
using System.Text.Json.Serialization;
using Zelvane.Core.Protocol;
using Zelvane.Server.Economy;
using Zelvane.Server.Requests;

namespace Zelvane.Server.Rpc;

/// <summary>The player's whole collection and progress, set up on first call from the tag the game arrived with.</summary>
public sealed class LoadOrInitUserRpc : IRpc
{
    public string Id => Procedures.LoadOrInitUser;

    public Task<string> RunAsync(RpcCall call)
    {
        // An empty payload stands for a request with neither time zone nor tag.
        var payload = call.Payload.Length == 0 ? new LoadRequest() : EconomyCall.Json<LoadRequest>(call.Payload, "{\"timezone\": text, \"tag\": text}");
        var tag = Input.Name(payload.Tag ?? "", "tag", 64, allowEmpty: true);
        return EconomyCall.Run(call, book =>
        {
            var zone = MissionDay.ZoneOrUtc(payload.Timezone);
            // The ledger is marked as changed only for a new zone, so a repeated call from the
            // same zone does not touch it.
            if (zone != book.Ledger.TimeZone)
            {
                book.Ledger.TimeZone = zone;
                book.Touch(BookPart.Ledger);
            }

            return book.Save(BookPart.All);
        }, tag);
    }

    private sealed record LoadRequest
    {
        [JsonPropertyName("timezone")] public string? Timezone { get; init; }
        [JsonPropertyName("tag")] public string? Tag { get; init; }
    }
}

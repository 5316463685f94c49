using System.Text.Json;

namespace Zelvane.Core.Protocol;

/// <summary>One socket message. A call has an id above 0, which its answer repeats; an event has none.</summary>
public sealed record Frame(string Kind, JsonElement Body, int Id = 0)
{
    public const string Answer = "answer";
    public const string Error = "error";
    public const string Notification = "notification";
    public const string Status = "status";
    public const string ChatMessage = "chat";
    public const string MatchPacket = "match";

    public static Frame Of<T>(string kind, T body, int id = 0) => new(kind, WireFormat.Pack(body), id);

    public static Frame Decode(ReadOnlySpan<byte> bytes) =>
        JsonSerializer.Deserialize<Frame>(bytes, WireFormat.Options) ?? throw new JsonException("A frame is null.");

    public byte[] Encode() => JsonSerializer.SerializeToUtf8Bytes(this, WireFormat.Options);
}

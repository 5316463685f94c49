using System.Text.Encodings.Web;
using System.Text.Json;

namespace Zelvane.Core.Protocol;

/// <summary>How requests, answers and socket frames are written, and the headers that go with them.</summary>
public static class WireFormat
{
    public const string RequestPath = "/api/";
    public const string SocketPath = "/socket";
    public const string ServerKeyHeader = "X-Server-Key";
    public const string LineHeader = "X-Line";
    public const string DefaultServerKey = "zelvane0default1";

    /// <summary>The largest request body or socket frame either side accepts.</summary>
    public const int MaxMessageBytes = 64 * 1024;

    /// <summary>Strict, so that a handler never meets a missing field or a null it did not declare.</summary>
    public static JsonSerializerOptions Options { get; } = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static JsonElement Pack<T>(T value) => JsonSerializer.SerializeToElement(value, Options);

    public static T Unpack<T>(JsonElement body) => body.Deserialize<T>(Options)!;
}

using System.Text.Json.Nodes;
using Zelvane.Client.Services.Device;

namespace Zelvane.Client.Services.Tracking;

/// <summary>The product-analytics service: events with their properties, and the player's properties, by user id. Silent without a key.</summary>
public sealed class ProductAnalyticsAdapter(IEventLines lines, string apiKey) : IAnalyticsAdapter
{
    public const string Stream = "analytics-product";

    private string? _userId;
    private bool _initialised;

    public void Init(string? userId)
    {
        // The key names the project to the service; it is never written out.
        _initialised = apiKey.Length > 0;
        _userId = userId;
    }

    public void Track(string eventName, EventPayload payload) =>
        Write(new JsonObject { ["event_type"] = eventName, ["event_properties"] = PayloadMap.Of(payload) });

    public void DeleteData() => _userId = null;

    public void HandleAttribution(IReadOnlyDictionary<string, object?> attributionInfo) =>
        Write(new JsonObject { ["event_type"] = "attribution", ["event_properties"] = PayloadMap.Of(attributionInfo) });

    public void SetProperties(IReadOnlyDictionary<string, object> properties) =>
        Write(new JsonObject { ["user_properties"] = PayloadMap.Of(properties) });

    private void Write(JsonObject line)
    {
        if (!_initialised)
            return;
        line["user_id"] = _userId;
        lines.Append(Stream, line);
    }
}

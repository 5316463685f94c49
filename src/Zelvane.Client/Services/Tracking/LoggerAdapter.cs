/*
 * Passes calls straight to Log.Info as rich text, with no state and no event stream, so DeleteData
 * has nothing to do here.
 */
using System.Text.Json;

namespace Zelvane.Client.Services.Tracking;

/// <summary>Writes every event to the game's log, for the developer watching it.</summary>
public sealed class LoggerAdapter : IAnalyticsAdapter
{
    public void Init(string? userId) => Log.Info("<color=yellow><b>Starting tracking for: </b>" + userId + "</color>");

    /// <summary>
    /// Serialises by the same attributes as PayloadMap.Of, so the log shows the fields that the
    /// map-based adapters nest in their lines.
    /// </summary>
    public void Track(string eventName, EventPayload payload) =>
        Log.Info("<color=yellow><b>" + eventName + "</b>\n" + JsonSerializer.Serialize(payload) + "</color>");

    public void DeleteData()
    {
    }

    public void HandleAttribution(IReadOnlyDictionary<string, object?> attributionInfo) =>
        Log.Info("<color=yellow><b>AttributionData: </b>\n" + PayloadMap.Of(attributionInfo).ToJsonString() + "</color>");

    public void SetProperties(IReadOnlyDictionary<string, object> properties) =>
        Log.Info("<color=yellow><b>AssigmentData: </b>\n" + PayloadMap.Of(properties).ToJsonString() + "</color>");
}

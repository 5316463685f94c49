/*
 * Appends the start of a recording and its custom events to the replay stream, keeping no state;
 * deletion, attribution and properties leave no line there.
 */
using System.Text.Json.Nodes;
using Zelvane.Client.Services.Device;

namespace Zelvane.Client.Services.Tracking;

/// <summary>The session-recording service: marks events in the recording. Not among the service's back ends.</summary>
public sealed class SessionReplayAdapter(IEventLines lines, int framesPerSecond) : IAnalyticsAdapter
{
    public const string Stream = "analytics-replay";

    public void Init(string? userId) =>
        lines.Append(Stream, new JsonObject { ["user_identifier"] = userId, ["recording"] = "started", ["fps"] = framesPerSecond });

    /// <summary>
    /// The id given to Init is not repeated on this line; the player is identified by user_id
    /// inside the serialised payload.
    /// </summary>
    public void Track(string eventName, EventPayload payload) =>
        lines.Append(Stream, new JsonObject { ["custom_event"] = eventName, ["properties"] = PayloadMap.Of(payload) });

    public void DeleteData()
    {
    }

    public void HandleAttribution(IReadOnlyDictionary<string, object?> attributionInfo)
    {
    }

    public void SetProperties(IReadOnlyDictionary<string, object> properties)
    {
    }
}

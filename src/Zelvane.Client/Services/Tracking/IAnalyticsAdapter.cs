namespace Zelvane.Client.Services.Tracking;

/// <summary>One analytics back end, fed by the tracking service with every event and the player's properties.</summary>
public interface IAnalyticsAdapter
{
    void Init(string? userId);

    void Track(string eventName, EventPayload payload);

    void DeleteData();

    void HandleAttribution(IReadOnlyDictionary<string, object?> attributionInfo);

    void SetProperties(IReadOnlyDictionary<string, object> properties);
}

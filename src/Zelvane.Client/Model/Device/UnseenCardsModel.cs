using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zelvane.Client.Model.Device;

/// <summary>A card variant the player has drawn but not looked at yet.</summary>
public sealed record UnseenCard
{
    [JsonPropertyName("CardId")] public string? CardId { get; init; }
    [JsonPropertyName("Variant")] public string? Variant { get; init; }
}

/// <summary>The drawn card variants not yet seen in the collection, kept across restarts for its new-card badge.</summary>
[Singleton]
public sealed class UnseenCardsModel
{
    public const string PlayerPrefsUnseenCards = "PlayerPrefsUnseenCards";

    private readonly List<UnseenCard> _data = [];

    public UnseenCardsModel()
    {
        var saved = PreferenceStore.Current.GetString(PlayerPrefsUnseenCards);
        if (saved.Length == 0)
            return;
        try
        {
            _data.AddRange(JsonSerializer.Deserialize<List<UnseenCard>>(saved) ?? []);
        }
        catch (JsonException)
        {
            // A damaged list only costs the badge.
            Log.Warning("The unseen cards could not be read; starting without them.");
        }
    }

    public Signal Updated { get; } = new();

    public List<UnseenCard> Get() => _data;

    public bool Any() => _data.Count > 0;

    public void Append(IEnumerable<UnseenCard> cards)
    {
        _data.AddRange(cards);
        PreferenceStore.Current.Set(PlayerPrefsUnseenCards, JsonSerializer.Serialize(_data));
        Updated.Dispatch();
    }

    public void Reset()
    {
        PreferenceStore.Current.Delete(PlayerPrefsUnseenCards);
        _data.Clear();
    }
}

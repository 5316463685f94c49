/*
 * Carries one event from the tracking service to the adapters and fixes its JSON shape through the
 * property names. The event methods set the fields their event needs, and CreateBasePayload fills
 * in player and device fields on the same instance, which is why the properties are settable.
 * Fields marked WhenWritingNull vanish from the JSON when unset; the others are written even when
 * they hold their default.
 */
using System.Text.Json.Serialization;

namespace Zelvane.Client.Services.Tracking;

/// <summary>One analytics event's fields: who and where it happened, and what the event itself is about.</summary>
public sealed record EventPayload
{
    [JsonPropertyName("user_id")] public string? UserId { get; set; }
    [JsonPropertyName("device_model")] public string? DeviceModel { get; set; }
    [JsonPropertyName("platform")] public string? Platform { get; set; }
    [JsonPropertyName("tier")] public int Tier { get; set; }
    [JsonPropertyName("language")] public string? Language { get; set; }
    [JsonPropertyName("country")] public string? Country { get; set; }
    [JsonPropertyName("app_version")] public string? AppVersion { get; set; }
    [JsonPropertyName("is_test_user")] public bool IsTestUser { get; set; }
    [JsonPropertyName("event_timestamp")] public string? EventTimestamp { get; set; }
    [JsonPropertyName("timezone")] public string? Timezone { get; set; }

    /// <summary>
    /// Stays null, and so out of the JSON, when the wallet model holds nothing; a level of 0 is a
    /// value and is written.
    /// </summary>
    [JsonPropertyName("user_level"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? UserLevel { get; set; }

    [JsonPropertyName("balance"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? Balance { get; set; }

    [JsonPropertyName("shards"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? Shards { get; set; }

    [JsonPropertyName("event_name")] public string? EventName { get; set; }

    [JsonPropertyName("step_id"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? StepId { get; set; }

    [JsonPropertyName("step_name"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? StepName { get; set; }

    [JsonPropertyName("opponent_type"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? OpponentType { get; set; }

    /// <summary>
    /// Null means the event has no outcome to report, which keeps it apart from false, a loss or a
    /// failed attempt.
    /// </summary>
    [JsonPropertyName("win"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public bool? Win { get; set; }

    [JsonPropertyName("disconnected"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public bool? Disconnected { get; set; }

    [JsonPropertyName("card_ids"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? CardIds { get; set; }

    /// <summary>
    /// What it names depends on the event: a card for new_card, the currency for credits_spent, the
    /// start of the prompt's text for onboarding_step_progress.
    /// </summary>
    [JsonPropertyName("target_id"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? TargetID { get; set; }

    [JsonPropertyName("subject_id"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? SubjectID { get; set; }

    /// <summary>
    /// Not nullable, so events that never set it still carry 0.
    /// </summary>
    [JsonPropertyName("win_rate")] public float WinRate { get; set; }

    [JsonPropertyName("details"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? Details { get; set; }

    /// <summary>
    /// A number whose sense follows the event, such as boosters earned, the amount spent or a
    /// prompt's position in its step; 0 elsewhere.
    /// </summary>
    [JsonPropertyName("target_value")] public int TargetValue { get; set; }
}

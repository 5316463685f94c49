using System.Text.Json.Serialization;

namespace Zelvane.Client.Framework.Notifications;

/// <summary>One step of a tutorial prompt sequence: who speaks, what they say, and where the player should look.</summary>
public sealed record FtuePrompt
{
    /// <summary>The mentor's picture, shown when a prompt names no speaker.</summary>
    public const string DefaultCharacter = "TOBREN_Avatar";

    /// <summary>The speaker's picture; none shows <see cref="DefaultCharacter"/>.</summary>
    [JsonPropertyName("character")] public string? Character { get; init; }

    [JsonPropertyName("extraImage")] public string? ExtraImage { get; init; }

    /// <summary>The text typed out in the box; none shows no box.</summary>
    [JsonPropertyName("promptText")] public string? PromptText { get; init; }

    [JsonPropertyName("speechBubbleText")] public string? SpeechBubbleText { get; init; }
    [JsonPropertyName("arrowPositions")] public Vector2[]? ArrowPositions { get; init; }

    /// <summary>Its vertical part places the text box.</summary>
    [JsonPropertyName("promptPosition")] public Vector2 PromptPosition { get; init; }

    /// <summary>A tap does not advance a blocking step: its script moves on by itself.</summary>
    [JsonPropertyName("blocking")] public bool Blocking { get; init; }

    [JsonPropertyName("gesture")] public Vector2[]? Gesture { get; init; }
    [JsonPropertyName("isRectCutout")] public bool IsRectCutout { get; init; }

    /// <summary>Holes in the dimmer; present, they also block input elsewhere.</summary>
    [JsonPropertyName("cutouts")] public List<Rect>? Cutouts { get; init; }

    [JsonPropertyName("cutout")] public Rect? Cutout { get; init; }

    /// <summary>What the prompt speaks of that is no hole, such as the card on show: the box leaves it in view.</summary>
    [JsonIgnore] public IReadOnlyList<Rect>? InView { get; init; }
}

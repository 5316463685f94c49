using System.Text.Json;
using Zelvane.Client.Model.Content;
using Zelvane.Core.Records;
using Zelvane.Core.Records.Player;

namespace Zelvane.Client.Lobby.Profile;

/// <summary>What a profile shows of a user's metadata: the claimed level, and exactly three featured slots.</summary>
public static class ProfileMetadata
{
    public const int FeaturedSlots = 3;

    /// <summary>
    /// Reads a user's metadata for their profile. Metadata that cannot be read counts as empty, since another player's
    /// record is theirs to spoil; slots beyond the third are dropped and cards the content does not know are empty.
    /// </summary>
    public static Metadata Read(string? json, ContentModel content)
    {
        Metadata data;
        try
        {
            data = string.IsNullOrWhiteSpace(json) ? new Metadata() : RecordJson.Read<Metadata>(json) ?? new Metadata();
        }
        catch (JsonException)
        {
            data = new Metadata();
        }

        var slots = new string?[FeaturedSlots];
        for (var i = 0; i < FeaturedSlots && i < (data.Feature?.Length ?? 0); i++)
            slots[i] = content.GetCardContent(data.Feature![i]) is null ? null : data.Feature[i];
        data.Feature = slots;
        return data;
    }
}

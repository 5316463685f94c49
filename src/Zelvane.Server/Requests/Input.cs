using System.Text.Json;
using Zelvane.Core.Protocol;

namespace Zelvane.Server.Requests;

/// <summary>Checks on what a client sent; each refusal names the field so that the player learns why.</summary>
public static class Input
{
    private const int MostUnitsALetter = 4;

    public static string Text(string? value, string field, int maxLength, bool allowEmpty = false)
    {
        if (value is null || (!allowEmpty && value.Length == 0))
        {
            throw Refuse($"The {field} is missing.");
        }

        // A character is a letter as the player sees it, as the game's text fields count them; the second bound keeps
        // a letter heaped with marks within reason.
        if (value.Length > maxLength && (value.Length > maxLength * MostUnitsALetter
            || new System.Globalization.StringInfo(value).LengthInTextElements > maxLength))
        {
            throw Refuse($"The {field} is longer than {maxLength} characters.");
        }

        foreach (var character in value)
        {
            if (char.IsControl(character))
            {
                throw Refuse($"The {field} holds a control character.");
            }
        }

        return value;
    }

    /// <summary>A name made of letters, digits and a few marks, such as a collection, a key or a picture.</summary>
    public static string Name(string? value, string field, int maxLength = 128, bool allowEmpty = false)
    {
        Text(value, field, maxLength, allowEmpty);
        foreach (var character in value!)
        {
            if (!char.IsAsciiLetterOrDigit(character) && character is not ('_' or '-' or '.' or '/' or ':'))
            {
                throw Refuse($"The {field} may hold only letters, digits and _ - . / :");
            }
        }

        // Names may end up in paths of the game's pictures, so none may climb out of its folder.
        if (value.Contains("..", StringComparison.Ordinal))
        {
            throw Refuse($"The {field} may not hold \"..\".");
        }

        return value;
    }

    public static int Limit(int value, int max) => value < 1 ? throw Refuse("The limit must be at least 1.") : Math.Min(value, max);

    public static IReadOnlyList<T> List<T>(IReadOnlyList<T>? values, string field, int maxCount) =>
        values is null ? throw Refuse($"The {field} are missing.")
        : values.Count > maxCount ? throw Refuse($"At most {maxCount} {field} may be asked at once.")
        : values;

    /// <summary>A JSON value of the kind given, of bounded size, returned as written.</summary>
    public static string Json(string? value, string field, JsonValueKind kind, int maxLength)
    {
        Text(value, field, maxLength);
        try
        {
            using var document = JsonDocument.Parse(value!, new JsonDocumentOptions { MaxDepth = 32 });
            if (document.RootElement.ValueKind != kind)
            {
                throw Refuse($"The {field} must be a JSON {kind.ToString().ToLowerInvariant()}.");
            }
        }
        catch (JsonException)
        {
            throw Refuse($"The {field} is not valid JSON.");
        }

        return value!;
    }

    public static ApiException Refuse(string message) => new(ApiStatus.Invalid, message);
}

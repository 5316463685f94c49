namespace Zelvane.Engine.Interface;

/// <summary>
/// The typefaces of the system, found by a character that the game's own faces lack: a name in Arabic, an emoji.
/// Each answer is kept, since a player's name is drawn again and again.
/// </summary>
public static class SystemTypefaces
{
    private static readonly Lock Gate = new();
    private static readonly Dictionary<int, SKTypeface?> ByCharacter = [];
    private static readonly Dictionary<(string File, int Index), SKTypeface?> ByFile = [];

    /// <summary>A typeface of the system that draws the character, or null where none does.</summary>
    public static SKTypeface? Match(int character)
    {
        lock (Gate)
        {
            if (!ByCharacter.TryGetValue(character, out var typeface))
                ByCharacter[character] = typeface = Find(character);
            return typeface;
        }
    }

    private static SKTypeface? Find(int character)
    {
        // Windows and macOS answer through the drawing library's own manager; Linux through its font manager.
        if (SKFontManager.Default.MatchCharacter(character) is { } native && Draws(native, character))
            return native;
        if (Fontconfig.FaceFor(character) is not { } face)
            return null;
        if (!ByFile.TryGetValue(face, out var typeface))
            ByFile[face] = typeface = SKTypeface.FromFile(face.File, face.Index);
        return typeface is not null && Draws(typeface, character) ? typeface : null;
    }

    private static bool Draws(SKTypeface typeface, int character)
    {
        using var font = new SKFont(typeface);
        return font.ContainsGlyph(character);
    }
}

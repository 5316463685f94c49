namespace Zelvane.Art;

/// <summary>Faces in a round frame, made from the cards' own figures: the avatars, and the tutorial's speakers.</summary>
public static class Portraits
{
    public const float Size = 256;

    /// <summary>Which card's figure each avatar shows. The first is the one a new player has.</summary>
    private static readonly string[] AvatarCards =
    [
        "S1_024", "S1_002", "S1_013", "S1_009", "S1_016", "S1_003", "S1_001", "S1_030",
        "S1_039", "S1_046", "S1_036", "S1_050", "S1_062", "S1_071", "S1_044", "S1_026",
    ];

    /// <summary>The speakers of the tutorial and the story, by the name that their lines give, and their cards.</summary>
    private static readonly Dictionary<string, string> Speakers = new(StringComparer.OrdinalIgnoreCase)
    {
        ["TOBREN"] = "S1_073",
        ["MORAVI"] = "S1_009",
        ["ISHARA"] = "S1_024",
        ["NEMI"] = "S1_002",
        ["SALVEK"] = "S1_016",
        ["OKURO"] = "S1_013",
        ["BRANN"] = "S1_003",
        ["PIP"] = "S1_001",
    };

    public static IReadOnlyList<string> AvatarNames { get; } =
        Enumerable.Range(1, AvatarCards.Length).Select(i => $"Avatar{i:00}").ToArray();

    /// <summary>A portrait of a card's figure, for an opponent or a friend, or wherever a face is wanted.</summary>
    public static Sprite Of(string name, CardArt art) => new(name, Size, Size, canvas => Paint(canvas, art, art.Accent));

    /// <inheritdoc cref="Of(string, CardArt)"/>
    public static Sprite Of(string name, CardArt art, Color scarf) => new(name, Size, Size, canvas => Paint(canvas, art, scarf));

    internal static object? Avatar(string name)
    {
        if (name.Contains('/'))
            return AvatarPieces.Find(name);

        var index = AvatarNames is string[] names ? Array.IndexOf(names, name) : -1;
        return index < 0 ? null : Of("Avatars/" + name, CardSheet.ArtOf(AvatarCards[index]));
    }

    /// <summary>
    /// "(NAME)_Avatar" or the bare name, as the tutorial's lines name their speaker; the case of either varies among
    /// them ("TOBREN_avatar", "Salvek").
    /// </summary>
    internal static object? Speaker(string name)
    {
        var cut = name.LastIndexOf('_');
        var speaker = cut > 0 && name[(cut + 1)..] is "Avatar" or "avatar" ? name[..cut] : name;
        return Speakers.TryGetValue(speaker, out var card) ? Of(name, CardSheet.ArtOf(card)) : null;
    }

    private static void Paint(SKCanvas canvas, CardArt art, Color scarf)
    {
        var sky = art.Landscape.Sky;
        var disc = new SKRoundRect(SKRect.Create(4, 4, Size - 8, Size - 8), Size / 2);
        canvas.Save();
        canvas.ClipRoundRect(disc, antialias: true);
        using (var fill = Brush.Vertical(0, Size, sky.Top, sky.Bottom))
            canvas.DrawRect(0, 0, Size, Size, fill);
        using (var sun = Brush.Fill(sky.Light))
            canvas.DrawCircle(Size * 0.62f, Size * 0.42f, Size * 0.3f, sun);

        // Head and shoulders: the figure stands at rest, far larger than on a card, its feet well below the frame.
        var figure = art.Figure with { Pose = Pose.Stand, Weapon = Weapon.None, Accent = scarf };
        var scale = Size / 54;
        canvas.Translate(Size * 0.42f, Size * 0.26f - figure.HeadTop * scale);
        canvas.Scale(scale);
        figure.Paint(canvas, sky.Light);
        canvas.Restore();
        using var rim = Brush.Stroke(Palette.Ink, 8);
        canvas.DrawRoundRect(disc, rim);
    }
}

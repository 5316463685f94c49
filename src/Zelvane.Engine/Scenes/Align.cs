namespace Zelvane.Engine;

/// <summary>Where something sits in more room than it needs. Start is the left or the top.</summary>
public enum Align
{
    Start,
    Center,
    End,

    /// <summary>Takes all the room, unless its size is fixed; then it is centred.</summary>
    Stretch,
}

internal static class Aligning
{
    /// <summary>How much of the spare room comes before the content.</summary>
    public static float Share(this Align align) => align switch { Align.Start => 0, Align.End => 1, _ => 0.5f };
}

namespace Zelvane.Client.Arena.Hand;

/// <summary>Which lane a point of the screen stands for while a card is dragged.</summary>
public static class LaneChoice
{
    /// <summary>Below this share of the screen's height the pointer is still over the hand.</summary>
    public const float HandShare = 0.3f;

    /// <summary>Screens wider than this keep a middle band a third of their height wide, rather than thirds.</summary>
    private const float WideRatio = 2.1653333f;

    /// <summary>
    /// Lane 0 is the middle; the side lanes are 1 and 2, mirrored for the player who sits on side 1. -1 over the hand.
    /// </summary>
    public static int At(Vector2 pointer, float width, float height, int ownSpawnPointIndex)
    {
        if (pointer.Y < height * HandShare)
            return -1;
        var sideZero = ownSpawnPointIndex <= 0;
        var (left, right) = sideZero ? (1, 2) : (2, 1);
        if (width / height <= WideRatio)
        {
            var third = pointer.X / (width / 3);
            if (float.IsInfinity(third))
                return 0;
            return (int)third switch
            {
                0 => left,
                2 => right,
                _ => 0,
            };
        }

        var band = width / (width / height) * 0.33333334f;
        var start = (width - band) / 2;
        return pointer.X < start ? left : pointer.X >= start + band ? right : 0;
    }
}

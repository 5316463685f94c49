namespace Zelvane.Client.Arena.Hud;

/// <summary>
/// How a name that a player chose is set where room is short: it first shrinks on its one line, then breaks onto a
/// second at about half its size, so that every name of the allowed length reads whole.
/// </summary>
public static class PlayerNameFit
{
    private const float SmallestScale = 0.38f;

    public static Label FittingNames(this Label label)
    {
        label.MaxLines = 2;
        label.SmallestScale = SmallestScale;
        return label.Tall(label.Style.Size * label.Style.LineSpacing);
    }
}

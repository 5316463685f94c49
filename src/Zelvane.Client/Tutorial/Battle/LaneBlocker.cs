namespace Zelvane.Client.Tutorial.Battle;

/// <summary>
/// Veils over the two side lanes, so that a lesson about one lane shows only that lane. Scaled up, they leave the
/// screen: that is how they are hidden, so that they can ease back in.
/// </summary>
public static class LaneBlocker
{
    public const float HiddenScale = 5;
    private const float VeilWidth = 400;

    public static SceneObject Build(float scale) =>
        Group(Veil(Anchor.Left), Veil(Anchor.Right)).Fill().Scaled(scale).Named("LaneBlocker");

    private static SceneObject Veil(Vector2 side) =>
        new Solid(Palette.Ink.WithAlpha(0.62f)) { CornerRadius = 48 }
            .Sized(VeilWidth, 1260).At(side, side.X == 0 ? -20 : 20, 120).Object;
}

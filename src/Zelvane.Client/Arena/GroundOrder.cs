namespace Zelvane.Client.Arena;

/// <summary>
/// The orders of what lies on the board's floor under the cards: the shadows first, then the marks that add light,
/// each kind after the last of the kind before, so that the marks of one kind and colour share one draw.
/// </summary>
public static class GroundOrder
{
    public const int Shadow = 0;
    public const int OwnMark = 1;
    public const int OpponentMark = 2;
    public const int SkillReady = 3;
    public const int OpponentSkillReady = 4;

    /// <summary>The rings of skill effects, and those that show what a card being placed would reach.</summary>
    public const int EffectRing = 5;

    /// <summary>
    /// The bases' pagodas, over every mark on the floor and under all that stands: tall as they are, they would by
    /// depth alone hide the foot of the card on the hex before the own base.
    /// </summary>
    public const int Base = 6;
}

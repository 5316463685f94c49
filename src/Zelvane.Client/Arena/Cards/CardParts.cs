using Zelvane.Client.Arena.Hud;

namespace Zelvane.Client.Arena.Cards;

/// <summary>The pieces of a card view that the view drives: its face, its marks and its badges.</summary>
public sealed class CardParts
{
    /// <summary>What jumps, shakes and spins; the face rides on it.</summary>
    public required SceneObject AnimationTarget { get; init; }

    /// <summary>The card face, a canvas standing in the world.</summary>
    public required SceneObject UiContainer { get; init; }

    /// <summary>The picture, frame and name, baked as one.</summary>
    public required Image Illustration { get; init; }

    public required Label SorvelChargeLabel { get; init; }

    public required SceneObject OwnSorvelCharge { get; init; }

    public required SceneObject OpponentSorvelCharge { get; init; }

    public required SceneObject FakeSorvelCharge { get; init; }

    public required SceneObject OwnMark { get; init; }

    public required SceneObject OpponentMark { get; init; }

    public required SceneObject SkillAvailableVFX { get; init; }

    public required SceneObject SkillAvailableVFXOpponent { get; init; }

    public required SceneObject SkillInfoContainer { get; init; }

    public required Label SkillInfoText { get; init; }

    public required SceneObject TimerContainer { get; init; }

    public required Image TimerFill { get; init; }

    /// <summary>How near the card's timed skill is to firing; shown only on cards whose skill fires by the clock.</summary>
    public required DisplaySkillTimer SkillTimerFill { get; init; }

    public required SceneObject OverlapCardsContainer { get; init; }

    public required DisplayOverlapCard[] OverlapCards { get; init; }

    public required BoxCollider Collider { get; init; }
}

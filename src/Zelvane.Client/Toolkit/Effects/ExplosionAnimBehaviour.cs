namespace Zelvane.Client.Toolkit;

/// <summary>The screen that opens boosters, as the end of its opening animation sees it.</summary>
public interface IBoosterOpening
{
    /// <summary>Moves on to the next part of the opening: from the rub to the reveal.</summary>
    void Next();
}

/// <summary>Hands over from a booster's opening animation to the reveal as the animator leaves the opening state.</summary>
public sealed class ExplosionAnimBehaviour : IStateHook
{
    public void OnExit(Animator animator) => animator.GetAbove<IBoosterOpening>()?.Next();
}

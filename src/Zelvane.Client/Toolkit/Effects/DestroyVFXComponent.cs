namespace Zelvane.Client.Toolkit;

/// <summary>
/// The end of an effect: it destroys its object, or, for an effect that a pool lends out, hands the object back
/// through <see cref="Destroyed"/>.
/// </summary>
public abstract class DestroyVFXComponent : InjectableBehaviour
{
    /// <summary>The visuals id under which a pool keeps the effect.</summary>
    public int VisualsId { get; set; }

    /// <summary>False for an effect that goes back to its pool.</summary>
    public bool ShouldDestroy { get; set; } = true;

    /// <summary>Raised with the visuals id and the object, in place of destroying it.</summary>
    public event Action<int, SceneObject>? Destroyed;

    public void Destroy()
    {
        if (ShouldDestroy)
            Object.DestroyNow();
        else
            Destroyed?.Invoke(VisualsId, Object);
    }
}

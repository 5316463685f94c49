namespace Zelvane.Client.Toolkit;

/// <summary>Ends an effect a few seconds after it shows, each time it shows.</summary>
public sealed class DestroyAfter : DestroyVFXComponent
{
    public float DestroyAfterSeconds { get; set; } = 3;

    protected override void OnEnable()
    {
        StopRoutines();
        After(DestroyAfterSeconds, Destroy);
    }
}

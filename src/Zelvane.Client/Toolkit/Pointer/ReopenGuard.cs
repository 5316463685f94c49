namespace Zelvane.Client.Toolkit;

/// <summary>
/// The press that closes a panel by landing outside it may land on the panel's own opener; the opener then waits
/// this long after the close, so the same press does not open the panel again.
/// </summary>
public static class ReopenGuard
{
    public const float Seconds = 0.1f;

    public static bool MayReopen(float closedAt) => closedAt < Time.RealNow - Seconds;
}

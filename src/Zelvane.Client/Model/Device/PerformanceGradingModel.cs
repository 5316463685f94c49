namespace Zelvane.Client.Model.Device;

/// <summary>The device's performance grade. Every desktop counts as the middle grade.</summary>
[Singleton]
public sealed class PerformanceGradingModel
{
    public int GetTier() => 1;
}

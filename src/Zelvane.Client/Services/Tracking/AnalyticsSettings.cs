namespace Zelvane.Client.Services.Tracking;

/// <summary>The analytics back ends' settings.</summary>
[Singleton]
public sealed class AnalyticsSettings
{
    /// <summary>The product-analytics project's key: 32 lower-case hexadecimal digits.</summary>
    public string ProductAnalyticsApiKey { get; set; } = "5b7f0c2e9a4d4e1f8c3b6a2d0e9f7c1a";

    public int SessionReplayFramesPerSecond { get; set; } = 1;
}

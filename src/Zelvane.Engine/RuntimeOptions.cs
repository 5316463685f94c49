namespace Zelvane.Engine;

/// <summary>What a host gives the game that it runs.</summary>
public sealed record RuntimeOptions
{
    public required IPlatform Platform { get; init; }

    public required IResourceSource Resources { get; init; }

    public required PreferenceStore Preferences { get; init; }

    public required Action<LogLevel, string> Log { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public int? Seed { get; init; }
}

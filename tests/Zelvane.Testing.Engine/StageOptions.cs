using Zelvane.Engine;

namespace Zelvane.Testing;

/// <summary>What a <see cref="Stage"/> runs on. The defaults need nothing from outside.</summary>
public record StageOptions
{
    public IResourceSource Resources { get; init; } = new NoResources();

    public PreferenceStore Preferences { get; init; } = new();

    /// <summary>A clock that is shared with something else, and how to move it on.</summary>
    public (TimeProvider Provider, Action<TimeSpan> Advance)? Clock { get; init; }

    /// <summary>The folder under artifacts/screens for the pictures.</summary>
    public string Album { get; init; } = "engine";

    public int Seed { get; init; } = 1;

    private sealed class NoResources : IResourceSource
    {
        public object? Load(string path) => null;
    }
}

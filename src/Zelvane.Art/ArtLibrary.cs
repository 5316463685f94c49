using System.Collections.Concurrent;

namespace Zelvane.Art;

/// <summary>Every picture, effect and sound of the game, by path. A path is only a name: no file is ever opened.</summary>
public sealed class ArtLibrary : IResourceSource
{
    /// <summary>Each folder, and what makes a resource from the rest of its path.</summary>
    private static readonly (string Folder, Func<string, object?> Make)[] Shelves =
    [
    ];

    private readonly ConcurrentDictionary<string, object?> _loaded = new();

    public object? Load(string path) => _loaded.GetOrAdd(path, Make);

    private static object? Make(string path)
    {
        foreach (var (folder, make) in Shelves)
        {
            if (path.StartsWith(folder, StringComparison.Ordinal) && make(path[folder.Length..]) is { } resource)
                return resource;
        }

        return null;
    }
}

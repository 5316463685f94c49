using System.Reflection;

namespace Zelvane.Testing.Layers;

/// <summary>
/// The folders of one namespace stacked in rows, bottom first: a folder may use those of its own row and those below.
/// </summary>
public sealed class LayerOrder(string space, string[][] rows)
{
    /// <summary>"" is the namespace itself.</summary>
    public SortedSet<string> Folders { get; } = new(rows.SelectMany(row => row), StringComparer.Ordinal);

    private readonly Dictionary<string, int> _rank =
        rows.SelectMany((row, index) => row.Select(folder => (folder, index))).ToDictionary(entry => entry.folder, entry => entry.index);

    /// <summary>The folders found under the namespace, for a test to hold against <see cref="Folders"/>.</summary>
    public SortedSet<string> FoundIn(Assembly assembly) => FolderArrows.FoldersIn(assembly, space);

    /// <summary>Every arrow that points up the order, one line each.</summary>
    public SortedSet<string> Upward(Assembly assembly) =>
        new(FolderArrows.In(assembly, space).Where(pair => PointsUp(pair.Key.From, pair.Key.To)).SelectMany(pair => pair), StringComparer.Ordinal);

    // A folder the order does not name has no place; the test's check of the folders tells of it.
    private bool PointsUp(string from, string to) =>
        _rank.TryGetValue(from, out var low) && _rank.TryGetValue(to, out var high) && high > low;
}

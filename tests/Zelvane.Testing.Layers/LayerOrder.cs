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

    /// <summary>
    /// What breaks the order in the assembly, one line each: a folder it has that the order does not name, a folder the
    /// order names that it lacks, and every arrow that points up the order. None when the order holds.
    /// </summary>
    public SortedSet<string> BrokenIn(Assembly assembly)
    {
        var found = FolderArrows.FoldersIn(assembly, space);
        var broken = new SortedSet<string>(StringComparer.Ordinal);
        broken.UnionWith(found.Except(Folders).Select(folder => $"{Named(folder)} is in no row of the order"));
        broken.UnionWith(Folders.Except(found).Select(folder => $"{Named(folder)} of the order is not found"));
        broken.UnionWith(FolderArrows.In(assembly, space).Where(pair => PointsUp(pair.Key.From, pair.Key.To)).SelectMany(pair => pair));
        return broken;
    }

    private string Named(string folder) => folder.Length == 0 ? space : space + "." + folder;

    // A folder the order does not name has no place; it is told of as a folder of no row.
    private bool PointsUp(string from, string to) =>
        _rank.TryGetValue(from, out var low) && _rank.TryGetValue(to, out var high) && high > low;
}

using System.Reflection;

namespace Zelvane.Testing.Layers;

/// <summary>The arrows between the folders under one namespace of a compiled assembly.</summary>
public static class FolderArrows
{
    /// <summary>The folder under <paramref name="space"/> a type sits in ("" for the namespace itself), or null outside it.</summary>
    public static string? FolderOf(Type type, string space)
    {
        var name = TypeUses.Outermost(type).Namespace ?? "";
        return name == space ? ""
            : name.StartsWith(space + ".", StringComparison.Ordinal) ? name[(space.Length + 1)..].Split('.')[0]
            : null;
    }

    public static SortedSet<string> FoldersIn(Assembly assembly, string space) =>
        new(assembly.GetTypes().Select(type => FolderOf(type, space)).OfType<string>(), StringComparer.Ordinal);

    /// <summary>Each use of a type in another folder, as a line "from -> to: user uses used", grouped by folder pair.</summary>
    public static ILookup<(string From, string To), string> In(Assembly assembly, string space)
    {
        var arrows = new HashSet<(string From, string To, string Line)>();
        foreach (var type in assembly.GetTypes())
        {
            if (FolderOf(type, space) is not { } from)
                continue;
            foreach (var used in TypeUses.Of(type))
            {
                if (used.Assembly == assembly && FolderOf(used, space) is { } to && to != from)
                    arrows.Add((from, to, $"{Named(from)} -> {Named(to)}: {TypeUses.Outermost(type).Name} uses {TypeUses.Outermost(used).Name}"));
            }
        }

        return arrows.OrderBy(arrow => arrow.Line, StringComparer.Ordinal).ToLookup(arrow => (arrow.From, arrow.To), arrow => arrow.Line);
    }

    /// <summary>Every arrow whose far end leads back to where it started, so that some folders use each other.</summary>
    public static SortedSet<string> Circles(Assembly assembly, string space)
    {
        var arrows = In(assembly, space);
        var next = arrows.ToLookup(pair => pair.Key.From, pair => pair.Key.To);
        bool Reaches(string from, string to)
        {
            var seen = new HashSet<string> { from };
            var open = new Stack<string>([from]);
            while (open.TryPop(out var at))
            {
                foreach (var step in next[at])
                {
                    if (step == to)
                        return true;
                    if (seen.Add(step))
                        open.Push(step);
                }
            }

            return false;
        }

        return new(arrows.Where(pair => Reaches(pair.Key.To, pair.Key.From)).SelectMany(pair => pair), StringComparer.Ordinal);
    }

    private static string Named(string folder) => folder.Length == 0 ? "(root)" : folder;
}

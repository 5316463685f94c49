/*
 * Reads a named JSON file from the nearest content folder at or above the test's output folder and
 * turns it into records.
 */
using Zelvane.Core.Records;

namespace Zelvane.Client.Tests.Model;

/// <summary>The game's own content files, found from wherever the tests run.</summary>
internal static class ShippedContent
{
    public static T Read<T>(string name)
    {
        // The search ends after the root, whose parent is null.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (Path.Combine(folder.FullName, "content", name) is var path && File.Exists(path))
                return RecordJson.Read<T>(File.ReadAllText(path))!;
        throw new FileNotFoundException($"No content/{name} above {AppContext.BaseDirectory}.");
    }
}

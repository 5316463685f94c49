namespace Zelvane.Core.Tests.Records;

/// <summary>The game's own content folder, found from wherever the tests run.</summary>
internal static class ContentFiles
{
    public static string Read(string name)
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var path = Path.Combine(folder.FullName, "content", name);
            if (File.Exists(path))
                return File.ReadAllText(path);
        }
        throw new FileNotFoundException($"No content/{name} above {AppContext.BaseDirectory}.");
    }
}

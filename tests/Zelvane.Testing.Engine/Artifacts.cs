using SkiaSharp;

namespace Zelvane.Testing;

/// <summary>The folder in which tests leave pictures for people to look at.</summary>
public static class Artifacts
{
    /// <summary>The repository's folder, found from where the tests run.</summary>
    public static string Root { get; } = FindRoot();

    private static string Screens => Path.Combine(Root, "artifacts", "screens");

    /// <summary>Writes artifacts/screens/<paramref name="folder"/>/<paramref name="name"/>.png.</summary>
    public static void Save(SKImage picture, string folder, string name)
    {
        var directory = Directory.CreateDirectory(Path.Combine(Screens, folder));
        using var pixels = picture.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 1))!;
        using var file = File.Create(Path.Combine(directory.FullName, name + ".png"));
        png.SaveTo(file);
    }

    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Zelvane.slnx")))
            folder = folder.Parent;
        return folder?.FullName ?? Environment.CurrentDirectory;
    }
}

using System.Diagnostics;
using SkiaSharp;
using Zelvane.Art;
using Zelvane.Client.Framework;
using Zelvane.Client.Model.Content;
using Zelvane.Core.Records;
using Zelvane.Core.Records.Content;
using Zelvane.Engine.Graphics;
using Zelvane.Testing;

namespace Zelvane.Bench;

/// <summary>Frames of a headless game drawn through the real renderer in memory at 540 × 960, and the game's own cards.</summary>
internal static class InMemoryFrames
{
    private const int WarmUpFrames = 30;

    public const int TimedFrames = 200;

    /// <summary>The median time of a frame, stepped and drawn, of the screen that <paramref name="build"/> puts up.</summary>
    /// <param name="beforeFrame">Moves the screen on before each frame, given its number (negative while warming up).</param>
    public static double Median(Action<Stage> build, Action<int>? beforeFrame = null)
    {
        using var stage = new Stage(new StageOptions { Resources = new ArtLibrary() });
        build(stage);
        using var renderer = new Renderer(gpu: null, bakeInBackground: false);
        using var surface = SKSurface.Create(new SKImageInfo(540, 960, SKImageInfo.PlatformColorType));
        var milliseconds = new double[TimedFrames];
        for (var frame = -WarmUpFrames; frame < TimedFrames; frame++)
        {
            beforeFrame?.Invoke(frame);
            var startedAt = Stopwatch.GetTimestamp();
            stage.Step();
            renderer.Draw(surface, new Viewport(new SKSizeI(540, 960)));
            surface.Flush();
            if (frame >= 0)
                milliseconds[frame] = Stopwatch.GetElapsedTime(startedAt).TotalMilliseconds;
        }

        Array.Sort(milliseconds);
        return milliseconds[TimedFrames / 2];
    }

    /// <summary>Puts the shipped cards into the running game's content, and answers their ids.</summary>
    public static List<string> LoadCards()
    {
        var content = Injector.Get<ContentModel>();
        foreach (var card in RecordJson.Read<CardContent[]>(File.ReadAllText(ContentFile("cards.json")))!)
            content.AddCard(card);
        return content.GetCardList();
    }

    private static string ContentFile(string name)
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (Path.Combine(folder.FullName, "content", name) is var path && File.Exists(path))
                return path;
        }

        throw new FileNotFoundException($"No content/{name} above {AppContext.BaseDirectory}.");
    }
}

using System.Diagnostics;
using SkiaSharp;
using Zelvane.Art;
using Zelvane.Client.Collection.Cards;
using Zelvane.Client.Framework;
using Zelvane.Client.Model.Content;
using Zelvane.Core.Records;
using Zelvane.Core.Records.Content;
using Zelvane.Engine;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;
using Zelvane.Testing;
using static Zelvane.Engine.Interface.Ui;

namespace Zelvane.Bench;

/// <summary>
/// A screenful of foil cards, a collection page of twelve, drawn through the real renderer in memory at 540 × 960,
/// beside a bare frame drawn the same way, so that the two can be compared.
/// </summary>
public sealed class CardFrameBenchmark : IBenchmark
{
    private const int WarmUpFrames = 30;
    private const int TimedFrames = 200;

    public IEnumerable<Figure> Run()
    {
        var bare = Median(_ => { });
        var cards = Median(stage =>
        {
            var ids = ReadCards(stage);
            var grid = Grid(3, 24);
            for (var i = 0; i < 12; i++)
            {
                var card = new DisplayLayeredCard();
                grid.Add(card.Object.Sized(320, 448));
                var content = Injector.Get<ContentModel>().GetCardContent(ids[i * 7 % ids.Length])!;
                card.SetData(content.ID, variant: content.Rarity >= CardRarity.Epic ? "4" : "2");
            }

            stage.Add(Layer(0, grid.On(Anchor.Center)));
        });

        yield return new Figure("frame.cards", cards, "ms");
        yield return new Figure("frame.cards.per.bare", cards / Math.Max(bare, 1e-3), "times");
    }

    private static string[] ReadCards(Stage stage)
    {
        var content = Injector.Get<ContentModel>();
        foreach (var card in RecordJson.Read<CardContent[]>(File.ReadAllText(ContentFile("cards.json")))!)
            content.AddCard(card);
        return [.. content.GetCardList()];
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

    private static double Median(Action<Stage> build)
    {
        using var stage = new Stage(new StageOptions { Resources = new ArtLibrary() });
        build(stage);
        using var renderer = new Renderer(gpu: null, bakeInBackground: false);
        using var surface = SKSurface.Create(new SKImageInfo(540, 960, SKImageInfo.PlatformColorType));
        var milliseconds = new double[TimedFrames];
        for (var frame = -WarmUpFrames; frame < TimedFrames; frame++)
        {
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
}

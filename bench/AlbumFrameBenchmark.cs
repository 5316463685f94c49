using System.Diagnostics;
using SkiaSharp;
using Zelvane.Art;
using Zelvane.Client.Collection.Screen;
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
/// The album of every card in every variant, scrolled from top to bottom and back while it is drawn through the real
/// renderer at 540 × 960, beside a bare frame drawn the same way.
/// </summary>
public sealed class AlbumFrameBenchmark : IBenchmark
{
    private const int WarmUpFrames = 30;
    private const int TimedFrames = 200;

    public IEnumerable<Figure> Run()
    {
        var bare = Median(_ => null);
        var album = Median(_ =>
        {
            var content = Injector.Get<ContentModel>();
            foreach (var card in RecordJson.Read<CardContent[]>(File.ReadAllText(ContentFile("cards.json")))!)
                content.AddCard(card);
            var ids = content.GetCardList();
            ids.Sort(StringComparer.Ordinal);
            var grid = Grid(4, 16);
            foreach (var id in ids)
            {
                foreach (var variant in CardEffect.GetVariantsForRarity(content.GetCardContent(id)!.Rarity))
                {
                    var tile = new DisplayFolioCard(displayIfNotOwned: true);
                    grid.Add(Group(tile.Object.Fill()).Tall(340));
                    tile.SetData(id, null, variant);
                }
            }

            var scroll = Scroll(grid);
            scroll.Object.With(new DrawOnlyInView(scroll.Object, grid));
            return scroll;
        });

        yield return new Figure("frame.album", album, "ms");
        yield return new Figure("frame.album.per.bare", album / Math.Max(bare, 1e-3), "times");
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

    private static double Median(Func<Stage, ScrollView?> build)
    {
        using var stage = new Stage(new StageOptions { Resources = new ArtLibrary() });
        var scroll = build(stage);
        if (scroll is not null)
            stage.Add(Layer(0, scroll.Object.Fill(new Insets(36, 200))));
        using var renderer = new Renderer(gpu: null, bakeInBackground: false);
        using var surface = SKSurface.Create(new SKImageInfo(540, 960, SKImageInfo.PlatformColorType));
        var milliseconds = new double[TimedFrames];
        for (var frame = -WarmUpFrames; frame < TimedFrames; frame++)
        {
            // Down the whole album and back up, so that every tile passes through the view.
            if (scroll is not null)
                scroll.Offset = scroll.MaxOffset * (1 - Math.Abs(1 - 2 * Math.Max(0, frame) / (float)TimedFrames));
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

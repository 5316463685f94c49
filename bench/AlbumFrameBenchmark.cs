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
    public IEnumerable<Figure> Run()
    {
        var bare = InMemoryFrames.Median(_ => { });
        ScrollView? scroll = null;
        var album = InMemoryFrames.Median(stage =>
        {
            var content = Injector.Get<ContentModel>();
            var ids = InMemoryFrames.LoadCards();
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

            scroll = Scroll(grid);
            scroll.Object.With(new DrawOnlyInView(scroll.Object, grid));
            stage.Add(Layer(0, scroll.Object.Fill(new Insets(36, 200))));
        }, frame =>
        {
            // Down the whole album and back up, so that every tile passes through the view.
            var timed = InMemoryFrames.TimedFrames;
            scroll!.Offset = scroll.MaxOffset * (1 - Math.Abs(1 - 2 * Math.Max(0, frame) / (float)timed));
        });

        yield return new Figure("frame.album", album, "ms");
        yield return new Figure("frame.album.per.bare", album / Math.Max(bare, 1e-3), "times");
    }
}

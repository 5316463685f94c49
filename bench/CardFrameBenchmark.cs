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
    public IEnumerable<Figure> Run()
    {
        var bare = InMemoryFrames.Median(_ => { });
        var cards = InMemoryFrames.Median(stage =>
        {
            var ids = InMemoryFrames.LoadCards();
            var grid = Grid(3, 24);
            for (var i = 0; i < 12; i++)
            {
                var card = new DisplayLayeredCard();
                grid.Add(card.Object.Sized(320, 448));
                var content = Injector.Get<ContentModel>().GetCardContent(ids[i * 7 % ids.Count])!;
                card.SetData(content.ID, variant: content.Rarity >= CardRarity.Epic ? "4" : "2");
            }

            stage.Add(Layer(0, grid.On(Anchor.Center)));
        });

        yield return new Figure("frame.cards", cards, "ms");
        yield return new Figure("frame.cards.per.bare", cards / Math.Max(bare, 1e-3), "times");
    }
}

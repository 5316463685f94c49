/*
 * Lays twelve foil cards on a bare stage, without a server or a lobby, and measures them in the
 * shared window. The cards' content is read from the game's own file into the injected
 * ContentModel, which each card is then looked up from. Time on the stage comes from a fake clock
 * that moves only between frames.
 */
using Microsoft.Extensions.Time.Testing;
using Zelvane.Art;
using Zelvane.Client.Collection.Cards;
using Zelvane.Client.Framework;
using Zelvane.Client.Model.Content;
using Zelvane.Core.Records;
using Zelvane.Core.Records.Content;
using Zelvane.Engine.Interface;
using Zelvane.Testing;
using Zelvane.Testing.Game;
using static Zelvane.Engine.Interface.Ui;

namespace Zelvane.Bench;

/// <summary>A screenful of foil cards: twelve of the game's rarer cards on a page, each in its foil variant.</summary>
public sealed class CardFrameBenchmark : IBenchmark
{
    private const int WarmUpFrames = 30;
    private const int TimedFrames = 300;
    private static readonly TimeSpan FrameLength = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);

    public IEnumerable<Figure> Run()
    {
        // Taken before the stage exists, because the first use opens the window and measures the
        // bare frame on a stage of its own.
        var window = BenchWindow.Shared;
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero));
        FrameRun cards;
        using (var stage = new Stage(new StageOptions { Resources = new ArtLibrary(), Clock = (clock, clock.Advance) }))
        {
            var content = Injector.Get<ContentModel>();
            foreach (var card in RecordJson.Read<CardContent[]>(File.ReadAllText(Path.Combine(JourneyServer.GameContent, "cards.json")))!)
                content.AddCard(card);
            // Only rarer cards come in foil; each is shown in its richest variant, the one a player longs to draw.
            var foiled = content.GetCardList().ConvertAll(id => content.GetCardContent(id)!).FindAll(card => card.Rarity >= CardRarity.Rare);
            var grid = Grid(3, 24);
            for (var i = 0; i < 12; i++)
            {
                var card = new DisplayLayeredCard();
                grid.Add(card.Object.Sized(320, 448));
                // Steps of seven spread the choice over the list: with 20 foiled cards it takes 0,
                // 7, 14, 1, 8 and so on. An empty list would fail here with a division by zero.
                var shown = foiled[i * 7 % foiled.Count];
                card.SetData(shown.ID, variant: CardEffect.GetVariantsForRarity(shown.Rarity)[^1]);
            }

            stage.Add(Layer(0, grid.On(Anchor.Center)));
            // The clock advances a sixtieth of a second in the Before hook, outside the timed
            // part, in warm-up frames as well.
            cards = window.Measure(stage.Runtime, new FrameScript(WarmUpFrames, TimedFrames, _ => clock.Advance(FrameLength)), "cards");
            stage.Picture("cards-memory");
        }

        return cards.Figures("cards");
    }
}

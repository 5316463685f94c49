/*
 * Checks which art slots a layered card shows for each rarity and variant, how foil and drift
 * follow the lean of the device, and how masks, frames and placement overrides behave when a card
 * object is given new data. ShowFour sets out one card of each rarity, and Shown lists the visible
 * slots. Most tests call SetData repeatedly on the same object, so they also check that nothing of
 * the earlier card or variant is left behind. One test draws through its own renderer, to cover
 * pictures baked on other threads.
 */
using System.Numerics;
using SkiaSharp;
using Zelvane.Art;
using Zelvane.Client.Collection.Cards;
using Zelvane.Core.Records.Content;
using Zelvane.Engine;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;
using static Zelvane.Engine.Interface.Ui;

namespace Zelvane.Client.Tests.Collection.Cards;

public sealed class LayeredCardTests
{
    /// <summary>
    /// Listed in the order of the enum, because Shown walks the enum and the comparison is by
    /// position.
    /// </summary>
    private static readonly CardArtSlot[] ParallaxLayers =
        [CardArtSlot.Background, CardArtSlot.Midground, CardArtSlot.SecondMidground, CardArtSlot.Flat, CardArtSlot.OutOfFrame, CardArtSlot.Foreground];

    /// <summary>
    /// The cards come back from common to legendary, so index 2 is the epic and Skip(2) leaves the
    /// two rarer ones. They are laid out first and given their data afterwards.
    /// </summary>
    private static DisplayLayeredCard[] ShowFour(CardStage stage, string? variant)
    {
        var cards = CardStage.OneOfEachRarity.Select(_ => new DisplayLayeredCard()).ToArray();
        stage.Add(Layer(0, Picture(Surfaces.Panel, Fit.Stretch).Object.Fill(),
            Grid(2, 60, cards.Select(card => card.Object.Sized(420, 588))).On(Anchor.Center)));
        for (var i = 0; i < cards.Length; i++)
            cards[i].SetData(CardStage.OneOfEachRarity[i], variant: variant);
        stage.Run(0.3f);
        return cards;
    }

    private static CardArtSlot[] Shown(DisplayLayeredCard card) =>
        [.. Enum.GetValues<CardArtSlot>().Where(card.Art.IsShown)];

    /// <summary>
    /// Nothing is owned here, so the rarity alone settles the variant.
    /// </summary>
    [Theory]
    [InlineData("S1_001", new[] { CardArtSlot.Flat })]
    [InlineData("S1_035", new[] { CardArtSlot.Flat })]
    [InlineData("S1_060", new[] { CardArtSlot.Background, CardArtSlot.Midground, CardArtSlot.SecondMidground, CardArtSlot.Flat, CardArtSlot.OutOfFrame, CardArtSlot.Foreground })]
    [InlineData("S1_076", new[] { CardArtSlot.Background, CardArtSlot.Midground, CardArtSlot.SecondMidground, CardArtSlot.Flat, CardArtSlot.OutOfFrame, CardArtSlot.Foreground })]
    public void A_card_that_nobody_chose_a_variant_for_is_flat_when_common_or_rare_and_in_parallax_when_rarer(string id, CardArtSlot[] layers)
    {
        using var stage = new CardStage();
        var card = new DisplayLayeredCard();
        stage.Add(Layer(0, card.Object.Sized(300, 420)));
        card.SetData(id);
        Assert.Equal(layers, Shown(card));
    }

    [Fact]
    public void Each_variant_of_each_rarity_is_pictured_and_the_foil_and_the_drift_follow_the_lean()
    {
        using var stage = new CardStage();
        var cards = ShowFour(stage, "1");
        stage.Picture("flat");
        Assert.All(cards, card => Assert.Equal([CardArtSlot.Flat], Shown(card)));

        foreach (var card in cards)
            card.SetData(card.Id, variant: "2");
        stage.Lean(-0.8f, -0.6f);
        // The point lies near the middle of the top left card: the grid is 900 by 1236 units,
        // centred on a screen of 1080 by 1920, so that card spans 90 to 510 across and 990 to 1578
        // up. Reading it under two opposite leans shows the foil moving.
        var foilLeft = stage.ColorAt(300, 1300);
        stage.Picture("foil-left");
        stage.Lean(0.8f, 0.6f);
        stage.Picture("foil-right");
        Assert.NotEqual(foilLeft, stage.ColorAt(300, 1300));
        Assert.All(cards, card => Assert.True(card.Art.HasFoil(CardArtSlot.Flat)));

        foreach (var card in cards)
            card.SetData(card.Id, variant: "3");
        // Leans only sideways, so that the change in the background's X comes from that alone.
        stage.Lean(-0.8f, 0);
        var leftward = cards[2].Art.ObjectOf(CardArtSlot.Background).AnchoredPosition;
        stage.Picture("parallax-left");
        stage.Lean(0.8f, 0);
        var rightward = cards[2].Art.ObjectOf(CardArtSlot.Background).AnchoredPosition;
        stage.Picture("parallax-right");
        // Leaning left must push the background more than 40 units right, and leaning right as far
        // left. A drift with the wrong sign fails as well as one that is too small.
        Assert.True(leftward.X > 40 && rightward.X < -40, $"the background drifts against the lean: {leftward}, {rightward}");
        // For this variant only the epic and the legendary are held to the full set of layers.
        Assert.All(cards.Skip(2), card => Assert.Equal(ParallaxLayers, Shown(card)));

        foreach (var card in cards)
            card.SetData(card.Id, variant: "4");
        stage.Lean(0.3f, 0.5f);
        stage.Picture("foil-parallax");
        Assert.All(cards, card => Assert.True(card.Art.HasFoil(CardArtSlot.Background)));

        foreach (var card in cards)
            card.SetData(card.Id, variant: "5");
        // The short lean catches the animation near its beginning. The pointer then stays where it
        // is, so that the difference between the two frames comes from the moving art and not from
        // the drift.
        stage.Lean(0, 0, seconds: 0.2f);
        stage.Picture("animated-early");
        using var early = stage.Draw();
        stage.Run(1.1f);
        stage.Picture("animated-later");
        using var later = stage.Draw();
        Assert.NotEqual(early.Encode().ToArray(), later.Encode().ToArray());
        CardArtSlot[] moving = [CardArtSlot.BackgroundAnimated, CardArtSlot.FlatAnimated, CardArtSlot.ForegroundAnimated];
        CardArtSlot[] layered = [CardArtSlot.BackgroundAnimated, CardArtSlot.Midground, CardArtSlot.SecondMidground,
            CardArtSlot.FlatAnimated, CardArtSlot.ForegroundAnimated];
        // The common and the rare card show just the three animated slots, while the epic and the
        // legendary keep their two still midgrounds between them.
        Assert.Equal([moving, moving, layered, layered], cards.Select(Shown));
    }

    [Fact]
    public void Foil_cards_whose_pictures_are_baked_on_other_threads_show_them_once_they_arrive()
    {
        using var stage = new CardStage();
        // Takes the first six rare cards in the content's own order, enough for several pictures
        // to be on their way at once.
        string[] rare = [.. stage.Content.GetCardList().Where(id => stage.Content.GetCardContent(id)!.Rarity == CardRarity.Rare).Take(6)];
        var cards = rare.Select(_ => new DisplayLayeredCard()).ToArray();
        stage.Add(Layer(0, Grid(3, 24, cards.Select(card => card.Object.Sized(320, 448))).On(Anchor.Center)));
        for (var i = 0; i < cards.Length; i++)
            cards[i].SetData(rare[i], variant: "2");

        // As in the window: the first frames go on without the pictures, which come in later from other threads.
        using var renderer = new Renderer(gpu: null, bakeInBackground: true);
        // The surface is half the screen's size in each direction, which is why Brightness halves
        // its coordinates.
        using var surface = SKSurface.Create(new SKImageInfo(540, 960, SKImageInfo.PlatformColorType));
        // Draws at least 10 frames, then goes on until the renderer reports a complete one. The
        // limit of 600 lets a picture that never arrives fail the check below instead of hanging
        // the run; with 2 milliseconds of sleep a frame, the threads get at least 1.2 seconds
        // before that.
        for (var frame = 0; frame < 10 || (!renderer.IsLastFrameComplete && frame < 600); frame++)
        {
            stage.Step();
            renderer.Draw(surface, new Viewport(new SKSizeI(540, 960)));
            Thread.Sleep(2);
        }

        using var shot = surface.Snapshot();
        using var pixels = shot.PeekPixels();
        Assert.All(cards, card => Assert.True(Brightness(pixels, card.ScreenRect()) > 60, $"{card.Id} is drawn dark, without its picture"));
    }

    /// <summary>The mean of the channels over the middle of a rectangle of the screen, from 0 to 255.</summary>
    private static float Brightness(SKPixmap pixels, Rect area)
    {
        var sum = 0f;
        for (var step = 0; step < 25; step++)
        {
            // Takes a grid of 5 by 5 points at 20, 35, 50, 65 and 80 percent of the width and
            // height, which keeps clear of the frame's edge. Step 7, for example, is column 2 of
            // row 1: 50 percent across and 35 percent up.
            var (x, y) = (area.Min.X + area.Width * (0.2f + 0.15f * (step % 5)), area.Min.Y + area.Height * (0.2f + 0.15f * (step / 5)));
            // Screen units count upward from the bottom and pixel rows downward from the top, so y
            // is turned over before it is halved. On a screen 1920 high, y = 1720 is row 100.
            var color = pixels.GetPixelColor((int)(x / 2), (int)((Zelvane.Engine.Screen.Height - y) / 2));
            sum += (color.Red + color.Green + color.Blue) / 3f;
        }

        return sum / 25;
    }

    [Fact]
    public void A_card_drawn_with_its_own_mask_leaves_the_next_card_the_plain_window()
    {
        using var stage = new CardStage();
        var card = new DisplayLayeredCard();
        card.SetData("S1_060", variant: "3");
        stage.Add(Layer(0, card.Object.Sized(300, 420)));
        Assert.NotNull(card.Art.Mask.Shape);

        // The same object goes from a card with a mask of its own to a flat one. SetData has to
        // clear the shape, or the second card would be cut to the first one's outline.
        card.SetData("S1_001", variant: "1");
        Assert.Null(card.Art.Mask.Shape);
    }

    [Fact]
    public void An_unknown_variant_is_refused_after_the_frame_is_drawn_and_an_unknown_card_changes_nothing()
    {
        using var stage = new CardStage();
        var card = new DisplayLayeredCard();
        stage.Add(Layer(0, card.Object.Sized(300, 420)));
        card.SetData("S1_060", variant: "3");

        // The exception comes partway through: the former art is already gone and the legendary
        // frame is in place. A caller that catches it is therefore left with a framed card without
        // art, not with the card it had.
        Assert.Throws<ArgumentOutOfRangeException>(() => card.SetData("S1_076", variant: "9"));
        Assert.Empty(Shown(card));
        Assert.True(card.Object.Find("Legendary")!.Active);

        card.SetData("S1_001", variant: "1");
        // An unknown id leaves before anything is touched, so the card set just before keeps its
        // art.
        card.SetData("no_such_card");
        Assert.Equal([CardArtSlot.Flat], Shown(card));
    }

    [Fact]
    public void An_upgraded_legendary_wears_only_its_own_upgraded_frame_and_a_frame_only_card_still_writes_its_numbers()
    {
        using var stage = new CardStage();
        // Level 2 is what brings out the upgraded frame. The card is owned because the level is
        // read from the collection.
        stage.Own(("S1_076", 2, ["3"]));
        var card = new DisplayLayeredCard();
        stage.Add(Layer(0, card.Object.Sized(300, 420)));
        card.SetData("S1_076", frameOnly: true);

        var upgraded = card.Object.Find("Upgraded")!;
        // The four frames stand in order of rarity, so the legendary one is last and must be the
        // only one active. The ordinary frames are hidden altogether.
        Assert.Equal([false, false, false, true], upgraded.Children.Select(child => child.Active));
        Assert.False(card.Object.Find("Frames")!.Active);
        Assert.Empty(Shown(card));
        Assert.Contains("5", stage.Texts);
    }

    [Fact]
    public void Placement_fixes_for_every_card_and_for_one_apply_in_order_and_a_zero_leaves_the_earlier_value()
    {
        using var stage = new CardStage();
        var card = new DisplayLayeredCard();
        // Removes whatever overrides the card starts with, so that only the three added here can
        // affect the result.
        card.TransformOverrides.Clear();
        card.TransformOverrides.Add(new CardAssetTransformOverride("default")
        {
            Flat = new LayerTransformOverride(new Vector3(5, 6, 0), new Vector3(2, 2, 1)),
        });
        // Comes after the default, so its position replaces (5, 6) outright and is not added to
        // it. Its zero scale means no change, which leaves the default's (2, 2, 1).
        card.TransformOverrides.Add(new CardAssetTransformOverride("S1_001")
        {
            Flat = new LayerTransformOverride(new Vector3(-7, 3, 0), Vector3.Zero),
        });
        // Belongs to another card and must be passed over, although it is last in the list and its
        // scale is not zero.
        card.TransformOverrides.Add(new CardAssetTransformOverride("S1_002")
        {
            Flat = new LayerTransformOverride(Vector3.Zero, new Vector3(9, 9, 9)),
        });
        stage.Add(Layer(0, card.Object.Sized(300, 420)));
        card.SetData("S1_001");

        var flat = card.Art.ObjectOf(CardArtSlot.Flat);
        Assert.Equal((new Vector2(-7, 3), new Vector3(2, 2, 1)), (flat.AnchoredPosition, flat.Scale));
    }
}

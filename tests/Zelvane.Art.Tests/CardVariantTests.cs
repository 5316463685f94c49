/*
 * Builds one card in five layer arrangements, draws them side by side on a stage and checks that a
 * foiled card reacts to the tilt while a flat one stays as it was. The test asks Variant for each
 * card, and Variant appends the foil materials it makes to the caller's list, so the test can turn
 * the foils together by setting "tilt". Changed then compares two drawings inside the screen
 * rectangle of one card.
 */
using System.Numerics;
using Zelvane.Engine;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;
using Zelvane.Testing;
using static Zelvane.Engine.Interface.Ui;

namespace Zelvane.Art.Tests;

public class CardVariantTests
{
    private static readonly ArtLibrary Library = new();

    [Theory]
    [InlineData("S1_076")]
    [InlineData("S1_064")]
    [InlineData("S1_037")]
    public void The_five_variants_stack_their_layers_and_the_foil_follows_the_tilt(string id)
    {
        using var stage = new Stage(new StageOptions { Resources = Library, Album = "art" });
        var foils = new List<Material>();
        var row = Row(Space.Small, Variant(id, "1", foils), Variant(id, "2", foils), Variant(id, "3", foils),
            Variant(id, "4", foils), Variant(id, "5", foils));
        stage.Add(Layer(0, new Solid(Palette.PanelDark).Fill(), row.On(Anchor.Center)));

        // The foils get a known tilt before the first step and drawing, so the two drawings differ
        // by the tilt set in between.
        foils.ForEach(foil => foil.Set("tilt", new Vector2(-1, -0.5f)));
        stage.Step();
        using var before = stage.Draw(1080, 1920);
        stage.Picture($"variants-{id}", 1080, 1920);
        foils.ForEach(foil => foil.Set("tilt", new Vector2(1, 0.5f)));
        stage.Step();
        using var after = stage.Draw(1080, 1920);

        // Variants 2 and 4 add one foil each, the others none.
        Assert.Equal(2, foils.Count);
        // The row's children stand in the order they were given, so index 1 is variant 2 with its
        // masked foil and index 0 is variant 1 without one.
        var foilCard = row.Object.Children[1].ScreenRect();
        var flatCard = row.Object.Children[0].ScreenRect();
        Assert.True(Changed(before, after, foilCard) > 0.2f, "the foil's shine should move with the tilt");
        Assert.Equal(0, Changed(before, after, flatCard));
    }

    /// <summary>One card in one variant, put together as a renderer of cards would, from the library's paths.</summary>
    private static SceneObject Variant(string id, string variant, List<Material> foils)
    {
        var rarity = CardSheet.ArtOf(id).Rarity;
        var folder = $"Cards/Layered/{rarity.ToString().ToLowerInvariant()}/{id}";
        // The ending joins the id without a slash: ".../S1_076" and "_midground" give
        // ".../S1_076_midground".
        Image Layer(string ending) => Picture(folder + ending).Fill();
        var layers = new List<Node>();
        switch (variant)
        {
            case "1":
                layers.Add(Layer("_1"));
                break;
            case "2":
                var front = Layer("_1");
                // A mask that is missing or no sprite throws here instead of leaving a foil
                // without its mask.
                front.Material = Foil.Material(Library.Load(folder + "_mask") as Sprite ?? throw new InvalidOperationException());
                foils.Add(front.Material);
                layers.Add(front);
                break;
            case "3" or "4":
                var background = Layer("_1");
                if (variant == "4")
                {
                    background.Material = Foil.Material(Foil.Mask);
                    foils.Add(background.Material);
                }

                // Layers go in from back to front.
                layers.AddRange([background.Object.Moved(-6, 3).Scaled(1.06f), Layer("_midground"), Layer("_2ndmidground"), Layer("_flat"),
                    Layer("_foreground")]);
                break;
            default:
                var seconds = 0.9f;
                foreach (var name in new[] { "background", "flat", "foreground" })
                {
                    var motion = (CardMotion)Library.Load($"Cards/Animated/{id}_{name}/{id}_{name}_SkeletonData")!;
                    var breath = motion.BreathAt(seconds);
                    var frame = Picture(motion.FrameAt(seconds)).Fill();
                    frame.Object.Scale = new Vector3(breath, 1);
                    layers.Add(frame);
                }

                break;
        }

        // This layer comes after the frame in the box, so it can reach over the frame's edge; the
        // other variants pass null in its place.
        var outOfFrame = variant is "3" or "4" ? Picture(folder + "_OOF").Fill() : null;
        return Box([.. layers, Picture($"Frames/{rarity}").Fill(), outOfFrame]).Sized(200, 280);
    }

    /// <summary>
    /// Gives the share of sampled pixels that differ, from 0 to 1, looking at one pixel in three
    /// both ways.
    /// </summary>
    private static float Changed(SkiaSharp.SKImage a, SkiaSharp.SKImage b, Rect area)
    {
        using var pa = a.PeekPixels();
        using var pb = b.PeekPixels();
        var (changed, total) = (0, 0);
        for (var x = (int)area.Min.X; x < (int)area.Max.X; x += 3)
        {
            // Scene heights count up from the bottom and picture rows down from the top, so an
            // area from 900 to 1180 covers rows 740 to 1020. The 1920 must match the height the
            // pictures were drawn at.
            for (var y = (int)(1920 - area.Max.Y); y < (int)(1920 - area.Min.Y); y += 3)
            {
                total++;
                changed += pa.GetPixelColor(x, y) != pb.GetPixelColor(x, y) ? 1 : 0;
            }
        }

        // An area too small to hold a sample gives 0 rather than a division by zero.
        return changed / (float)Math.Max(1, total);
    }
}

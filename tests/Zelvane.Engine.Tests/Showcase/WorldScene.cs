/*
 * Builds two separate 3D spaces and a flat layer that shows each through a CameraView, one over
 * the whole screen and one in a corner panel. Hand makes the cards while Build puts the tree
 * together and lists them in Cards. A click on the full-screen view reaches Picker, which casts a
 * ray from Eye through the pointer and adds the card it hits to Picked. A test can then compare
 * the two lists, order included.
 */
using System.Numerics;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;
using static Zelvane.Engine.Interface.Ui;

namespace Zelvane.Engine.Tests.Showcase;

/// <summary>Cards on a table in perspective, picked by a ray, and a second space seen through a panel.</summary>
internal sealed class WorldScene
{
    /// <summary>
    /// Used as a bit position in the pick's mask: 1 &lt;&lt; 3 is 8, while the cloth's layer 5
    /// would be 32. The two must differ, or a tap that misses the cards could pick the cloth.
    /// </summary>
    public const int CardLayer = 3;
    public const int TableLayer = 5;

    public readonly Camera Eye = new() { FieldOfViewDegrees = 50 };
    /// <summary>
    /// Belongs to the Preview space, which holds nothing but this camera and the Spinner; the
    /// corner panel shows what it sees.
    /// </summary>
    public readonly Camera PanelEye = new() { FieldOfViewDegrees = 40 };
    /// <summary>
    /// Empty until Build runs, and filled in the order the cards are made: the five of the hand
    /// from left to right, then the standing one.
    /// </summary>
    public readonly List<SceneObject> Cards = [];
    public readonly List<SceneObject> Picked = [];
    public readonly SceneObject Spinner = new("Spinner");

    /// <summary>
    /// Meant for one call per instance, since another would append six more cards to Cards and
    /// reuse the same cameras and Spinner. The deck label is laid out at 300 by 100 and scaled by
    /// 0.01, which makes it 3 by 1 in world units.
    /// </summary>
    public SceneObject Build() => Group(
        new SceneObject("Table").With(new WorldSpace()).Holding(
            new SceneObject("Eye").With(Eye).Moved(0, 15, -15).Turned(42, 0, 0),
            new SceneObject("Sun").With(new Light { Color = Color.Hex(0xfff0d8), Intensity = 1.1f }).Turned(55, 35, 0),
            new SceneObject("Cloth").With(new MeshGraphic(Mesh.Box(new Vector3(11, 0.2f, 9))) { Color = Color.Hex(0x2c5e4f) },
                new BoxCollider(new Vector3(11, 0.2f, 9)) { Layer = TableLayer }, new Sorting(-1)).Moved(0, -0.1f, 1),
            new SceneObject("Deck").With(new MeshGraphic(Mesh.Box(new Vector3(2.5f, 0.6f, 3.5f))) { Color = Samples.Gold })
                .Moved(3.6f, 0.3f, 3.6f).Turned(0, 12, 0),
            Hand(),
            Box(new Solid(Samples.Ink.WithAlpha(0.85f)) { CornerRadius = 30 }, new Label(Samples.Text(56), "Deck 30"))
                .Named("Deck label").Sized(300, 100).Scaled(0.01f).With(Sorting.Group(1)).Moved(3.6f, 1.4f, 3.6f).Turned(42, 0, 0),
            new SceneObject("Embers").With(new ParticleSystem
            {
                RatePerSecond = 40,
                Speed = 1.5f,
                SpreadDegrees = 30,
                StartSize = 0.25f,
                EndSize = 0.05f,
                StartColor = Samples.Gold,
                EndColor = Samples.Rose.WithAlpha(0),
                Blend = Blend.Additive,
                LifetimeSeconds = 1.5f,
                InWorldSpace = true,
            }).Moved(3.6f, 0.7f, 3.6f)),
        new SceneObject("Preview").With(new WorldSpace()).Holding(
            new SceneObject("Eye").With(PanelEye).Moved(0, 2, -6).Turned(18, 0, 0),
            Spinner.With(new MeshGraphic(Mesh.Box(new Vector3(2))) { Color = Samples.Teal }).Turned(20, 35, 0)),
        Layer(0,
            new Solid(Color.Hex(0x10131c)).Fill(),
            new CameraView(Eye).Fill().With(new Picker(this)),
            new Label(Samples.Text(64), "World").At(Anchor.Top, 0, -120),
            Box(new Solid(Samples.Ink) { CornerRadius = 24 }, new CameraView(PanelEye).Fill(12))
                .Sized(320).At(Anchor.TopRight, -60, -240)));

    private SceneObject Hand()
    {
        var hand = new SceneObject("Hand");
        Color[] tints = [Samples.Rose, Samples.Teal, Samples.Gold, Color.Hex(0x8a6cf0), Color.Hex(0x6fe06a)];
        for (var i = 0; i < tints.Length; i++)
        {
            // Runs from -2 to 2 and so centres the fan; the 2 is half of the last index and must
            // change with the number of tints.
            var offset = i - 2;
            // Turning 90 degrees lays the card flat. The cards are 2.5 wide but 1.8 apart, so they
            // overlap, and each lies 0.02 higher than the last to keep them out of one plane. The
            // first card sits at x -3.6 and z -0.9, turned by -16 degrees; the middle one at x 0
            // and z -1.5, unturned.
            var card = new SceneObject($"Card {i + 1}")
                .With(new Image(Samples.Card(tints[i])), new BoxCollider(new Vector3(2.5f, 3.5f, 0.05f)) { Layer = CardLayer })
                .Sized(2.5f, 3.5f)
                .Moved(offset * 1.8f, 0.05f + 0.02f * i, 0.3f * MathF.Abs(offset) - 1.5f)
                .Turned(90, offset * 8, 0);
            Cards.Add(card);
            hand.Add(card);
        }

        // One card stands up and leans back, to show that it is a picture in perspective and not a flat sticker.
        var standing = new SceneObject("Standing").With(new Image(Samples.Card(Samples.Teal)),
            new BoxCollider(new Vector3(2.5f, 3.5f, 0.05f)) { Layer = CardLayer })
            .Sized(2.5f, 3.5f).Moved(-3, 1.75f, 3.6f).Turned(-15, -25, 0);
        // Added last, so a test that taps through Cards in order reaches it after the hand. Its
        // centre at 1.75 is half its height of 3.5, which puts its foot about on the table.
        Cards.Add(standing);
        return hand.Holding(standing);
    }

    /// <summary>Hands what the pointer picks in the 3D view to the test.</summary>
    private sealed class Picker(WorldScene scene) : Component, IClickHandler
    {
        public void OnClick()
        {
            // The mask lets through the card layer alone, so the cloth neither blocks a pick nor
            // counts as one. Without a hit the pattern fails and nothing is added.
            if (Raycasts.Pick(scene.Eye, Input.PointerPosition, 1u << CardLayer) is { } hit)
                scene.Picked.Add(hit.Object);
        }
    }
}

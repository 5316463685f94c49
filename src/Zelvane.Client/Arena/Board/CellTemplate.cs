/*
 * Builds a board hex as a DisplayCell with its stone, top picture, highlight, content holder and
 * skill player. Create makes the parts that every hex has; what a kind adds is made later, when
 * the cell calls the Content function with its type. Content picks a base, a deployment marker or
 * a lane's shields and effects, and gives null for other kinds. The flat pictures and the stone
 * take their size from the same Radius, so they stay matched when it changes.
 */
using Zelvane.Client.Arena.Cards;
using Zelvane.Client.Arena.Skills;
using Zelvane.Core.Records.Match;

namespace Zelvane.Client.Arena.Board;

/// <summary>A hex of the board: a stone of some thickness standing in the pond, its lit top, and what its kind holds.</summary>
public static class CellTemplate
{
    /// <summary>From the centre to a corner, a little short of touching the neighbours.</summary>
    private const float Radius = 1.78f;

    /// <summary>
    /// The stone reaches from height 0 down to -0.7.
    /// </summary>
    private const float Depth = 0.7f;

    /// <summary>
    /// One mesh is shared by the stones of all cells made here, so altering it for one cell would
    /// alter the others.
    /// </summary>
    private static readonly Mesh Stone = Prism(Radius, Depth);

    public static DisplayCell Create(SkillVFXLibrary library)
    {
        // Made without a sprite and shared with HexFace, which holds it as its Top.
        var top = new Image();
        var content = new SceneObject("Content");
        var hex = Flat(new Image(HexTiles.Of(HexKind.Highlight)) { Blend = Blend.Additive }, 0.04f).Named("Highlight");
        // The box is 1 high and centred at -0.3, so it spans heights -0.8 to 0.2: the whole stone
        // and a little above its top. DisplayCell tests points against this box, not against the
        // hexagon.
        var cell = new DisplayCell
        {
            ContentTemplates = Content,
            ContentContainer = content,
            Hex = hex,
            BoxCollider = new BoxCollider(new Vector3(3.2f, 1, 3.1f)) { Center = new Vector3(0, -0.3f, 0) },
        };
        // The sorting values -3, -2 and -1 stack stone, top and highlight in that order, and the
        // small heights 0.01 and 0.04 keep the two pictures off the stone's top plane.
        cell.Object.With(cell.BoxCollider, new HexFace { Top = top }).Holding(
            new SceneObject("Stone").With(new MeshGraphic(Stone) { Color = Color.Hex(0x2a2a4a), Ambient = 0.55f }, new Sorting(-3)),
            Flat(top, 0.01f).Named("Top").With(new Sorting(-2)),
            hex.With(new Sorting(-1)),
            content,
            new SceneObject("Skills").With(new DisplaySkill { VfxLibrary = library }).Moved(0, DisplayDeployedRarev.StandHeight, 0));
        return cell;
    }

    /// <summary>
    /// A null result is allowed: the cell then leaves its content holder empty.
    /// </summary>
    private static SceneObject? Content(CellContentType type) => type switch
    {
        CellContentType.SpawnPoint => BaseTemplate.Create(),
        CellContentType.Deployment => DeploymentPointTemplate.Create(),
        CellContentType.Lane => LaneContent(),
        _ => null,
    };

    /// <summary>A lane hex's guards and lane effects.</summary>
    private static SceneObject LaneContent()
    {
        // ToArray matters: the same two shields must be both in Sides and in the tree. A lazy
        // sequence would build a new pair each time it was read. They start hidden, the first at x
        // -1.1 and the second at 1.1.
        var shields = Enumerable.Range(0, 2).Select(i => new SceneObject($"Guard {i + 1}")
            .With(new Image(Resources.Load<Sprite>("Icons/Keywords/Defend")))
            .Sized(0.9f, 0.9f).Moved(i == 0 ? -1.1f : 1.1f, 0.5f, -1.1f).Turned(ArenaCameraRig.PitchDegrees, 0, 0).Hide()).ToArray();
        // The shields hang under RotateForUser, while the effect looks are functions that
        // DisplayLaneEffect calls when an effect appears.
        return new SceneObject("Lane").With(
                new DisplayDefenceCell { Sides = shields },
                new DisplayLaneEffect
                {
                    EffectsContent =
                    [
                        (LaneEffectType.Frozen, Ice),
                        (LaneEffectType.HideCards, () => LaneGlaze(KeywordIcons.ColorOf("Veil"), "Veil")),
                    ],
                })
            .Holding(new SceneObject("Shields").With(new RotateForUser()).Holding(shields));
    }

    /// <summary>Ice that spreads along the lane from the card that froze it.</summary>
    private static SceneObject Ice()
    {
        // The delay component is given the very object that hangs below it, so it can hold that
        // glaze back.
        var glaze = LaneGlaze(KeywordIcons.ColorOf("Freeze"), "Glaze");
        return new SceneObject("Ice").With(new DelayLaneEffectBasedOnDistance { GameObjectToDelay = glaze }).Holding(glaze);
    }

    private static SceneObject LaneGlaze(Color color, string name) =>
        Flat(new Image(HexTiles.Of(HexKind.Highlight)) { Color = color, Blend = Blend.Additive }, 0.05f).Named(name);

    /// <summary>
    /// A regular hexagon with corners along X is 2 * 1.78 = 3.56 wide and 0.866 of that, about
    /// 3.08, deep.
    /// </summary>
    private static SceneObject Flat(Image image, float height) =>
        new SceneObject().With(image).Sized(2 * Radius, 2 * Radius * 0.866f).Moved(0, height, 0).Turned(90, 0, 0);

    /// <summary>A flat-topped six-sided stone whose top is at height 0; each side wound both ways, so none is culled.</summary>
    private static Mesh Prism(float radius, float depth)
    {
        // Corners 0 to 5 are the top ring and 6 to 11 the bottom one, so a corner and the one
        // beneath it are 6 apart. The bottom ring is drawn in to 0.96, which tapers the stone.
        var corners = new Vector3[12];
        for (var i = 0; i < 6; i++)
        {
            var angle = float.DegreesToRadians(60 * i);
            var (x, z) = (radius * MathF.Cos(angle), radius * MathF.Sin(angle) * 0.866f / 0.866f);
            corners[i] = new Vector3(x, 0, z);
            corners[i + 6] = new Vector3(x * 0.96f, -depth, z * 0.96f);
        }

        var triangles = new List<int>();
        for (var i = 0; i < 6; i++)
        {
            // The remainder closes the ring: for i = 5 the corners are 5, 0, 11 and 6. Only sides
            // are built, four triangles each with both windings; the top is left to the flat
            // picture.
            var (a, b, c, d) = (i, (i + 1) % 6, i + 6, (i + 1) % 6 + 6);
            triangles.AddRange([a, b, d, a, d, c, a, d, b, a, c, d]);
        }

        return new Mesh(corners, [.. triangles]);
    }
}

using Zelvane.Client.Arena.Cards;
using Zelvane.Client.Arena.Skills;
using Zelvane.Client.Model.Device;
using Zelvane.Client.Toolkit;
namespace Zelvane.Client.Arena.Board;

/// <summary>
/// The match board as a scene puts it together: the dusk sky and pond behind, the hexes, bases and cards in
/// perspective, and the bamboo in front. The hand and the HUD are laid over it by the scene.
/// </summary>
public sealed class ArenaBoard
{
    public ArenaBoard(SkillVFXLibrary? library = null)
    {
        Library = library ?? SkillEffects.Library;
        Rig = new ArenaCameraRig();
        Arena = new DisplayArena { CellTemplate = () => CellTemplate.Create(Library), CellContainer = new SceneObject("Cells"), VfxLibrary = Library };
        Cards = new DisplayDeployedNinjas { CardViewTemplate = () => CardViewTemplate.Create(Library) };
    }

    public DisplaySkillPreview Preview { get; } = new();

    public SkillVFXLibrary Library { get; }

    public ArenaCameraRig Rig { get; }

    public DisplayArena Arena { get; }

    public DisplayDeployedNinjas Cards { get; }

    public Camera Camera => Rig.Camera;

    /// <summary>The board's layers, to put at the bottom of the match scene.</summary>
    public SceneObject Build() => Group(
        Layer(0,
            new SceneObject("Board view").With(new CameraView(Camera) { Backdrop = BoardScenery.Backdrop }).Fill(),
            new SceneObject("Bamboo").With(new Image(BoardScenery.Bamboo), new DisplayForceDisableObject(ForceDisableObjectType.ArenaDecor)).Fill()),
        new SceneObject("Board").With(new WorldSpace()).Holding(
            Rig.Build().Named("Camera rig"),
            new SceneObject("Moonlight").With(new Light { Color = Color.Hex(0xdcd6ff), Intensity = 1.05f }).Turned(50, 20, 0),
            Arena.Object.Named("Arena").Holding(Arena.CellContainer),
            Cards.Object.Named("Cards"),
            Preview.Object.Named("Skill preview")),
        BoardScreenEffects.Build());
}

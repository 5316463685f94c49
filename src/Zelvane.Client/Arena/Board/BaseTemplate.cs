/*
 * Builds a base as nested scene objects, with an image for each health level on both sides, and
 * hands DisplaySpawnPoint the same two arrays that hang in the tree.
 */
using Zelvane.Client.Arena.Skills;

namespace Zelvane.Client.Arena.Board;

/// <summary>A base's pagoda standing on its hex, one picture per health level for each side.</summary>
public static class BaseTemplate
{
    private const float Width = 4.6f;

    public static SceneObject Create()
    {
        // Levels run from 0 to FullHealth inclusive, so an image's index in the array is its
        // health level.
        SceneObject[] Looks(bool own) => [.. Enumerable.Range(0, BasePagodas.FullHealth + 1).Select(level =>
            new SceneObject($"Health {level}").With(new Image(BasePagodas.Of(own, level)))
                .Sized(Width, Width * BasePagodas.Height / BasePagodas.Width).Pivoted(new Vector2(0.5f, 0)))];
        var blue = Looks(own: true);
        var red = Looks(own: false);
        // The lean is 52 - 30 = 22 degrees.
        var lean = new SceneObject("Lean").Turned(ArenaCameraRig.PitchDegrees - 30, 0, 0).Holding([.. blue, .. red]);
        var stand = new SceneObject("Pagoda").With(new RotateForUser(), Sorting.Ground(GroundOrder.Base)).Holding(lean);
        return new SceneObject("Base")
            .With(new DisplaySpawnPoint { BlueSideDamageVfxs = blue, RedSideDamageVfxs = red })
            .Holding(stand);
    }
}

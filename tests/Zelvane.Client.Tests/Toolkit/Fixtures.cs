using Zelvane.Art;
using Zelvane.Engine;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;
using static Zelvane.Engine.Interface.Ui;

namespace Zelvane.Client.Tests.Toolkit;

internal static class Fixtures
{
    /// <summary>A dusk scene: a sky, a sun and a hill, enough to tell a copy of the frame from a blank one.</summary>
    public static SceneObject Scenery() => Layer(0,
        new Solid(Palette.PanelLight).Object.Fill(),
        new Solid(Palette.Gold) { CornerRadius = 160 }.Object.Sized(320, 320).On(Anchor.Center, 0, 300),
        new Solid(Palette.Red).Object.Sized(1080, 700).On(Anchor.Bottom),
        Theme.Title("Deathmatch").On(Anchor.Center, 0, -100));

}

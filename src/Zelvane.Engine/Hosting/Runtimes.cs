using Zelvane.Engine.Animation;
using Zelvane.Engine.Interface;

namespace Zelvane.Engine.Hosting;

/// <summary>Makes the game that a host runs, handing it the parts of the engine that its frame drives from above.</summary>
public static class Runtimes
{
    public static Runtime Start(RuntimeOptions options) =>
        new(options, pointer: new PointerRouter(), tweens: new TweenRunner());
}

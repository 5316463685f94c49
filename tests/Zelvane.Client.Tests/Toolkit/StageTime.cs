using Zelvane.Engine;
using Zelvane.Testing;

namespace Zelvane.Client.Tests.Toolkit;

internal static class StageTime
{
    /// <summary>The game time at which a test's first action took effect: the frame in which its tree was added.</summary>
    public static float StartTime(this Stage stage) => 1f / Stage.FramesPerSecond;
}

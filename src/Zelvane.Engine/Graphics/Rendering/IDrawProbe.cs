namespace Zelvane.Engine.Graphics;

/// <summary>
/// Asked before each thing the renderer draws onto the screen, for measuring what each part of a frame costs: a probe
/// learns a part's cost from frames drawn without it. No probe is set in play.
/// </summary>
public interface IDrawProbe
{
    /// <summary>Whether to leave the thing out of this frame.</summary>
    /// <param name="kind">"graphic" (drawn live), "kept" (a kept picture of a tree), "ground", "sparks" or "pass".</param>
    /// <param name="what">The object drawn; the camera's for the ground and the sparks.</param>
    /// <param name="pixels">The pixels of the screen that it may cover.</param>
    bool Skips(string kind, SceneObject what, SKRect pixels);
}

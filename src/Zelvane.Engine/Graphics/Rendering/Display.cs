namespace Zelvane.Engine.Graphics;

/// <summary>What the running game has to show.</summary>
public sealed class Display
{
    private readonly List<(Sprite Sprite, float Scale)> _ahead = [];

    public static Display Current => Runtime.Current.Service<Display>();

    /// <summary>The scenery that fills a window's margins, where the window is not the screen's shape.</summary>
    public Sprite? Surround { get; set; }

    /// <summary>The enabled canvases, from the back to the front.</summary>
    internal List<Canvas> Canvases { get; } = [];

    /// <summary>The running full-screen passes, in the order in which they run.</summary>
    internal List<ScreenPass> Passes { get; } = [];

    /// <summary>Shaders to compile and run once before they are first needed, since a first use can stall.</summary>
    internal List<Shader> Warming { get; } = [];

    /// <summary>Trees to draw unseen before they are first shown, with how often each has been drawn so.</summary>
    internal List<(SceneObject Tree, int Times)> Rehearsals { get; } = [];

    /// <summary>The enabled cameras, the newest last.</summary>
    internal List<Camera> Cameras { get; } = [];

    /// <summary>Has a sprite baked in the background, so that it is there in the first frame that shows it.</summary>
    /// <param name="scale">How large it will be shown, relative to its natural size.</param>
    public void Preload(Sprite? sprite, float scale = 1)
    {
        if (sprite is not null && !_ahead.Contains((sprite, scale)))
            _ahead.Add((sprite, scale));
    }

    /// <summary>Compiles a shader now and has it drawn once off screen in the next frame, behind a loading screen.</summary>
    public void WarmUp(Shader shader)
    {
        shader.Compile();
        if (!Warming.Contains(shader))
            Warming.Add(shader);
    }

    /// <summary>
    /// Has a tree that is about to be shown, such as a page out of sight, drawn unseen in a coming frame, as if it lay
    /// over the screen from its top left, so that what its first showing would do for the first time is done. The
    /// tree is drawn whether or not it is active, each of its parts as it is now, and again while some of its sprites
    /// are still being baked; once it is active in the scene, it is shown and no longer rehearsed.
    /// </summary>
    public void Rehearse(SceneObject tree)
    {
        foreach (var (waiting, _) in Rehearsals)
        {
            if (waiting == tree)
                return;
        }

        Rehearsals.Add((tree, 0));
    }

    internal void BakeAhead(Painter painter, float windowScale)
    {
        for (var i = _ahead.Count - 1; i >= 0; i--)
        {
            if (painter.Texture(_ahead[i].Sprite, _ahead[i].Scale * windowScale) is not null)
                _ahead.RemoveAt(i);
        }
    }
}

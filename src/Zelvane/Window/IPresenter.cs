namespace Zelvane.Window;

/// <summary>Gives each frame a surface the size of the window's pixels, and shows it when it is drawn.</summary>
internal interface IPresenter : IDisposable
{
    /// <summary>The OpenGL context that the surfaces belong to, or null when drawing in memory.</summary>
    GRContext? Gpu { get; }

    /// <summary>"opengl" or "software", for the log and the benchmarks.</summary>
    string Kind { get; }

    /// <summary>The surface for this frame, remade when the window's pixel size has changed; null when there is none.</summary>
    SKSurface? Begin(out SKSizeI pixels);

    /// <summary>Finishes the drawing and puts it on the screen.</summary>
    void Present();
}

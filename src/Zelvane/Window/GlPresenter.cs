/*
 * Sets up an OpenGL context for a window and lends out one Skia surface over the window's own
 * framebuffer. RequestContext has to run before the window is created, and TryCreate after it;
 * each frame is then a Begin, the caller's drawing and a Present. The surface is kept from frame
 * to frame and rebuilt only when the pixel size changes. Dispose takes things down in the reverse
 * order, with the OpenGL context last.
 */
using SDL;
using static SDL.SDL3;

namespace Zelvane.Window;

/// <summary>Draws with OpenGL into the window's own framebuffer.</summary>
internal sealed unsafe class GlPresenter : IPresenter
{
    private const uint Rgba8 = 0x8058;
    /// <summary>
    /// Used both for the window's request and for the render target's description in Begin, so that
    /// the two agree.
    /// </summary>
    private const int StencilBits = 8;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly GRGlGetProcedureAddressDelegate _lookUp;
    private readonly GRGlInterface _interface;
    private readonly GRContext _gpu;
    private GRBackendRenderTarget? _target;
    private SKSurface? _surface;
    private SKSizeI _pixels;

    private GlPresenter(SDL_Window* window, SDL_GLContextState* context, GRGlGetProcedureAddressDelegate lookUp,
        GRGlInterface gl, GRContext gpu)
    {
        _window = window;
        _context = context;
        (_lookUp, _interface, _gpu) = (lookUp, gl, gpu);
    }

    public GRContext? Gpu => _gpu;

    public string Kind => "opengl";

    /// <summary>What the window must be asked for before it is made: the context that the drawing needs.</summary>
    public static void RequestContext()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
    }

    /// <summary>Makes the context for a window that was made for OpenGL.</summary>
    /// <returns>Null, with the reason, when this desktop cannot draw with OpenGL.</returns>
    public static GlPresenter? TryCreate(SDL_Window* window, out string failure)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
        {
            failure = $"no OpenGL 3.3 context: {SDL_GetError()}";
            return null;
        }

        // The context must be current before Skia looks up its functions and builds its own
        // context on it.
        SDL_GL_MakeCurrent(window, context);
        SDL_GL_SetSwapInterval(1);

        // Asked for the names of the other windowing interface, the library answers with what crashes on X11.
        GRGlGetProcedureAddressDelegate lookUp = name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);
        var gl = GRGlInterface.Create(lookUp);
        var gpu = gl is null ? null : GRContext.CreateGl(gl);
        if (gpu is null)
        {
            // On this path no presenter exists to own these, so they are released here; the window
            // is left to the caller.
            gl?.Dispose();
            SDL_GL_DestroyContext(context);
            failure = "the drawing library could not use this OpenGL";
            return null;
        }

        failure = "";
        return new GlPresenter(window, context, lookUp, gl!, gpu);
    }

    public SKSurface? Begin(out SKSizeI pixels)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(_window, &width, &height);
        // A window that reports 0 by 0 still gets a 1 by 1 surface, as a render target needs some
        // area.
        pixels = new SKSizeI(Math.Max(1, width), Math.Max(1, height));
        if (_surface is not null && pixels == _pixels)
            return _surface;

        DropSurface();
        _pixels = pixels;
        DrawingMemory.LimitOnGpu(_gpu, pixels);
        // Framebuffer 0 is the window's own. OpenGL counts its rows from the bottom, hence the
        // BottomLeft origin below.
        _target = new GRBackendRenderTarget(pixels.Width, pixels.Height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
        _surface = SKSurface.Create(_gpu, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        return _surface;
    }

    public void Present()
    {
        // Skia holds back recorded drawing, so it must be flushed before the swap or the frame
        // would be shown without it.
        _gpu.Flush();
        SDL_GL_SwapWindow(_window);
    }

    public void Dispose()
    {
        DropSurface();
        // Skia frees its OpenGL objects here, which needs the OpenGL context still alive.
        _gpu.AbandonContext(releaseResources: true);
        _gpu.Dispose();
        _interface.Dispose();
        SDL_GL_DestroyContext(_context);
        GC.KeepAlive(_lookUp);
    }

    private void DropSurface()
    {
        _surface?.Dispose();
        _target?.Dispose();
        (_surface, _target) = (null, null);
    }
}

using SDL;
using Zelvane.Desktop;
using static SDL.SDL3;

namespace Zelvane.Window;

/// <summary>The game's one window, resizable, at the display's real pixel density, and what draws into it.</summary>
internal sealed unsafe class SdlWindow : IDisposable
{
    private const SDL_WindowFlags Common = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;

    private SdlWindow(SDL_Window* handle, IPresenter presenter)
    {
        Handle = handle;
        Presenter = presenter;
    }

    public SDL_Window* Handle { get; }

    public IPresenter Presenter { get; }

    /// <summary>Window pixels for each of the desktop's points.</summary>
    public float PixelDensity => Math.Max(SDL_GetWindowPixelDensity(Handle), 0.01f);

    public bool IsMinimised => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    /// <summary>The refresh rate of the display that the window is on, or 60 where the display does not say.</summary>
    public float RefreshHz
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Handle));
            return mode is not null && mode->refresh_rate >= 20 ? mode->refresh_rate : 60;
        }
    }

    /// <summary>
    /// Tells the player why the game cannot go on, in the desktop's own box, which waits to be dismissed: a game started
    /// from a menu has no terminal to read. Where there is no display it does nothing.
    /// </summary>
    public static void ShowFailure(string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Zelvane cannot start", BoxText.Wrap(message), null);

    /// <summary>Tells the player of something that went wrong before the game could go on, in a box that waits to be dismissed.</summary>
    public static void ShowNotice(string title, string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_WARNING, title, BoxText.Wrap(message), null);

    /// <summary>Opens the window; with OpenGL unless told otherwise or unless OpenGL fails, then in software.</summary>
    public static SdlWindow Open(WindowSize? size, bool software, Action<LogLevel, string> log)
    {
        SDL_SetAppMetadata("Zelvane", typeof(SdlWindow).Assembly.GetName().Version?.ToString(3) ?? "", "zelvane");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new ProgramFailure($"Zelvane needs a display for its window and found none ({SDL_GetError()?.TrimEnd('.')}).");

        var first = size ?? FitDisplay();
        log(LogLevel.Info, $"The window opens at {first} points on the {SDL_GetCurrentVideoDriver() ?? "unknown"} display.");
        if (!software)
        {
            GlPresenter.RequestContext();
            var failure = "";
            var glWindow = Create(first, Common | SDL_WindowFlags.SDL_WINDOW_OPENGL);
            if (glWindow is not null && GlPresenter.TryCreate(glWindow, out failure) is { } gl)
                return new SdlWindow(glWindow, gl);

            log(LogLevel.Warning, $"Drawing in software: {(glWindow is null ? SDL_GetError() : failure)}.");
            if (glWindow is not null)
                SDL_DestroyWindow(glWindow);
        }

        // Without this the desktop's framebuffer goes through a renderer of its own, on OpenGL where there is one.
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        var window = Create(first, Common);
        if (window is null)
            throw new ProgramFailure($"Zelvane could not open its window ({SDL_GetError()?.TrimEnd('.')}).");
        return new SdlWindow(window, new SoftwarePresenter(window));
    }

    public void Dispose()
    {
        Presenter.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static SDL_Window* Create(WindowSize size, SDL_WindowFlags flags)
    {
        var window = SDL_CreateWindow("Zelvane", size.Width, size.Height, flags);
        if (window is not null)
            SDL_SetWindowMinimumSize(window, WindowSize.Smallest, WindowSize.Smallest);
        return window;
    }

    private static WindowSize FitDisplay()
    {
        SDL_Rect usable;
        return SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable) && usable.w > 0 && usable.h > 0
            ? WindowSize.Fitting(usable.w, usable.h)
            : new WindowSize(540, 960);
    }
}

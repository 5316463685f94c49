using SDL;
using static SDL.SDL3;

namespace Zelvane.Window;

/// <summary>Draws on the processor, straight into the window's pixels where their order allows, else through a copy.</summary>
internal sealed unsafe class SoftwarePresenter(SDL_Window* window) : IPresenter
{
    private readonly SDL_Window* _window = window;
    private SDL_Surface* _target;
    private SDL_Surface* _copy;
    private nint _direct;
    private SKSurface? _surface;
    private SKSizeI _pixels;

    public GRContext? Gpu => null;

    public string Kind => "software";

    public SKSurface? Begin(out SKSizeI pixels)
    {
        // The window's surface is made anew after each resize, so it is asked for every frame.
        var target = SDL_GetWindowSurface(_window);
        pixels = target is null ? default : new SKSizeI(target->w, target->h);
        if (target is null || pixels.Width < 1 || pixels.Height < 1)
            return null;
        if (_surface is not null && target == _target && pixels == _pixels && (_copy is not null || target->pixels == _direct))
            return _surface;

        DropSurface();
        _target = target;
        _pixels = pixels;
        var info = new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        if (IsSkiaOrder(target->format))
        {
            _direct = target->pixels;
            _surface = SKSurface.Create(info, target->pixels, target->pitch);
        }
        else
        {
            _surface = SKSurface.Create(info);
            var mine = _surface.PeekPixels();
            _copy = SDL_CreateSurfaceFrom(pixels.Width, pixels.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888,
                mine.GetPixels(), mine.RowBytes);
        }

        return _surface;
    }

    public void Present()
    {
        _surface?.Flush();
        if (_copy is not null)
            SDL_BlitSurface(_copy, null, _target, null);
        SDL_UpdateWindowSurface(_window);
    }

    public void Dispose() => DropSurface();

    /// <summary>On a little-endian machine these formats lie in memory as blue, green, red, alpha: the drawing's own.</summary>
    private static bool IsSkiaOrder(SDL_PixelFormat format) => BitConverter.IsLittleEndian
        && format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;

    private void DropSurface()
    {
        if (_copy is not null)
            SDL_DestroySurface(_copy);
        _surface?.Dispose();
        _copy = null;
        _target = null;
        (_surface, _direct) = (null, 0);
    }
}

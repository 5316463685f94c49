/*
 * Drives the game on one thread until the window is closed or the platform has quit. Each turn of
 * Run empties the event queue, steps the runtime, then draws and waits on the pacer; while paused
 * it steps but skips the drawing. Pump sets the closed and paused flags that Run reads, and passes
 * events it does not handle itself to the input.
 */
using SDL;
using Zelvane.Engine.Graphics;
using static SDL.SDL3;

namespace Zelvane.Window;

/// <summary>The one thread's loop: the desktop's events, a step of the game, a frame drawn, a wait for the display.</summary>
internal sealed unsafe class FrameLoop(Runtime runtime, SdlWindow window, SdlPlatform platform) : IDisposable
{
    /// <summary>While minimised the game still steps, so that its timers and tasks go on, but draws nothing.</summary>
    private const int MinimisedStepMilliseconds = 200;

    private readonly Renderer _renderer = new(window.Presenter.Gpu, bakeInBackground: true);
    private readonly SdlInput _input = new(window, runtime.Input);
    private readonly FramePacer _pacer = new(window.RefreshHz);
    private readonly StartMoments _startMoments = new(runtime.Options.Log);
    private bool _isClosed;
    private bool _isPaused;

    public void Run()
    {
        // Called here only for the pixel size: the first Pump may bring input before any Draw has
        // set a viewport.
        window.Presenter.Begin(out var pixels);
        _input.Viewport = new Viewport(pixels);
        while (!_isClosed && !platform.HasQuit)
        {
            Pump();
            runtime.Step();
            if (_isPaused)
            {
                // Passing null leaves the event queued for the next Pump. The wait ends early when
                // one arrives, so restoring the window need not take the full 200 ms.
                SDL_WaitEventTimeout(null, MinimisedStepMilliseconds);
                continue;
            }

            Draw();
            _pacer.Wait();
        }
    }

    public void Dispose() => _renderer.Dispose();

    private void Pump()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            switch ((SDL_EventType)e.type)
            {
                case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    _isClosed = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED or SDL_EventType.SDL_EVENT_WINDOW_RESTORED
                    or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED or SDL_EventType.SDL_EVENT_WINDOW_SHOWN
                    or SDL_EventType.SDL_EVENT_WINDOW_HIDDEN:
                    Pause(window.IsMinimised || (SDL_EventType)e.type == SDL_EventType.SDL_EVENT_WINDOW_HIDDEN);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                    runtime.SetFocused((SDL_EventType)e.type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_CHANGED:
                    _pacer.RefreshHz = window.RefreshHz;
                    break;
                default:
                    _input.Handle(e);
                    break;
            }
        }
    }

    private void Pause(bool paused)
    {
        // Several window events can report the same state; the runtime hears only of changes.
        if (paused == _isPaused)
            return;

        _isPaused = paused;
        runtime.SetPaused(paused);
    }

    private void Draw()
    {
        // With no surface the frame is dropped, and Run still goes on to the pacer.
        if (window.Presenter.Begin(out var pixels) is not { } surface)
            return;

        // Taken anew each frame, so that drawing and later input follow a resize together.
        var viewport = new Viewport(pixels);
        _input.Viewport = viewport;
        _renderer.Draw(surface, viewport);
        window.Presenter.Present();
        _startMoments.AfterFrame();
    }
}

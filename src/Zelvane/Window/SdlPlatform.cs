using SDL;
using Zelvane.Desktop;
using static SDL.SDL3;

namespace Zelvane.Window;

/// <summary>The desktop's clipboard, typing, browser and the way out.</summary>
internal sealed unsafe class SdlPlatform(SdlWindow window, FileLog log) : IPlatform
{
    public bool HasQuit { get; private set; }

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    /// <summary>Text input is on only while a field wants it, so that a plain key press types nothing.</summary>
    public bool IsTyping
    {
        set
        {
            if (value)
                SDL_StartTextInput(window.Handle);
            else
                SDL_StopTextInput(window.Handle);
        }
    }

    public void OpenInBrowser(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
            log.Warning($"The browser did not open {FileLog.Redacted(address)}: {SDL_GetError()}");
    }

    public void Quit() => HasQuit = true;
}

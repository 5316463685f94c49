using SDL;

namespace Zelvane.Window;

/// <summary>The keyboard's keys, by what they mean in the player's layout, as the keys that the game knows.</summary>
internal static class KeyMap
{
    private static readonly Dictionary<SDL_Keycode, Key> Keys = Build();

    public static bool TryGet(SDL_Keycode code, out Key key) => Keys.TryGetValue(code, out key);

    /// <summary>Every key whose name the desktop spells as the game does, then those that it names otherwise.</summary>
    private static Dictionary<SDL_Keycode, Key> Build()
    {
        var keys = new Dictionary<SDL_Keycode, Key>();
        foreach (var key in Enum.GetValues<Key>())
        {
            if (Enum.TryParse<SDL_Keycode>("SDLK_" + key.ToString().ToUpperInvariant(), out var code))
                keys[code] = key;
        }

        (SDL_Keycode, Key)[] others =
        [
            (SDL_Keycode.SDLK_RETURN, Key.Enter), (SDL_Keycode.SDLK_KP_ENTER, Key.Enter),
            (SDL_Keycode.SDLK_LSHIFT, Key.Shift), (SDL_Keycode.SDLK_RSHIFT, Key.Shift),
            (SDL_Keycode.SDLK_LCTRL, Key.Control), (SDL_Keycode.SDLK_RCTRL, Key.Control),
            (SDL_Keycode.SDLK_LALT, Key.Alt), (SDL_Keycode.SDLK_RALT, Key.Alt),
        ];
        foreach (var (code, key) in others)
            keys[code] = key;

        // Where shortcuts are made with Command, Command is the game's Control.
        if (OperatingSystem.IsMacOS())
            (keys[SDL_Keycode.SDLK_LGUI], keys[SDL_Keycode.SDLK_RGUI]) = (Key.Control, Key.Control);
        return keys;
    }
}

using SDL;
using Zelvane.Engine;
using Zelvane.Window;

namespace Zelvane.Program.Tests;

public class KeyMapTests
{
    [Fact]
    public void Every_key_that_the_game_knows_can_be_pressed_on_the_keyboard()
    {
        var reached = new HashSet<Key>();
        foreach (var code in Enum.GetValues<SDL_Keycode>())
        {
            if (KeyMap.TryGet(code, out var key))
                reached.Add(key);
        }

        Assert.Equal(Enum.GetValues<Key>().ToHashSet(), reached);
    }

    [Theory]
    [InlineData(SDL_Keycode.SDLK_RETURN, Key.Enter)]
    [InlineData(SDL_Keycode.SDLK_KP_ENTER, Key.Enter)]
    [InlineData(SDL_Keycode.SDLK_ESCAPE, Key.Escape)]
    [InlineData(SDL_Keycode.SDLK_RSHIFT, Key.Shift)]
    [InlineData(SDL_Keycode.SDLK_A, Key.A)]
    [InlineData(SDL_Keycode.SDLK_F12, Key.F12)]
    [InlineData(SDL_Keycode.SDLK_BACKSPACE, Key.Backspace)]
    public void Keys_mean_what_their_caps_say(SDL_Keycode code, Key expected)
    {
        Assert.True(KeyMap.TryGet(code, out var key));
        Assert.Equal(expected, key);
    }

    [Fact]
    public void Keys_that_the_game_does_not_know_are_left_out_rather_than_guessed() =>
        Assert.False(KeyMap.TryGet(SDL_Keycode.SDLK_CAPSLOCK, out _));
}

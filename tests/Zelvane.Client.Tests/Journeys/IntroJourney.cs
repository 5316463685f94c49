/*
 * Takes a new player through the intro shown at the first start: tapping from page to page,
 * choosing a name, skipping, and not meeting it again after a restart. Steps are timed with
 * game.Run, because the intro ignores taps that follow each other too closely, and the page index
 * tells whether a tap counted. The small helpers at the end run their work through game.Call, and
 * the two that read a value block until it is there, so they can be used inside conditions and
 * assertions.
 */
using System.Numerics;
using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Startup;
using Zelvane.Client.Startup.Intro;
using Zelvane.Engine;
using Zelvane.Engine.Audio;
using Zelvane.Testing.Game;

namespace Zelvane.Client.Tests.Journeys;

public sealed class IntroJourney
{
    private static readonly Vector2 Middle = new(540, 1100);

    [Fact]
    public async Task A_new_player_reads_the_intro_once_and_names_themselves_on_its_way()
    {
        await using var game = await Game.Launch(Players.New);
        await game.Until(() => game.CanTap("Accept"), withinSeconds: 60);
        await game.Tap("Accept");
        await game.Until(() => game.CanTap("Skip"), withinSeconds: 60);
        await game.Run(0.6f);
        game.Picture("valley");
        game.Stage.Picture("valley-small", 405, 720);

        // A tap within a second of the last one does nothing; one after it slides on.
        await game.Run(0.5f);
        // At least 1.1 seconds, 0.6 and 0.5, have run since Accept was tapped, so this tap counts
        // and moves from page 0 to 1.
        await TapScreen(game);
        Assert.Equal(1, IndexOf(game));
        await game.Run(0.5f);
        await TapScreen(game);
        Assert.Equal(1, IndexOf(game));
        await game.Run(1.2f);
        game.Picture("lanes");

        // Taps during the slide toward the name, and on it, never pass it by.
        await TapScreen(game);
        // Longer than the one second limit, so the next tap is not dropped for being early; what
        // keeps the index at 2 is the name page itself.
        await game.Run(1.1f);
        await TapScreen(game);
        await game.Run(1.1f);
        await TapScreen(game);
        Assert.Equal(2, IndexOf(game));

        await game.Tap("Continue");
        await game.Run(0.2f);
        Assert.True(game.Shows("rarev#"));
        game.Picture("name-proposed");
        // The first Continue only proposes a name on the screen. The account is not written until
        // a second one confirms it.
        Assert.DoesNotContain(game.Cable.Sent, sent => sent.Route.Contains("account.update", StringComparison.Ordinal));

        // Armed after the check above, so the one refusal falls on the confirming tap and the
        // later attempt with another name goes through.
        game.Cable.RefuseOnce((route, _) => route.Contains("account.update", StringComparison.Ordinal));
        await game.Tap("Continue");
        await game.Until(() => game.Shows("That name cannot be used"));
        game.Picture("name-refused");
        await game.Run(1.2f);
        Assert.Equal(2, IndexOf(game));
        Assert.False(game.Shows("Welcome, rarev#"));

        await game.Tap("Name");
        game.Stage.PressKeys(Key.Control, Key.A);
        game.Stage.Type("<b>Kestrel</b>");
        await game.Tap("Continue");
        await game.Until(() => IndexOf(game) == 3);
        await game.Run(1.5f);
        Assert.True(game.Shows("Welcome, <b>Kestrel</b>."));
        // The markup must be kept as typed in the account too, not just drawn that way in the
        // welcome.
        Assert.Equal("<b>Kestrel</b>", game.Get<AccountModel>().Get()?.DisplayName);
        game.Picture("welcome");

        await game.Run(0.2f);
        await TapScreen(game);
        await game.Run(1.2f);
        game.Picture("last");
        await TapScreen(game);
        await game.Until(() => game.Scene != SceneNames.Start, withinSeconds: 30);

        await using var again = await game.Restart();
        // Ends at whichever comes first, since the second start may already have left the scene.
        await again.Until(() => again.Scene != SceneNames.Start || again.CanTap("Accept"), withinSeconds: 60);
        Assert.False(again.CanTap("Skip"));
        // Accept is not tapped in the second game, so the start has to pass without being asked
        // again.
        await again.Until(() => again.Scene != SceneNames.Start, withinSeconds: 60);
        Assert.Equal("<b>Kestrel</b>", again.Get<AccountModel>().Get()?.DisplayName);
    }

    [Fact]
    public async Task The_start_lets_sound_be_heard_again_and_a_scene_moves_on_by_itself_and_the_skip_ends_the_intro_at_once()
    {
        await using var game = await Game.Launch(Players.New);
        await game.Until(() => game.CanTap("Accept"), withinSeconds: 60);
        // Silenced beforehand so that the 1 read later can only have been set by the start.
        await game.Call(() => Mixer.Current.ListenerVolume = 0);
        await game.Tap("Accept");
        await game.Until(() => game.CanTap("Skip"), withinSeconds: 60);
        var heard = 0f;
        await game.Call(() => heard = Mixer.Current.ListenerVolume);
        Assert.Equal(1, heard);
        // No tap is made here; the page has to turn on its own.
        await game.Until(() => IndexOf(game) == 1, withinSeconds: 10);
        await game.Tap("Skip");
        await game.Until(() => game.Scene != SceneNames.Start, withinSeconds: 30);
        // Skipping must leave the same mark as reading to the end, or the intro would return at
        // the next start.
        Assert.Equal(1, PreferenceOf(game));
    }

    private static Task TapScreen(Game game) => game.Call(() => game.Stage.Tap(Middle));

    /// <summary>
    /// Gives -1 when no intro is in the scene, so a missing intro is not mistaken for its first
    /// page, 0.
    /// </summary>
    private static int IndexOf(Game game)
    {
        var index = -1;
        game.Call(() => index = Engine.Scenes.Find<DisplayIntro>()?.Index ?? -1).GetAwaiter().GetResult();
        return index;
    }

    private static int PreferenceOf(Game game)
    {
        var value = 0;
        game.Call(() => value = PreferenceStore.Current.GetInt(StartupSequence.KeyIntroShown)).GetAwaiter().GetResult();
        return value;
    }
}

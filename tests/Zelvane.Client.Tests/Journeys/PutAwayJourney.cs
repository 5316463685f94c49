using Zelvane.Testing.Game;

namespace Zelvane.Client.Tests.Journeys;

public sealed class PutAwayJourney
{
    /// <summary>
    /// A game drives its frame loop on the caller's thread. Once it is put away, a caller that blocks on its own
    /// async work, as a program that runs one game after another does, must not find its awaits sent to the dead loop.
    /// </summary>
    [Fact]
    public async Task A_game_put_away_hands_its_thread_back_as_it_found_it()
    {
        var before = SynchronizationContext.Current;
        var game = await Game.Launch(Players.Veteran);
        await game.Tap("Accept");
        await game.Until(() => game.CanTap("Skip"), withinSeconds: 60);
        await game.DisposeAsync();

        Assert.Same(before, SynchronizationContext.Current);
        Assert.True(BlockedOnAnAwait(), "An await after the game was put away never came back.");
    }

    /// <summary>Blocks the thread on work that awaits, as a program without a loop of its own does.</summary>
    private static bool BlockedOnAnAwait() => AfterAnAwait().Wait(TimeSpan.FromSeconds(10));

    private static async Task<bool> AfterAnAwait()
    {
        await Task.Delay(TimeSpan.FromMilliseconds(10), TestContext.Current.CancellationToken);
        return true;
    }
}

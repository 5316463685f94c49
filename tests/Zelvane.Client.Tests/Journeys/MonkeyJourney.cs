using System.Diagnostics;
using System.Globalization;
using Zelvane.Client.Collection.Legends;
using Zelvane.Client.Model.Screens;
using Zelvane.Engine;
using Zelvane.Testing.Game;

namespace Zelvane.Client.Tests.Journeys;

/// <summary>
/// Random inputs through every scene, from a new player's tutorial and from a veteran's lobby: nothing they do may log
/// an error or leave the game where the lobby cannot be reached. ZELVANE_MONKEY_INPUTS asks for a long run, spread
/// over rounds of fresh games; ZELVANE_MONKEY_SEED sets the first round's seed, and ZELVANE_MONKEY_PLAYER keeps every
/// round to one player (New, Veteran or Developer), to play a failed round of a long run again on its own.
/// </summary>
public sealed class MonkeyJourney(ITestOutputHelper output)
{
    private const int RoundInputs = 20_000;

    [Theory]
    [InlineData("New", 11)]
    [InlineData("Veteran", 12)]
    [InlineData("Developer", 13)]
    public async Task A_short_run_of_random_inputs_logs_no_error_and_leaves_the_lobby_within_reach(string player, int seed)
    {
        var figures = await Round(player, seed, inputs: 1500);
        output.WriteLine(figures);
    }

    /// <summary>
    /// Places that long runs were left in: a legend's page, whose grid of cards shares the footer tab's caption, and
    /// a card's details in the deck builder. The way home leaves each as a player would.
    /// </summary>
    [Theory]
    [InlineData("legend")]
    [InlineData("details")]
    public async Task The_way_home_leaves_what_covers_the_lobby(string place)
    {
        await using var game = await Game.Start(Players.Veteran);
        await game.Tap("Cards");
        if (place == "legend")
        {
            await game.Tap("Legends");
            await game.Tap("Chapter 1");
            await game.Call(() => game.Stage.Tap(Engine.Scenes.Objects.First(at => at.Get<DisplayLegend>() is { IsLocked: false } && at.IsActiveInScene)));
            await game.Until(() => game.CanTap("Cards") && !game.CanTap("Arena"));
        }
        else
        {
            await game.Tap("Decks");
            await game.Tap("Edit 0");
            await game.Call(() => game.Stage.Press(game.Stage.Reach("S1_003")));
            await game.Run(0.8f);
            await game.Call(() => game.Stage.Release());
            await game.Until(() => game.Get<CurrentScreenModel>().CardDetailsOpen);
        }

        await new Monkey(game, seed: 1).ReturnToLobby();
        Assert.Equal((int)LobbyScreen.Arena, game.Get<CurrentScreenModel>().Get().Screen);
        Assert.True(game.CanTap("Quick Match"));
    }

    [Fact]
    public async Task A_long_run_asked_for_by_the_environment()
    {
        var asked = Environment.GetEnvironmentVariable("ZELVANE_MONKEY_INPUTS");
        Assert.SkipWhen(asked is null, "ZELVANE_MONKEY_INPUTS asks for a long run.");
        var total = int.Parse(asked!, CultureInfo.InvariantCulture);
        var firstSeed = int.Parse(Environment.GetEnvironmentVariable("ZELVANE_MONKEY_SEED") ?? "1000", CultureInfo.InvariantCulture);
        string[] players = Environment.GetEnvironmentVariable("ZELVANE_MONKEY_PLAYER") is { } only ? [only] : ["New", "Veteran", "Developer"];
        var clock = Stopwatch.StartNew();
        var failures = new List<string>();
        for (var (round, done) = (0, 0); done < total; round++, done += RoundInputs)
        {
            // A round that fails is told at once and the run goes on, so that one run finds every fault it can.
            var inputs = Math.Min(RoundInputs, total - done);
            string figures;
            try
            {
                figures = await Round(players[round % players.Length], firstSeed + round, inputs);
            }
            catch (Exception failure) when (failure is MonkeyFailure or Testing.StageException)
            {
                failures.Add(failure.Message);
                figures = $"{players[round % players.Length]}: {failure.Message}";
            }

            output.WriteLine($"{done + inputs} inputs in {clock.Elapsed:hh\\:mm\\:ss}, {failures.Count} failed rounds. {figures}");
        }

        Assert.True(failures.Count == 0, string.Join("\n\n", failures));
    }

    private static async Task<string> Round(string player, int seed, int inputs)
    {
        var recipe = player switch
        {
            "New" => Players.New,
            "Veteran" => Players.Veteran,
            _ => Players.Developer,
        };
        await using var game = await Game.Launch(recipe);
        if (recipe != Players.New)
            await game.UntilPlaying();
        game.Hurried = true;
        var monkey = new Monkey(game, seed);
        await monkey.Play(inputs);
        return $"{player} seed {seed}: {monkey.Inputs} inputs in {monkey.Spent.TotalSeconds:0} s, " +
            $"{monkey.TripsThroughLessons} times home through a lesson; scenes " +
            string.Join(", ", monkey.Scenes.Select(scene => $"{scene.Key} {scene.Value}"));
    }
}

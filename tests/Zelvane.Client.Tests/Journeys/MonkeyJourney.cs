using System.Diagnostics;
using System.Globalization;
using Zelvane.Testing.Game;

namespace Zelvane.Client.Tests.Journeys;

/// <summary>
/// Random inputs through every scene, from a new player's tutorial and from a veteran's lobby: nothing they do may log
/// an error or leave the game where the lobby cannot be reached. ZELVANE_MONKEY_INPUTS asks for a long run, spread
/// over rounds of fresh games; ZELVANE_MONKEY_SEED sets the first round's seed.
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
        var figures = await Round(player, seed, inputs: 250);
        output.WriteLine(figures);
    }

    [Fact]
    public async Task A_long_run_asked_for_by_the_environment()
    {
        var asked = Environment.GetEnvironmentVariable("ZELVANE_MONKEY_INPUTS");
        Assert.SkipWhen(asked is null, "ZELVANE_MONKEY_INPUTS asks for a long run.");
        var total = int.Parse(asked!, CultureInfo.InvariantCulture);
        var firstSeed = int.Parse(Environment.GetEnvironmentVariable("ZELVANE_MONKEY_SEED") ?? "1000", CultureInfo.InvariantCulture);
        string[] players = ["New", "Veteran", "Developer"];
        var clock = Stopwatch.StartNew();
        for (var (round, done) = (0, 0); done < total; round++, done += RoundInputs)
        {
            var figures = await Round(players[round % players.Length], firstSeed + round, Math.Min(RoundInputs, total - done));
            output.WriteLine($"{done + Math.Min(RoundInputs, total - done)} inputs in {clock.Elapsed:hh\\:mm\\:ss}: {figures}");
        }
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
        game.Hurried = Environment.GetEnvironmentVariable("ZELVANE_MONKEY_HURRIED") == "1";
        var monkey = new Monkey(game, seed);
        await monkey.Play(inputs);
        return $"{player} seed {seed}: {monkey.Inputs} inputs in {monkey.Spent.TotalSeconds:0} s; scenes " +
            string.Join(", ", monkey.Scenes.Select(scene => $"{scene.Key} {scene.Value}"));
    }
}

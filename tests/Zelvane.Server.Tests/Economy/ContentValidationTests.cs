/*
 * Loads the game's content from a folder, with or without a validator. The shipped content is
 * loaded unchecked and its problems are then listed, which must give none. For the broken copies
 * the files go to a temporary folder, one text in one of them is replaced, and loading with the
 * validator must fail with a line that names the place.
 */
using System.Text.RegularExpressions;
using Zelvane.Server.Content;
using Zelvane.Server.ContentChecks;

namespace Zelvane.Server.Tests.Economy;

/// <summary>The shipped content opens the server; a copy broken in one place keeps it closed and says where.</summary>
public sealed partial class ContentValidationTests
{
    [Fact]
    public void The_shipped_content_has_no_problem()
    {
        // Loading without the validator lets the problems be gathered as a list, so a failure
        // shows them instead of an exception from the load.
        var problems = new ContentValidator().Problems(LoadUnchecked(EconomyPlayer.RealContent)).ToList();

        Assert.Empty(problems);
    }

    /// <summary>
    /// Each row gives the file, the text to find, its replacement, the start of the expected
    /// problem line and a field named in it. The first row adds a "bonus" beside a target, so an
    /// unknown field counts as a problem too.
    /// </summary>
    [Theory]
    [InlineData("missions.json", "\"target\": 3,", "\"target\": 3, \"bonus\": 1,", "missions.json", "bonus")]
    [InlineData("missions.json", "\"action\": 21,", "\"action\": 99,", "missions.json", "18.action")]
    [InlineData("skills.json", "\"trigger\": 10, \"lifeCycle\": 4,", "\"trigger\": 12, \"lifeCycle\": 4,", "skills.json (481)", "rules[0].trigger")]
    [InlineData("bots.json", "\"deck\": [", "\"deck\": [\"S9_404\", ", "bots.json (moravi)", "deck")]
    [InlineData("skills.json", "\"invocationCost\": 1,", "\"invocationCost\": 99,", "skills.json (11)", "invocationCost")]
    [InlineData("story-seasons.json", "\"botType\": \"hobb\"", "\"botType\": \"nobody\"", "story-seasons.json (S1)", "botMatches[1].botType")]
    [InlineData("store.json", "\"id\": \"zelvane.shard.small\"", "\"id\": \"zelvane.gems.small\"", "store.json", "products.zelvane.gems.small.id")]
    public void A_broken_copy_stops_the_server_naming_the_file_and_the_field(string file, string find, string replace, string where, string field)
    {
        var folder = Path.Combine(Path.GetTempPath(), "zelvane-content-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(folder);
            foreach (var source in Directory.GetFiles(EconomyPlayer.RealContent, "*.json"))
            {
                File.Copy(source, Path.Combine(folder, Path.GetFileName(source)));
            }

            var path = Path.Combine(folder, file);
            var text = File.ReadAllText(path);
            // If the shipped file no longer held this text, nothing would be broken and the test
            // would seem to blame the validator; this check points to the row instead.
            Assert.Contains(find, text, StringComparison.Ordinal);
            // Only the first match is replaced, so the copy is broken in a single place. The text
            // to find is escaped and taken literally, but in the replacement a dollar sign would
            // have a meaning of its own.
            File.WriteAllText(path, new Regex(Regex.Escape(find)).Replace(text, replace, 1));

            var stopped = Assert.Throws<InvalidDataException>(() => ContentLibrary.Load(folder, new ContentValidator()));

            // The first line of the message is skipped, as the problems are looked for in the
            // lines after it. One single line must both start with the place and name the field.
            Assert.Contains(stopped.Message.Split('\n').Skip(1), line =>
                line.StartsWith(where + ":", StringComparison.Ordinal) && line.Contains(field, StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static ContentLibrary LoadUnchecked(string folder) => ContentLibrary.Load(folder, validator: null);
}

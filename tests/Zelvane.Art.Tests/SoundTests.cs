/*
 * Checks the library's sounds by their raw samples and by the paths that lead to them. Effects
 * turns the sound ids and keywords into paths, which feed both the test of each sound and the test
 * that no two are alike. The loops get a test of their own, because they must join end to start
 * instead of fading out. The tests share one static library, so checks for the same object show
 * that two paths lead to one clip.
 */
using Zelvane.Engine.Audio;

namespace Zelvane.Art.Tests;

public class SoundTests
{
    private static readonly ArtLibrary Library = new();

    /// <summary>Every sound id of the game, the two music ids among them.</summary>
    private static readonly string[] SoundIds =
    [
        "SfxMatchCardDraw", "SfxMatchDeckShuffle", "SfxMatchCardPick", "SfxMatchBaseDestruction",
        "SfxMatchCardInvocationPrep", "SfxMatchCardInvocation", "SfxMatchOpponentCardInvocation", "SfxMatchCardDestruction",
        "SfxMatchOpponentCardDestruction", "SfxMatchStartTimer", "SfxMatchOpponentBaseDestruction", "SfxMatchBaseFlames",
        "SfxMatchDeathmatchStarted", "SfxMatchResultVictory", "SfxMatchResultFailure", "SfxMatchNewPlayerEnergyPoint",
        "SfxMatchCardPressed", "MusicMatch", "MusicLobby", "SfxMatchGameOverAlert", "SfxMacroNavigationClassic",
        "SfxMacroNavigationClose", "SfxMacroNavigationFooter", "SfxMacroCollectionCardSelection",
        "SfxMacroJourneyChapterOpening", "SfxMacroJourneyIllustrationOpening", "SfxMacroShopBuy", "SfxMacroOpenPopup",
        "SfxMacroClosePopup", "SfxMacroUpgradeCard", "SfxMacroDuplicateToShard", "SfxMacroNavigationFooterBattle",
        "SfxMacroNavigationFooterCollection", "SfxMacroNavigationFooterShop", "SfxPreMatchVersusImpact",
        "SfxMacroQuickMatchButton", "SfxMacroRewardImpact", "SfxMatchResultApparition", "SfxPostMatchVictoryResult",
        "SfxPostMatchDefeatResult", "SfxPostMatchVictoryRewards", "SfxPostMatchDefeatRewards", "SfxPostMatchMilestoneFill",
        "SfxMatchProximityAlertInit", "SfxMatchProximityAlert",
    ];

    private static readonly string[] Keywords =
    [
        "Sorvel", "Weaken", "Push", "Pin", "Rush", "Slow", "Summon", "Teleport", "Inspire", "Defend", "Drain", "Banish",
        "Freeze", "Veil", "Dodge", "Mimic", "Mark", "Scout", "Energy", "Shift",
    ];

    public static TheoryData<string> Effects() => [.. SoundIds.Select(id => "Sounds/" + id).Concat(Keywords.Select(k => "Sounds/Keywords/" + k))];

    [Theory]
    [MemberData(nameof(Effects))]
    public void Every_sound_is_heard_quietly_and_starts_and_ends_without_a_click(string path)
    {
        var clip = Assert.IsType<AudioClip>(Library.Load(path));
        var samples = clip.Samples;
        // The peak is the largest distance from zero, so a deep negative sample counts as much as
        // a high positive one.
        var peak = samples.Max(Math.Abs);
        // This is the root mean square, which takes in the whole clip: a lone spike in silence
        // could pass the peak check but not this one.
        var loudness = MathF.Sqrt(samples.Average(s => s * s));
        Assert.InRange(peak, 0.2f, 0.6f);
        Assert.True(loudness > 0.01f, $"{path} is all but silent");
        // Max passes over NaN among other numbers, so the peak alone would not show a broken
        // sample.
        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
        // Music paths are left out, since a loop need not be near zero at its ends. The start may
        // be louder than the end, 0.05 against 0.01.
        if (!path.Contains("Music", StringComparison.Ordinal))
            Assert.True(Math.Abs(samples[^1]) < 0.01f && Math.Abs(samples[0]) < 0.05f, $"{path} starts or ends abruptly");
    }

    [Theory]
    [InlineData("Music/Calm")]
    [InlineData("Music/Driving")]
    public void The_music_loops_join_as_smoothly_as_any_two_samples_follow_each_other(string path)
    {
        var clip = Assert.IsType<AudioClip>(Library.Load(path));
        var samples = clip.Samples;
        // Holds the jump between each pair of neighbours, one fewer than there are samples; once
        // sorted, a place in the array tells how usual a jump of that size is.
        var steps = new float[samples.Length - 1];
        for (var i = 1; i < samples.Length; i++)
            steps[i - 1] = Math.Abs(samples[i] - samples[i - 1]);
        Array.Sort(steps);

        Assert.True(clip.LengthSeconds > 10, "a loop should take a while to come round");
        // The jump from the last sample back to the first may be no larger than the one 99% of the
        // way up the sorted jumps: of 1,000 jumps, the one at index 990.
        Assert.True(Math.Abs(samples[0] - samples[^1]) <= steps[(int)(steps.Length * 0.99)], "the loop clicks where it joins");
        // The ceiling is 0.4 here against 0.6 for the effects, so music stays below the loudest of
        // them.
        Assert.InRange(samples.Max(Math.Abs), 0.2f, 0.4f);
    }

    [Fact]
    public void No_two_sounds_are_the_same_and_the_music_ids_are_the_two_loops()
    {
        // A sound is known by its length and its summed squares rounded to two decimals. Two
        // different sounds that agree in both would count as the same, so a failure here calls for
        // a look at the samples. Music ids are left out, as they lead to the loops.
        var fingerprints = Effects().Select(row => (string)row.Data)
            .Where(path => !path.Contains("Music", StringComparison.Ordinal))
            .Select(path => ((AudioClip)Library.Load(path)!).Samples)
            .Select(samples => (samples.Length, Math.Round(samples.Sum(s => s * s), 2)))
            .ToList();

        Assert.Equal(fingerprints.Count, fingerprints.Distinct().Count());
        Assert.Same(Library.Load("Music/Calm"), Library.Load("Music/MusicLobby"));
        Assert.Same(Library.Load("Music/Driving"), Library.Load("Music/MusicMatch"));
        // The lobby id finds the same clip under Sounds/ as under Music/.
        Assert.Same(Library.Load("Music/Calm"), Library.Load("Sounds/MusicLobby"));
    }

    /// <summary>
    /// Skill sounds are numbered from 1 in the order of the Keywords list: Push is third, Freeze
    /// thirteenth and Shift twentieth, the last.
    /// </summary>
    [Theory]
    [InlineData(3, "Push")]
    [InlineData(13, "Freeze")]
    [InlineData(20, "Shift")]
    public void A_skills_sound_id_plays_its_keywords_sound(int id, string keyword) =>
        Assert.Same(Library.Load("Sounds/Keywords/" + keyword), Library.Load($"Sounds/Skills/{id}"));

    /// <summary>
    /// 0 and 21 lie just outside the numbers 1 to 20, and "x" is no number; each must give null
    /// without throwing.
    /// </summary>
    [Theory]
    [InlineData("Sounds/Skills/0")]
    [InlineData("Sounds/Skills/21")]
    [InlineData("Sounds/Skills/-1")]
    [InlineData("Sounds/Skills/x")]
    [InlineData("Sounds/Keywords/Nothing")]
    public void A_sound_id_that_means_nothing_plays_nothing(string path)
    {
        Assert.Null(Library.Load(path));
    }
}

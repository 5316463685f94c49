/*
 * Holds each sound as a recipe, a length in seconds and a chain of Synth calls, and turns the
 * recipes into AudioClips that are looked up by name. Clips wraps the two recipe tables once, when
 * the class initialises; the nested Music class does the same for the two loops, with Melody as
 * the player. Effect resolves names under "Sounds/" and passes music ids on to Track. Both return
 * null for a name they don't know. In each clip's callback a fresh Synth plays the recipe and then
 * Finish sets the loudness, in that order.
 */
using System.Globalization;
using Zelvane.Engine.Audio;

namespace Zelvane.Art;

/// <summary>
/// The game's sounds, by name: "Sounds/(sound id)" (such as "Sounds/SfxMacroShopBuy"), "Sounds/Keywords/(skill
/// keyword)" (such as "Sounds/Keywords/Push"), "Sounds/Skills/(skill sound id)" for the ids 1 to 20 that skills play,
/// and the two loops "Music/Calm" and "Music/Driving", which are also "Music/MusicLobby" and "Music/MusicMatch" (and
/// "Sounds/MusicLobby", "Sounds/MusicMatch").
/// </summary>
public static class SoundBook
{
    /// <summary>How loud a short sound peaks; music sits lower, under everything else.</summary>
    private const float EffectPeak = 0.5f;
    /// <summary>
    /// Finish scales a whole clip to its peak, so the gains in a recipe only balance its parts
    /// against each other. In a recipe with a single instrument, such as SfxMatchCardPick, changing
    /// the gain does not change the loudness.
    /// </summary>
    private const float MusicPeak = 0.32f;

    /// <summary>
    /// Seconds is the clip's full length, and whatever rings past it is cut off. In
    /// SfxMatchBaseDestruction the last pluck starts at 0.6 and rings for 1 second, which just fits
    /// in 1.6, while the drum lasts five times its decay of 0.4, so 2 seconds, and is cut; Finish
    /// fades the final 15 milliseconds to hide that. Pluck, Drum and Paper draw noise from one
    /// seeded generator, so reordering the calls in a chain changes how they sound, even at the
    /// same times.
    /// </summary>
    private static readonly Dictionary<string, (float Seconds, Action<Synth> Play)> Effects = new(StringComparer.Ordinal)
    {
        ["SfxMatchCardDraw"] = (0.3f, s => s.Paper(0, 0.16f, 0.4f, 0.7f, 0.2f).Pluck(0.05f, 9, 0.15f, 0.25f)),
        ["SfxMatchDeckShuffle"] = (0.7f, s => s.Repeat(7, (x, i) => x.Paper(i * 0.07f, 0.08f, 0.35f, 0.8f, 0.1f))),
        ["SfxMatchCardPick"] = (0.15f, s => s.Wood(0, 8, 0.5f)),
        ["SfxMatchBaseDestruction"] = (1.6f, s => s.Drum(0, 55, 0.9f, 0.4f).Paper(0.02f, 1.1f, 0.5f, 0.3f, 0.05f).Pluck(0.1f, -3, 0.4f).Pluck(0.35f, -5, 0.4f).Pluck(0.6f, -7, 0.4f, 1)),
        ["SfxMatchCardInvocationPrep"] = (0.5f, s => s.Pluck(0, 2, 0.2f, 0.3f).Pluck(0.08f, 3, 0.2f, 0.3f).Pluck(0.16f, 4, 0.22f, 0.3f)),
        ["SfxMatchCardInvocation"] = (0.7f, s => s.Drum(0, 110, 0.6f, 0.14f).Pluck(0.01f, 0, 0.35f, 0.6f).Pluck(0.01f, 2, 0.3f, 0.6f).Pluck(0.01f, 4, 0.3f, 0.6f)),
        ["SfxMatchOpponentCardInvocation"] = (0.7f, s => s.Drum(0, 82, 0.6f, 0.16f).Pluck(0.01f, -4, 0.35f, 0.6f).Pluck(0.01f, -1, 0.3f, 0.6f)),
        ["SfxMatchCardDestruction"] = (0.5f, s => s.Paper(0, 0.3f, 0.5f, 0.9f, 0.05f).Wood(0.02f, -2, 0.4f)),
        ["SfxMatchOpponentCardDestruction"] = (0.6f, s => s.Paper(0, 0.3f, 0.5f, 0.9f, 0.05f).Pluck(0.05f, 7, 0.3f, 0.45f).Pluck(0.12f, 9, 0.25f, 0.4f)),
        ["SfxMatchStartTimer"] = (1.6f, s => s.Wood(0, 3, 0.5f).Wood(0.4f, 3, 0.5f).Wood(0.8f, 3, 0.5f).Drum(1.2f, 98, 0.6f, 0.18f).Pluck(1.2f, 5, 0.35f, 0.4f)),
        ["SfxMatchOpponentBaseDestruction"] = (1.6f, s => s.Drum(0, 65, 0.8f, 0.35f).Paper(0, 0.8f, 0.35f, 0.4f, 0.05f).Run(0.15f, 0.1f, 0.3f, 0.8f, 0.5f, 2, 3, 4, 5, 6)),
        ["SfxMatchBaseFlames"] = (1.0f, s => s.Repeat(12, (x, i) => x.Paper(i * 0.07f, 0.06f, 0.3f, 0.95f, 0.05f)).Drum(0, 45, 0.35f, 0.3f)),
        ["SfxMatchDeathmatchStarted"] = (1.5f, s => s.Repeat(10, (x, i) => x.Drum(0.88f * (1 - MathF.Pow(0.8f, i)), 90, 0.3f + i * 0.05f, 0.08f)).Drum(0.95f, 60, 0.8f, 0.3f).Pluck(0.95f, -5, 0.4f, 0.6f)),
        ["SfxMatchResultVictory"] = (2.0f, s => s.Run(0, 0.12f, 0.35f, 1.2f, 0.5f, 0, 2, 3, 5, 7, 10).Drum(0.72f, 110, 0.5f, 0.2f)),
        ["SfxMatchResultFailure"] = (2.0f, s => s.Run(0, 0.3f, 0.35f, 1.1f, 0.3f, 4, 2, 0, -2).Drum(0.9f, 55, 0.4f, 0.3f)),
        ["SfxMatchNewPlayerEnergyPoint"] = (0.35f, s => s.Pluck(0, 8, 0.3f, 0.3f, 0.8f)),
        ["SfxMatchCardPressed"] = (0.12f, s => s.Wood(0, 1, 0.45f)),
        ["SfxMatchGameOverAlert"] = (0.8f, s => s.Wood(0, -1, 0.6f).Wood(0.12f, -1, 0.5f).Wood(0.4f, -1, 0.6f).Wood(0.52f, -1, 0.5f)),
        ["SfxMacroNavigationClassic"] = (0.1f, s => s.Wood(0, 4, 0.4f)),
        ["SfxMacroNavigationClose"] = (0.18f, s => s.Paper(0, 0.1f, 0.25f, 0.5f, 0.1f).Wood(0.01f, 0, 0.35f)),
        ["SfxMacroNavigationFooter"] = (0.25f, s => s.Wood(0, 2, 0.35f).Pluck(0.02f, 7, 0.15f, 0.2f)),
        ["SfxMacroCollectionCardSelection"] = (0.3f, s => s.Paper(0, 0.1f, 0.3f, 0.7f, 0.2f).Pluck(0.03f, 6, 0.2f, 0.25f)),
        ["SfxMacroJourneyChapterOpening"] = (1.4f, s => s.Paper(0, 0.8f, 0.35f, 0.4f, 0.7f).Pluck(0.7f, 0, 0.3f, 0.7f).Pluck(0.7f, 3, 0.25f, 0.7f).Pluck(0.7f, 5, 0.25f, 0.7f)),
        ["SfxMacroJourneyIllustrationOpening"] = (1.0f, s => s.Paper(0, 0.5f, 0.3f, 0.5f, 0.6f).Pluck(0.45f, 4, 0.25f, 0.5f)),
        ["SfxMacroShopBuy"] = (0.5f, s => s.Wood(0, 9, 0.35f).Wood(0.08f, 11, 0.35f).Pluck(0.12f, 10, 0.25f, 0.35f)),
        ["SfxMacroOpenPopup"] = (0.25f, s => s.Paper(0, 0.2f, 0.35f, 0.6f, 0.8f)),
        ["SfxMacroClosePopup"] = (0.22f, s => s.Paper(0, 0.18f, 0.3f, 0.45f, 0.1f)),
        ["SfxMacroUpgradeCard"] = (1.3f, s => s.Run(0, 0.09f, 0.3f, 0.8f, 0.5f, 0, 2, 4, 6, 8).Drum(0.45f, 98, 0.55f, 0.2f).Pluck(0.45f, 10, 0.3f, 0.8f)),
        ["SfxMacroDuplicateToShard"] = (0.9f, s => s.Paper(0, 0.25f, 0.4f, 0.9f, 0.1f).Pluck(0.2f, 11, 0.2f, 0.5f).Pluck(0.28f, 13, 0.2f, 0.5f).Pluck(0.36f, 15, 0.2f, 0.5f)),
        ["SfxMacroNavigationFooterBattle"] = (0.35f, s => s.Drum(0, 98, 0.45f, 0.1f).Wood(0.03f, 3, 0.3f)),
        ["SfxMacroNavigationFooterCollection"] = (0.3f, s => s.Paper(0, 0.12f, 0.3f, 0.6f, 0.3f).Pluck(0.02f, 5, 0.2f, 0.25f)),
        ["SfxMacroNavigationFooterShop"] = (0.3f, s => s.Wood(0, 6, 0.35f).Wood(0.07f, 8, 0.3f)),
        ["SfxPreMatchVersusImpact"] = (1.2f, s => s.Drum(0, 50, 0.9f, 0.35f).Drum(0, 120, 0.4f, 0.08f).Paper(0, 0.5f, 0.4f, 0.6f, 0.02f)),
        ["SfxMacroQuickMatchButton"] = (0.7f, s => s.Drum(0, 90, 0.6f, 0.15f).Pluck(0.05f, 3, 0.3f, 0.5f).Pluck(0.12f, 5, 0.3f, 0.5f)),
        ["SfxMacroRewardImpact"] = (0.8f, s => s.Drum(0, 80, 0.6f, 0.15f).Pluck(0.01f, 5, 0.3f, 0.7f).Pluck(0.01f, 7, 0.25f, 0.7f).Pluck(0.01f, 9, 0.25f, 0.7f)),
        ["SfxMatchResultApparition"] = (1.0f, s => s.Paper(0, 0.5f, 0.3f, 0.5f, 0.8f).Pluck(0.4f, 5, 0.3f, 0.6f)),
        ["SfxPostMatchVictoryResult"] = (1.8f, s => s.Run(0, 0.1f, 0.3f, 1, 0.5f, 5, 7, 8, 10, 12).Drum(0.5f, 98, 0.6f, 0.25f).Pluck(0.5f, 0, 0.3f, 1.2f)),
        ["SfxPostMatchDefeatResult"] = (1.8f, s => s.Drum(0, 55, 0.6f, 0.3f).Run(0.1f, 0.25f, 0.3f, 1, 0.3f, 2, 0, -1, -3)),
        ["SfxPostMatchVictoryRewards"] = (1.3f, s => s.Run(0, 0.07f, 0.22f, 0.6f, 0.8f, 15, 14, 13, 12, 11, 10, 9, 8)),
        ["SfxPostMatchDefeatRewards"] = (1.0f, s => s.Run(0, 0.12f, 0.2f, 0.6f, 0.4f, 8, 7, 6, 5)),
        ["SfxPostMatchMilestoneFill"] = (1.2f, s => s.Run(0, 0.06f, 0.2f, 0.4f, 0.5f, 0, 1, 2, 3, 4, 5, 6, 7, 8, 9)),
        ["SfxMatchProximityAlertInit"] = (0.6f, s => s.Wood(0, -3, 0.55f).Wood(0.14f, -3, 0.5f).Drum(0.14f, 70, 0.35f, 0.12f)),
        ["SfxMatchProximityAlert"] = (0.3f, s => s.Wood(0, -3, 0.5f)),
        // The intro's scenes each hold one slow phrase; the scene moves on a moment after its phrase ends.
        ["IntroValley"] = (4.5f, s => s.Paper(0, 1.2f, 0.2f, 0.3f, 0.8f).Run(0.6f, 0.55f, 0.24f, 1.6f, 0.35f, 0, 2, 4, 7, 4, 2)),
        ["IntroLanes"] = (4.5f, s => s.Drum(0, 70, 0.35f, 0.3f).Run(0.4f, 0.5f, 0.25f, 1.4f, 0.4f, 4, 7, 9, 7, 4, 2, 0)),
        ["IntroName"] = (2.5f, s => s.Pluck(0, 7, 0.25f, 1.6f, 0.4f).Pluck(0.5f, 9, 0.22f, 1.6f, 0.4f)),
        ["IntroWelcome"] = (4.0f, s => s.Run(0, 0.35f, 0.25f, 1.4f, 0.45f, 0, 4, 7, 9, 12).Drum(1.5f, 98, 0.4f, 0.2f)),
        ["IntroScroll"] = (4.0f, s => s.Paper(0, 0.9f, 0.25f, 0.5f, 0.7f).Run(0.8f, 0.45f, 0.25f, 1.6f, 0.5f, 12, 9, 7, 9, 12)),
        // A scroll's opening: a low hum under a slow climb that quickens to the burst, then rings on over the reveal.
        ["MusicScrollOpening"] = (6.0f, s => s.Paper(0, 2.6f, 0.18f, 0.25f, 0.6f).Pluck(0, -12, 0.3f, 3.2f, 0.2f)
            .Run(0.3f, 0.4f, 0.22f, 1.2f, 0.4f, 0, 2, 4, 5, 7).Run(2.3f, 0.18f, 0.25f, 0.9f, 0.6f, 7, 9, 11, 12, 14, 16)
            .Drum(3.4f, 70, 0.5f, 0.3f).Pluck(3.4f, 12, 0.3f, 2.4f, 0.5f).Pluck(3.4f, 16, 0.25f, 2.4f, 0.5f).Pluck(3.4f, 19, 0.22f, 2.4f, 0.5f)),
    };

    /// <summary>
    /// Each name in SkillSounds must be a key here, spelled the same: skill ids are looked up with
    /// the indexer, which throws on a missing key.
    /// </summary>
    private static readonly Dictionary<string, (float Seconds, Action<Synth> Play)> KeywordSounds = new(StringComparer.Ordinal)
    {
        ["Sorvel"] = (0.8f, s => s.Drum(0, 70, 0.5f, 0.15f).Pluck(0.02f, 2, 0.3f, 0.6f).Pluck(0.14f, 5, 0.3f, 0.6f)),
        ["Weaken"] = (0.7f, s => s.Pluck(0, 4, 0.3f, 0.4f, 0.2f).Pluck(0.14f, 1, 0.3f, 0.5f, 0.2f)),
        ["Push"] = (0.6f, s => s.Drum(0, 85, 0.6f, 0.12f).Paper(0, 0.35f, 0.35f, 0.5f, 0.1f)),
        ["Pin"] = (0.4f, s => s.Wood(0, 12, 0.45f).Pluck(0.03f, 10, 0.2f, 0.25f, 0.9f)),
        ["Rush"] = (0.5f, s => s.Run(0, 0.045f, 0.22f, 0.3f, 0.5f, 3, 4, 5, 6, 7)),
        ["Slow"] = (1.0f, s => s.Pluck(0, -5, 0.35f, 1, 0.2f).Wood(0.3f, -2, 0.25f).Wood(0.7f, -2, 0.2f)),
        ["Summon"] = (0.9f, s => s.Paper(0, 0.4f, 0.3f, 0.7f, 0.5f).Pluck(0.3f, 0, 0.25f, 0.6f).Pluck(0.3f, 4, 0.25f, 0.6f)),
        ["Teleport"] = (0.6f, s => s.Pluck(0, 3, 0.25f, 0.3f).Pluck(0.08f, 13, 0.25f, 0.45f, 0.9f).Paper(0, 0.1f, 0.2f, 0.9f, 0.2f)),
        ["Inspire"] = (1.2f, s => s.Drum(0, 75, 0.5f, 0.2f).Pluck(0.05f, 0, 0.25f, 1).Pluck(0.05f, 3, 0.22f, 1).Pluck(0.05f, 7, 0.22f, 1)),
        ["Defend"] = (0.6f, s => s.Wood(0, -4, 0.55f).Drum(0.02f, 60, 0.4f, 0.15f)),
        ["Drain"] = (0.9f, s => s.Run(0, 0.08f, 0.22f, 0.4f, 0.3f, 8, 6, 3, 0, -2)),
        ["Banish"] = (1.0f, s => s.Paper(0, 0.6f, 0.35f, 0.3f, 0.9f).Drum(0.55f, 45, 0.6f, 0.3f)),
        ["Freeze"] = (0.8f, s => s.Pluck(0, 12, 0.2f, 0.6f, 0.9f).Pluck(0.03f, 14, 0.18f, 0.6f, 0.9f).Pluck(0.06f, 16, 0.16f, 0.6f, 0.9f)),
        ["Veil"] = (0.9f, s => s.Paper(0, 0.8f, 0.3f, 0.2f, 0.5f)),
        ["Dodge"] = (0.3f, s => s.Paper(0, 0.14f, 0.35f, 0.85f, 0.4f)),
        ["Mimic"] = (0.7f, s => s.Pluck(0, 6, 0.3f, 0.3f).Pluck(0.22f, 6, 0.2f, 0.3f)),
        ["Mark"] = (0.4f, s => s.Wood(0, 0, 0.45f).Pluck(0.05f, 9, 0.18f, 0.25f)),
        ["Scout"] = (0.6f, s => s.Pluck(0, 7, 0.22f, 0.35f).Pluck(0.16f, 9, 0.22f, 0.4f)),
        ["Energy"] = (0.6f, s => s.Pluck(0, 5, 0.2f, 0.4f, 0.8f).Pluck(0.06f, 7, 0.2f, 0.4f, 0.8f).Pluck(0.12f, 10, 0.2f, 0.45f, 0.8f)),
        ["Shift"] = (0.5f, s => s.Paper(0, 0.2f, 0.3f, 0.6f, 0.5f).Pluck(0.06f, 4, 0.2f, 0.3f).Pluck(0.16f, 2, 0.2f, 0.3f)),
    };

    /// <summary>The skills' own sound ids, 1 to 20, are the keywords' sounds in this order.</summary>
    private static readonly string[] SkillSounds =
    [
        "Sorvel", "Weaken", "Push", "Pin", "Rush", "Slow", "Summon", "Teleport", "Inspire", "Defend", "Drain", "Banish",
        "Freeze", "Veil", "Dodge", "Mimic", "Mark", "Scout", "Energy", "Shift",
    ];

    /// <summary>
    /// These two fields must stay below the recipe tables. Static fields initialise in textual
    /// order, and Clips would otherwise be handed a null table and fail the whole class.
    /// </summary>
    private static readonly Dictionary<string, AudioClip> EffectClips = Clips(Effects, "Sounds/");
    private static readonly Dictionary<string, AudioClip> KeywordClips = Clips(KeywordSounds, "Sounds/Keywords/");

    /// <summary>
    /// A live view of the table's keys, whose order should not be relied on; the numbering of
    /// skills comes from SkillSounds.
    /// </summary>
    public static IReadOnlyCollection<string> Keywords => KeywordSounds.Keys;

    /// <summary>
    /// "Sounds/(name)": an effect, one of the two music ids, "Keywords/(keyword)", or "Skills/(skill sound id)".
    /// </summary>
    internal static AudioClip? Effect(string name)
    {
        // The rest of the name must match a key exactly, case included: "Keywords/Push" finds
        // Push, "Keywords/push" gives null.
        if (name.StartsWith("Keywords/", StringComparison.Ordinal))
            return KeywordClips.GetValueOrDefault(name["Keywords/".Length..]);
        if (name.StartsWith("Skills/", StringComparison.Ordinal))
        {
            // NumberStyles.None takes digits only, so a sign, a space or an empty id gives null,
            // as does a number too large for an int. Ids count from 1 and the array from 0:
            // "Skills/3" reads SkillSounds[2], which is Push, and returns the very clip that
            // "Keywords/Push" does. Ids 0 and 21 fall outside the range and give null.
            return int.TryParse(name["Skills/".Length..], NumberStyles.None, CultureInfo.InvariantCulture, out var id)
                && id >= 1 && id <= SkillSounds.Length ? KeywordClips[SkillSounds[id - 1]] : null;
        }

        // Track is asked first, so an effect that shared one of its four names could never be
        // reached. MusicScrollOpening is not among them, so it comes from the effects and does not
        // loop.
        return Track(name) ?? EffectClips.GetValueOrDefault(name);
    }

    /// <summary>"Music/(track)": a loop whose end runs into its start. Each has two names: its own and its sound id.</summary>
    internal static AudioClip? Track(string name) => name switch
    {
        "Calm" or "MusicLobby" => Music.Calm,
        "Driving" or "MusicMatch" => Music.Driving,
        _ => null,
    };

    /// <summary>
    /// Only the folder differs between the two tables; it goes into the clip's own name, while the
    /// dictionary is keyed by the bare name that Effect looks up.
    /// </summary>
    private static Dictionary<string, AudioClip> Clips(Dictionary<string, (float Seconds, Action<Synth> Play)> book, string folder)
    {
        var clips = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        foreach (var (name, (seconds, play)) in book)
        {
            // The mask keeps the seed between 0 and 65535, so the cast to int cannot overflow. As
            // the seed comes from the key, renaming a sound can change its noise as well.
            var seed = (int)(CardArt.Hash(name) & 0xffff);
            // The loop variables are new on each pass, so every callback keeps its own recipe and
            // seed.
            clips[name] = new AudioClip(folder + name, seconds, samples =>
            {
                // Synth adds to the samples rather than replacing them, so the recipe counts on an
                // array of zeros. Building the Synth inside the callback restarts its random
                // sequence on each run.
                var synth = new Synth(samples, loops: false, seed);
                play(synth);
                // Must come last: it measures the loudest sample of the finished mix, and anything
                // played afterwards would be left unscaled.
                synth.Finish(EffectPeak);
            });
        }

        return clips;
    }

    private static class Music
    {
        /// <summary>
        /// The beats must match the length of the tune in Melody, which is 32 steps for both. Fewer
        /// would wrap the last notes over the opening; more would leave a gap before the loop comes
        /// round.
        /// </summary>
        public static readonly AudioClip Calm = Loop("Music/Calm", beatsPerMinute: 76, beats: 32, Melody.Calm);
        public static readonly AudioClip Driving = Loop("Music/Driving", beatsPerMinute: 112, beats: 32, Melody.Driving);

        /// <summary>
        /// The length is beats * 60 / beatsPerMinute: 1920 / 76 is about 25.26 seconds for Calm,
        /// and 1920 / 112 about 17.14 for Driving. The division is in floating point, so no
        /// fraction is lost.
        /// </summary>
        private static AudioClip Loop(string name, float beatsPerMinute, int beats, Action<Synth, float> play) =>
            new(name, beats * 60 / beatsPerMinute, samples =>
            {
                // With loops on, notes past the end wrap to the start and Finish leaves out its
                // fade, which would be heard as a dip at the join. Driving's last drum starts at
                // beat 31.5, or 16.88 seconds, and lasts 0.7, so its final 0.43 seconds sound over
                // the opening.
                var synth = new Synth(samples, loops: true, seed: (int)(CardArt.Hash(name) & 0xffff));
                // The tune gets the length of one beat in seconds, about 0.79 for Calm and 0.54
                // for Driving, from the same tempo that sets the clip's length, so the two stay in
                // step.
                play(synth, 60 / beatsPerMinute);
                synth.Finish(MusicPeak);
            });
    }
}

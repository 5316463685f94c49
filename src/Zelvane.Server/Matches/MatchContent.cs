using System.Runtime.CompilerServices;
using Zelvane.Core.Records;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Skills;
using Zelvane.Core.Rules;
using Zelvane.Server.Content;

namespace Zelvane.Server.Matches;

/// <summary>
/// Cards, skills and the gameplay settings as matches read them, decoded once. Settings the content leaves at zero get
/// playable values, so a match never runs with no clock.
/// </summary>
public sealed class MatchContent : IMatchContent
{
    public const int DefaultTicksPerSecond = 4;
    public const int DefaultBaseSorvel = 3;

    private static readonly ConditionalWeakTable<ContentLibrary, MatchContent> Decoded = [];

    private readonly Dictionary<string, CardContent> _cards;
    private readonly Dictionary<int, NewSkill> _skills;

    public MatchContent(IEnumerable<CardContent> cards, IEnumerable<NewSkill> skills, GameConfig? config)
    {
        _cards = cards.Where(card => card.ID is not null).ToDictionary(card => card.ID!);
        _skills = skills.ToDictionary(skill => skill.Id);
        var given = config ?? new GameConfig();
        Config = given with
        {
            TicksPerSecond = given.TicksPerSecond > 0 ? given.TicksPerSecond : DefaultTicksPerSecond,
            InitialBaseSorvel = given.InitialBaseSorvel > 0 ? given.InitialBaseSorvel : DefaultBaseSorvel,
        };
    }

    public GameConfig Config { get; }

    /// <summary>The content of a published library, decoded once for every match made from it.</summary>
    public static MatchContent Of(ContentLibrary library) => Decoded.GetValue(library, static library => Read(
        Values(library, "content_card"),
        Values(library, "content_skill"),
        library.Find("config", "gameplay")?.Value));

    /// <summary>The content from the texts of its records: lists of cards and skills, and the gameplay settings if any.</summary>
    public static MatchContent Read(IEnumerable<string> cards, IEnumerable<string> skills, string? gameplay) => new(
        cards.Select(RecordJson.Read<CardContent>).OfType<CardContent>(),
        skills.Select(RecordJson.Read<NewSkill>).OfType<NewSkill>(),
        gameplay is null ? null : RecordJson.Read<GameConfig>(gameplay));

    public IEnumerable<CardContent> Cards => _cards.Values;

    public CardContent? GetCard(string cardId) => _cards.GetValueOrDefault(cardId);

    public NewSkill? GetSkill(int skillId) => _skills.GetValueOrDefault(skillId);

    /// <summary>What playing a card at a level costs: its skill's invocation cost, or its rank without a skill.</summary>
    public int CostOf(string cardId, int level)
    {
        if (GetCard(cardId) is not { } card)
            return int.MaxValue;
        var ids = card.NewSkillIDs;
        if (ids is not { Length: > 0 })
            return Math.Max(0, card.Rank);
        var id = level >= 0 && level < ids.Length ? ids[level] : ids[0];
        return GetSkill(id)?.InvocationCost is { } cost and > 0 ? cost : Math.Max(0, card.Rank);
    }

    private static IEnumerable<string> Values(ContentLibrary library, string collection) =>
        library.Objects.Where(stored => stored.Collection == collection).Select(stored => stored.Value);
}

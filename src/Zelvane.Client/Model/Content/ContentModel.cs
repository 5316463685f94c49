using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Bots;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Decks;
using Zelvane.Core.Records.Player;
using Zelvane.Core.Records.Skills;
using Zelvane.Core.Records.Tutorial;

namespace Zelvane.Client.Model.Content;

/// <summary>Every game definition the server publishes, looked up by id. The content download fills it.</summary>
[Singleton]
public sealed partial class ContentModel : InjectableObject
{
    [Inject] private RemoteConfigModel _remoteConfig = null!;
    [Inject] private BotModel _bots = null!;

    private readonly Dictionary<string, CardContent> _cards = [];
    private readonly Dictionary<int, NewSkill> _skills = [];
    private readonly Dictionary<int, List<string>> _volumes = [];
    private readonly Dictionary<string, LegendContent> _legends = [];
    private readonly Dictionary<int, List<string>> _botPool = [];
    private readonly List<StorySeason> _storySeasons = [];
    private readonly Dictionary<string, DropRatesContent> _dropRates = [];
    private readonly List<DeckAutofillArchetype> _deckArchetypes = [];
    private readonly Dictionary<string, FtueScriptData> _ftueScripts = [];
    private GameConfig? _config;
    private Dictionary<int, MissionConfig>? _missions;
    private LevelsConfig? _levels;
    private SkillDescriptions? _skillDescriptions;
    private BotUsernames? _botUsernames;
    private ArenaProgression? _arenaProgression;
    private MonetizationConfig? _monetization;
    private PlayerProgression? _playerProgression;
    private IReadOnlyDictionary<string, int>? _rankOverrides;

    /// <summary>Raised when the gameplay configuration is set.</summary>
    public Signal ConfigUpdated { get; } = new();

    public bool CardsLoaded => _cards.Count > 0;

    /// <summary>The volume numbers that have cards.</summary>
    public IReadOnlyCollection<int> Seasons => _volumes.Keys;

    public IReadOnlyDictionary<int, List<string>> BotPool => _botPool;

    /// <exception cref="ArgumentException">A card of that id is already held.</exception>
    public void AddCard(CardContent card)
    {
        if (card.ID is null)
            return;
        _cards.Add(card.ID, card);
        if (!_volumes.TryGetValue(card.Volume, out var volume))
            _volumes[card.Volume] = volume = [];
        volume.Add(card.ID);
    }

    public void AddNewSkill(NewSkill value) => _skills.Add(value.Id, value);

    public void AddSet(LegendContent value) => _legends.Add(value.Id ?? "", value);

    public void AddToBotPool(string value, int tier)
    {
        if (!_botPool.TryGetValue(tier, out var bots))
            _botPool[tier] = bots = [];
        if (!bots.Contains(value))
            bots.Add(value);
    }

    public void AddDeckArchetype(DeckAutofillArchetype data)
    {
        if (!_deckArchetypes.Contains(data))
            _deckArchetypes.Add(data);
    }

    public void AddHookScript(string key, FtueScriptData value) => _ftueScripts[key] = value;

    public void SetDropRates(string key, DropRatesContent value) => _dropRates[key] = value;

    public void SetConfig(GameConfig? value)
    {
        _config = value;
        ConfigUpdated.Dispatch();
    }

    public void SetLevels(LevelsConfig? value) => _levels = value;

    public void SetMissions(Dictionary<int, MissionConfig>? value) => _missions = value;

    public void SetPlayerProgression(PlayerProgression? value) => _playerProgression = value;

    public void SetArenaProgression(ArenaProgression? value) => _arenaProgression = value;

    public void SetMonetizationConfig(MonetizationConfig? value) => _monetization = value;

    public void SetSkillDescriptions(SkillDescriptions? value) => _skillDescriptions = value;

    public void SetBotUsernames(BotUsernames? value) => _botUsernames = value;

    /// <summary>Card id to the rank a scripted tutorial battle plays it at; none clears them.</summary>
    public void SetRankOverrides(IReadOnlyDictionary<string, int>? overrides) => _rankOverrides = overrides;

    /// <summary>
    /// The card, at its overridden rank while a tutorial battle sets one. The override is a copy: the stored card
    /// keeps its own rank for when the battle is over.
    /// </summary>
    public CardContent? GetCardContent(string? id)
    {
        if (id is null || !_cards.TryGetValue(id, out var card))
            return null;
        return _rankOverrides is not null && _rankOverrides.TryGetValue(id, out var rank) && rank != card.Rank
            ? card with { Rank = rank }
            : card;
    }

    public NewSkill? GetNewSkill(int id) => _skills.GetValueOrDefault(id);

    /// <summary>The skill the card has at the player's level of it, if any.</summary>
    public NewSkill? GetNewSkill(CardContent card, CollectionData? user) => GetNewSkill(card.GetNewSkillID(user));

    /// <summary>What playing the card costs at the player's level: its skill's cost, or its rank without one.</summary>
    public int GetInvocationCost(string? id, CollectionData? user) =>
        GetCardContent(id) is not { } card ? 0
        : card.GetNewSkillID(user) is > 0 and var skill && _skills.TryGetValue(skill, out var found) ? found.InvocationCost
        : card.Rank;

    public List<string> GetCardList() => [.. _cards.Keys];

    /// <exception cref="KeyNotFoundException">The volume has no cards.</exception>
    public List<string> GetSeasonCardList(int volume) => _volumes[volume];

    public int GetTotalCardCount(bool countVariants)
    {
        if (!countVariants)
            return _cards.Count;
        var count = 0;
        foreach (var card in _cards.Values)
            count += card.Rarity == CardRarity.Common ? 1 : 2;
        return count;
    }

    /// <exception cref="KeyNotFoundException">No legend has the id.</exception>
    public LegendContent GetLegend(string id) => _legends[id];

    public IReadOnlyDictionary<string, LegendContent> GetLegends() => _legends;

    public int[] GetLegendChapters() => [.. _legends.Values.Select(legend => legend.Chapter).Distinct().Order()];

    public IEnumerable<LegendContent> LegendsFrom(int chapter) => _legends.Values.Where(legend => legend.Chapter == chapter);

    public GameConfig? GetConfig() => _config;

    public Dictionary<int, MissionConfig>? GetMissions() => _missions;

    public List<DeckAutofillArchetype> GetDeckArchetypes() => [.. _deckArchetypes];

    /// <summary>The battle under the key, or the first stored one when the key is missing.</summary>
    /// <exception cref="InvalidOperationException">No scripted battle is stored.</exception>
    public FtueScriptData GetFtueScriptData(string key) =>
        _ftueScripts.TryGetValue(key, out var script) ? script
        : _ftueScripts.Count > 0 ? _ftueScripts.Values.First()
        : throw new InvalidOperationException("The content holds no scripted tutorial battle.");

    public DropRatesContent? GetBasicBoosterDropRates() => _dropRates.GetValueOrDefault("basic");

    public SkillDescriptions? GetSkillDescriptions() => _skillDescriptions;

    public PlayerProgression? GetPlayerProgression() => _playerProgression;

    public ArenaProgression? GetArenaProgression() => _arenaProgression;

    public MonetizationConfig? GetMonetizationConfig() => _monetization;

    /// <summary>
    /// Forgets the cards, skills, legends, bots, story seasons and gameplay configuration, so that the next start-up
    /// downloads them again; the rest stays.
    /// </summary>
    public void Reset()
    {
        _legends.Clear();
        _cards.Clear();
        _skills.Clear();
        _volumes.Clear();
        _botPool.Clear();
        _storySeasons.Clear();
        _config = null;
    }
}

using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Core.Records.Content;

namespace Zelvane.Client.Model.Content;

public sealed partial class ContentModel
{
    public const string FtueSeasonId = "FTUE";
    public const string FtueStoryBotName = "Tobren-sensei";

    /// <summary>The long tutorial's first chapter, which the game carries itself.</summary>
    private readonly StorySeason _ftueSeason = new()
    {
        Id = FtueSeasonId,
        Title = "Chapter 0",
        Subtitle = "Becoming a Dovrin",
        Requirements = [],
        BotMatches =
        [
            new() { Id = "FTUE_001", Name = "The Basics", Advice = "ScriptedBattle_1_Advice", BotType = StoryBotMatch.ScriptedBotType },
            new() { Id = "FTUE_002", Name = "Card Combos", Advice = "ScriptedBattle_2_Advice", BotType = StoryBotMatch.ScriptedBotType },
            new() { Id = "FTUE_003", Name = "Training Match", Advice = "RealBattle_1_Advice", BotType = "FTUEBot_Tobren" },
            new() { Id = "FTUE_004", Name = "Tobren's Challenge\n", Advice = "RealBattle_2_Advice", BotType = "FTUEBot_Tobren" },
        ],
    };

    /// <summary>Appends a season; in the long tutorial flow the built-in chapter comes first.</summary>
    public void AddStorySeason(StorySeason data)
    {
        if (_storySeasons.Count == 0 && _remoteConfig.GetInt(RemoteConfigModel.FtueFlowKey) == FtueFlows.LongFlow)
            _storySeasons.Add(_ftueSeason);
        _storySeasons.Add(data);
    }

    public List<StorySeason> GetStorySeasons() => _storySeasons;

    public StorySeason? GetStorySeason(string? id) => _storySeasons.Find(season => season.Id == id);

    public int GetStorySeasonIdx(string? seasonId) => _storySeasons.FindIndex(season => season.Id == seasonId);

    /// <summary>The season's index and the match's index in it; -1 for what is missing.</summary>
    public (int Season, int Match) GetStorySeasonMatchIdx(string? seasonId, string? matchId)
    {
        var season = GetStorySeasonIdx(seasonId);
        if (season < 0)
            return (-1, -1);
        return (season, Array.FindIndex(_storySeasons[season].BotMatches ?? [], match => match.Id == matchId));
    }

    public string GetFtueSeasonId() => FtueSeasonId;

    /// <summary>The built-in tutorial chapter, whether or not the season list holds it.</summary>
    public StorySeason GetFtueSeason() => _ftueSeason;

    public string? GetFtueStoryBotName(FtueSteps? step = null) =>
        step is FtueSteps.HookBattle1V3 or FtueSteps.HookBattle2V3 ? FtueStoryBotName : null;
}

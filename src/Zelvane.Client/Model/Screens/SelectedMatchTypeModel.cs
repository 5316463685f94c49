using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Core.Protocol;

namespace Zelvane.Client.Model.Screens;

/// <summary>What the next match will be: against a bot, an invited player, for practice, or a story match.</summary>
[Singleton]
public sealed class SelectedMatchTypeModel
{
    [Inject] private ContentModel _content = null!;

    /// <summary>The bot to play; none or empty for a match against a player.</summary>
    public string? BotType { get; set; }

    public string? BotName { get; set; }
    public string? BotAvatar { get; set; }

    /// <summary>The player who invited, or was invited.</summary>
    public User? Invite { get; set; }

    public bool Practice { get; set; }
    public string? StorySeasonId { get; set; }
    public string? StoryMatchId { get; set; }

    public bool IsBot => !string.IsNullOrEmpty(BotType);

    /// <summary>How the analytics events name the match.</summary>
    public string Target =>
        Invite is not null ? "invite" : StoryMatchId is not null ? "story" : Practice ? "practice" : "quick_match";

    /// <summary>Chooses the opponent, leaving the bot's name and avatar and the story match as they are.</summary>
    public void Set(string? bot, User? invite, bool practice)
    {
        BotType = bot;
        Invite = invite;
        Practice = practice;
    }

    public void Reset()
    {
        Practice = false;
        BotType = BotName = BotAvatar = StorySeasonId = StoryMatchId = null;
        Invite = null;
    }

    /// <summary>Prepares the tutorial's story matches against the mentor; any other step leaves the model reset.</summary>
    public void PresetFor(FtueSteps step)
    {
        Reset();
        var matchId = step switch
        {
            FtueSteps.RealBattle1V3 or FtueSteps.StoryMode1V3 => "FTUE_003",
            FtueSteps.RealBattle2V3 or FtueSteps.StoryMode2V3 => "FTUE_004",
            _ => null,
        };
        if (matchId is null)
            return;

        var season = _content.GetFtueSeason();
        var match = season.BotMatches!.First(m => m.Id == matchId);
        StorySeasonId = season.Id;
        StoryMatchId = matchId;
        BotType = match.BotType;
        BotName = ContentModel.FtueStoryBotName;
    }
}

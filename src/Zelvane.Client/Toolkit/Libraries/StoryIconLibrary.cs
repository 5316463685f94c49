namespace Zelvane.Client.Toolkit.Libraries;

/// <summary>The pictures of the story: each season's, and each of its rivals'.</summary>
public sealed class StoryIconLibrary(StoryIconLibrary.StorySeason[] seasons)
{
    public sealed record StorySeason(string SeasonId, Sprite? Thumbnail, Sprite? Background, StoryIcon[] MatchIcons);

    public sealed record StoryIcon(string BotId, Sprite? Thumbnail, Sprite? FullscreenImage);

    public Sprite? GetSeasonIcon(string seasonId) => Array.Find(seasons, season => season.SeasonId == seasonId)?.Thumbnail;

    public Sprite? GetSeasonBackground(string seasonId) => Array.Find(seasons, season => season.SeasonId == seasonId)?.Background;

    /// <summary>
    /// The rival's picture of a season's match. Seasons may share an id, so a season without that rival hands the
    /// search on to the next one of the same id.
    /// </summary>
    public Sprite? GetIcon(string seasonId, string botId, bool thumbnail)
    {
        foreach (var season in seasons)
        {
            if (season.SeasonId != seasonId || Array.Find(season.MatchIcons, icon => icon.BotId == botId) is not { } match)
                continue;
            return thumbnail ? match.Thumbnail : match.FullscreenImage;
        }

        return null;
    }
}

using Zelvane.Core.Records.Bots;

namespace Zelvane.Server.Matches;

/// <summary>A bot that plays one side of a match: each tick it looks at the game and may deploy through it.</summary>
public interface IMatchBot
{
    /// <summary>Its last reading and plan, for the developers' overlay.</summary>
    BotData Data { get; }

    /// <summary>True when the bot made a decision this tick, so that its data is worth sending.</summary>
    bool Think(MatchGame game);
}

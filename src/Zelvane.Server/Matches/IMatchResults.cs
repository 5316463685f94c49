using Zelvane.Core.Records.Content;
using Zelvane.Server.Data;

namespace Zelvane.Server.Matches;

/// <summary>
/// What the economy does with a finished match: progression, arena tokens, story steps. The match driver calls it
/// once per match, inside the write that comes before the end-of-match message, so the players' progression is
/// stored before they hear the result.
/// </summary>
public interface IMatchResults
{
    /// <summary>Pays the players out in the given change; answers the arena bonuses each player (by user id) earned.</summary>
    IReadOnlyDictionary<string, ArenaBonusType[]> Record(Change change, MatchOutcome outcome);
}

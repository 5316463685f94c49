using Zelvane.Core.Records.Content;
using Zelvane.Server.Data;

namespace Zelvane.Server.Matches;

/// <summary>A server without an economy: matches end with their result and earn nothing.</summary>
public sealed class NoPayouts : IMatchResults
{
    public IReadOnlyDictionary<string, ArenaBonusType[]> Record(Change change, MatchOutcome outcome) =>
        new Dictionary<string, ArenaBonusType[]>();
}

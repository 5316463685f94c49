namespace Zelvane.Core.Protocol;

/// <summary>A joined match, with the other players who were in it at that moment.</summary>
public sealed record MatchHandle(string Id, IReadOnlyList<Presence> Presences);

/// <summary>One message of a running match, in either direction: an operation code and its JSON body.</summary>
public sealed record MatchPacket(string MatchId, long OpCode, string Body);

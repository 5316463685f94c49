using Zelvane.Core.Records.Results;

namespace Zelvane.Client.Framework.Notifications;

/// <summary>A match has ended, with its result for this player and the server's account of it.</summary>
[Singleton]
public sealed class GameCompletedNotification : Signal<MatchResult, MatchEndedPayload>;

using Zelvane.Client.Framework.Notifications;
using Zelvane.Core.Records.Results;

namespace Zelvane.Client.Arena.Hud;

/// <summary>The screen that takes over when a match is over: readied when the opening ends, shown after the end.</summary>
public interface IPostMatchScreen
{
    void Initialise();

    Task Show(MatchResult result, MatchEndedPayload payload);
}

using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Account;
using Zelvane.Core.Protocol;
using Zelvane.Net;

namespace Zelvane.Client.Services.Server;

/// <summary>A service whose requests follow the game's convention: busy overlay while they run, a policy when they fail.</summary>
public abstract class BaseService : InjectableObject
{
    [Inject] private ShowUIBlocker _showUIBlocker = null!;
    [Inject] private RequestRunner _requests = null!;

    [Inject] private ServerClient _client = null!;
    [Inject] private SessionModel _session = null!;

    protected ServerClient Client => _client;

    protected SessionModel Session => _session;

    /// <summary>The signed-in session; a request without one fails by its policy.</summary>
    protected Session CurrentSession => Session.Require();

    protected void OnRequestStart() => _showUIBlocker.Dispatch(true);

    protected void OnRequestEnd() => _showUIBlocker.Dispatch(false);

    protected void OnError(Exception exception) => _requests.Fail(exception, Failure.Fatal);

    protected Task<bool> Request(Func<GameClient, Task> call, Failure failure, bool blocker = true) =>
        _requests.Run(call, failure, blocker);

    protected Task<T> Request<T>(Func<GameClient, Task<T>> call, Failure failure, T fallback, bool blocker = true) =>
        _requests.Run(call, failure, fallback, blocker);
}

/*
 * Keeps exceptions away from callers: the plain Run passes the shared client to the caller's
 * request and hands whatever it throws to Fail, which chooses between log, toast and restart by
 * the Failure's kind. The generic Run wraps the plain one to carry an answer out. ResetAndRestart
 * is the end of a fatal failure, and can also be called directly.
 */
using System.Globalization;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Account;
using Zelvane.Core.Protocol;
using Zelvane.Net;

namespace Zelvane.Client.Services.Server;

/// <summary>Runs one server request: the busy overlay around it, and its failure handled by its policy.</summary>
[Singleton]
public sealed class RequestRunner
{
    private static readonly Color Red = new(1, 0, 0, 1);

    [Inject] private ServerClient _client = null!;
    [Inject] private SessionModel _session = null!;
    [Inject] private ShowUIBlocker _showUIBlocker = null!;
    [Inject] private ShowToastNotification _showToast = null!;

    /// <summary>Whether the request ran to its end.</summary>
    public async Task<bool> Run(Func<GameClient, Task> call, Failure failure, bool blocker = true)
    {
        if (blocker)
            _showUIBlocker.Dispatch(true);
        try
        {
            // Fetched inside the try and anew for each run, so a client replaced by a reset is
            // picked up and a failure to build one also meets the policy.
            await call(_client.Get());
            return true;
        }
        catch (Exception exception)
        {
            Fail(exception, failure);
            return false;
        }
        finally
        {
            if (blocker)
                _showUIBlocker.Dispatch(false);
        }
    }

    /// <summary>The answer, or the fallback when the request failed.</summary>
    public async Task<T> Run<T>(Func<GameClient, Task<T>> call, Failure failure, T fallback, bool blocker = true)
    {
        var answer = fallback;
        // A throw skips the assignment in the lambda, so answer still holds the fallback and the
        // returned bool is not needed.
        await Run(async client => answer = await call(client), failure, blocker);
        return answer;
    }

    public void Fail(Exception exception, Failure failure)
    {
        // Guarded cases must stay above the bare ones of the same kind. A Toast failure with an
        // ApiException is shown to the player; with an IOException it drops to the last case and
        // is only logged. A kind without a case passes silently.
        switch (failure.Kind)
        {
            case FailureKind.Fatal:
                Log.Error(exception);
                ResetAndRestart();
                break;
            case FailureKind.Logged when failure.LogText.Length > 0:
                if (failure.AsWarning)
                    Log.Warning(failure.LogText + exception.Message);
                else
                    Log.Error(failure.LogText + exception.Message);
                break;
            case FailureKind.Logged:
                Log.Error(exception);
                break;
            case FailureKind.Toast or FailureKind.ToastAny when exception is ApiException refusal:
                _showToast.Dispatch(new ToastNotification(failure.RefusalText ?? refusal.Message, Red));
                if (failure.AsWarning)
                    Log.Warning(failure.LogText + refusal.StatusCode.ToString(CultureInfo.InvariantCulture) + ": " + refusal.Message);
                else
                    Log.Error(failure.LogText + refusal.Message);
                break;
            case FailureKind.ToastAny:
                _showToast.Dispatch(new ToastNotification("Something went wrong.", Red));
                Log.Error(failure.LogText + exception.Message);
                break;
            case FailureKind.Toast:
                Log.Error(exception);
                break;
        }
    }

    /// <summary>Forgets the connection and the session; the first scene signs in again and reloads everything.</summary>
    public void ResetAndRestart()
    {
        // The session has to be gone before the scene loads, because AuthService.Auth skips
        // signing in while one is held.
        _client.Reset();
        _session.Reset();
        StartScene.Load();
    }
}

/*
 * Brings the loading to its end, by refusal or by success. OnNotification cancels it when the
 * invited friend declines. OnMatchUpdated waits for the match to be ready and starts Finish once,
 * which shows the versus panel, loads the players' names, announces the start, runs the countdown
 * and then releases the arena scene that was held back.
 */
using System.Globalization;
using System.Text.Json;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Core.Protocol;

namespace Zelvane.Client.Arena.Loading;

// How the loading ends: the server's word that the match is ready, or a friend's refusal of the invite.
public sealed partial class LoadArena
{
    /// <summary>
    /// Marks a spawn point held by a bot, which is left out of the request for user names.
    /// </summary>
    private const string BotOwner = "bot";
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    private void OnNotification(Notification notification)
    {
        // Only a rejection sent by the friend invited for this match counts; one from anybody else
        // is ignored.
        if (notification.Code != NotificationCode.PvpInviteRejected || _selectedMatch.Invite is not { } invite ||
            notification.SenderId != invite.Id)
            return;
        Log.Info("[LoadArena] invite-rejected sender=" + notification.SenderId);
        _toast.Dispatch(new ToastNotification("Invite Rejected!", new Color(1, 0.92156863f, 0.015686275f, 1)));
        CancelLoading();
    }

    private void OnMatchUpdated()
    {
        // Updates can go on arriving while Finish awaits, so the flag is set before it starts and
        // later updates do nothing.
        if (!_match.MatchIsReady || _finishing)
            return;
        _finishing = true;
        Finish().Forget();
    }

    private async Task Finish()
    {
        _cancelButton.Active = false;
        // The panel may already be up. If not, it is started without waiting, so that the names
        // load alongside it.
        if (!_versus.Active)
        {
            ShowVersus().Forget();
            _loadingContainer.Active = false;
        }

        Log.Info("[LoadArena] ArenaLayoutModel state: " + JsonSerializer.Serialize(_layout.Get(), Indented));
        try
        {
            var owners = new List<string>();
            foreach (var owner in _layout.GetSpawnPointOwners())
            {
                if (!string.IsNullOrEmpty(owner) && owner != BotOwner)
                    owners.Add(owner);
            }

            await _arena.LoadUserNames(owners);
        }
        catch (Exception exception)
        {
            // Without the names the match is still worth playing; the panels fall back to what they know.
            Log.Warning("[LoadArena] user-names " + exception.Message);
        }

        // Has to come before the countdown is started, or it would stop that too.
        StopRoutines();
        _match.Updated.Remove(OnMatchUpdated);
        _gameStarted.Dispatch();
        StartRoutine(CountDown());
        // Matches the countdown's two steps of one second, so the scene is released at about the
        // time "Fight!" appears.
        await Time.Delay(2);
        if (_arenaSceneLoadOp is { } load)
            load.Held = false;
    }

    // The seconds until the match opens, under the versus panel.
    private IEnumerator CountDown()
    {
        // Shows 2, then 1, each for a second and shrinking from 1.6 times its size.
        for (var second = 2; second > 0; second--)
        {
            _countdown.Text = second.ToString(CultureInfo.InvariantCulture);
            _countdown.Object.Scale = new Vector3(1.6f);
            _countdown.Object.ScaleTo(1, 0.3f).Ease(Ease.OutBack);
            yield return Wait.Seconds(1);
        }

        _countdown.Text = "Fight!";
    }
}

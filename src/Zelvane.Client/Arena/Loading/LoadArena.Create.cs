/*
 * Loads what a match needs and then asks the server for one, by one of three ways picked from the
 * selected match: another player, a bot or the story. JoinOrCreate tries to join before it
 * creates, and FallbackToBot replaces a search that is given up. The two run across each other's
 * awaits and share _joinAbandoned, which tells the older search that its errors no longer count
 * and that it must not create a match. ShowRefusal wraps the create requests outside the fallback,
 * to report a refusal.
 */
using System.Globalization;
using Zelvane.Client.Arena.Hud;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Core.Protocol;

namespace Zelvane.Client.Arena.Loading;

// How the loading gets the server to make a match: joined or created, against a bot, or from the story.
public sealed partial class LoadArena
{
    private async Task LoadDataAndMatch()
    {
        Log.Info("[LoadArena] reload-start");
        // Content and collection are fetched only when they are missing, and before any match is
        // asked for.
        if (!_content.CardsLoaded)
            await _contentService.ReloadData();
        if (_collection.Get() is null)
            await _userService.LoadUserData();

        if (!_selectedMatch.IsBot)
        {
            Log.Info("[LoadArena] path=pvp");
            try
            {
                await JoinOrCreate();
            }
            catch (ApiException exception) when (_joinAbandoned)
            {
                // The loading gave up on this search, and a time-out's reset of the client cuts it off on purpose.
                Log.Info("[LoadArena] join-abandoned " + exception.Message);
            }
        }
        else if (string.IsNullOrEmpty(_selectedMatch.StorySeasonId))
        {
            Log.Info("[LoadArena] path=bot");
            await ShowRefusal(CreateBotMatch());
        }
        else
        {
            Log.Info("[LoadArena] path=story");
            await ShowRefusal(CreateStoryMatch());
        }
    }

    private async Task JoinOrCreate()
    {
        var invite = _selectedMatch.Invite?.Id;
        Log.Info("[LoadArena] next-join-start invite=" + invite);
        // An invite id, when there is one, goes with both the join and the create request;
        // otherwise it is null.
        await _arena.JoinMatchAsync(new JoinMatchPayload { Invite = invite });
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[LoadArena] next-join-finish loaded={0}", _match.Loaded));
        // The flag can change during the await. If the search was abandoned, the fallback is
        // already making a bot match, and creating another here would compete with it.
        if (_match.Loaded || _joinAbandoned)
            return;
        Log.Info("[LoadArena] next-join-not-loaded → switching to create");
        _arena.CancelJoinMatch();
        Log.Info("[LoadArena] next-create-start invite=" + invite);
        // Not awaited, so the method ends once the request is under way. ShowRefusal deals with a
        // refusal itself, as the caller's catch is out of reach by then.
        ShowRefusal(_arena.CreateMatchAsync(new CreateMatchPayload { Invite = invite })).Forget();
        Log.Info("[LoadArena] next-create-dispatched");
    }

    // A match the server will not make, such as one with a player who is no longer a friend, says why at once
    // and goes back to the lobby, rather than leaving the player to wait for the time-out.
    private async Task ShowRefusal(Task create)
    {
        // Once the search is abandoned the filter no longer matches, so the exception passes on
        // without a toast and without cancelling the loading that the fallback now uses.
        try
        {
            await create;
        }
        catch (ApiException exception) when (!_joinAbandoned)
        {
            Log.Warning("[LoadArena] create-refused " + exception.Message);
            _toast.Dispatch(new ToastNotification(exception.Message, new Color(1, 0, 0, 1)));
            CancelLoading();
        }
    }

    private async Task CreateBotMatch()
    {
        // Hidden before the request, so the player cannot cancel while the bot match is being
        // made.
        _cancelButton.Active = false;
        Log.Info("[LoadArena] create-bot-start");
        await _arena.CreateMatchAsync(new CreateMatchPayload { BotType = _selectedMatch.BotType, Practice = _selectedMatch.Practice });
        PickBotLook();
    }

    private async Task CreateStoryMatch()
    {
        _cancelButton.Active = false;
        Log.Info("[LoadArena] create-story-start");
        await _arena.CreateMatchAsync(new CreateMatchPayload
        {
            Practice = false,
            BotType = _selectedMatch.BotType,
            StoryMatch = new StoryMatchPayload(_selectedMatch.StorySeasonId ?? "", _selectedMatch.StoryMatchId ?? ""),
        });
        Log.Info("[LoadArena] create-story-done");
    }

    private async Task FallbackToBot()
    {
        _cancelButton.Active = false;
        Log.Info("[LoadArena] fallback-begin");
        Log.Info("[ArenaLoadingDebug] FallbackToBot");
        // The bot is chosen first, because the create request below takes its BotType from the
        // selection.
        _selectedMatch.Set(_content.GetRandomBot(), null, false);
        // Has to be set before the cancels: the errors they cause in the waiting search are then
        // taken as abandoned instead of being shown as a refusal.
        _joinAbandoned = true;
        _arena.CancelJoinMatch();
        _arena.CancelCreateMatch();
        Log.Info("[LoadArena] fallback-cancel-create");
        // Awaited, so that leaving is finished before the bot match is requested.
        await _arena.LeaveMatch();
        Log.Info("[LoadArena] fallback-leave-done");
        Log.Info("[LoadArena] fallback-create-start");
        await _arena.CreateMatchAsync(new CreateMatchPayload { Practice = false, BotType = _selectedMatch.BotType });
        PickBotLook();
        Log.Info("[LoadArena] fallback-create-done");
    }

    /// <summary>
    /// Gives the bot a random name and avatar on the client; the create requests carry neither.
    /// </summary>
    private void PickBotLook()
    {
        _selectedMatch.BotName = _content.GetRandomBotUsername();
        _selectedMatch.BotAvatar = AvatarPictures.RandomName();
    }
}

/*
 * Handles leaving the post-match screen and befriending the opponent. Continue resets the selected
 * match and loads the start scene. PlayAgain first stores this match's gains in the collection and
 * wallet models, then returns to the start scene after a won story match and otherwise reloads the
 * arena through ReloadMatch. Whatever is needed from the selected match has to be read before its
 * Reset.
 */
using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Screens;

namespace Zelvane.Client.Lobby.PostMatch;

/// <summary>Where the screen's buttons lead: a friend request to the opponent, back to the lobby, or straight into another match.</summary>
public sealed partial class DisplayPostMatch
{
    public void AddFriend()
    {
        if (_opponent is not { } opponent)
            return;
        // Disabled before the request is awaited, so that a second press cannot send another; an
        // unsuccessful request enables it again.
        _addFriendBtn.Interactable = false;
        SendFriendRequest(opponent.Username).Forget();
    }

    private async Task SendFriendRequest(string username)
    {
        // A null answer means the request went through; anything else is treated as a failure.
        if (await _friendService.SendRequest(username) is null)
            _toast.Dispatch(new ToastNotification("Friend Request Sent", new Color(0, 1, 0, 1)));
        else
            _addFriendBtn.Interactable = true;
    }

    public void Continue()
    {
        var season = _content.GetStorySeasonIdx(_selectedMatch.StorySeasonId);
        // Season index 0 gives 10 and index 2 gives 30; a match outside a story, or a negative
        // index, gives 0.
        _currentScreen.Set(LobbyScreen.Arena, IsStoryMatch && season >= 0 ? season * 10 + 10 : 0);
        _selectedMatch.Reset();
        Engine.Scenes.Load(SceneNames.Start);
    }

    public void PlayAgain()
    {
        KeepThisMatch();
        if (IsStoryMatch && _result == MatchResult.Victory)
        {
            var (season, match) = _content.GetStorySeasonMatchIdx(_selectedMatch.StorySeasonId, _selectedMatch.StoryMatchId);
            // Season 1 and match 3 give 10 + 3 + 12 = 25.
            _currentScreen.Set(LobbyScreen.Arena, season * 10 + match + 12);
            _selectedMatch.Reset();
            Engine.Scenes.Load(SceneNames.Start);
            return;
        }

        ReloadMatch();
    }

    // The next match starts without a trip through the lobby, so the balances and standings this one earned go with it.
    private void KeepThisMatch()
    {
        if (_user.Get() is { } collection)
        {
            // Without a new standing the stored one stays in place.
            if (_newArenaProgression is not null)
                collection.ArenaProgression = _newArenaProgression;
            if (_newPlayerProgression is not null)
                collection.Progression = _newPlayerProgression;
        }

        _wallet.ApplyRewards(GetRewards());
    }

    public void ReloadMatch()
    {
        _arena.Reset();
        _layout.Reset();
        _player.Reset();
        _deployments.Reset();
        _match.Reset();

        // Copied out first because Reset comes between reading these values and writing them back,
        // and the next match keeps the same settings.
        var (practice, season, story, bot) = (_selectedMatch.Practice, _selectedMatch.StorySeasonId, _selectedMatch.StoryMatchId, _selectedMatch.BotType);
        _selectedMatch.Reset();
        (_selectedMatch.Practice, _selectedMatch.StorySeasonId, _selectedMatch.StoryMatchId, _selectedMatch.BotType) = (practice, season, story, bot);
        // Without a bot the known opponent is selected again, so that the new match is against the
        // same player.
        if (string.IsNullOrEmpty(bot) && _opponent is { } opponent)
            _selectedMatch.Set("", opponent, practice: false);
        Engine.Scenes.Load(SceneNames.ArenaLoading);
    }

    private bool IsStoryMatch => !string.IsNullOrEmpty(_selectedMatch.StorySeasonId);
}

/*
 * Chooses the opponent's picture from the tutorial step, the selected match or the owners of the
 * spawn points, in that order. Redraw follows layout updates and puts the result of Find into the
 * image given to the constructor. When Find meets a rival whose user record is not there yet,
 * Redraw schedules itself again, within a limited number of tries.
 */
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Social;
using Zelvane.Client.Model.Tutorial;

namespace Zelvane.Client.Arena.Hud;

/// <summary>
/// Puts the opponent's picture into an image: the tutorial teacher's, the bot's, the story rival's or the other player's
/// avatar.
/// </summary>
public sealed class OpponentAvatar(Image picture) : InjectableBehaviour
{
    /// <summary>
    /// Forty tries a quarter of a second apart make about ten seconds of waiting. The count is
    /// shared by all redraws and is not refilled by a layout update.
    /// </summary>
    private const int RecordTries = 40;
    private const float RecordRetrySeconds = 0.25f;

    [Inject] private AccountModel _account = null!;
    [Inject] private ArenaLayoutModel _layout = null!;
    [Inject] private SelectedMatchTypeModel _selectedMatch = null!;
    [Inject] private UsersDataModel _users = null!;
    [Inject] private ContentModel _content = null!;
    [Inject] private FtueModel _ftue = null!;

    private int _triesLeft = RecordTries;
    private bool _retrying;

    /// <summary>The picture shown now.</summary>
    public Sprite? Shown => picture.Sprite;

    protected override void OnStart() => Follow(Redraw, _layout.Updated);

    // A rival's record can come in after the board does, as for the name beside it: look again until it has.
    private void Redraw()
    {
        picture.Sprite = Find(out var awaitingRecord);
        // The order matters: a try is spent only when a record is awaited and no retry is pending,
        // so layout updates in between neither use up tries nor start a second timer.
        if (!awaitingRecord || _retrying || _triesLeft-- <= 0)
            return;
        _retrying = true;
        After(RecordRetrySeconds, () =>
        {
            // Cleared before the call, or Redraw would see a retry pending and the chain would end
            // here.
            _retrying = false;
            Redraw();
        });
    }

    private Sprite? Find(out bool awaitingRecord)
    {
        awaitingRecord = false;
        if (_content.GetFtueStoryBotName(_ftue.CurrentStep) is not null)
            return AvatarPictures.TutorialRival;
        var match = _selectedMatch;
        // A bot outside the story: practice passes null instead of the bot's avatar name.
        if (match.IsBot && string.IsNullOrEmpty(match.StorySeasonId))
            return AvatarPictures.Named(match.Practice ? null : match.BotAvatar);
        if (!string.IsNullOrEmpty(match.StorySeasonId))
            return string.IsNullOrEmpty(match.StoryMatchId)
                ? AvatarPictures.Named(match.BotAvatar)
                : AvatarPictures.StoryThumbnail(match.StorySeasonId, match.StoryMatchId);
        var ownId = _account.Get()?.Id;
        foreach (var owner in _layout.GetSpawnPointOwners())
        {
            // Unowned spawn points and the player's own are no rival.
            if (string.IsNullOrEmpty(owner) || owner == ownId)
                continue;
            if (_users.Has(owner))
                return AvatarPictures.Named(_users.Get(owner).AvatarUrl);
            // The search goes on, since another owner may have a record; if none has, the default
            // picture stands in meanwhile.
            awaitingRecord = true;
        }

        return AvatarPictures.Named(null);
    }
}

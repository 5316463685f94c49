using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Social;

namespace Zelvane.Client.Arena.Hud;

/// <summary>Puts the opponent's picture into an image: the bot's, the story rival's or the other player's avatar.</summary>
public sealed class OpponentAvatar(Image picture) : InjectableBehaviour
{
    [Inject] private AccountModel _account = null!;
    [Inject] private ArenaLayoutModel _layout = null!;
    [Inject] private SelectedMatchTypeModel _selectedMatch = null!;
    [Inject] private UsersDataModel _users = null!;

    protected override void OnStart() => Follow(Redraw, _layout.Updated);

    private void Redraw() => picture.Sprite = Find();

    private Sprite? Find()
    {
        var match = _selectedMatch;
        if (match.IsBot && string.IsNullOrEmpty(match.StorySeasonId))
            return AvatarPictures.Named(match.Practice ? null : match.BotAvatar);
        if (!string.IsNullOrEmpty(match.StorySeasonId))
            return string.IsNullOrEmpty(match.StoryMatchId)
                ? AvatarPictures.Named(match.BotAvatar)
                : AvatarPictures.StoryThumbnail(match.StorySeasonId, match.StoryMatchId);
        var ownId = _account.Get()?.Id;
        foreach (var owner in _layout.GetSpawnPointOwners())
        {
            if (owner is not null && owner != ownId && _users.Has(owner))
                return AvatarPictures.Named(_users.Get(owner).AvatarUrl);
        }

        return AvatarPictures.Named(null);
    }
}

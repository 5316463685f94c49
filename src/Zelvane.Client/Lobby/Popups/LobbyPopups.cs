/*
 * Maps each popup type to the method that builds its scene object. The entries are method
 * references, so creating the table builds no popup; that happens when a caller invokes an entry.
 * A type without an entry has no builder here, and indexing the table with it throws.
 */
using Zelvane.Client.Collection.Decks;
using Zelvane.Client.Collection.Screen;
using Zelvane.Client.Framework.Popups;

namespace Zelvane.Client.Lobby.Popups;

/// <summary>
/// The popups the lobby holds, each built once when the lobby opens and kept hidden under the popup manager. A
/// screen that brings a popup of its own adds one line here.
/// </summary>
public static class LobbyPopups
{
    /// <summary>
    /// A key written twice compiles, and the later line silently replaces the earlier one, so check
    /// for the type before adding it. The two leaderboard entries share one class but load
    /// differently: the general board redraws whenever it is enabled, while the arena board waits
    /// for SetData to bring its id.
    /// </summary>
    public static readonly IReadOnlyDictionary<PopupType, Func<SceneObject>> Builders = new Dictionary<PopupType, Func<SceneObject>>
    {
        [PopupType.GenericConfirmation] = GenericConfirmationPopup.Build,
        [PopupType.QuitConfirm] = QuitApplicationPopup.Build,
        [PopupType.DeckName] = EditDeckName.Build,
        [PopupType.CardZoomed] = CardPopups.Zoomed,
        [PopupType.SkillPreview] = CardPopups.SkillPreview,
        [PopupType.Rewards] = PostMatch.DisplayRewards.Build,
        [PopupType.StoryMode] = Story.DisplayStorySeasons.Build,
        [PopupType.ArenaProgression] = Ladder.DisplayArenaProgression.Build,
        [PopupType.Settings] = Settings.SettingsPopup.Build,
        [PopupType.ShardsDuplicates] = Collection.Duplicates.DisplayDuplicatesToShards.Build,
        [PopupType.CardUpgrade] = Collection.Upgrade.UpgradeCardPopup.Build,
        [PopupType.CardUpgradeResult] = Collection.Upgrade.DisplayUpgradePopup.Build,
        [PopupType.Discord] = Settings.DiscordPopup.Build,
        [PopupType.LevelUp] = Progression.DisplayLevelUp.Build,
        [PopupType.LevelProgression] = Progression.DisplayPlayerJourneyMilestones.Build,
        [PopupType.PlayerProgression] = Progression.PlayerProgressionPopup.Build,
        [PopupType.PurchaseConfirmation] = Store.PurchaseConfirmationPopup.Build,
        [PopupType.EditProfile] = Profile.DisplayPlayerProfile.Build,
        [PopupType.Friends] = Social.Friends.DisplayFriendsMenu.Build,
        [PopupType.AddFriend] = Social.Friends.SendFriendRequest.Build,
        [PopupType.Clans] = Social.Clans.DisplayClansMenu.Build,
        [PopupType.ViewProfile] = Profile.ProfileCard.Build,
        [PopupType.Leaderboard] = Leaderboard.DisplayLeaderboard.Build,
        [PopupType.ArenaLeaderboard] = Leaderboard.DisplayLeaderboard.BuildArena,
    };
}

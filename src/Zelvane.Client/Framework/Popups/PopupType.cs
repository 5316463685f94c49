/*
 * Keys each lobby popup for the signals that open one, ShowPopup and ShowPopupWithPayload; the
 * values are explicit and skip 22, so a new name must take an unused number to stay distinct.
 */
namespace Zelvane.Client.Framework.Popups;

/// <summary>The lobby's popups, opened by type.</summary>
public enum PopupType
{
    EditProfile = 0,
    Collection = 1,
    CardUpgrade = 2,
    CardZoomed = 3,
    DeckName = 4,
    Discord = 5,
    LevelUp = 6,
    PurchaseConfirmation = 7,
    CardUpgradeResult = 8,
    Leaderboard = 9,
    Settings = 10,
    Clans = 11,
    ViewProfile = 12,
    Friends = 13,
    AddFriend = 14,
    ShardsDuplicates = 15,
    Rewards = 16,
    SkillPreview = 17,
    PlayerProgression = 18,
    StoryMode = 19,
    ArenaProgression = 20,
    ArenaLeaderboard = 21,
    QuitConfirm = 23,
    LevelProgression = 24,
    GenericConfirmation = 25,
}

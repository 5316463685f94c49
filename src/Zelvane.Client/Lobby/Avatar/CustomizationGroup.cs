namespace Zelvane.Client.Lobby.Avatar;

/// <summary>The avatar screen's three tabs; a tab's value is also its place in the tab bar.</summary>
public enum CustomizationTab
{
    Avatar = 0,
    Clothes = 1,
    Background = 2,
}

/// <summary>One thing the avatar may wear or stand in: its picture in the selector, and how it changes the look.</summary>
public sealed record CustomizationItem(string Id, string Name, Sprite? Icon, Func<AvatarLook, AvatarLook> Dress);

/// <summary>A slot of the avatar, such as its headgear, and the items that fill it; a mandatory one is never empty.</summary>
public sealed record CustomizationGroup(string Id, string Name, bool IsMandatory, CustomizationItem[] Items)
{
    public CustomizationItem? Find(string? itemId) => itemId is null ? null : Array.Find(Items, item => item.Id == itemId);
}

/// <summary>Where the view closes in while a group is chosen: across and up in screen units, and how much nearer.</summary>
public sealed record GroupCameraOffset(string GroupId, Vector3 Offset);

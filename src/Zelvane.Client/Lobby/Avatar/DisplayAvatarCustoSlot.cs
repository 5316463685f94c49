namespace Zelvane.Client.Lobby.Avatar;

/// <summary>
/// A square of the avatar screen. As a group slot it shows what the group holds and opens its choices; as an entry of
/// the selector it offers one item, or the empty choice.
/// </summary>
public sealed class DisplayAvatarCustoSlot : Component
{
    public const float Side = 170;

    private readonly Image _icon = Picture((Sprite?)null);
    private readonly SceneObject _removeIcon = Theme.Icon("Close", 72).Tinted(Palette.Mist).Object;
    private readonly Label _label = Theme.Caption().TextSize(26).Aligned(Align.Center).Lines(2);
    private string? _groupId;
    private string? _itemId;
    private Action<string, string?>? _selectedCallback;

    public static DisplayAvatarCustoSlot Build()
    {
        var slot = new DisplayAvatarCustoSlot();
        Theme.Well(slot._icon.Fill(new Insets(8, 8)), slot._removeIcon.On(Anchor.Center), slot._label.Object.Fill(new Insets(8, 8)))
            .Sized(Side).Clickable(slot.OnClick).Object.With(slot);
        return slot;
    }

    public string? GroupId => _groupId;

    /// <exception cref="ArgumentOutOfRangeException">The tab is none of the three.</exception>
    public void SetData(CustomizationTab tab, string groupId, string? itemId, Action<string, string?>? selectedCallback, bool isItemSlot)
    {
        (_groupId, _itemId, _selectedCallback) = (groupId, itemId, selectedCallback);
        var group = Array.Find(AvatarCustomizationLibrary.Groups(tab), candidate => candidate.Id == groupId);
        var item = group?.Find(itemId);
        _icon.Sprite = item?.Icon;
        _icon.Object.Show(item is not null);
        _label.Text = isItemSlot ? item is null ? "" : item.Name : item is null ? group?.Name ?? "" : "";
        _label.Object.Show(_label.Text.Length > 0 && (!isItemSlot || item is null));
        _removeIcon.Show(isItemSlot && itemId is null);
        Object.Named(isItemSlot ? $"{groupId}:{itemId ?? "none"}" : groupId);
    }

    private void OnClick()
    {
        if (_groupId is not null)
            _selectedCallback?.Invoke(_groupId, _itemId);
    }
}

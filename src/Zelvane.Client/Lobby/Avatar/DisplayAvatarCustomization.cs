using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Device;
using Zelvane.Client.Services.User;
using Zelvane.Core.Records.Player;

namespace Zelvane.Client.Lobby.Avatar;

/// <summary>
/// Dresses the avatar: a tab of groups, each opening its items; every choice shows at once on the figure, and leaving
/// saves the avatar when it differs from how it was when the screen opened.
/// </summary>
public sealed partial class DisplayAvatarCustomization : InjectableBehaviour
{
    private const float CameraSeconds = 0.5f;

    [Inject] private UserService _userService = null!;
    [Inject] private AvatarCustomizationModel _model = null!;
    [Inject] private CollectionModel _collection = null!;

    private CustomizationTab _currentTab;

    protected override void OnEnable()
    {
        // The avatar starts as it was saved, so that an edit changes the saved one rather than a blank figure.
        _model.Load(_collection.Get()?.Customization);
        _model.CustomizationSnapshot = new Dictionary<string, string?>(_model.CurrentCustomization);
        _model.BodyTypeSnapshot = _model.CurrentBodyType;
        _bodyTypeChips[_model.CurrentBodyType].SetQuietly(true);
        _selector.Hide();
        _tabs[(int)CustomizationTab.Avatar].SetQuietly(true);
        OnTabToggled((int)CustomizationTab.Avatar, true);
    }

    public void OnTabToggled(int tabIdx, bool toggled)
    {
        if (!toggled)
            return;
        _currentTab = (CustomizationTab)tabIdx;
        FillGroupSlots(_currentTab, AvatarCustomizationLibrary.Groups(_currentTab));
        _bodyTypes.Show(_currentTab == CustomizationTab.Avatar);
        _selector.Hide();
        MoveCamera(Vector3.Zero);
    }

    public void FillGroupSlots(CustomizationTab tab, CustomizationGroup[] groups)
    {
        _slotsContainer.Clear();
        foreach (var group in groups)
        {
            var slot = DisplayAvatarCustoSlot.Build();
            _slotsContainer.Add(slot.Object);
            slot.SetData(tab, group.Id, _model.CurrentCustomization.GetValueOrDefault(group.Id), OnSlotSelected, isItemSlot: false);
        }
    }

    public void OnSlotSelected(string groupId, string? itemId)
    {
        FillSelector(_currentTab, groupId);
        _selector.Show();
        var offset = Array.Find(AvatarCustomizationLibrary.GroupCameraOffsets, entry => entry.GroupId == groupId);
        MoveCamera(offset?.Offset ?? Vector3.Zero);
        _selectorTitle.Text = Array.Find(AvatarCustomizationLibrary.Groups(_currentTab), group => group.Id == groupId)?.Name ?? "";
    }

    public void FillSelector(CustomizationTab tab, string groupId)
    {
        _selectorContainer.Clear();
        _selectorScroll.Offset = 0;
        if (Array.Find(AvatarCustomizationLibrary.Groups(tab), candidate => candidate.Id == groupId) is not { } group)
            return;
        if (!group.IsMandatory)
            AddEntry(tab, groupId, null);
        foreach (var item in group.Items)
            AddEntry(tab, groupId, item.Id);
    }

    public void OnItemSelected(string groupId, string? itemId) => _model.SetItem(groupId, itemId);

    public void SetBodyType(BodyTypes bodyType) => _model.SetBodyType(bodyType);

    public void ConfirmItem()
    {
        _selector.Hide();
        MoveCamera(Vector3.Zero);
    }

    /// <summary>Saves the avatar if it changed since the screen opened; the owned items go back as the server gave them.</summary>
    public void ExitCustomization()
    {
        ConfirmItem();
        if (_model.MatchesSnapshot())
            return;
        _model.CustomizationSnapshot = new Dictionary<string, string?>(_model.CurrentCustomization);
        _model.BodyTypeSnapshot = _model.CurrentBodyType;
        UpdateCustomization().Forget();
    }

    private Task UpdateCustomization() => _userService.UpdateCustomization(new UserCustomization
    {
        Owned = _collection.Get()?.Customization?.Owned,
        Current = new Dictionary<string, string?>(_model.CurrentCustomization),
        BodyType = (int)_model.CurrentBodyType,
    });

    private void AddEntry(CustomizationTab tab, string groupId, string? itemId)
    {
        var entry = DisplayAvatarCustoSlot.Build();
        _selectorContainer.Add(entry.Object);
        entry.SetData(tab, groupId, itemId, OnItemSelected, isItemSlot: true);
    }

    /// <summary>Closes in on the part of the figure being dressed: the offset's x and y move the stage, its z enlarges it.</summary>
    private void MoveCamera(Vector3 offset)
    {
        var camera = _avatar.Camera.KillTweens();
        camera.SlideTo(new Vector2(offset.X, offset.Y), CameraSeconds).Ease(Ease.OutCubic);
        camera.ScaleTo(1 + offset.Z, CameraSeconds).Ease(Ease.OutCubic);
    }
}

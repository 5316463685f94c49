/*
 * Builds the clans popup from three panels and two forms stacked in one box. EnablePanel switches
 * between the panels, while ShowForm and HideForms handle the forms, so a redraw of the panels
 * leaves an open form open.
 */
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.Popups;

namespace Zelvane.Client.Social.Clans;

public sealed partial class DisplayClansMenu
{
    [Inject] private HidePopups _hidePopups = null!;
    [Inject] private ShowPopup _showPopup = null!;

    private SceneObject _searchPanel = null!;
    private SceneObject _selectedClan = null!;
    private SceneObject _ownClan = null!;
    private SceneObject _createForm = null!;
    private SceneObject _settingsForm = null!;

    public static SceneObject Build()
    {
        // The menu object comes first because the callbacks given to the parts read its fields
        // when tapped, not now. It is attached last, once every field that OnEnable and Redraw use
        // is set.
        var menu = new DisplayClansMenu();
        menu._createForm = DisplayClanParameters.Build(create: true, menu.HideForms);
        menu._settingsForm = DisplayClanParameters.Build(create: false, menu.HideForms);
        menu._searchPanel = DisplayClansSearchPanel.Build(() => menu.ShowForm(menu._createForm), menu.OpenFriends);
        menu._selectedClan = DisplayClanDetails.Build(own: false, null);
        menu._ownClan = DisplayClanDetails.Build(own: true, () => menu.ShowForm(menu._settingsForm));
        return Theme.Popup("Clans", menu.Close,
                Box(menu._searchPanel.Fill(), menu._selectedClan.Fill(), menu._ownClan.Fill(),
                    menu._createForm.Fill(), menu._settingsForm.Fill()).Tall(1480))
            .On(Anchor.Center).Named("ClansMenu").With(menu);
    }

    private void ShowForm(SceneObject form)
    {
        // Hiding both first keeps the two forms from being open together.
        HideForms();
        form.Show();
    }

    private void HideForms()
    {
        _createForm.Hide();
        _settingsForm.Hide();
    }

    private void OpenFriends() => _showPopup.Dispatch(PopupType.Friends);

    private void Close() => _hidePopups.Dispatch();
}

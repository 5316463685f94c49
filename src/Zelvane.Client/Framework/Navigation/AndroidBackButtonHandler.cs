using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Screens;

namespace Zelvane.Client.Framework.Navigation;

/// <summary>The back key (Escape): closes the open popup, or with none open asks whether to quit.</summary>
public sealed class AndroidBackButtonHandler : InjectableBehaviour
{
    [Inject] private CurrentScreenModel _currentScreen = null!;
    [Inject] private HidePopups _hidePopups = null!;
    [Inject] private ShowPopup _showPopups = null!;

    protected override void OnUpdate()
    {
        if (!Input.WasPressed(Key.Escape))
            return;
        if (_currentScreen.OpenedPopup.HasValue)
            _hidePopups.Dispatch();
        else
            _showPopups.Dispatch(PopupType.QuitConfirm);
    }
}

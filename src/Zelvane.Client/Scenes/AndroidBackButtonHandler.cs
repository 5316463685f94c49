using Zelvane.Client.DevTools;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Lobby.Survey;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Toolkit;
using Zelvane.Client.Tutorial.Director;

namespace Zelvane.Client.Scenes;

/// <summary>
/// The back key (Escape): closes an open dropdown, else the open popup, else a card's details, else the lobby's
/// question, or with none open asks whether to quit; not while the tutorial guides, nor while the bug report's form
/// takes the key.
/// </summary>
public sealed class AndroidBackButtonHandler : InjectableBehaviour
{
    [Inject] private CurrentScreenModel _currentScreen = null!;
    [Inject] private HidePopups _hidePopups = null!;
    [Inject] private ShowPopup _showPopups = null!;
    [Inject] private HideCardDetails _hideCardDetails = null!;

    protected override void OnUpdate()
    {
        // While the tutorial guides, it waits on the popups it opened; the back key would strand it.
        if (!Input.WasPressed(Key.Escape) || Engine.Scenes.Find<FtueMetaScript>() is { IsScriptRunning: true }
            || Engine.Scenes.Find<BugReporting>() is { HoldsBackKey: true })
            return;
        if (OpenDropdown() is { } dropdown)
            dropdown.Close();
        else if (_currentScreen.OpenedPopup.HasValue)
            _hidePopups.Dispatch();
        else if (_currentScreen.CardDetailsOpen)
            _hideCardDetails.Dispatch();
        else if (Engine.Scenes.Find<DisplaySurvey>() is { Current: not null } survey)
            survey.Close();
        else
            _showPopups.Dispatch(PopupType.QuitConfirm);
    }

    /// <summary>Searched only when the key goes down, so the scene walk costs nothing frame to frame.</summary>
    private static CloseOnClickOutside? OpenDropdown()
    {
        foreach (var node in Engine.Scenes.Objects)
        {
            if (node.Get<CloseOnClickOutside>() is { IsOpen: true } dropdown)
                return dropdown;
        }

        return null;
    }
}

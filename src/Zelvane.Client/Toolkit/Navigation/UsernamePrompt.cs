using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Model.Account;

namespace Zelvane.Client.Toolkit;

/// <summary>A tap on the player's name opens the profile editor with the signed-in account.</summary>
public sealed class UsernamePrompt : InjectableBehaviour, IClickHandler
{
    [Inject] private ShowPopupWithPayload _showPopupWithPayload = null!;
    [Inject] private AccountModel _account = null!;

    public void OnClick()
    {
        if (_account.Get() is { } user)
            _showPopupWithPayload.Dispatch(PopupType.EditProfile, user);
    }
}

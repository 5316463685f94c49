using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Model.Account;
using Zelvane.Core.Protocol;

namespace Zelvane.Client.Lobby.Profile;

/// <summary>
/// The popup that shows a player's card: another player's to look at, and the signed-in player's own to edit, since a
/// player who taps their own name expects to change it.
/// </summary>
public sealed class ProfileCard : InjectableBehaviour, IPopup
{
    [Inject] private AccountModel _account = null!;

    private readonly SceneObject _otherFace;
    private readonly ViewProfile _other;
    private readonly SceneObject _ownFace;
    private readonly EditProfile _own;

    private ProfileCard((SceneObject Face, ViewProfile Card) other, (SceneObject Face, EditProfile Card) own) =>
        ((_otherFace, _other), (_ownFace, _own)) = (other, own);

    public static SceneObject Build()
    {
        var card = new ProfileCard(ViewProfile.Build(), EditProfile.BuildOwn());
        // The card often opens over another popup, a clan's members say, which its own veil sets back.
        return Group(Theme.Scrim(0.6f), card._otherFace, card._ownFace.Hide()).Fill().Named("ViewProfile").With(card);
    }

    public void SetData(object data)
    {
        if (data is not User user)
            return;
        var own = _account.Get() is { } signedIn && signedIn.Id == user.Id ? signedIn : null;
        _otherFace.Show(own is null);
        _ownFace.Show(own is not null);
        if (own is null)
            _other.SetData(user);
        else
            _own.SetData(own);
    }
}

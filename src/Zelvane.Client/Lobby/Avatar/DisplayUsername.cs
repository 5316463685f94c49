using Zelvane.Client.Model.Account;

namespace Zelvane.Client.Lobby.Avatar;

/// <summary>A label with the signed-in player's name: the one they chose, else the one the server gave them.</summary>
public sealed class DisplayUsername(Label uuidLabel) : InjectableBehaviour
{
    [Inject] private AccountModel _model = null!;

    protected override void OnStart() => Follow(Redraw, _model.Updated);

    private void Redraw()
    {
        if (_model.Get() is { } user)
            uuidLabel.Text = user.ShownName();
    }
}

using System.Globalization;
using Zelvane.Client.Model.Collection;

namespace Zelvane.Client.Lobby.Profile;

/// <summary>A label with how many matches the player has won.</summary>
public sealed class DisplayWinRate(Label amount) : InjectableBehaviour
{
    [Inject] private WalletModel _wallet = null!;

    protected override void OnStart() => Follow(Redraw, _wallet.Updated);

    private void Redraw()
    {
        if (_wallet.Get() is { } wallet)
            amount.Text = wallet.Wins.ToString(CultureInfo.InvariantCulture);
    }
}

/*
 * Keeps the header's counts equal to the wallet and its visible parts equal to what was last asked
 * for. Wallet updates and the tutorial's completion lead to Redraw, while the two notifications
 * choose the containers and set the info button's action. Counts are written whether or not their
 * pill is visible, so a pill shown later is already up to date.
 */
using System.Globalization;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Tutorial;

namespace Zelvane.Client.Lobby.Header;

/// <summary>The player's balances across the lobby's top, showing the ones that the current screen asks for.</summary>
public sealed partial class DisplayHeader : InjectableBehaviour
{
    [Inject] private WalletModel _wallet = null!;
    [Inject] private FtueModel _ftue = null!;
    [Inject] private ShowHeaderContentNotification _showHeaderContent = null!;
    [Inject] private SetHeaderInfoCallbackNotification _setInfoCallback = null!;

    private readonly Label _shardsCountLabel = Theme.Strong();
    private readonly Label _coinsCountLabel = Theme.Strong();
    private readonly Label _basicBoosterCountLabel = Theme.Strong();
    private Action? _infoCallback;

    protected override void OnStart()
    {
        Listen(_showHeaderContent, ShowHeaderContent);
        Listen(_setInfoCallback, OnInfoCallbackSet);
        Listen(_wallet.Updated, Redraw);
        // The tutorial shows one scroll at a time; once it ends the count is the whole wallet's.
        Listen(_ftue.Completed, Redraw);
        // Without a loaded wallet the first draw is left to its update, so the labels don't show
        // zeros that look like real balances.
        if (_wallet.Get() is not null)
            Redraw();
    }

    public void Redraw()
    {
        var wallet = _wallet.Get();
        _shardsCountLabel.Text = Count(wallet?.Shards ?? 0);
        _coinsCountLabel.Text = Count(wallet?.Mirt ?? 0);
        _basicBoosterCountLabel.Text = Count(_wallet.GetBasicBoosters());
    }

    public void ShowHeaderContent(HeaderContent flags)
    {
        // Each call decides every container afresh: Shards | Settings shows the shards pill,
        // friends and settings, and hides the rest, whatever was visible before.
        foreach (var (flag, container) in Containers)
            container.Show(flags.HasFlag(flag));
    }

    /// <summary>
    /// Replaces the previous callback, so the info button runs only the latest; until one is set, a
    /// tap does nothing.
    /// </summary>
    public void OnInfoCallbackSet(Action callback) => _infoCallback = callback;

    public void InfoCallback() => _infoCallback?.Invoke();

    /// <summary>
    /// Invariant digits without grouping, so 12500 reads "12500" on every device.
    /// </summary>
    private static string Count(int value) => value.ToString(CultureInfo.InvariantCulture);
}

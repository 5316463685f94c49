/*
 * Keeps a clan panel in step with the clan model. Each update runs Redraw, which picks the own or
 * the selected clan and hands it to SetClan, which in turn starts ReloadMembers. The member rows
 * call back into ReloadMembers after a change, so a kick or promotion refreshes the list.
 */
using Zelvane.Client.Model.Social;
using Zelvane.Client.Services.User;
using Zelvane.Core.Protocol;

namespace Zelvane.Client.Social.Clans;

/// <summary>A clan in full: its row, its description, the way in or its settings, and its members by rank.</summary>
public sealed partial class DisplayClanDetails : InjectableBehaviour
{
    [Inject] private ClanInteractionModel _clanInteraction = null!;
    [Inject] private UserService _userService = null!;

    private bool _own;
    private Group? _clan;
    private int _reloads;

    public IEnumerable<ClanUserEntry> Members
    {
        get
        {
            foreach (var row in _clanUserList.Children)
            {
                if (!row.IsDestroyed && row.Get<ClanUserEntry>() is { } entry)
                    yield return entry;
            }
        }
    }

    protected override void OnStart()
    {
        Redraw();
        Listen(_clanInteraction.Updated, Redraw);
    }

    public void Redraw() => SetClan(_own ? _clanInteraction.Own.Group : _clanInteraction.SelectedClan);

    public void SetClan(Group? clan)
    {
        // Clearing the selection also lands here with null; the last clan stays drawn while the
        // menu switches to another panel.
        if (clan is null)
            return;
        _clan = clan;
        _clanEntry.SetClan(clan);
        _clanDescription.Text = clan.Description;
        _joinButton?.Object.Show(clan.MemberCount < clan.MaxCount);
        _fullMarker?.Show(clan.MemberCount == clan.MaxCount);
        _settingsButton?.Object.Show(_own && _clanInteraction.Own.State == (int)MembershipState.Superadmin);
        ReloadMembers().Forget();
    }

    /// <summary>Lists the members again. Reloads may overlap, as after a kick: only the latest answer is drawn.</summary>
    public async Task ReloadMembers()
    {
        if (_clan is not { } clan)
            return;
        var reload = ++_reloads;
        // Old rows go before the request, so a failed one leaves the list empty.
        foreach (var row in _clanUserList.Children)
            row.Destroy();
        try
        {
            var members = await _userService.ListClanUsers(clan);
            // If reload 2 starts while 1 is waiting, the answer to 1 finds _reloads at 2 and is
            // dropped; otherwise both would add their rows.
            if (reload != _reloads || IsDestroyed)
                return;
            foreach (var member in members.OrderBy(member => member.State))
            {
                var row = ClanUserEntry.Build();
                _clanUserList.Add(row.Object);
                // Passing the callback lets a row replace the whole list, itself included.
                row.SetData(member.User, (int)member.State, () => ReloadMembers().Forget());
            }
        }
        catch (Exception exception)
        {
            Log.Warning("The clan's members could not be listed: " + exception.Message);
        }
    }
}

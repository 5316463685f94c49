using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Model.Social;
using Zelvane.Client.Services.User;
using Zelvane.Core.Protocol;

namespace Zelvane.Client.Social.Clans;

/// <summary>
/// The clans popup. It shows the player's own clan (or the one they asked to join), else the clan they picked from
/// the search, else the search; each opening asks the server afresh which clan the player is in.
/// </summary>
public sealed partial class DisplayClansMenu : InjectableBehaviour, IPopup
{
    [Inject] private ClanInteractionModel _clanInteraction = null!;
    [Inject] private UserService _userService = null!;

    private int _reloads;

    public void SetData(object data)
    {
    }

    protected override void OnStart()
    {
        Listen(_clanInteraction.Updated, Redraw);
        Listen(_clanInteraction.Invalidate, () => OnInvalidated().Forget());
        Redraw();
    }

    protected override void OnEnable()
    {
        HideForms();
        OnInvalidated().Forget();
    }

    /// <summary>Reads the player's clan again; of reloads that overlap, only the latest answer is shown.</summary>
    public async Task OnInvalidated()
    {
        var reload = ++_reloads;
        try
        {
            var own = await _userService.GetOwnClan();
            if (reload != _reloads)
                return;
            if (own is null)
            {
                _clanInteraction.Reset();
                return;
            }

            // The clan's board record holds its members' tokens, which the member rows show.
            await _userService.GetLeaderboard(UserService.LeaderboardType.Clans, own.Group.Id, 1);
            if (reload == _reloads)
                _clanInteraction.SetOwnClan((own.Group, (int)own.State));
        }
        catch (ApiException exception)
        {
            Log.Warning("Error fetching user clan: " + exception.Message);
        }
        catch (Exception exception)
        {
            Log.Warning(exception.ToString());
        }
    }

    public void Redraw()
    {
        if (_clanInteraction.Own.Group is not null)
            EnablePanel(_ownClan);
        else if (_clanInteraction.SelectedClan is not null)
            EnablePanel(_selectedClan);
        else
            EnablePanel(_searchPanel);
    }

    public void EnablePanel(SceneObject panel)
    {
        foreach (var each in (ReadOnlySpan<SceneObject>)[_searchPanel, _selectedClan, _ownClan])
            each.Show(each == panel);
    }
}

using Zelvane.Client.Model.Social;
using Zelvane.Client.Services.User;

namespace Zelvane.Client.Social.Clans;

/// <summary>Asks to join the clan being viewed; an open clan takes the player at once, a closed one hears the request.</summary>
public sealed class JoinSelectedClan : InjectableBehaviour
{
    [Inject] private UserService _userService = null!;

    public void OnJoinClan() => _userService.JoinSelectedClan().Forget();

    protected override void OnStart() => Object.Get<Button>()!.Clicked += OnJoinClan;
}

/// <summary>Leaves the player's own clan.</summary>
public sealed class LeaveOwnClan : InjectableBehaviour
{
    [Inject] private UserService _userService = null!;

    public void OnLeaveClan() => _userService.LeaveOwnClan();

    protected override void OnStart() => Object.Get<Button>()!.Clicked += OnLeaveClan;
}

/// <summary>Goes back from a clan found in the search to the search.</summary>
public sealed class DeselectClan : InjectableBehaviour
{
    [Inject] private ClanInteractionModel _clanInteraction = null!;

    public void OnDeselect() => _clanInteraction.SetSelectedClan(null);

    protected override void OnStart() => Object.Get<Button>()!.Clicked += OnDeselect;
}

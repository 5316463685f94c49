/*
 * Reads go straight to the game client for the current session and return its answer. Changes run
 * inside Request with a toast failure, most of them through ClanChange, which can then announce
 * that clan data is out of date. CreateClan and UpdateClan instead put the new clan into
 * _clanInteraction themselves. That shared model also supplies the clan to act on: Own for the
 * player's clan, Selected for the one picked to join. Methods returning void start their request
 * and forget it, so their callers cannot wait for the outcome.
 */
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Services.Server;
using Zelvane.Core.Protocol;
using Zelvane.Net;

namespace Zelvane.Client.Services.User;

/// <summary>
/// Clans. Reads leave their failure to the caller; changes show the server's refusal in a red toast, log it as a
/// warning (a name taken or missing is the player's to mend), and leave everything as it was.
/// </summary>
public sealed partial class UserService
{
    public const int ClanMemberLimit = 30;

    [Inject] private ShowToastNotification _showToastNotification = null!;

    /// <summary>
    /// Asks the server for the session's own user, and does not consult or update the clan held in
    /// _clanInteraction.
    /// </summary>
    public Task<Membership?> GetOwnClan() => Client.Get().GetMembershipAsync(CurrentSession, CurrentSession.UserId);

    public Task<Membership?> GetUserClan(string userId) => Client.Get().GetMembershipAsync(CurrentSession, userId);

    public Task<IReadOnlyList<Group>> SearchClans(string text, int limit) => Client.Get().SearchGroupsAsync(CurrentSession, text, limit);

    public Task<IReadOnlyList<GroupMember>> ListClanUsers(Group clan) => Client.Get().ListGroupMembersAsync(CurrentSession, clan.Id);

    public Task JoinSelectedClan() => ClanChange(
        (client, session) => client.JoinGroupAsync(session, Selected().Id), "API exception joining clan: ", invalidate: true);

    /// <summary>
    /// Leaves invalidate at false, so a successful promotion does not announce stale clan data as
    /// joining or kicking does.
    /// </summary>
    public Task PromoteUser(string userId) => ClanChange(
        (client, session) => client.PromoteGroupMemberAsync(session, Own().Id, userId), "API exception promoting user: ");

    public Task AcceptUser(string userId) => ClanChange(
        (client, session) => client.AcceptGroupMemberAsync(session, Own().Id, userId), "API exception accepting user: ");

    public Task KickUser(string id) => ClanChange(
        (client, session) => client.KickGroupMemberAsync(session, Own().Id, id), "API exception kicking user: ", invalidate: true);

    public void LeaveOwnClan() => ClanChange(
        (client, session) => client.LeaveGroupAsync(session, Own().Id), "API exception leaving clan: ", invalidate: true).Forget();

    public void DeleteOwnClan() => ClanChange(
        (client, session) => client.DeleteGroupAsync(session, Own().Id), "API exception leaving clan: ", invalidate: true).Forget();

    public void CreateClan(string name, string description, bool open, string avatarUrl, string langTag) => Request(async client =>
    {
        var clan = await client.CreateGroupAsync(CurrentSession, new GroupSettings(name, description, open, avatarUrl, langTag), ClanMemberLimit);
        // The creator is recorded as Superadmin from the group just returned, without a second
        // request for the membership.
        _clanInteraction.SetOwnClan((clan, (int)MembershipState.Superadmin));
        _showToastNotification.Dispatch(new ToastNotification("Clan Created!"));
    }, Failure.Toast("Error creating clan: ", asWarning: true), blocker: false).Forget();

    public void UpdateClan(string name, string description, bool open, string avatarUrl, string langTag) => Request(async client =>
    {
        await client.UpdateGroupAsync(CurrentSession, Own().Id, new GroupSettings(name, description, open, avatarUrl, langTag));
        // Read back after the update so that the model gets the server's group and the player's
        // actual state. If no membership comes back, the exception leaves the model as it was,
        // though the update itself has gone through.
        var own = await client.GetMembershipAsync(CurrentSession, CurrentSession.UserId)
            ?? throw new InvalidOperationException("The player is in no clan after updating it.");
        _clanInteraction.SetOwnClan((own.Group, (int)own.State));
    }, Failure.Toast("Error updating clan: ", asWarning: true), blocker: false).Forget();

    /// <summary>
    /// The change is passed as a function so that Own() and Selected() are evaluated inside the
    /// request; a missing clan then fails there like a refusal, not in the caller.
    /// </summary>
    private Task ClanChange(Func<GameClient, Session, Task> change, string logText, bool invalidate = false) => Request(async client =>
    {
        await change(client, CurrentSession);
        // Reached when the change has succeeded; a refusal throws at the await above, and
        // listeners are not told to reload.
        if (invalidate)
            _clanInteraction.Invalidate.Dispatch();
    }, Failure.Toast(logText, asWarning: true), blocker: false);

    /// <summary>
    /// Throws rather than returning null, so the changes that need a clan id never send a request
    /// without one.
    /// </summary>
    private Group Own() => _clanInteraction.Own.Group ?? throw new InvalidOperationException("The player is in no clan.");

    private Group Selected() => _clanInteraction.SelectedClan ?? throw new InvalidOperationException("No clan is selected.");
}

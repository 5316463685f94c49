/*
 * Moves players between the standings of a clan, where a lower number is a higher rank: a leader
 * is stored as 0, and states up to 2 count as members, while a join request does not. The route
 * handlers run these methods inside a database change. Accept, Promote and Kick first read the
 * caller's rank through RequireRank, then the target's through StateIn, and only then write. Leave
 * and Kick both end in Depart, which keeps a clan from being left without a leader.
 */
using Zelvane.Core.Protocol;
using Zelvane.Server.Data;

namespace Zelvane.Server.Social;

/// <summary>Who may join, leave, accept, promote and remove whom: a leader above all, an admin above members.</summary>
public sealed partial class Groups
{
    /// <summary>Takes a player out of their clan; a leaving leader hands the clan on, and an empty clan ends.</summary>
    public void Depart(Change change, string userId)
    {
        var membership = change.Row(
            "SELECT group_id, state FROM clan_members WHERE user_id = $user",
            reader => new { GroupId = reader.GetString(0), State = (MembershipState)reader.GetInt32(1) }, ("$user", userId));
        if (membership is null)
        {
            return;
        }

        // The row goes first, so that the count of leaders and the search for an heir below see
        // only those who remain.
        change.Execute("DELETE FROM clan_members WHERE user_id = $user", ("$user", userId));
        // The player is taken out of the live chat only once the removal is committed.
        change.AfterCommit(() => hub.RemoveFromChannel(userId, ChatChannels.OfGroup(membership.GroupId)));
        // A clan may have several leaders, since Promote can raise an admin to leader. Only when
        // the last one leaves is an heir needed.
        if (membership.State != MembershipState.Superadmin
            || change.Scalar<long>("SELECT COUNT(*) FROM clan_members WHERE group_id = $id AND state = 0", ("$id", membership.GroupId)) > 0)
        {
            return;
        }

        // Admins come before members, and within a rank the one whose standing has been unchanged
        // longest. Players who only asked to join cannot inherit, so a clan with nobody but them
        // left ends.
        var heir = change.Scalar<string>(
            "SELECT user_id FROM clan_members WHERE group_id = $id AND state <= 2 ORDER BY state, update_time LIMIT 1",
            ("$id", membership.GroupId));
        if (heir is null)
        {
            change.Execute("DELETE FROM clans WHERE id = $id", ("$id", membership.GroupId));
            // The chat's messages are keyed by channel name, not by clan id, and are deleted by a
            // statement of their own.
            change.Execute("DELETE FROM messages WHERE channel_id = $channel", ("$channel", ChatChannels.OfGroup(membership.GroupId)));
        }
        else
        {
            SetState(change, heir, MembershipState.Superadmin);
        }
    }

    /// <summary>The player's standing in a clan, or null when they are not in it.</summary>
    public static MembershipState? StateIn(Sql sql, string userId, string groupId) =>
        sql.Rows(
            "SELECT state FROM clan_members WHERE user_id = $user AND group_id = $group",
            reader => (MembershipState)reader.GetInt32(0), ("$user", userId), ("$group", groupId ?? "")) is [var state] ? state : null;

    private static void Join(Change change, string userId, string groupId)
    {
        NotInAnyClan(change, userId);
        // A null here means that no clan has this id; otherwise the value decides whether the
        // player enters at once or waits as a request.
        var open = change.Scalar<long?>("SELECT open FROM clans WHERE id = $id", ("$id", groupId ?? ""))
            ?? throw new ApiException(ApiStatus.NotFound, "There is no such clan.");
        RoomFor(change, groupId!);
        AddMember(change, userId, groupId!, open == 1 ? MembershipState.Member : MembershipState.JoinRequest);
    }

    private void Leave(Change change, string userId, string groupId)
    {
        // Depart looks a player up by user alone, so without this check a request naming the wrong
        // clan would take them out of the one they are in.
        if (StateIn(change, userId, groupId) is null)
        {
            throw new ApiException(ApiStatus.NotFound, "You are not in that clan.");
        }

        Depart(change, userId);
    }

    private static void Accept(Change change, string userId, MemberId member)
    {
        RequireRank(change, userId, member.GroupId, MembershipState.Admin, "Only the clan's leaders may accept players.");
        if (StateIn(change, member.UserId, member.GroupId) != MembershipState.JoinRequest)
        {
            throw new ApiException(ApiStatus.NotFound, "That player has not asked to join.");
        }

        // Requests do not count towards the limit, so the clan may have filled up since this
        // player asked.
        RoomFor(change, member.GroupId);
        SetState(change, member.UserId, MembershipState.Member);
    }

    private static void Promote(Change change, string userId, MemberId member)
    {
        var rank = RequireRank(change, userId, member.GroupId, MembershipState.Admin, "Only the clan's leaders may promote.");
        var target = StateIn(change, member.UserId, member.GroupId);
        // The target must stand strictly below the caller. An admin (1) may raise a member (2) but
        // not another admin, while a leader (0) may raise either. Someone who only asked to join
        // has to be accepted first.
        if (target is not (MembershipState.Admin or MembershipState.Member) || target <= rank)
        {
            throw new ApiException(ApiStatus.Forbidden, "You may not promote that player.");
        }

        // One step up is one number down: a member becomes an admin, an admin becomes a leader
        // beside the one who promoted them.
        SetState(change, member.UserId, target.Value - 1);
    }

    private void Kick(Change change, string userId, MemberId member)
    {
        var rank = RequireRank(change, userId, member.GroupId, MembershipState.Admin, "Only the clan's leaders may remove players.");
        var target = StateIn(change, member.UserId, member.GroupId);
        // A leader may remove anyone else in the clan, other leaders included. An admin may remove
        // members and turn away join requests. Nobody can remove themselves here; that is what
        // Leave is for.
        var allowed = member.UserId != userId && target is { } state
            && (rank == MembershipState.Superadmin || state >= MembershipState.Member);
        if (!allowed)
        {
            throw new ApiException(ApiStatus.Forbidden, "You may not remove that player.");
        }

        Depart(change, member.UserId);
    }

    /// <summary>
    /// Passes when the caller's number is at most that of the lowest rank allowed, and returns the
    /// rank for comparison with the target's. A player outside the clan is refused with the same
    /// message.
    /// </summary>
    private static MembershipState RequireRank(Sql sql, string userId, string groupId, MembershipState lowest, string refusal) =>
        StateIn(sql, userId, groupId) is { } state && state <= lowest ? state : throw new ApiException(ApiStatus.Forbidden, refusal);

    /// <summary>
    /// A pending join request counts as well, so a player has to withdraw it before asking
    /// elsewhere or founding a clan.
    /// </summary>
    private static void NotInAnyClan(Sql sql, string userId)
    {
        if (sql.Scalar<long>("SELECT COUNT(*) FROM clan_members WHERE user_id = $user", ("$user", userId)) > 0)
        {
            throw new ApiException(ApiStatus.Conflict, "Leave your clan first.");
        }
    }

    private static void RoomFor(Sql sql, string groupId)
    {
        // The comparison yields 1 once members reach the limit: 30 of 30 is full, 29 of 30 is not.
        var full = sql.Scalar<long>(
            "SELECT (SELECT COUNT(*) FROM clan_members WHERE group_id = $id AND state <= 2) >= max_count FROM clans WHERE id = $id",
            ("$id", groupId));
        if (full == 1)
        {
            throw new ApiException(ApiStatus.Conflict, "The clan is full.");
        }
    }

    /// <summary>
    /// The user id alone picks the row, which relies on a player having at most one. The new update
    /// time also restarts their seniority in the choice of an heir.
    /// </summary>
    private static void SetState(Change change, string userId, MembershipState state) =>
        change.Execute(
            "UPDATE clan_members SET state = $state, update_time = $now WHERE user_id = $user",
            ("$state", (int)state), ("$now", change.NowMs), ("$user", userId));
}

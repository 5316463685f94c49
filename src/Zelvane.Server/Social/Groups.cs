/*
 * Maps the clan routes and holds the work on the clans themselves: searching, founding, changing
 * and disbanding them, and listing who is in them. Reads go through database.Read, and changes
 * through a single database write each, in which rank and name are checked before anything is
 * stored. Clan rows are selected with Columns and turned into objects by ReadGroup, so those two
 * must agree on order. Disbanding, like departing, also clears chat: stored messages within the
 * change, live channels after its commit.
 */
using Microsoft.Data.Sqlite;
using Zelvane.Core.Protocol;
using Zelvane.Server.Accounts;
using Zelvane.Server.Data;
using Zelvane.Server.Realtime;
using Zelvane.Server.Requests;

namespace Zelvane.Server.Social;

/// <summary>
/// Clans. A player stands in at most one, as a member or as one who asked to join; each change checks the rank
/// of whoever asks for it against the rank of whom it touches.
/// </summary>
public sealed partial class Groups(Database database, Users users, Hub hub) : IAccountDepartures
{
    public const int MaxNameLength = 32;
    public const int MaxDescriptionLength = 256;
    /// <summary>
    /// Caps the size that a founder may choose. The size is fixed at founding, as the update route
    /// does not touch max_count.
    /// </summary>
    public const int MaxMembers = 100;
    public const int MaxSearchResults = 100;

    /// <summary>
    /// ReadGroup reads these by position, so a new column needs a matching change there and in
    /// MembershipOf, which reads the state that follows at index 8. The inner count refers to
    /// clans.id, so queries must select from clans without an alias. Join requests are left out of
    /// the count.
    /// </summary>
    private const string Columns =
        """
        clans.id, clans.name, clans.description, clans.avatar_url, clans.lang_tag, clans.open, clans.max_count,
        (SELECT COUNT(*) FROM clan_members WHERE group_id = clans.id AND state <= 2)
        """;

    public void MapTo(RouteTable<Caller> routes) => routes
        .Map(Routes.GetMembership, (_, userId) => database.Read(sql => MembershipOf(sql, userId ?? "")))
        .Map(Routes.SearchGroups, (_, search) => database.Read(sql => Search(sql, search)))
        .Map(Routes.ListGroupMembers, (_, groupId) => database.Read(sql => Members(sql, groupId)))
        .Map(Routes.CreateGroup, (caller, founding) => Create(caller, founding))
        .Map(Routes.UpdateGroup, (caller, change) => Write(write =>
        {
            RequireRank(write, caller.UserId, change.GroupId, MembershipState.Superadmin, "Only the clan's leader may change it.");
            var settings = Check(change.Settings);
            // The clan's own id is passed so that saving other settings under an unchanged name is
            // not refused as a duplicate.
            Unclaimed(write, settings.Name, change.GroupId);
            write.Execute(
                """
                UPDATE clans SET name = $name, description = $description, avatar_url = $avatar, lang_tag = $lang, open = $open
                WHERE id = $id
                """,
                ("$name", settings.Name), ("$description", settings.Description), ("$avatar", settings.AvatarUrl),
                ("$lang", settings.LangTag), ("$open", settings.Open ? 1 : 0), ("$id", change.GroupId));
        }))
        .Map(Routes.DeleteGroup, (caller, groupId) => Write(write =>
        {
            RequireRank(write, caller.UserId, groupId, MembershipState.Superadmin, "Only the clan's leader may disband it.");
            // The list is read before the clan is deleted, because it is needed after the commit
            // to take each player out of the live chat.
            var members = write.Rows("SELECT user_id FROM clan_members WHERE group_id = $id", reader => reader.GetString(0), ("$id", groupId));
            write.Execute("DELETE FROM clans WHERE id = $id", ("$id", groupId));
            write.Execute("DELETE FROM messages WHERE channel_id = $channel", ("$channel", ChatChannels.OfGroup(groupId)));
            write.AfterCommit(() => members.ForEach(member => hub.RemoveFromChannel(member, ChatChannels.OfGroup(groupId))));
        }))
        .Map(Routes.JoinGroup, (caller, groupId) => Write(write => Join(write, caller.UserId, groupId)))
        .Map(Routes.LeaveGroup, (caller, groupId) => Write(write => Leave(write, caller.UserId, groupId)))
        .Map(Routes.AcceptMember, (caller, member) => Write(write => Accept(write, caller.UserId, member)))
        .Map(Routes.PromoteMember, (caller, member) => Write(write => Promote(write, caller.UserId, member)))
        .Map(Routes.KickMember, (caller, member) => Write(write => Kick(write, caller.UserId, member)));

    /// <summary>
    /// The result is null for a player without a clan. One who only asked to join does get a
    /// membership, with the state telling the difference.
    /// </summary>
    private Membership? MembershipOf(Sql sql, string userId) =>
        sql.Row(
            $"SELECT {Columns}, clan_members.state FROM clan_members JOIN clans ON clans.id = clan_members.group_id WHERE user_id = $user",
            reader => new Membership(ReadGroup(reader), (MembershipState)reader.GetInt32(8)), ("$user", userId));

    private static IReadOnlyList<Group> Search(Sql sql, GroupSearch search)
    {
        // Empty text is allowed and gives the pattern %%, which matches every name, so a blank
        // search lists clans by name up to the limit.
        var text = Input.Text(search.Text, "search", MaxNameLength, allowEmpty: true);
        // Escapes the wildcards so that they match literally: 50% becomes %50\%%. The backslash
        // must be doubled first, or the backslashes added for % and _ would be doubled as well and
        // stop escaping.
        var pattern = "%" + text.Replace("\\", "\\\\").Replace("%", "\\%").Replace("_", "\\_") + "%";
        return sql.Rows(
            $"SELECT {Columns} FROM clans WHERE name LIKE $pattern ESCAPE '\\' ORDER BY name LIMIT $limit",
            ReadGroup, ("$pattern", pattern), ("$limit", Input.Limit(search.Limit, MaxSearchResults)));
    }

    /// <summary>
    /// Leaders come first and join requests last, each rank ordered by how long the standing has
    /// been unchanged. An unknown or null clan gives an empty list.
    /// </summary>
    private IReadOnlyList<GroupMember> Members(Sql sql, string groupId) =>
        sql.Rows(
            "SELECT user_id, state FROM clan_members WHERE group_id = $group ORDER BY state, update_time",
            reader => (Id: reader.GetString(0), State: (MembershipState)reader.GetInt32(1)), ("$group", groupId ?? ""))
        .Select(row => new GroupMember(users.Get(sql, row.Id, asOwner: false), row.State))
        .ToList();

    private async Task<Group> Create(Caller caller, GroupFounding founding)
    {
        var settings = Check(founding.Settings);
        // The lower bound leaves room for at least one player besides the founder.
        if (founding.MaxCount is < 2 or > MaxMembers)
        {
            throw Input.Refuse($"A clan holds between 2 and {MaxMembers} players.");
        }

        return await database.WriteAsync(change =>
        {
            // Both checks run in the same database change as the insert, so they judge the data
            // that the new clan is added to.
            NotInAnyClan(change, caller.UserId);
            Unclaimed(change, settings.Name, groupId: null);
            var id = Guid.NewGuid().ToString();
            change.Execute(
                """
                INSERT INTO clans (id, name, description, avatar_url, lang_tag, open, max_count, create_time)
                VALUES ($id, $name, $description, $avatar, $lang, $open, $max, $now)
                """,
                ("$id", id), ("$name", settings.Name), ("$description", settings.Description), ("$avatar", settings.AvatarUrl),
                ("$lang", settings.LangTag), ("$open", settings.Open ? 1 : 0), ("$max", founding.MaxCount), ("$now", change.NowMs));
            AddMember(change, caller.UserId, id, MembershipState.Superadmin);
            // Read back after the founder was added, so the answer already counts one member.
            return change.Row($"SELECT {Columns} FROM clans WHERE id = $id", ReadGroup, ("$id", id))!;
        });
    }

    private static void Unclaimed(Sql sql, string name, string? groupId)
    {
        // IS NOT also works with a null id, which Create passes: every stored id differs from
        // null, so any clan of that name counts. With <> the comparison would yield null and no
        // duplicate would be found.
        if (sql.Scalar<long>("SELECT COUNT(*) FROM clans WHERE name = $name AND id IS NOT $id", ("$name", name), ("$id", groupId)) > 0)
        {
            throw new ApiException(ApiStatus.Conflict, "A clan of that name already exists.");
        }
    }

    /// <summary>
    /// Returns a checked copy and leaves the request's object alone, so callers must store the
    /// result. The name is trimmed before its length is measured, so outer spaces neither count nor
    /// make two names differ.
    /// </summary>
    private static GroupSettings Check(GroupSettings? settings) => settings is null
        ? throw Input.Refuse("The clan's settings are missing.")
        : settings with
        {
            Name = Input.Text(settings.Name?.Trim(), "clan name", MaxNameLength),
            Description = Input.Text(settings.Description, "description", MaxDescriptionLength, allowEmpty: true),
            AvatarUrl = Input.Name(settings.AvatarUrl, "clan picture", 64, allowEmpty: true),
            LangTag = Input.Name(settings.LangTag, "language", 32, allowEmpty: true),
        };

    /// <summary>
    /// Inserts without checking anything: callers first make sure that the player is in no clan
    /// and, when joining, that there is room.
    /// </summary>
    private static void AddMember(Change change, string userId, string groupId, MembershipState state) =>
        change.Execute(
            "INSERT INTO clan_members (user_id, group_id, state, update_time) VALUES ($user, $group, $state, $now)",
            ("$user", userId), ("$group", groupId), ("$state", (int)state), ("$now", change.NowMs));

    /// <summary>
    /// Adapts work without a result to the routes, which expect an answer of type Nothing once the
    /// write has finished.
    /// </summary>
    private async Task<Nothing> Write(Action<Change> work)
    {
        await database.WriteAsync(work);
        return default;
    }

    /// <summary>
    /// Positions follow Columns, with the member count from the inner query last at 7. The open
    /// flag is stored as a number, and only 1 means open.
    /// </summary>
    private static Group ReadGroup(SqliteDataReader reader) => new()
    {
        Id = reader.GetString(0),
        Name = reader.GetString(1),
        Description = reader.GetString(2),
        AvatarUrl = reader.GetString(3),
        LangTag = reader.GetString(4),
        Open = reader.GetInt64(5) == 1,
        MaxCount = reader.GetInt32(6),
        MemberCount = reader.GetInt32(7),
    };
}

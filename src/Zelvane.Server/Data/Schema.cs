/*
 * Holds the SQL that Database.Create runs at each call, after its soundness check of an existing
 * file and the switch to write-ahead logging. Each statement says IF NOT EXISTS, so a second run
 * leaves present tables and their rows alone; for the same reason, a column edited here does not
 * reach a database that already has the table. The ON DELETE CASCADE clauses take effect because
 * Database.Open turns foreign_keys on for each connection, a setting SQLite keeps per connection.
 */
namespace Zelvane.Server.Data;

/// <summary>The tables. Secrets appear only as digests; times are Unix milliseconds.</summary>
internal static class Schema
{
    /// <summary>
    /// Deleting a user also removes their devices, identities, sessions, storage, friend rows on
    /// both sides, clan membership and notifications; messages and leaderboard_records have no such
    /// reference and stay. user_id alone is the key of clan_members, so a user is in at most one
    /// clan, whereas friends is keyed by the ordered pair, so A to B and B to A are two rows with
    /// their own state. NOCASE makes "Ann" and "ann" the same username or clan name. AUTOINCREMENT
    /// keeps seq from reusing a deleted message's number, so it still gives the order within a
    /// channel.
    /// </summary>
    public const string Text = """
        CREATE TABLE IF NOT EXISTS users (
            id TEXT PRIMARY KEY,
            username TEXT NOT NULL UNIQUE COLLATE NOCASE,
            display_name TEXT,
            avatar_url TEXT NOT NULL DEFAULT '',
            metadata TEXT NOT NULL DEFAULT '{}',
            wallet TEXT NOT NULL DEFAULT '{}',
            create_time INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS devices (
            digest TEXT PRIMARY KEY,
            user_id TEXT NOT NULL REFERENCES users(id) ON DELETE CASCADE);
        CREATE TABLE IF NOT EXISTS identities (
            digest TEXT PRIMARY KEY,
            user_id TEXT NOT NULL REFERENCES users(id) ON DELETE CASCADE);
        CREATE TABLE IF NOT EXISTS sessions (
            digest TEXT PRIMARY KEY,
            user_id TEXT NOT NULL REFERENCES users(id) ON DELETE CASCADE,
            refresh INTEGER NOT NULL,
            expires INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS storage (
            collection TEXT NOT NULL,
            key TEXT NOT NULL,
            owner_id TEXT NOT NULL REFERENCES users(id) ON DELETE CASCADE,
            value TEXT NOT NULL,
            version TEXT NOT NULL,
            public_read INTEGER NOT NULL,
            update_time INTEGER NOT NULL,
            PRIMARY KEY (collection, key, owner_id));
        CREATE TABLE IF NOT EXISTS friends (
            user_id TEXT NOT NULL REFERENCES users(id) ON DELETE CASCADE,
            friend_id TEXT NOT NULL REFERENCES users(id) ON DELETE CASCADE,
            state INTEGER NOT NULL,
            update_time INTEGER NOT NULL,
            PRIMARY KEY (user_id, friend_id));
        CREATE TABLE IF NOT EXISTS clans (
            id TEXT PRIMARY KEY,
            name TEXT NOT NULL UNIQUE COLLATE NOCASE,
            description TEXT NOT NULL,
            avatar_url TEXT NOT NULL,
            lang_tag TEXT NOT NULL,
            open INTEGER NOT NULL,
            max_count INTEGER NOT NULL,
            create_time INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS clan_members (
            user_id TEXT PRIMARY KEY REFERENCES users(id) ON DELETE CASCADE,
            group_id TEXT NOT NULL REFERENCES clans(id) ON DELETE CASCADE,
            state INTEGER NOT NULL,
            update_time INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS clan_members_by_clan ON clan_members (group_id, state);
        CREATE TABLE IF NOT EXISTS notifications (
            id TEXT PRIMARY KEY,
            user_id TEXT NOT NULL REFERENCES users(id) ON DELETE CASCADE,
            code INTEGER NOT NULL,
            sender_id TEXT NOT NULL,
            content TEXT NOT NULL,
            create_time INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS notifications_by_user ON notifications (user_id, create_time);
        CREATE TABLE IF NOT EXISTS messages (
            seq INTEGER PRIMARY KEY AUTOINCREMENT,
            id TEXT NOT NULL UNIQUE,
            channel_id TEXT NOT NULL,
            code INTEGER NOT NULL,
            sender_id TEXT NOT NULL,
            username TEXT NOT NULL,
            content TEXT NOT NULL,
            create_time INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS messages_by_channel ON messages (channel_id, seq);
        CREATE TABLE IF NOT EXISTS leaderboard_records (
            board_id TEXT NOT NULL,
            owner_id TEXT NOT NULL,
            username TEXT NOT NULL,
            score INTEGER NOT NULL,
            subscore INTEGER NOT NULL,
            metadata TEXT NOT NULL,
            update_time INTEGER NOT NULL,
            PRIMARY KEY (board_id, owner_id));
        """;
}

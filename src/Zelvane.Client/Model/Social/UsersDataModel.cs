using Zelvane.Core.Protocol;

namespace Zelvane.Client.Model.Social;

/// <summary>Other players' user records: opponents, friends, clan members.</summary>
[Singleton]
public sealed class UsersDataModel
{
    private readonly Dictionary<string, User> _data = [];

    public void Set(User user) => _data[user.Id] = user;

    /// <exception cref="KeyNotFoundException">The user was never stored; callers ask <see cref="Has"/> first.</exception>
    public User Get(string id) => _data[id];

    public bool Has(string id) => _data.ContainsKey(id);

    /// <summary>The display name, or the user name when there is none (an empty display name stays).</summary>
    public string? GetName(string id) => _data.TryGetValue(id, out var user) ? user.DisplayName ?? user.Username : null;
}

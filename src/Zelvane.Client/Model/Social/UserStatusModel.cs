namespace Zelvane.Client.Model.Social;

/// <summary>Whether each friend is online, as their presence events say.</summary>
[Singleton]
public sealed class UserStatusModel
{
    private readonly Dictionary<string, bool> _data = [];

    /// <summary>User id, online.</summary>
    public Signal<string, bool> Updated { get; } = new();

    public void Set(string id, bool online)
    {
        _data[id] = online;
        Updated.Dispatch(id, online);
    }

    /// <exception cref="KeyNotFoundException">Nothing was heard of the user.</exception>
    public bool Get(string id) => _data[id];

    public bool Has(string id) => _data.ContainsKey(id);

    public void Reset() => _data.Clear();
}

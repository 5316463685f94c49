using Zelvane.Core.Records.Match;

namespace Zelvane.Client.Model.Match;

/// <summary>The local player's side of the running match: hand, deck and Sorvel.</summary>
[Singleton]
public sealed class PlayerModel
{
    private PlayerData? _data;

    public Signal Updated { get; } = new();

    /// <summary>Real seconds since start-up when the Sorvel was last refilled; -1 before the first.</summary>
    public float LastSorvelUpdate { get; private set; } = -1;

    public bool Loaded => _data is not null;

    public PlayerData? Get() => _data;

    public void Set(PlayerData? data)
    {
        _data = data;
        Published();
    }

    public void Append(PartialPlayerData partial)
    {
        (_data ??= new PlayerData()).Append(partial);
        Published();
    }

    public void Reset()
    {
        _data = null;
        LastSorvelUpdate = -1;
    }

    private void Published()
    {
        if (_data?.PlayerSorvelJustUpdated == true)
            LastSorvelUpdate = Time.RealNow;
        Updated.Dispatch();
    }
}

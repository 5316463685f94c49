using Zelvane.Core.Records.Match;

namespace Zelvane.Client.Model.Match;

/// <summary>The raw board of the coming match, cell kind by cell.</summary>
[Singleton]
public sealed class ArenaModel
{
    private ArenaData? _data;

    public Signal Updated { get; } = new();

    public ArenaData? Get() => _data;

    public void Set(ArenaData? data)
    {
        _data = data;
        Updated.Dispatch();
    }

    public void Reset() => _data = null;
}

using Zelvane.Core.Protocol;

namespace Zelvane.Client.Model.Account;

/// <summary>The game server's session. While one is held the device counts as signed in.</summary>
[Singleton]
public sealed class SessionModel
{
    private Session? _data;

    public Session? Get() => _data;

    public void Set(Session? session) => _data = session;

    public void Reset() => _data = null;
}

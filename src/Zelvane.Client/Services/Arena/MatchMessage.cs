using System.Text;
using Zelvane.Core.Protocol;
using Zelvane.Core.Records;

namespace Zelvane.Client.Services.Arena;

/// <summary>One match message from the server: its code and its JSON body.</summary>
public sealed class MatchMessage(long opCode, string json)
{
    public MatchMessage(MatchPacket packet)
        : this(packet.OpCode, packet.Body)
    {
    }

    public MatchMessage(long opCode, byte[] body)
        : this(opCode, Encoding.UTF8.GetString(body))
    {
    }

    public long OpCode { get; } = opCode;

    public T GetData<T>() => RecordJson.Read<T>(json) ?? throw new FormatException("An empty match message: " + (ServerOpCode)OpCode);
}

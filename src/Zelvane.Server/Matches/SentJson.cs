using System.Buffers;
using System.Text.Json;
using Zelvane.Core.Records;

namespace Zelvane.Server.Matches;

/// <summary>
/// Tells whether a record differs from what was last sent of it, by its JSON. Every tick asks this of every card of
/// every side: the JSON is written into one reused buffer, and a record's bytes are copied out only when they change,
/// so a quiet board costs the collector nothing.
/// </summary>
internal sealed class SentJson
{
    private readonly ArrayBufferWriter<byte> _buffer = new(4096);
    private readonly Utf8JsonWriter _writer;

    public SentJson() => _writer = new Utf8JsonWriter(_buffer);

    /// <summary>Writes the record; true, with <paramref name="sent"/> taking the new bytes, when they differ from it.</summary>
    public bool Changed<T>(T record, ref byte[]? sent)
    {
        Write(record);
        if (sent is not null && _buffer.WrittenSpan.SequenceEqual(sent))
            return false;
        sent = _buffer.WrittenSpan.ToArray();
        return true;
    }

    private void Write<T>(T record)
    {
        _buffer.ResetWrittenCount();
        _writer.Reset(_buffer);
        JsonSerializer.Serialize(_writer, record, RecordJson.Options);
        _writer.Flush();
    }
}

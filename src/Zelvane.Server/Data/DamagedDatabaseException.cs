namespace Zelvane.Server.Data;

/// <summary>The server's database file is damaged; the server does not start on it, and leaves it as it is.</summary>
public sealed class DamagedDatabaseException(string path, string detail) : Exception(
    $"The game's database {path} is damaged ({detail.TrimEnd('.')}). It has been left as it is: put back a copy of it, " +
    "or move it away to start with a new, empty one.")
{
    public string Path { get; } = path;
}

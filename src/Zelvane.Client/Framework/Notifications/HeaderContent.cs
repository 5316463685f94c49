namespace Zelvane.Client.Framework.Notifications;

/// <summary>The elements the lobby header shows.</summary>
[Flags]
public enum HeaderContent
{
    None = 0,
    Shards = 2,
    Mirt = 4,
    BasicBoosters = 8,
    Settings = 16,
    Info = 32,
}

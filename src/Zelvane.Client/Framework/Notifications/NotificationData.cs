namespace Zelvane.Client.Framework.Notifications;

/// <summary>A device notification. Two are the same notification when their titles are, whatever they say or when.</summary>
public readonly record struct NotificationData(string? Title, string? Content, DateTime DateTime)
{
    public bool Equals(NotificationData other) => string.Equals(Title, other.Title, StringComparison.Ordinal);

    public override int GetHashCode() => Title is null ? 0 : StringComparer.Ordinal.GetHashCode(Title);
}

namespace Zelvane.Core.Protocol;

/// <summary>Where a stored object lives. Published content has no owner.</summary>
public sealed record StorageId(string Collection, string Key, string? OwnerId = null);

/// <summary>A stored JSON value; its version changes whenever the value does.</summary>
public sealed record StorageObject(string Collection, string Key, string? OwnerId, string Value, string Version);

/// <summary>One line of a manifest: enough to tell whether a cached copy is still good.</summary>
public sealed record VersionedRecord(string Collection, string Key, string Version);

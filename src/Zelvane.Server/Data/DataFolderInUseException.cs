namespace Zelvane.Server.Data;

/// <summary>Another server holds the data folder; this one does not start on it.</summary>
public sealed class DataFolderInUseException(string folder)
    : InvalidOperationException($"Another Zelvane server is already using the data folder {folder}.");

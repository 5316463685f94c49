namespace Zelvane.Desktop;

/// <summary>What the command line asked of the game's window.</summary>
/// <param name="Server">Null plays on the server that the game starts inside itself.</param>
/// <param name="Size">Null fits the window to the display.</param>
internal sealed record PlayOptions(string DataPath, Uri? Server, WindowSize? Size, bool Developer, bool Software);

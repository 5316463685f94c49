namespace Zelvane.Desktop;

/// <summary>Why the program stops, in one sentence that the person who started it can act on.</summary>
internal sealed class ProgramFailure(string message, Exception? cause = null) : Exception(message, cause);

namespace Zelvane.Client.Services.Server;

public enum FailureKind
{
    /// <summary>Throws the connection away and starts the game again from its first scene.</summary>
    Fatal,

    /// <summary>Writes the failure to the log; the screen stays as it was.</summary>
    Logged,

    /// <summary>A refusal by the server is shown in a red toast and logged; any other failure is only logged.</summary>
    Toast,

    /// <summary>Every failure is shown in a red toast and logged.</summary>
    ToastAny,

    /// <summary>Nothing is written; the caller learns of it from the state that did not change.</summary>
    Quiet,
}

/// <summary>
/// What a request does when it fails. The log text, when given, leads the failure's message; the refusal text, when
/// given, is what the toast says in place of the server's own words.
/// </summary>
public sealed record Failure(FailureKind Kind, string LogText = "", bool AsWarning = false, string? RefusalText = null)
{
    public static Failure Fatal { get; } = new(FailureKind.Fatal);

    public static Failure Logged { get; } = new(FailureKind.Logged);

    public static Failure Quiet { get; } = new(FailureKind.Quiet);

    public static Failure LoggedAs(string logText, bool asWarning = false) => new(FailureKind.Logged, logText, asWarning);

    public static Failure Toast(string logText, bool asWarning = false) => new(FailureKind.Toast, logText, asWarning);

    public static Failure ToastAny(string logText) => new(FailureKind.ToastAny, logText);
}

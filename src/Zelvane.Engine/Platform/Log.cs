/*
 * Routes messages, and the exceptions that Guard catches, to the Log callback in the options of
 * the calling thread's current game.
 */
namespace Zelvane.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The running game's log.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Error(Exception exception) => Write(LogLevel.Error, exception.ToString());

    /// <summary>Runs a callback whose failure must not end the frame.</summary>
    public static void Guard(Action callback) => Guard(callback, static run => run());

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(T argument, Action<T> callback)
    {
        try
        {
            callback(argument);
        }
        catch (Exception exception)
        {
            // Ends here once logged, so whoever called Guard carries on with its next callback.
            Error(exception);
        }
    }

    /// <summary>
    /// With no game current on this thread, the message is dropped without an error.
    /// </summary>
    private static void Write(LogLevel level, string message) => Runtime.CurrentOrNull?.Options.Log(level, message);
}

using System.Text.RegularExpressions;
using Serilog;
using Serilog.Events;

namespace Zelvane.Desktop;

/// <summary>The game's log, a file a day in the data folder's logs/, the last ten kept.</summary>
internal sealed partial class FileLog : IDisposable
{
    private const string Line = "{Timestamp:yyyy-MM-dd HH:mm:ss.fff} {Level:u3} {Message:l}{NewLine}";

    private readonly Serilog.Core.Logger _logger;

    public FileLog(string folder) => _logger = new LoggerConfiguration()
        .WriteTo.File(Path.Combine(folder, "zelvane-.log"), outputTemplate: Line, rollingInterval: RollingInterval.Day,
            retainedFileCountLimit: 10, flushToDiskInterval: TimeSpan.FromSeconds(1))
        .CreateLogger();

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>
    /// The engine's log goes here. Messages are written as they stand, never read as templates, but plain: the tags
    /// that colour a line for the console, as the analytics lines are, mean nothing in a file.
    /// </summary>
    public void Write(LogLevel level, string message) => _logger.Write(level switch
    {
        LogLevel.Error => LogEventLevel.Error,
        LogLevel.Warning => LogEventLevel.Warning,
        _ => LogEventLevel.Information,
    }, "{Message:l}", Plain(message));

    /// <summary>A line without its console styling; whatever else is in angle brackets, a generic type or a compiler's name, stays.</summary>
    public static string Plain(string message) => message.Contains('<') ? ConsoleStyle().Replace(message, "") : message;

    /// <summary>An address as it may be written down: without a user, a password or a query that could hold a key.</summary>
    public static string Redacted(Uri address) =>
        new UriBuilder(address) { UserName = "", Password = "", Query = "", Fragment = "" }.Uri.ToString();

    public void Dispose() => _logger.Dispose();

    [GeneratedRegex(@"</?(?:b|i|(?:color|size)=[^<>\s]+)>|</(?:color|size)>", RegexOptions.CultureInvariant)]
    private static partial Regex ConsoleStyle();
}

/*
 * Every logger that CreateLogger hands out writes to the provider's one concurrent queue, so lines
 * of all categories share a single order and a test can read them while server threads still log.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Zelvane.Testing.Server;

/// <summary>Keeps every line the server logs, with its exception, for a test to search.</summary>
public sealed class LogLines : ILoggerProvider
{
    private readonly ConcurrentQueue<string> _lines = new();

    public IReadOnlyCollection<string> Lines => _lines;

    public ILogger CreateLogger(string categoryName) => new Writer(categoryName, _lines);

    public void Dispose()
    {
    }

    private sealed class Writer(string category, ConcurrentQueue<string> lines) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        /// <summary>
        /// The exception is appended separately because a formatter commonly leaves it out of its
        /// text; with none, the line just ends in a space.
        /// </summary>
        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
            lines.Enqueue($"{logLevel} {category}: {formatter(state, exception)} {exception}");
    }
}

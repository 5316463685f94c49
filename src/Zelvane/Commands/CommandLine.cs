using System.CommandLine;
using Zelvane.Desktop;

namespace Zelvane.Commands;

/// <summary>The program's commands, and how a failure reaches the person who typed one.</summary>
internal static class CommandLine
{
    public static RootCommand Build()
    {
        var root = PlayCommand.Create();
        root.Subcommands.Add(ServeCommand.Create());
        // Each further command is one line here.
        return root;
    }

    /// <returns>0 when the command ran to its end, 1 when it could not start, 2 when the command line was wrong.</returns>
    public static int Run(string[] args, TextWriter error)
    {
        var parsed = Build().Parse(args);
        if (parsed.Errors is [var first, ..])
        {
            error.WriteLine($"zelvane: {first.Message.TrimEnd('.')}. See zelvane --help.");
            return 2;
        }

        try
        {
            return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (ProgramFailure failure)
        {
            error.WriteLine($"zelvane: {failure.Message}");
            return 1;
        }
    }
}

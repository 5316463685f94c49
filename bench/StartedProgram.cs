using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Zelvane.Bench;

/// <summary>
/// The real game, as built beside the benchmark, started as a process of its own; what it logs is read from its data
/// folder as it writes it.
/// </summary>
internal sealed class StartedProgram : IDisposable
{
    private readonly Process _process;
    private readonly string _dataFolder;
    private readonly System.Text.StringBuilder _output = new();

    private StartedProgram(Process process, string dataFolder) => (_process, _dataFolder) = (process, dataFolder);

    public int Id => _process.Id;

    public bool HasExited => _process.HasExited;

    /// <summary>Starts the program with these arguments, and these variables added to its environment.</summary>
    public static StartedProgram Start(string dataFolder, IEnumerable<string> arguments, params (string Name, string Value)[] environment)
    {
        var start = Launcher();
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        start.ArgumentList.Add("--data");
        start.ArgumentList.Add(dataFolder);
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        // Where a desktop's launcher starts it: nothing of the program's must depend on the folder it is started in.
        start.WorkingDirectory = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        var process = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        var program = new StartedProgram(process, dataFolder);
        process.OutputDataReceived += (_, line) => program.Heard(line.Data);
        process.ErrorDataReceived += (_, line) => program.Heard(line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return program;
    }

    /// <summary>What the program has printed so far.</summary>
    public string Output
    {
        get
        {
            lock (_output)
                return _output.ToString();
        }
    }

    /// <summary>The program beside this benchmark: its own launcher where the build made one, else through dotnet.</summary>
    public static ProcessStartInfo Launcher()
    {
        var folder = AppContext.BaseDirectory;
        var launcher = Path.Combine(folder, OperatingSystem.IsWindows() ? "Zelvane.exe" : "Zelvane");
        if (File.Exists(launcher))
            return new ProcessStartInfo(launcher);
        var start = new ProcessStartInfo("dotnet");
        start.ArgumentList.Add(Path.Combine(folder, "Zelvane.dll"));
        return start;
    }

    /// <summary>Everything the program has logged so far.</summary>
    public string Log()
    {
        var logs = Path.Combine(_dataFolder, "logs");
        if (!Directory.Exists(logs))
            return "";
        var text = new System.Text.StringBuilder();
        foreach (var file in Directory.GetFiles(logs, "*.log").Order(StringComparer.Ordinal))
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            text.Append(new StreamReader(stream).ReadToEnd());
        }

        return text.ToString();
    }

    /// <summary>Waits for a line of the log that matches, and gives its first group as a number.</summary>
    /// <param name="after">How many matching lines earlier runs on the same folder left, to be passed over.</param>
    public double WaitForNumber(Regex line, TimeSpan within, int after = 0) =>
        double.Parse(WaitFor(Log, line, within, after), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Waits for a line of what the program prints that matches, and gives its first group.</summary>
    public string WaitForOutput(Regex line, TimeSpan within) => WaitFor(() => Output, line, within, after: 0);

    private string WaitFor(Func<string> text, Regex line, TimeSpan within, int after)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < within)
        {
            var found = line.Matches(text());
            if (found.Count > after)
                return found[after].Groups[1].Value;
            if (_process.HasExited)
                break;
            Thread.Sleep(20);
        }

        throw new TimeoutException($"The game never wrote \"{line}\"; it ends: {Tail(text())}");
    }

    /// <summary>Working memory of the process at its highest so far, in bytes, as the system counts it.</summary>
    public long PeakBytes()
    {
        _process.Refresh();
        return _process.PeakWorkingSet64;
    }

    /// <summary>Asks the program to end as the desktop would, and waits for it; a program that will not is killed.</summary>
    public void Dispose()
    {
        if (!_process.HasExited)
        {
            if (!OperatingSystem.IsWindows())
                Process.Start("kill", ["-TERM", _process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])?.WaitForExit();
            if (!_process.WaitForExit(TimeSpan.FromSeconds(15)))
                _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
        }

        _process.Dispose();
    }

    private void Heard(string? line)
    {
        lock (_output)
            _output.AppendLine(line);
    }

    private static string Tail(string log) => log.Length > 2000 ? log[^2000..] : log;
}

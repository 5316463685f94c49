namespace Zelvane.Client.Tutorial.Legacy;

/// <summary>The old skill system's log lines, marked as the device's own simulation.</summary>
public sealed class Logger
{
    public const string Prefix = "<color=white>[LocalSim]</color> ";

    public void Info(string msg) => Log.Info(Prefix + msg);

    public void Warn(string msg) => Log.Warning(Prefix + msg);
}

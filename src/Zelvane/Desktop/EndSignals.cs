using System.Runtime.InteropServices;

namespace Zelvane.Desktop;

/// <summary>
/// The desktop's ways of asking the program to end (Ctrl+C, a terminal that closes, a log-out), turned into the same
/// end as closing the window, so that everything stops in its order instead of the process ending under it.
/// </summary>
internal static class EndSignals
{
    private static readonly PosixSignal[] Heeded = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];

    /// <returns>What stops hearing them, once the game has ended.</returns>
    public static IDisposable Heard(Action end)
    {
        var registrations = new List<PosixSignalRegistration>();
        foreach (var signal in Heeded)
        {
            registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                context.Cancel = true;
                end();
            }));
        }

        return new Registrations(registrations);
    }

    private sealed class Registrations(List<PosixSignalRegistration> registrations) : IDisposable
    {
        public void Dispose()
        {
            foreach (var registration in registrations)
                registration.Dispose();
        }
    }
}

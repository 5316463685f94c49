namespace Zelvane.Client.Services.Device;

/// <summary>What stands in for the phone. The program sets the desktop's; a game without them fails on first use.</summary>
[Singleton]
public sealed class DeviceServices
{
    private IDeviceIdentity? _identity;
    private ISecureStorage? _secureStorage;
    private IEventLines? _eventLines;
    private IDeviceNotifier? _notifier;
    private IDeepLinks? _deepLinks;
    private IBugReports? _bugReports;

    public IDeviceIdentity Identity { get => Need(_identity); set => _identity = value; }

    public ISecureStorage SecureStorage { get => Need(_secureStorage); set => _secureStorage = value; }

    public IEventLines EventLines { get => Need(_eventLines); set => _eventLines = value; }

    public IDeviceNotifier Notifier { get => Need(_notifier); set => _notifier = value; }

    public IDeepLinks DeepLinks { get => Need(_deepLinks); set => _deepLinks = value; }

    public IBugReports BugReports { get => Need(_bugReports); set => _bugReports = value; }

    /// <summary>Carries the external sign-in's requests to the identity provider; tests answer them themselves.</summary>
    public Func<HttpMessageHandler> IdentityTransport { get; set; } = static () => new SocketsHttpHandler();

    private static T Need<T>(T? service) where T : class =>
        service ?? throw new InvalidOperationException($"No {typeof(T).Name} is set for this device.");
}

/*
 * Owns the adapters and the path events take to them. Init starts the adapters, gives them the
 * remote configuration as properties, opens the gate that Track checks, and subscribes to the
 * game's notifications. After that an event method builds a payload with CreateBasePayload, Track
 * lets it through, and ForEachAdapter hands the same instance to the adapters in turn.
 * _trackedUserId remembers whom the adapters were started for, so that an account change can start
 * them again for someone else.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Decks;
using Zelvane.Client.Model.Device;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Services.Device;
using Zelvane.Client.Services.Server;

namespace Zelvane.Client.Services.Tracking;

/// <summary>The one way to report what the player does: builds each event's payload and hands it to every back end.</summary>
[Singleton]
public sealed partial class TrackingService : InjectableObject
{
    public const string LastSessionDayKey = "last_session_day";

    [Inject] private AccountModel _accountModel = null!;
    [Inject] private WalletModel _wallet = null!;
    [Inject] private MetadataModel _metadata = null!;
    [Inject] private DecksModel _decks = null!;
    [Inject] private RemoteConfigModel _config = null!;
    [Inject] private PerformanceGradingModel _performanceGrading = null!;
    [Inject] private GameStartedNotification _gameStarted = null!;
    [Inject] private GameCompletedNotification _gameCompleted = null!;
    [Inject] private FtueModel _ftue = null!;
    [Inject] private ShowFtuePrompt _showFtue = null!;
    [Inject] private SelectedMatchTypeModel _selectedMatch = null!;
    [Inject] private DeviceServices _device = null!;
    [Inject] private AnalyticsSettings _settings = null!;

    /// <summary>
    /// Called in array order, one after another on the caller's thread.
    /// </summary>
    private readonly IAnalyticsAdapter[] _analyticsAdapters;
    private bool _initialised;
    private int _ftuePromptIndex;
    /// <summary>
    /// The id last handed to the adapters' Init; OnAccountChanged compares against it.
    /// </summary>
    private string? _trackedUserId;

    /// <summary>
    /// The body reads _device and _settings, so injection must have filled them before it runs. The
    /// product key is read once here, and a later change to the setting does not reach the adapter.
    /// </summary>
    public TrackingService()
    {
        var lines = new DeviceLines(_device);
        _analyticsAdapters =
        [
            new EngineAnalyticsAdapter(lines),
            new LoggerAdapter(),
            new AttributionAdapter(lines),
            new ProductAnalyticsAdapter(lines, _settings.ProductAnalyticsApiKey),
        ];
    }

    public async Task Init()
    {
        // A second call after a completed Init returns here; otherwise the handlers below would be
        // registered again.
        if (_initialised || !await GetPermissions())
            return;
        _trackedUserId = _accountModel.Get()?.Id;
        ForEachAdapter(adapter => adapter.Init(_trackedUserId));
        var properties = _config.GetMap();
        // Has to follow the adapters' Init: the product adapter drops lines until it is
        // initialised, and the properties would be lost there.
        ForEachAdapter(adapter => adapter.SetProperties(properties));
        // Must come before OnSessionStart below, which returns at once while this is false.
        _initialised = true;

        _ftue.FtueStepStarted.Add(OnFtueStepStarted);
        _showFtue.Add(OnShowFtuePrompt);
        _ftue.FtueStepDone.Add(OnFtueStepDone);
        _ftue.LatentStepStart.Add(OnLatentStepStart);
        _ftue.LatentStepDone.Add(OnLatentStepDone);
        _ftue.Completed.Add(OnFtueCompleted);
        _gameStarted.Add(OnGameStarted);
        _gameCompleted.Add(OnGameCompleted);
        _accountModel.Updated.Add(OnAccountChanged);
        OnSessionStart();
    }

    /// <summary>The desktop asks no tracking permission of the player.</summary>
    public Task<bool> GetPermissions()
    {
        Log.Info("Tracking transparency was not asked: this platform has no such prompt.");
        return Task.FromResult(true);
    }

    public void Track(string eventName, EventPayload payload)
    {
        if (_initialised)
            ForEachAdapter(adapter => adapter.Track(eventName, payload));
    }

    /// <summary>
    /// Not gated by _initialised. What deletion means is up to the adapter: one writes a request,
    /// one stops for good, one forgets the user id, and the logger does nothing.
    /// </summary>
    public void DeleteData() => ForEachAdapter(static adapter => adapter.DeleteData());

    public void OnDeviceAttributionCallback(IReadOnlyDictionary<string, object?> attribution)
    {
        Log.Error("OnDeviceAttributionCallback: " + PayloadMap.Of(attribution).ToJsonString());
        ForEachAdapter(adapter => adapter.HandleAttribution(attribution));
    }

    /// <summary>
    /// Fills the given payload in place and returns that same instance. Player and device fields
    /// are overwritten, while event fields such as StepId or TargetID are left as the caller set
    /// them; null starts a fresh payload.
    /// </summary>
    public EventPayload CreateBasePayload(EventPayload? payload = null)
    {
        payload ??= new EventPayload();
        payload.UserId = _accountModel.Get()?.Id;
        payload.DeviceModel = "Desktop " + RuntimeInformation.OSArchitecture;
        payload.Platform = RuntimeInformation.OSDescription;
        payload.Tier = _performanceGrading.GetTier();
        payload.Language = LanguageName(CultureInfo.CurrentUICulture);
        payload.Country = CountryCode();
        payload.AppVersion = StatusService.AppVersion;
        payload.IsTestUser = true;
        payload.EventTimestamp = Time.UtcNow.ToString("MM/dd/yyyy HH:mm:ss", CultureInfo.InvariantCulture);
        payload.Timezone = Time.Clock.LocalTimeZone.BaseUtcOffset.Minutes.ToString(CultureInfo.InvariantCulture);
        // Without a wallet, level, balance and shards stay unset and out of the JSON. With a
        // wallet but no metadata, the level is sent as 0.
        if (_wallet.Get() is { } wallet)
        {
            payload.UserLevel = _metadata.Get()?.ClaimedLevel ?? 0;
            payload.Balance = wallet.Mirt;
            payload.Shards = wallet.Shards;
        }

        return payload;
    }

    /// <summary>A back end that fails loses that one event; the others and the caller go on.</summary>
    private void ForEachAdapter(Action<IAnalyticsAdapter> call)
    {
        foreach (var adapter in _analyticsAdapters)
        {
            // The try sits inside the loop, so an exception skips one adapter's call and the next
            // adapter still gets its turn.
            try
            {
                call(adapter);
            }
            catch (Exception exception)
            {
                Log.Warning(adapter.GetType().Name + " failed: " + exception.Message);
            }
        }
    }

    /// <summary>After an account reset the back ends follow the new player.</summary>
    private void OnAccountChanged()
    {
        var userId = _accountModel.Get()?.Id;
        // The notification can come without a change of player, and restarting then would write
        // the adapters' start lines again. A missing id keeps the previous player.
        if (userId is null || userId == _trackedUserId)
            return;
        _trackedUserId = userId;
        ForEachAdapter(adapter => adapter.Init(userId));
    }

    private static string LanguageName(CultureInfo culture)
    {
        // Climbs from a regional culture to its language, so en-US becomes en and is reported as
        // "English". It stops below the invariant culture, which has no language to name and gives
        // "Unknown".
        while (!culture.IsNeutralCulture && culture.Parent != CultureInfo.InvariantCulture && !Equals(culture, CultureInfo.InvariantCulture))
            culture = culture.Parent;
        return Equals(culture, CultureInfo.InvariantCulture) ? "Unknown" : culture.EnglishName;
    }

    private static string CountryCode()
    {
        // A region the system cannot resolve gives an empty country, so that the event can still
        // be built.
        try
        {
            return RegionInfo.CurrentRegion.ThreeLetterISORegionName;
        }
        catch (ArgumentException)
        {
            return "";
        }
    }

    /// <summary>The device's lines as they are when an event is written, so that a game may start tracking before the program set them.</summary>
    private sealed class DeviceLines(DeviceServices device) : IEventLines
    {
        /// <summary>
        /// Looks up EventLines on each call instead of keeping it, because this object is built in
        /// the service's constructor.
        /// </summary>
        public void Append(string stream, System.Text.Json.Nodes.JsonObject line) => device.EventLines.Append(stream, line);
    }
}

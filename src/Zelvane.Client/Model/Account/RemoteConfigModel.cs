using System.Globalization;

namespace Zelvane.Client.Model.Account;

/// <summary>
/// The remote configuration as last fetched, with a tutorial flow that the developer tools can force on this device.
/// Missing keys read as 0 or "".
/// </summary>
[Singleton]
public sealed class RemoteConfigModel
{
    public const string ForcedFlowTypePrefKey = "ForcedFlowTypePrefKey";
    public const string FtueFlowKey = "FTUE_FLOW";
    public const string UserTagKey = "USER_TAG";
    public const string IntroKey = "INTRO";
    public const string RateUsKey = "RATE_US";
    public const string CutinsKey = "CUTINS";

    /// <summary>Followed by a feature's name: the claimed level from which the feature opens.</summary>
    public const string LevelGatePrefix = "LEVEL_GATE_";

    public const string StoryModeLevelGateKey = LevelGatePrefix + "STORY_MODE";

    /// <summary>The user tag that a forced long flow sends, whatever the server says.</summary>
    public const string ForcedFlowUserTag = "pve_ftue_legendary";

    private IReadOnlyDictionary<string, string> _data = new Dictionary<string, string>();

    public void Set(IReadOnlyDictionary<string, string>? config) => _data = config ?? new Dictionary<string, string>();

    public int GetInt(string key)
    {
        if (key == FtueFlowKey && GetForcedFtueFlow() > 0)
            return GetForcedFtueFlow();
        return int.TryParse(_data.GetValueOrDefault(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : 0;
    }

    public string GetString(string key) =>
        key == UserTagKey && GetForcedFtueFlow() == 2 ? ForcedFlowUserTag : _data.GetValueOrDefault(key) ?? "";

    /// <summary>Every key with its value as text, in a new map.</summary>
    public Dictionary<string, object> GetMap()
    {
        var map = new Dictionary<string, object>(_data.Count);
        foreach (var (key, value) in _data)
            map[key] = value;
        return map;
    }

    public int GetForcedFtueFlow() => PreferenceStore.Current.GetInt(ForcedFlowTypePrefKey);

    public bool IsForcedFtue() => GetForcedFtueFlow() > 0;

    public void SetForcedFtueFlow(int flow) => PreferenceStore.Current.Set(ForcedFlowTypePrefKey, flow);
}

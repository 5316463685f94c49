namespace Zelvane.Client.Model.Account;

/// <summary>The player's on/off settings.</summary>
[Flags]
public enum SettingTypes
{
    None = 0,
    SFX = 1,
    Music = 2,
    VFX = 4,
    Cutins = 8,
    All = SFX | Music | VFX | Cutins,
}

/// <summary>The player's settings as bit flags, kept in the device's preferences.</summary>
[Singleton]
public sealed class SettingsModel
{
    public const string SettingsPrefKey = "SettingsPrefKey";

    private int _data;

    public SettingsModel() => _data = PreferenceStore.Current.GetInt(SettingsPrefKey, (int)SettingTypes.All);

    public Signal Updated { get; } = new();

    /// <summary>Whether any of the given settings is on.</summary>
    public bool IsOn(SettingTypes bits) => (_data & (int)bits) != 0;

    /// <summary>Turns the given settings all off when any is on, else all on.</summary>
    public void Toggle(SettingTypes bits)
    {
        _data = IsOn(bits) ? _data & ~(int)bits : _data | (int)bits;
        Updated.Dispatch();
        PreferenceStore.Current.Set(SettingsPrefKey, _data);
    }
}

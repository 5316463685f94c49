namespace Zelvane.Client.Model.Device;

/// <summary>Optional visuals that the developer tools and the tutorial can hide.</summary>
public enum ForceDisableObjectType
{
    ArenaDecor = 1,
    CardTooltip = 2,
    SorvelCharge = 3,
    SkillPreview = 4,
}

/// <summary>Whether each optional visual is shown, kept in the preferences (1 shown, 0 hidden, shown by default).</summary>
[Singleton]
public sealed class ForceDisableObjectModel
{
    private const string PrefKeyPrefix = "ForceDisableObjectModel";

    private readonly Dictionary<ForceDisableObjectType, bool> _data = [];

    public Signal<ForceDisableObjectType, bool> Updated { get; } = new();

    public bool Get(ForceDisableObjectType type)
    {
        if (!_data.TryGetValue(type, out var shown))
            _data[type] = shown = PreferenceStore.Current.GetInt(PrefKey(type), 1) > 0;
        return shown;
    }

    public void Set(ForceDisableObjectType type, bool shown)
    {
        _data[type] = shown;
        PreferenceStore.Current.Set(PrefKey(type), shown ? 1 : 0);
        Updated.Dispatch(type, shown);
    }

    private static string PrefKey(ForceDisableObjectType type) => PrefKeyPrefix + type;
}

namespace Zelvane.Client.DevTools;

/// <summary>What kind of control a debug option is drawn as.</summary>
public enum DebugEntryKind
{
    /// <summary>A value that is only read.</summary>
    Value,

    /// <summary>A button that does something.</summary>
    Action,

    /// <summary>An on/off switch.</summary>
    Switch,

    /// <summary>A number stepped between its bounds.</summary>
    Number,

    /// <summary>One of a few named choices.</summary>
    Choice,
}

/// <summary>One line of the debug panel: its category, its name, and how it is read, written or run.</summary>
public sealed record DebugEntry(string Category, string Name, DebugEntryKind Kind)
{
    public Func<string>? Read { get; init; }
    public Action? Run { get; init; }
    public Func<bool>? IsOn { get; init; }
    public Action<bool>? SetOn { get; init; }
    public Func<float>? Get { get; init; }
    public Action<float>? Set { get; init; }
    public float Min { get; init; }
    public float Max { get; init; }
    public float Step { get; init; } = 1;
    public IReadOnlyList<string> Choices { get; init; } = [];

    public static DebugEntry Value(string category, string name, Func<string> read) =>
        new(category, name, DebugEntryKind.Value) { Read = read };

    public static DebugEntry Button(string category, string name, Action run) =>
        new(category, name, DebugEntryKind.Action) { Run = run };

    public static DebugEntry Toggle(string category, string name, Func<bool> isOn, Action<bool> setOn) =>
        new(category, name, DebugEntryKind.Switch) { IsOn = isOn, SetOn = setOn };

    public static DebugEntry Number(string category, string name, Func<float> get, Action<float> set, float min, float max, float step) =>
        new(category, name, DebugEntryKind.Number) { Get = get, Set = set, Min = min, Max = max, Step = step };

    public static DebugEntry Choice(string category, string name, IReadOnlyList<string> choices, Func<float> get, Action<float> set) =>
        new(category, name, DebugEntryKind.Choice) { Choices = choices, Get = get, Set = set };
}

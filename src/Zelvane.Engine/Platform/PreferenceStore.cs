using System.Globalization;
using System.Text.Json;

namespace Zelvane.Engine;

/// <summary>Small values that outlast the program, in one file that is only ever replaced whole.</summary>
public sealed class PreferenceStore
{
    private readonly string? _path;
    private readonly Dictionary<string, string> _values;
    private bool _changed;

    /// <param name="path">The file to keep them in; without one they last as long as the store.</param>
    public PreferenceStore(string? path = null)
    {
        _path = path;
        _values = path is not null && File.Exists(path) ? Read(path) : [];
    }

    /// <summary>Where a damaged file was moved before the store began empty, for the host to report; else null.</summary>
    public string? SetAsideTo { get; private set; }

    /// <summary>The running game's preferences.</summary>
    public static PreferenceStore Current => Runtime.Current.Options.Preferences;

    public bool Has(string key) => _values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => _values.GetValueOrDefault(key) ?? fallback;

    public int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public void Set(string key, int value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public void Set(string key, float value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public void Set(string key, string value)
    {
        _changed |= _values.GetValueOrDefault(key) != value;
        _values[key] = value;
    }

    public void Delete(string key) => _changed |= _values.Remove(key);

    public void DeleteAll()
    {
        _changed |= _values.Count > 0;
        _values.Clear();
    }

    /// <summary>Writes what has changed. The frame loop does so at the end of every frame.</summary>
    public void Save()
    {
        if (!_changed || _path is null)
            return;

        _changed = false;
        try
        {
            Replace(_path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The preferences could not be saved: {exception.Message}");
        }
    }

    private T Get<T>(string key, T fallback) where T : IParsable<T> =>
        T.TryParse(_values.GetValueOrDefault(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    /// <summary>A rename is atomic, so a crash leaves either the old file or the new one.</summary>
    private void Replace(string path)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        using (var file = new FileStream(path + ".new", options))
        {
            JsonSerializer.Serialize(file, _values);
            file.Flush(flushToDisk: true);
        }

        File.Move(path + ".new", path, overwrite: true);
    }

    private Dictionary<string, string> Read(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(path)) ?? [];
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            SetAside(path);
            return [];
        }
    }

    /// <summary>
    /// Keeps a damaged file for a person to look at, beside any kept before; the next save writes a sound one in its place.
    /// </summary>
    private void SetAside(string path)
    {
        try
        {
            var aside = path + ".damaged";
            for (var copy = 2; File.Exists(aside); copy++)
                aside = path + ".damaged-" + copy.ToString(CultureInfo.InvariantCulture);
            File.Move(path, aside);
            SetAsideTo = aside;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Unmovable, it is replaced whole by the next save all the same.
        }
    }
}

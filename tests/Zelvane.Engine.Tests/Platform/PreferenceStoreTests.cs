/*
 * Checks that a preference store keeps its values on disk and survives damaged or half-written
 * files. Each test works on a path in a temporary folder of its own, and opens a second store on
 * the same path to see what was really saved. Reading happens when a store is constructed, writing
 * when Save is called, so files are prepared before the one and inspected after the other.
 */
namespace Zelvane.Engine.Tests.Platform;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// The test class is constructed anew for each case, so no case sees another's files.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("zelvane-prefs-").FullName;

    private string PathOf => Path.Combine(_folder, "preferences.json");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Values_outlast_the_store_in_their_own_types()
    {
        var store = new PreferenceStore(PathOf);
        store.Set("UdidKey", "d7f1");
        store.Set("SettingsPrefKey", 13);
        store.Set("CardScale", 1.25f);
        store.Save();

        var again = new PreferenceStore(PathOf);
        Assert.Equal(("d7f1", 13, 1.25f), (again.GetString("UdidKey"), again.GetInt("SettingsPrefKey"), again.GetFloat("CardScale")));
        // The key exists but holds text, so asking for a number gives the fallback.
        Assert.Equal(7, again.GetInt("UdidKey", fallback: 7));
        Assert.Null(again.SetAsideTo);
    }

    /// <summary>
    /// The second and third cases are valid JSON and still count as damage: the root must be an
    /// object, and a bare number is not a value the store accepts.
    /// </summary>
    [Theory]
    [InlineData("{\"UdidKey\": \"d7f1\", \"Set")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"SettingsPrefKey\": 13}")]
    [InlineData("\u0000\u0001\u00ff")]
    public void A_damaged_file_is_set_aside_and_the_store_starts_empty_then_saves_a_sound_one(string damaged)
    {
        File.WriteAllText(PathOf, damaged);

        var store = new PreferenceStore(PathOf);
        Assert.False(store.Has("UdidKey"));
        Assert.Equal(PathOf + ".damaged", store.SetAsideTo);
        // The damaged content must be kept unchanged under its new name, while the next save goes
        // to the usual path.
        Assert.Equal(damaged, File.ReadAllText(PathOf + ".damaged"));

        store.Set("UdidKey", "new");
        store.Save();
        Assert.Equal("new", new PreferenceStore(PathOf).GetString("UdidKey"));
    }

    [Fact]
    public void A_file_damaged_again_is_set_aside_beside_the_first_and_neither_is_lost()
    {
        File.WriteAllText(PathOf, "first damage");
        // Constructing the store is enough to move the damaged file away, which frees the path for
        // the second one.
        _ = new PreferenceStore(PathOf);
        File.WriteAllText(PathOf, "second damage");

        var store = new PreferenceStore(PathOf);

        Assert.Equal(PathOf + ".damaged-2", store.SetAsideTo);
        Assert.Equal(("first damage", "second damage"), (File.ReadAllText(PathOf + ".damaged"), File.ReadAllText(PathOf + ".damaged-2")));
    }

    [Fact]
    public void A_write_cut_short_leaves_the_old_preferences_whole()
    {
        var store = new PreferenceStore(PathOf);
        store.Set("UdidKey", "old");
        store.Save();

        // What a program killed in the middle of its next save leaves behind.
        File.WriteAllText(PathOf + ".new", "{\"UdidKey\": \"ne");

        // The unfinished ".new" file must be neither read nor taken for damage, and the next save
        // must succeed although it is lying there.
        var after = new PreferenceStore(PathOf);
        Assert.Equal("old", after.GetString("UdidKey"));
        Assert.Null(after.SetAsideTo);
        after.Set("UdidKey", "new");
        after.Save();
        Assert.Equal("new", new PreferenceStore(PathOf).GetString("UdidKey"));
    }

    [Fact]
    public void Only_a_change_is_written()
    {
        var store = new PreferenceStore(PathOf);
        store.Set("UdidKey", "same");
        store.Save();
        var writtenAt = File.GetLastWriteTimeUtc(PathOf);
        // Setting the file's time back an hour makes any rewrite show, even one within the same
        // tick of the file clock.
        File.SetLastWriteTimeUtc(PathOf, writtenAt.AddHours(-1));

        store.Set("UdidKey", "same");
        // Neither setting an equal value nor deleting a missing key counts as a change.
        store.Delete("NotThere");
        store.Save();

        Assert.Equal(writtenAt.AddHours(-1), File.GetLastWriteTimeUtc(PathOf));
    }
}

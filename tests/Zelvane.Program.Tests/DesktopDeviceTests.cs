using Zelvane.Desktop;
using Zelvane.Testing;

namespace Zelvane.Program.Tests;

public sealed class DesktopDeviceTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zelvane-device-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void The_device_id_is_made_once_per_folder_and_only_the_player_may_read_it()
    {
        var id = new DeviceIdFile(_folder).DeviceId;

        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(id, new DeviceIdFile(_folder).DeviceId);
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(_folder, "device-id")));
    }

    [Fact]
    public void Secrets_are_kept_encrypted_and_survive_a_restart()
    {
        new ProtectedSecrets(_folder).Write("GoogleRefreshToken", "refresh-secret-value");

        var again = new ProtectedSecrets(_folder);
        Assert.Equal("refresh-secret-value", again.Read("GoogleRefreshToken"));
        Assert.DoesNotContain("refresh-secret-value", File.ReadAllText(Path.Combine(_folder, "secrets", "secrets.json")));
        again.Delete("GoogleRefreshToken");
        Assert.Null(new ProtectedSecrets(_folder).Read("GoogleRefreshToken"));
    }

    [Fact]
    public void The_browsers_redirect_reaches_the_game_on_its_frame_loop()
    {
        using var stage = new Stage();
        using var redirect = new LoopbackRedirect();
        var heard = new List<string>();
        redirect.Activated += heard.Add;
        redirect.Listen();

        using var browser = new HttpClient();
        var answered = Task.Run(() => browser.GetStringAsync(redirect.RedirectUri + "?state=s&code=c"));
        Assert.True(SpinWait.SpinUntil(() => answered.IsCompleted, TimeSpan.FromSeconds(10)));
        Assert.Empty(heard);
        var page = stage.Finish(answered);
        stage.Until(() => heard.Count == 1);

        Assert.Contains("You are signed in", page);
        Assert.Equal(redirect.RedirectUri + "?state=s&code=c", heard[0]);
    }
}

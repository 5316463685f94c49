using Zelvane.Desktop;

namespace Zelvane.Program.Tests;

public class DataFolderTests
{
    [Theory]
    [InlineData("/srv/alice/data", "/srv/alice/data")]
    [InlineData("relative/data", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void On_linux_the_users_folder_follows_the_data_home_variable_when_it_is_absolute(string? variable, string? expected)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The variable is a Linux desktop's.");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

        var root = DataFolder.PerUserRoot(name => name == "XDG_DATA_HOME" ? variable : null);

        Assert.Equal(expected ?? Path.Combine(home, ".local", "share"), root);
    }

    [Fact]
    public void A_folder_named_on_the_command_line_is_used_as_it_stands_and_made_absolute()
    {
        Assert.Equal(Path.GetFullPath("games/zelvane"), DataFolder.Resolve("games/zelvane"));
        Assert.EndsWith(Path.Combine("", "Zelvane"), DataFolder.Resolve(null));
    }
}

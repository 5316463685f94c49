using Zelvane.Desktop;

namespace Zelvane.Program.Tests;

public class FileLogTests
{
    [Theory]
    [InlineData("https://alice:hunter2@play.example.org/api?key=s3cret#x", "https://play.example.org/api")]
    [InlineData("http://127.0.0.1:7350/", "http://127.0.0.1:7350/")]
    [InlineData("https://example.org/@team/", "https://example.org/@team/")]
    public void An_address_is_logged_without_its_credentials_or_query(string address, string logged) =>
        Assert.Equal(logged, FileLog.Redacted(new Uri(address)));

    [Theory]
    [InlineData("<color=yellow><b>match_start</b>\n{\"mode\":\"bot\"}</color>", "match_start\n{\"mode\":\"bot\"}")]
    [InlineData("<color=#6bbf59>[LocalNotificationScheduler]</color> Scheduled! <size=30>Chest</size>", "[LocalNotificationScheduler] Scheduled! Chest")]
    [InlineData("at Game.<WarmAll>d__5.MoveNext() in List<int> with <b and x < y > z", "at Game.<WarmAll>d__5.MoveNext() in List<int> with <b and x < y > z")]
    public void A_line_styled_for_the_console_goes_into_the_file_as_plain_text(string message, string written) =>
        Assert.Equal(written, FileLog.Plain(message));

    [Fact]
    public void The_log_writes_messages_as_they_stand_into_the_logs_folder()
    {
        var folder = Directory.CreateTempSubdirectory("zelvane-log-").FullName;
        try
        {
            using (var log = new FileLog(folder))
            {
                log.Write(Engine.LogLevel.Error, "A {brace} that is no template");
                log.Info("<color=yellow><b>match_start</b></color>");
            }

            var text = File.ReadAllText(Assert.Single(Directory.GetFiles(folder, "zelvane-*.log")));
            Assert.Contains("ERR A {brace} that is no template", text);
            Assert.Contains("INF match_start" + Environment.NewLine, text);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}

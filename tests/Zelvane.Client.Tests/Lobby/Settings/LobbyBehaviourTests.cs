/*
 * Checks three small lobby pieces: the countdown text to midnight, objects tied to a remote flag,
 * and objects tied to a force-disable entry. The countdown is a plain function of the time given,
 * while the other two take a model from the injector, add an object to the stage and step it so
 * that its component acts. xUnit builds a new instance of the class for each case, so each case
 * has its own stage and disposes it.
 */
using Zelvane.Art;
using Zelvane.Client.Framework;
using Zelvane.Client.Lobby.Settings;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Device;
using Zelvane.Client.Toolkit;
using Zelvane.Engine;
using Zelvane.Testing;

namespace Zelvane.Client.Tests.Lobby.Settings;

public sealed class LobbyBehaviourTests : IDisposable
{
    private readonly Stage _stage = new(new StageOptions { Resources = new ArtLibrary(), Album = "settings" });

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Seconds are dropped, not rounded: at 23:59:30 half a minute is left and reads 00h00m, and at
    /// 00:00:01 the 23:59:59 left reads 23h59m.
    /// </summary>
    [Theory]
    [InlineData("2026-03-14T18:53:00", "Resets in: 05h07m")]
    [InlineData("2026-03-14T23:59:30", "Resets in: 00h00m")]
    [InlineData("2026-03-14T00:00:01", "Resets in: 23h59m")]
    public void The_time_until_midnight_reads_in_two_digit_hours_and_minutes(string now, string expected) =>
        Assert.Equal(expected, TimeUntilMidnight.Text(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture)));

    [Fact]
    public void A_remote_flag_that_is_zero_or_absent_removes_its_object_and_one_that_is_set_keeps_it()
    {
        Injector.Get<RemoteConfigModel>().Set(new Dictionary<string, string> { ["SHOP_ON"] = "1", ["CLANS_ON"] = "0" });
        var kept = _stage.Add(new SceneObject("Kept").With(new DisplayOnFlag("SHOP_ON")));
        var off = _stage.Add(new SceneObject("Off").With(new DisplayOnFlag("CLANS_ON")));
        var absent = _stage.Add(new SceneObject("Absent").With(new DisplayOnFlag("NOT_IN_CONFIG")));
        _stage.Step(2);

        Assert.False(kept.IsDestroyed);
        Assert.True(off.IsDestroyed);
        Assert.True(absent.IsDestroyed);
    }

    [Fact]
    public void A_force_disabled_object_follows_only_its_own_kind()
    {
        var model = Injector.Get<ForceDisableObjectModel>();
        model.Set(ForceDisableObjectType.CardTooltip, false);
        var tooltip = _stage.Add(new SceneObject("Tooltip").With(new DisplayForceDisableObject(ForceDisableObjectType.CardTooltip)));
        _stage.Step();
        Assert.False(tooltip.Active);

        // No step follows this change or the next, so the object must answer the model at once.
        // True means shown here, in spite of the type's name.
        model.Set(ForceDisableObjectType.ArenaDecor, false);
        Assert.False(tooltip.Active);
        model.Set(ForceDisableObjectType.CardTooltip, true);
        Assert.True(tooltip.Active);
    }
}

using System.Globalization;

namespace Zelvane.Client.Lobby.Settings;

/// <summary>Tells, each time its label opens, how long is left until the next local midnight, when the daily offers reset.</summary>
public sealed class TimeUntilMidnight(Label label) : Component
{
    protected override void OnEnable() => label.Text = Text(Time.LocalNow.DateTime);

    /// <summary>The label at a moment of the local clock: whole hours and minutes, each of two digits.</summary>
    public static string Text(DateTime localNow)
    {
        var left = localNow.Date.AddDays(1) - localNow;
        return string.Format(CultureInfo.InvariantCulture, "Resets in: {0:hh'h'mm'm'}", left);
    }
}

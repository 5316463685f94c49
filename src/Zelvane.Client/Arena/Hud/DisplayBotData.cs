/*
 * Shows the bot model's latest state as lines of text in a panel that starts invisible. A
 * registered cheat flips the panel's alpha between 0 and 1, while the labels are rewritten through
 * the model's update signal whether or not the panel can be seen. Lane numbers are turned round
 * for the player at spawn point 1, so left and right match that player's own view.
 */
using System.Globalization;
using Zelvane.Client.Model.Bots;
using Zelvane.Client.Model.Match;

namespace Zelvane.Client.Arena.Hud;

/// <summary>For developers: what the server's bot is thinking, shown through a cheat.</summary>
public sealed class DisplayBotData : InjectableBehaviour
{
    [Inject] private BotModel _bot = null!;
    [Inject] private PlayerModel _player = null!;

    private readonly Label _botType = Theme.Caption().TextSize(26).AlignedLeft();
    private readonly Label _laneSelected = Theme.Caption().TextSize(26).AlignedLeft();
    private readonly Label _currentStrategy = Theme.Caption().TextSize(26).AlignedLeft();
    private readonly Label _laneMState = Theme.Caption().TextSize(26).AlignedLeft();
    private readonly Label _laneLState = Theme.Caption().TextSize(26).AlignedLeft();
    private readonly Label _laneRState = Theme.Caption().TextSize(26).AlignedLeft();
    private SceneObject _container = null!;

    public SceneObject Build()
    {
        _container = Theme.Panel(Column(4, _botType, _laneSelected, _currentStrategy, _laneMState, _laneLState, _laneRState)
            .Along(Align.Start)).Wide(560).Named("BotData");
        return _container.With(this);
    }

    public bool IsShown => _container.Alpha > 0;

    protected override void OnStart()
    {
        // Hidden by alpha and not by Active; IsShown and the cheat's toggle both read this value.
        _container.Alpha = 0;
        Cheats.Register(CheatIds.ToggleBotData, () => _container.Alpha = _container.Alpha > 0 ? 0 : 1);
        Follow(Redraw, _bot.Updated);
    }

    public void Redraw()
    {
        if (_bot.Get() is not { } data)
            return;
        _botType.Text = "Bot: " + data.BotID;
        _laneSelected.Text = "Lane Selected: " + LaneName(data.LaneSelected);
        _currentStrategy.Text = string.Format(CultureInfo.InvariantCulture, "Current Strategy: {0} -> {1}",
            data.CurrentStrategy?.Id ?? "None", data.CurrentStrategyStep);
        // Lanes 0, 1 and 2 are read below, so with fewer than three entries the lane lines keep
        // their earlier text.
        if (data.LanesState is not { Count: > 2 } lanes)
            return;
        // Lane 0 is the middle from both sides. For spawn point 1 the left line reads lane 2 and
        // the right line lane 1; LaneName uses the same mapping and must change with it.
        var (left, right) = _player.Get()?.SpawnPointIndex == 1 ? (2, 1) : (1, 2);
        _laneMState.Text = "Lane State: " + BotModel.LaneStateToString(lanes.GetValueOrDefault(0));
        _laneLState.Text = "Lane State: " + BotModel.LaneStateToString(lanes.GetValueOrDefault(left));
        _laneRState.Text = "Lane State: " + BotModel.LaneStateToString(lanes.GetValueOrDefault(right));
    }

    /// <summary>A lane's name as the local player sees the board.</summary>
    private string LaneName(int lane)
    {
        // An unknown player counts as spawn point 0, and a lane other than 1 or 2 is named Middle.
        var own = _player.Get()?.SpawnPointIndex ?? 0;
        return (own, lane) switch
        {
            (0, 1) or (1, 2) => "Left",
            (0, 2) or (1, 1) => "Right",
            _ => "Middle",
        };
    }
}

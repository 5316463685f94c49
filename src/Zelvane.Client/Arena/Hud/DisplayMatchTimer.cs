using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Services.Arena;
using Zelvane.Client.Simulation;
using Zelvane.Client.Toolkit;

namespace Zelvane.Client.Arena.Hud;

/// <summary>The match clock: the whole match counted down, then the deathmatch's own time.</summary>
public sealed class DisplayMatchTimer : InjectableBehaviour
{
    [Inject] private ContentModel _content = null!;
    [Inject] private GameCompletedNotification _gameCompleted = null!;
    [Inject] private ArenaService _arena = null!;
    [Inject] private SelectedMatchTypeModel _selectedMatch = null!;

    private readonly Label _timerLabel = Theme.Number().TextSize(64);
    private readonly Image _timerFill = new Image(FillShade.White) { Fit = Fit.Stretch }.Tinted(Palette.Blue.WithAlpha(0.8f));
    private float _matchEndsAt;
    private int _shownSeconds = -1;

    /// <summary>The device's own battle, when the scene plays one; its clock stands while the battle is held.</summary>
    private LocalMatchRunner? _localMatch;

    public SceneObject Build() =>
        Theme.Pill(Column(2, _timerLabel.Wide(150), _timerFill.Sized(130, 6))).Named("MatchTimer").With(this, new Flattened());

    public string Text => _timerLabel.Text;

    protected override void OnStart()
    {
        _matchEndsAt = Time.Now + Duration;
        _localMatch = Engine.Scenes.Find<LocalMatchRunner>();
        Listen(_gameCompleted, (_, _) => Object.Active = false);
        Listen(_arena.DeathmatchStarted, OnDeathmatch);
        if (_selectedMatch.Practice)
            Object.Active = false;
        OnUpdate();
    }

    private float Duration => _content.GetConfig() is { } config ? config.MatchDuration + config.DeathmatchDuration : 0;

    private void OnDeathmatch()
    {
        _matchEndsAt = Time.Now + (_content.GetConfig()?.DeathmatchDuration ?? 0);
        _timerLabel.Tinted(Palette.Red);
    }

    protected override void OnUpdate()
    {
        // A tutorial's battle is held while its teacher speaks, and so is the time it has left.
        if (_localMatch is { Ready: false } or { Paused: true })
            _matchEndsAt += Time.Delta;

        // The clock waits at 0:00 for the server to call the end.
        var remaining = Math.Max(0, _matchEndsAt - Time.Now);
        var minutes = (int)MathF.Floor(remaining / 60);
        var seconds = (int)MathF.Floor(remaining - 60 * minutes);
        var shown = minutes * 60 + seconds;
        if (shown == _shownSeconds)
            return;

        // The bar moves less than a pixel a second, so it follows the digits, and the clock is one picture between them.
        _shownSeconds = shown;
        var duration = Duration;
        _timerFill.FillAmount = duration > 0 ? remaining / duration : 0;
        _timerLabel.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:0}:{1:00}", minutes, seconds);
    }
}

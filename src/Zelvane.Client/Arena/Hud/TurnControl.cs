/*
 * Counts down the current turn on a disc and a label, and offers a button that tells the server
 * the player is ready. OnStart hides the whole control unless the config asks for manual turns.
 * Each TurnReset sets the end of the turn on the local clock, and OnUpdate derives the fill and
 * the number from it.
 */
using Zelvane.Client.Model.Content;
using Zelvane.Client.Services.Arena;

namespace Zelvane.Client.Arena.Hud;

/// <summary>In matches played turn by turn: the time left in the turn, and the button that ends it early.</summary>
public sealed class TurnControl : InjectableBehaviour
{
    [Inject] private ArenaService _arena = null!;
    [Inject] private ContentModel _content = null!;

    private readonly Image _timerFill = new Image(Surfaces.Disc) { Fit = Fit.Stretch, FillDirection = FillDirection.Clockwise }.Tinted(Palette.Gold);
    private readonly Label _timerLabel = Theme.Number().TextSize(44);
    private SceneObject _readyButton = null!;
    private float _nextTurnAt;
    /// <summary>
    /// No number shown is below 1, so -1 makes the first frame write the label.
    /// </summary>
    private int _shown = -1;

    public SceneObject Build()
    {
        _readyButton = Theme.Button("Ready", OnReady, Tone.Gold).Wide(220).Named("Ready").Object;
        return Row(Space.Small, Box(_timerFill.Fill(), _timerLabel.On(Anchor.Center)).Sized(84), _readyButton)
            .Across(Align.Center).Named("Turn").With(this);
    }

    public string Text => _timerLabel.Text;

    protected override void OnStart()
    {
        // A missing config counts as not manual.
        var manual = _content.GetConfig()?.TurnManual == true;
        _readyButton.Active = manual;
        Object.Active = manual;
        Listen(_arena.TurnReset, () => _nextTurnAt = Time.Now + TurnDuration);
    }

    public void OnReady() => _arena.NotifyPlayerReady().Forget();

    /// <summary>
    /// Zero without a config, which OnUpdate checks before dividing.
    /// </summary>
    private float TurnDuration => _content.GetConfig()?.TurnDuration ?? 0;

    protected override void OnUpdate()
    {
        var left = _nextTurnAt - Time.Now;
        _timerFill.FillAmount = TurnDuration > 0 ? left / TurnDuration : 0;
        // Rounded up, so 4.2 seconds left reads 5. Once time has run out the label stays at 1
        // until the next reset.
        var shown = Math.Max(1, (int)MathF.Ceiling(left));
        if (shown == _shown)
            return;
        _shown = shown;
        _timerLabel.Text = shown.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}

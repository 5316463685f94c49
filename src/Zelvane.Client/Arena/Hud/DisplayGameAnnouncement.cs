/*
 * Runs the centre banner as two timed routines and one short reaction. Opening starts with the
 * component, subscribes to the match signals, counts down if asked to and then initialises the
 * post-match screen. OnDeathmatch flashes a call over a dimmed board, and End waits, shows the
 * result picture and finally opens the post-match screen. They share the dimmer, and the count and
 * the deathmatch call share one label, so leftover tweens matter whenever one follows another.
 */
using Zelvane.Client.Framework.Audio;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Services.Arena;
using Zelvane.Core.Records.Results;

namespace Zelvane.Client.Arena.Hud;

/// <summary>The centre banner: the opening count, the call of the deathmatch, and the result when the match ends.</summary>
public sealed class DisplayGameAnnouncement : InjectableBehaviour
{
    public const float AnnouncementDelay = 2.0f;
    public const float ResultsDelay = 2.0f;

    private static readonly Color Clear = new(0, 0, 0, 0);
    private static readonly Color Dark = new(0, 0, 0, 0.8f);
    private static readonly Color Orange = new(0.8f, 0.4f, 0.2f, 1);

    [Inject] private GameCompletedNotification _gameCompleted = null!;
    [Inject] private ArenaService _arena = null!;
    [Inject] private PlaySfxNotification<SoundID> _playSfx = null!;

    private readonly Solid _dimmer = new(Clear);
    private readonly Label _announcementLabel = Theme.Banner().TextSize(200);
    private readonly SceneObject _successImage = ResultPicture("Victory!", Palette.Gold);
    private readonly SceneObject _failureImage = ResultPicture("Defeat", Palette.Red);
    private readonly SceneObject _timeOutImage = ResultPicture("Draw", Palette.Paper);

    public bool ShowCountdown { get; init; } = true;

    /// <summary>The screen that follows the match; without one both hand-overs are skipped.</summary>
    public IPostMatchScreen? PostMatchScreen { get; set; }

    public string Text => _announcementLabel.Text;

    public SceneObject Build() => Group(
            _dimmer.Fill(),
            _announcementLabel.On(Anchor.Center, 0, 120).Wide(1000),
            _successImage, _failureImage, _timeOutImage)
        .Fill().Named("Announcement").With(this);

    protected override void OnStart() => StartRoutine(Opening());

    public void Announce(string value, Color color)
    {
        // Killing the label's tweens drops a shrink still pending from an earlier call, which
        // would otherwise make the new text vanish. Starting from zero scale lets each text pop in
        // afresh.
        var banner = _announcementLabel.Object;
        banner.KillTweens();
        banner.Scale = Vector3.Zero;
        _announcementLabel.Text = value;
        _announcementLabel.Color = color;
        banner.ScaleTo(1, 0.5f).Ease(Ease.OutElastic);
    }

    private IEnumerator Opening()
    {
        _announcementLabel.Text = "";
        // Subscribed ahead of the ShowCountdown check, so a match without a count still gets its
        // deathmatch call and result.
        Listen(_gameCompleted, OnGameCompleted);
        Listen(_arena.DeathmatchStarted, OnDeathmatch);
        _successImage.Active = _failureImage.Active = _timeOutImage.Active = false;
        _dimmer.Color = Clear;
        if (!ShowCountdown)
        {
            PostMatchScreen?.Initialise();
            yield break;
        }

        _dimmer.ColorTo(Dark, 0.5f);
        yield return Wait.Seconds(1);
        // Each digit takes 0.2 + 0.8 = 1 second, with the sound shortly after the digit appears.
        // With the second before and the one for the start call, the post-match screen is
        // initialised about 5 seconds in.
        for (var n = 3; n >= 1; n--)
        {
            Announce(n.ToString(System.Globalization.CultureInfo.InvariantCulture), Color.White);
            yield return Wait.Seconds(0.2f);
            _playSfx.Dispatch(SoundID.SfxMatchStartTimer);
            yield return Wait.Seconds(0.8f);
        }

        Announce("Start!", Color.White);
        yield return Wait.Seconds(1);
        _announcementLabel.Object.ScaleTo(0, 0.2f);
        _dimmer.ColorTo(Clear, 0.5f);
        PostMatchScreen?.Initialise();
    }

    private void OnDeathmatch()
    {
        _dimmer.ColorTo(Dark, 0.2f);
        Announce("Final Clash!", Orange);
        // The delay leaves the 0.5 second pop-in time to finish; the text is gone after about 1.2
        // seconds and the dimming after about 1.5.
        _announcementLabel.Object.ScaleTo(0, 0.2f).Delay(1);
        _dimmer.ColorTo(Clear, 0.5f).Delay(1);
    }

    private void OnGameCompleted(MatchResult result, MatchEndedPayload payload) => StartRoutine(End(result, payload));

    private IEnumerator End(MatchResult result, MatchEndedPayload payload)
    {
        _playSfx.Dispatch(result == MatchResult.Victory ? SoundID.SfxMatchBaseDestruction : SoundID.SfxMatchOpponentBaseDestruction);
        _playSfx.Dispatch(SoundID.SfxMatchBaseFlames);
        yield return Wait.Seconds(AnnouncementDelay);

        // A fade back to clear may still be running or waiting from the deathmatch call, and would
        // brighten the board behind the result.
        _dimmer.KillTweens();
        _dimmer.ColorTo(Dark, 0.5f);
        // Any result other than a tie or a defeat gets the victory picture.
        var picture = result switch
        {
            MatchResult.Tie => _timeOutImage,
            MatchResult.Defeat => _failureImage,
            _ => _successImage,
        };
        _playSfx.Dispatch(SoundID.SfxMatchResultApparition);
        picture.Active = true;
        picture.Scale = new Vector3(0.3f);
        picture.ScaleTo(1, 0.5f).Ease(Ease.OutElastic);
        if (result == MatchResult.Victory)
        {
            yield return Wait.Seconds(ResultsDelay);
        }
        else
        {
            // A tie takes this path as well as a defeat. The alert splits the wait into 0.2 and
            // 1.8 seconds, so the post-match screen follows 4 seconds after the end of the match
            // for every result.
            yield return Wait.Seconds(0.2f);
            _playSfx.Dispatch(SoundID.SfxMatchGameOverAlert);
            yield return Wait.Seconds(ResultsDelay - 0.2f);
        }

        // The routine does not wait for the screen's task; its work here ends with the hand-over.
        PostMatchScreen?.Show(result, payload).Forget();
    }

    private static SceneObject ResultPicture(string text, Color color) =>
        Centered(
                Theme.Glow(color.WithAlpha(0.45f), 900).Glowing(),
                Theme.Banner(text).TextSize(190).Tinted(color))
            .Sized(1000, 600).On(Anchor.Center, 0, 120).Named(text).Hide();
}

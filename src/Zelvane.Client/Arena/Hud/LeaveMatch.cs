using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Services.Arena;

namespace Zelvane.Client.Arena.Hud;

/// <summary>The way out of a match: asked once more, then the match is left, which concedes it, and the game starts over.</summary>
public sealed class LeaveMatch : InjectableBehaviour
{
    [Inject] private ArenaService _arena = null!;
    [Inject] private GameCompletedNotification _gameCompleted = null!;

    private readonly SceneObject _confirm;
    private bool _ended;

    public LeaveMatch() =>
        _confirm = Layer(40,
                Theme.Scrim(),
                Theme.Popup("Leave the match?", Stay,
                        Theme.Body("Leaving now counts as a defeat.").Wide(720),
                        Row(Space.Medium,
                            Theme.Button("Stay", Stay, Tone.Quiet).Wide(330),
                            Theme.Button("Leave", Leave, Tone.Red).Wide(330)))
                    .On(Anchor.Center))
            .Named("LeaveConfirm").Hide();

    public SceneObject Build() => Theme.IconButton("Back", Ask, size: 84).Named("Pause").Object.With(this);

    /// <summary>The question asked before leaving, to lay over the whole screen.</summary>
    public SceneObject Confirmation => _confirm;

    protected override void OnStart() => Listen(_gameCompleted, (_, _) => _ended = true);

    // Once the match is decided there is nothing left to concede.
    public void Ask()
    {
        if (_ended)
        {
            Leave();
            return;
        }

        _confirm.Active = true;
        _confirm.Faded(0).FadeTo(1, 0.2f);
    }

    public void Leave()
    {
        _arena.LeaveMatch().Forget();
        Engine.Scenes.Load(0);
    }

    private void Stay() => _confirm.FadeTo(0, 0.15f).OnComplete(() => _confirm.Active = false);
}

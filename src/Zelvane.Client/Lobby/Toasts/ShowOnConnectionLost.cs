/*
 * Fades a full-screen notice in and out on the server client's two connection signals. Build
 * creates it hidden, and OnStart subscribes both handlers.
 */
using Zelvane.Client.Services.Server;

namespace Zelvane.Client.Lobby.Toasts;

/// <summary>Says so while the connection to the server is lost, and goes once it is back.</summary>
public sealed class ShowOnConnectionLost : InjectableBehaviour
{
    [Inject] private ServerClient _client = null!;

    private readonly SceneObject _container;

    private ShowOnConnectionLost(SceneObject container) => _container = container;

    public bool IsShowing => _container.Active;

    public static SceneObject Build()
    {
        var notice = Theme.Panel(Column(Space.Small,
                Theme.Heading("Connection lost"),
                Theme.Body("Finding the way back to the server…").Tinted(Palette.Mist).Aligned(Align.Center))
            .Along(Align.Center)).Wide(820).On(Anchor.Center);
        var container = Group(Theme.Scrim(0.7f), notice).Fill().Named("ConnectionLost").Hide();
        return Layer(850, container).Named("Connection").With(new ShowOnConnectionLost(container));
    }

    protected override void OnStart()
    {
        Listen(_client.ConnectionLost, OnConnectionLost);
        Listen(_client.Connected, OnConnected);
    }

    /// <summary>
    /// Stops a fade-out still running from an earlier reconnect, whose completion would otherwise
    /// hide the notice again.
    /// </summary>
    public void OnConnectionLost() => _container.KillTweens().Show().Faded(0).FadeTo(1, 0.25f);

    /// <summary>
    /// Hiding waits for the fade to complete; done at once, it would cut the 0.2-second fade off.
    /// </summary>
    public void OnConnected() => _container.KillTweens().FadeTo(0, 0.2f).OnComplete(() => _container.Hide());
}

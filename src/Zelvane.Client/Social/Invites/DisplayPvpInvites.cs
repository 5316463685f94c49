/*
 * Shows a row for each waiting match invite that is still young enough, and decides when the rows
 * may cover the scene. Redraw rebuilds the rows from the notifications model, and UpdateVisibility
 * then shows or hides them by scene, lobby screen and open chat. Both work on the rows kept by
 * sender id, which OnInteraction takes away one at a time once a row has been dealt with.
 */
using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Social;
using Zelvane.Client.Services.Lifetime;

namespace Zelvane.Client.Social.Invites;

/// <summary>
/// The friends' match invites that wait, over whatever scene is open. It outlives the scenes, so an invite that
/// comes in during a match is still there afterwards.
/// </summary>
public sealed class DisplayPvpInvites : InjectableBehaviour
{
    [Inject] private ServerNotificationsModel _serverNotifications = null!;
    [Inject] private CurrentScreenModel _currentScreen = null!;
    [Inject] private SelectedMatchTypeModel _selectedMatch = null!;
    [Inject] private FriendInteractionModel _friendInteraction = null!;
    [Inject] private CurrentInstances _instances = null!;

    /// <summary>
    /// Keyed by the inviter's id, the same key that OnInteraction and the chat check look up.
    /// </summary>
    private readonly Dictionary<string, DisplayPvpInvite> _views = [];
    private readonly SceneObject _container = Column(Space.Small).Wide(Screen.Width - 2 * Space.Gutter).At(Anchor.Top, 0, -Space.Header - Space.Small);
    private readonly Image _dimmer = Picture(Surfaces.Fade, Fit.Stretch).Tinted(Palette.Ink.WithAlpha(0.8f));

    public static SceneObject Build()
    {
        var invites = new DisplayPvpInvites();
        // The shade is darkest at the top, behind the rows, and clears toward the middle of the screen.
        var shade = Box(invites._dimmer.Fill().Turned(180)).AlongTop().Tall(720);
        return Layer(700, shade, invites._container).Named("Invites").With(invites);
    }

    /// <summary>The rows on screen, by the inviter's id.</summary>
    public IReadOnlyDictionary<string, DisplayPvpInvite> Views => _views;

    protected override void OnStart()
    {
        // KeepOnce comes before the listeners, so an instance it turns down subscribes to nothing
        // and draws nothing.
        if (!this.KeepOnce(_instances))
            return;
        Listen(_serverNotifications.Updated, Redraw);
        Listen(_friendInteraction.Updated, Redraw);
        Listen(_currentScreen.Updated, UpdateVisibility);
        Redraw();
        UpdateVisibility();
    }

    public void Redraw()
    {
        foreach (var view in _views.Values)
            view.Object.Destroy();
        _views.Clear();

        foreach (var invite in _serverNotifications.GetMatchInvites())
        {
            // Age is tested only while rows are built: at 20 seconds an invite still gets its row,
            // at 21 it is passed over.
            if (!InviteAge.IsValid(Time.UtcNow - invite.CreateTime))
                continue;
            var row = DisplayPvpInvite.Build();
            _container.Add(row.Object);
            row.SetData(invite, OnInteraction).Forget();
            _views[invite.SenderId] = row;
        }

        UpdateVisibility();
    }

    public void UpdateVisibility()
    {
        // In the lobby only the Boosters screen in its Cutscene or Reveal state hides the invites;
        // in the arena they show only during practice.
        var shown = Engine.Scenes.OpenName switch
        {
            SceneNames.Lobby => _currentScreen.Get() is not ((int)LobbyScreen.Boosters, (int)BoostersStates.Cutscene or (int)BoostersStates.Reveal),
            SceneNames.Arena => _selectedMatch.Practice,
            _ => true,
        };
        Object.Show(shown);
        if (!shown)
        {
            _dimmer.Enabled = false;
            return;
        }

        var anyShown = false;
        foreach (var (senderId, view) in _views)
        {
            // The row of the friend now being chatted with stays hidden but is kept, so it can
            // return when the chat changes.
            var active = senderId != _friendInteraction.ChattingWith;
            view.Object.Show(active);
            anyShown |= active;
        }

        _dimmer.Enabled = anyShown;
    }

    public void OnInteraction(string senderId)
    {
        // Taking the row out first makes a second call for the same sender end here.
        if (!_views.Remove(senderId, out var view))
            return;
        view.Object.Destroy();
        _serverNotifications.RemoveMatchInvite(senderId);
        UpdateVisibility();
    }
}

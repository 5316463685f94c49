using Zelvane.Client.Collection.Screen;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Services.User;

namespace Zelvane.Client.Lobby.Navigation;

/// <summary>
/// The pager: slides to the screen that <see cref="CurrentScreenModel"/> names, keeps only that screen's content
/// awake, and tells the header what to show over it.
/// </summary>
public sealed class DisplayScreens : InjectableBehaviour
{
    private const float SlideSeconds = 0.2f;

    /// <summary>How long the lobby has been up before the pages out of sight make ahead what their first showing needs.</summary>
    private const float SecondsBeforePreparing = 0.1f;

    [Inject] private CurrentScreenModel _currentScreenModel = null!;
    [Inject] private ShowHeaderContentNotification _showBalance = null!;
    [Inject] private UserService _userService = null!;
    [Inject] private FtueModel _ftue = null!;

    private readonly SceneObject _strip;
    private readonly SceneObject[] _screens;
    private readonly HeaderContent[] _headerBalanceByScreen;
    private bool _animate;

    /// <param name="strip">The row of pages, each as wide as the screen; its first child holds its content.</param>
    public DisplayScreens(SceneObject strip, SceneObject[] screens, HeaderContent[] headerBalanceByScreen) =>
        (_strip, _screens, _headerBalanceByScreen) = (strip, screens, headerBalanceByScreen);

    /// <summary>Where the strip stands, from 0 at the first page to 1 at the last.</summary>
    public float NormalizedPosition
    {
        get => _screens.Length > 1 ? -_strip.AnchoredPosition.X / (Screen.Width * (_screens.Length - 1)) : 0;
        private set => _strip.AnchoredPosition = new Vector2(-value * Screen.Width * (_screens.Length - 1), 0);
    }

    protected override void OnStart()
    {
        Listen(_currentScreenModel.Updated, OnScreenUpdated);
        OnScreenUpdated();
        if (_ftue.IsAllDone())
            TryClaimLevel().Forget();
        After(SecondsBeforePreparing, PrepareCollectionAhead);
    }

    /// <summary>The cards page is the one whose first showing would stall: it is prepared while it rests out of sight.</summary>
    private void PrepareCollectionAhead()
    {
        var collection = (int)LobbyScreen.Collection;
        if (_currentScreenModel.Get().Screen != collection && _screens.Length > collection && _screens[collection].Children is [var content, ..])
            DisplayCollectionScreen.PrepareAhead(content);
    }

    /// <summary>Claims a level reached while the player was away; the service opens the level-up popup itself.</summary>
    public async Task TryClaimLevel() => await _userService.ClaimLevel();

    public void OnScreenUpdated()
    {
        var current = _currentScreenModel.Get().Screen;
        var position = (float)current / (_screens.Length - 1);
        if (_animate)
        {
            SetScreenVisibility(current, true);
            _strip.KillTweens(complete: true);
            _strip.SlideXTo(-position * Screen.Width * (_screens.Length - 1), SlideSeconds).OnComplete(ShowCurrentScreenOnly);
        }
        else
        {
            _animate = true;
            NormalizedPosition = position;
            ShowCurrentScreenOnly();
        }

        if (current >= 0 && current < _headerBalanceByScreen.Length)
            _showBalance.Dispatch(_headerBalanceByScreen[current]);
    }

    public void ShowCurrentScreenOnly()
    {
        var current = _currentScreenModel.Get().Screen;
        for (var k = 0; k < _screens.Length; k++)
            SetScreenVisibility(k, k == current);
    }

    /// <summary>Wakes or rests a page's content; the page itself stays, so the strip keeps its shape.</summary>
    public void SetScreenVisibility(int idx, bool value)
    {
        Log.Info($"SetScreenVisibility {idx}, {value}");
        if (idx >= 0 && idx < _screens.Length && _screens[idx].Children is [var content, ..])
            content.Active = value;
    }
}

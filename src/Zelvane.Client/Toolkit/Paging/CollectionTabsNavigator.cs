using Zelvane.Client.Model.Screens;

namespace Zelvane.Client.Toolkit;

/// <summary>Shows the one tab of the collection screen that the lobby's sub-state names. A hidden screen catches up when it shows.</summary>
public sealed class CollectionTabsNavigator(params SceneObject[] screens) : InjectableBehaviour
{
    [Inject] private CurrentScreenModel _currentScreen = null!;

    private bool _isPending;

    protected override void OnStart()
    {
        Listen(_currentScreen.Updated, Request);
        Request();
    }

    protected override void OnEnable()
    {
        if (_isPending)
            Apply();
    }

    private void Request()
    {
        _isPending = true;
        if (IsRunning)
            Apply();
    }

    private void Apply()
    {
        _isPending = false;
        var (screen, substate) = _currentScreen.Get();
        if (screen != (int)LobbyScreen.Collection)
            return;

        for (var i = 0; i < screens.Length; i++)
            screens[i].Active = i == substate;
    }
}

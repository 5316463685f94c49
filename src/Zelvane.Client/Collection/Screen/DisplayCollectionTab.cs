/*
 * Keeps one tab's toggle in step with the current screen model, and turns a press into a change of
 * that model. Build joins the toggle and this component; Redraw follows the model, and OnPress
 * writes to it.
 */
using Zelvane.Client.Model.Screens;

namespace Zelvane.Client.Collection.Screen;

/// <summary>One of the collection's tabs: lit while its part of the collection shows, and the way to it otherwise.</summary>
public sealed class DisplayCollectionTab : InjectableBehaviour
{
    [Inject] private CurrentScreenModel _currentScreen = null!;

    private readonly CollectionStates _state;
    private readonly Toggle _toggle;

    private DisplayCollectionTab(CollectionStates state, Toggle toggle) => (_state, _toggle) = (state, toggle);

    public static Toggle Build(string text, CollectionStates state, ToggleGroup group)
    {
        var toggle = Theme.Tab(text, group, 96);
        var tab = new DisplayCollectionTab(state, toggle);
        toggle.Clicked += tab.OnPress;
        toggle.Object.With(tab);
        return toggle;
    }

    protected override void OnStart() => Follow(Redraw, _currentScreen.Updated);

    private void Redraw()
    {
        var (screen, substate) = _currentScreen.Get();
        // Other screens number their own substates, so a match there would say nothing about this
        // tab.
        if (screen != (int)LobbyScreen.Collection)
            return;
        var isOn = substate == (int)_state;
        _toggle.SetQuietly(isOn);
        _toggle.Interactable = !isOn;
    }

    private void OnPress()
    {
        if (_currentScreen.Get() != ((int)LobbyScreen.Collection, (int)_state))
            _currentScreen.Set(LobbyScreen.Collection, (int)_state);
        // Runs even if the model did not change, so the toggle ends up showing the model's state.
        Redraw();
    }
}

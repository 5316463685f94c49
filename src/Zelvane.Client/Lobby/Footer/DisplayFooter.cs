/*
 * Builds the lobby's tab bar from FooterTabs.All and keeps its lit tab in step with
 * CurrentScreenModel. Taps do not pass through here: each DisplayFooterElement handles its own
 * tab's click, dot and cooldown. One index serves as tab position, screen number and LobbyScreen
 * value, so the table's order has to agree with that enum.
 */
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Toolkit;

namespace Zelvane.Client.Lobby.Footer;

/// <summary>The tab bar along the lobby's foot: one tab per screen, the current one raised.</summary>
public sealed class DisplayFooter : InjectableBehaviour
{
    [Inject] private CurrentScreenModel _currentScreen = null!;

    private readonly Toggle[] _toggles;
    private readonly DisplayFooterElement[] _elements;

    private DisplayFooter(Toggle[] toggles, DisplayFooterElement[] elements) => (_toggles, _elements) = (toggles, elements);

    /// <summary>The tabs, by screen number.</summary>
    public IReadOnlyList<Toggle> Toggles => _toggles;

    public static SceneObject Build()
    {
        var group = new ToggleGroup();
        var tabs = FooterTabs.All;
        var toggles = new Toggle[tabs.Count];
        var elements = new DisplayFooterElement[tabs.Count];
        for (var i = 0; i < tabs.Count; i++)
        {
            toggles[i] = Theme.FooterTab(tabs[i].Icon, tabs[i].Caption, group).With(new InteractableClickAudio(tabs[i].Sound));
            // The element attaches itself to the toggle's object as it is constructed; the array
            // is kept for Lock.
            elements[i] = new DisplayFooterElement(tabs[i].Screen, toggles[i]);
        }

        return Theme.FooterBar(toggles).Named("Footer")
            .With(new DisplayFooter(toggles, elements), new RegisterSceneObjectReference(SceneObjectRef.Footer));
    }

    /// <summary>Leaves only the tabs of these screens usable, for the tutorial; none given locks every tab.</summary>
    public void Lock(IReadOnlyCollection<LobbyScreen>? allowedScreens)
    {
        // A null collection makes the comparison null == true, which is false, so every tab is
        // locked just as with an empty one.
        for (var i = 0; i < _elements.Length; i++)
            _elements[i].Usable = allowedScreens?.Contains((LobbyScreen)i) == true;
    }

    protected override void OnStart()
    {
        Listen(_currentScreen.Updated, OnCurrentScreenUpdate);
        // Listening covers later changes; this call lights the tab of the screen that is already
        // current.
        After(0, OnCurrentScreenUpdate);
    }

    public void OnCurrentScreenUpdate()
    {
        var current = _currentScreen.Get().Screen;
        // A number without a tab, such as -1 or 5 with five tabs, leaves the lit tab as it was.
        if (current < 0 || current >= _toggles.Length)
            return;
        // Set quietly, since the toggles here mirror a screen change that has already happened.
        for (var k = 0; k < _toggles.Length; k++)
            _toggles[k].SetQuietly(k == current);
    }
}

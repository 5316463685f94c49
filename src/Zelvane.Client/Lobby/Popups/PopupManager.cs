using Zelvane.Client.Framework.Audio;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Model.Screens;

namespace Zelvane.Client.Lobby.Popups;

/// <summary>
/// Opens and closes the lobby's popups on one stack, at the request of the popup signals: the top one closes first,
/// the veil behind them follows the stack, and <see cref="CurrentScreenModel.OpenedPopup"/> says what is open.
/// </summary>
public sealed class PopupManager : InjectableBehaviour
{
    private const float EaseSeconds = 0.22f;

    [Inject] private ShowPopup _showPopup = null!;
    [Inject] private ShowPopupWithPayload _showPopupWithPayload = null!;
    [Inject] private HidePopups _hidePopups = null!;
    [Inject] private CurrentScreenModel _currentScreen = null!;
    [Inject] private PlaySfxNotification<SoundID> _playSfx = null!;

    private readonly Stack<SceneObject> _activePopups = new();
    private readonly Dictionary<PopupType, SceneObject> _popups;
    private readonly Solid _dimmer;

    /// <param name="popups">Each popup by its type; they are hidden until opened.</param>
    /// <param name="dimmer">The veil laid behind the open popups.</param>
    public PopupManager(IReadOnlyDictionary<PopupType, SceneObject> popups, Solid dimmer)
    {
        _popups = new Dictionary<PopupType, SceneObject>(popups);
        _dimmer = dimmer;
    }

    /// <summary>The popups open now, the topmost first.</summary>
    public IEnumerable<SceneObject> Open => _activePopups;

    protected override void OnStart()
    {
        Listen(_showPopup, OnShowPopupSignal);
        Listen(_showPopupWithPayload, OnShowPopup);
        Listen(_hidePopups, OnHidePopups);
        _activePopups.Clear();
        foreach (var container in Object.Children)
            foreach (var popup in container.Children)
                popup.Active = false;
        _dimmer.Object.Hide();
        WhenDestroyed(OnHidePopups);
    }

    private void OnShowPopupSignal(PopupType type) => OnShowPopup(type, null);

    private void OnShowPopup(PopupType type, object? payload)
    {
        // A type without a popup shows nothing: raising the veil for it would leave the screen dark with nothing to close.
        if (!_popups.TryGetValue(type, out var popup))
        {
            Log.Warning($"No popup of type {type} in the lobby");
            return;
        }

        if (!PopupCatalogue.Stacks(type))
            OnHidePopups();

        if (_activePopups.TryPeek(out var covered))
            Cover(covered);
        _activePopups.Push(popup);
        EaseIn(popup);
        if (payload is not null && popup.Get<IPopup>() is { } receiver)
            receiver.SetData(payload);
        _currentScreen.OpenedPopup = type;
        _playSfx.Dispatch(SoundID.SfxMacroOpenPopup);
        RaiseDimmer(PopupCatalogue.DimmerAlpha(type));
    }

    private void OnHidePopups()
    {
        if (_activePopups.Count == 0)
        {
            _currentScreen.OpenedPopup = null;
            return;
        }

        var closed = _activePopups.Pop();
        if (!closed.IsDestroyed)
        {
            closed.KillTweens().Active = false;
            _playSfx.Dispatch(SoundID.SfxMacroClosePopup);
        }

        if (_activePopups.TryPeek(out var uncovered))
        {
            Uncover(uncovered);
            _currentScreen.OpenedPopup = TypeOf(uncovered);
        }

        if (_activePopups.Count == 0)
        {
            LowerDimmer();
            _currentScreen.OpenedPopup = null;
        }
    }

    private PopupType? TypeOf(SceneObject popup)
    {
        foreach (var (type, candidate) in _popups)
            if (candidate == popup)
                return type;
        return null;
    }

    /// <summary>A popup rises a little and grows into place, so that it never just appears.</summary>
    private static void EaseIn(SceneObject popup)
    {
        popup.KillTweens().Show().Faded(0).Scaled(0.92f).Interactive = true;
        popup.FadeTo(1, EaseSeconds).Ease(Ease.OutCubic);
        popup.ScaleTo(1, EaseSeconds).Ease(Ease.OutBack);
    }

    /// <summary>
    /// A covered popup stays open, its work going on, but fades from view and lets taps pass: popups differ in size,
    /// and its title and close button would otherwise stand around the one over it.
    /// </summary>
    private static void Cover(SceneObject popup)
    {
        popup.KillTweens(complete: true).Interactive = false;
        popup.FadeTo(0, EaseSeconds);
    }

    /// <summary>The popup beneath is back at once, as the one over it goes at once: the player goes on where they were.</summary>
    private static void Uncover(SceneObject popup) => popup.KillTweens(complete: true).Show().Faded(1).Interactive = true;

    private void RaiseDimmer(float alpha)
    {
        var veil = _dimmer.Object;
        var from = veil.Active ? veil.Alpha : 0;
        _dimmer.Color = Color.Black.WithAlpha(alpha);
        veil.KillTweens().Show().Faded(from).FadeTo(1, EaseSeconds);
    }

    private void LowerDimmer()
    {
        var veil = _dimmer.Object;
        if (veil.Active)
            veil.KillTweens().FadeTo(0, EaseSeconds).OnComplete(() => veil.Hide());
    }
}

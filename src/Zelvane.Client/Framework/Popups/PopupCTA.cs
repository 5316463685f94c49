namespace Zelvane.Client.Framework.Popups;

/// <summary>Opens a popup when the control it sits on is clicked.</summary>
public sealed class PopupCTA(PopupType type) : InjectableBehaviour, IClickHandler
{
    [Inject] private ShowPopup _showPopup = null!;

    public PopupType Type => type;

    public void OnClick() => _showPopup.Dispatch(type);
}

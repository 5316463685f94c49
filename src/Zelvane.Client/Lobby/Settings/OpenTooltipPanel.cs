using Zelvane.Client.Toolkit;

namespace Zelvane.Client.Lobby.Settings;

/// <summary>Opens a tooltip panel, unless the same tap has just closed it by landing outside it, on this control.</summary>
public sealed class OpenTooltipPanel(SceneObject tooltipPanel) : Component, IClickHandler
{
    private const float ReopenAfterSeconds = 0.1f;

    private CallOnClickOutside? _externalClickHandler;

    protected override void OnStart() => _externalClickHandler = tooltipPanel.GetBelow<CallOnClickOutside>();

    public void OnClick()
    {
        if (_externalClickHandler is null || Time.RealNow - _externalClickHandler.ClosedAt > ReopenAfterSeconds)
            tooltipPanel.Active = true;
    }
}

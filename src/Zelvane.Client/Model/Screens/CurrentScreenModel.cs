using Zelvane.Client.Framework.Popups;

namespace Zelvane.Client.Model.Screens;

/// <summary>Which lobby screen and sub-state is shown, and which popup or details view is open. Kept across scenes.</summary>
[Singleton]
public sealed class CurrentScreenModel
{
    private (int Screen, int Substate) _data = ((int)LobbyScreen.Arena, 0);

    public Signal Updated { get; } = new();

    /// <summary>Which card the booster reveal shows; read and written directly.</summary>
    public int RevealCardIndex { get; set; }

    public bool ShowFolio { get; set; }

    public bool CardDetailsOpen
    {
        get;
        set
        {
            field = value;
            Updated.Dispatch();
        }
    }

    /// <summary>The popup now open, or none.</summary>
    public PopupType? OpenedPopup
    {
        get;
        set
        {
            field = value;
            Updated.Dispatch();
        }
    }

    /// <summary>The legend chapter being shown, or none.</summary>
    public int? CurrentChapterId
    {
        get;
        set
        {
            field = value;
            Updated.Dispatch();
        }
    }

    public (int Screen, int Substate) Get() => _data;

    /// <summary>Switches the lobby, raising <see cref="Updated"/> only on a change unless forced.</summary>
    public void Set((int Screen, int Substate) value, bool force = false)
    {
        if (value == _data && !force)
            return;
        _data = value;
        Updated.Dispatch();
    }

    public void Set(LobbyScreen screen, int substate = 0, bool force = false) => Set(((int)screen, substate), force);
}

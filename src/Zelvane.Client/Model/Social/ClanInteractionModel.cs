using Zelvane.Core.Protocol;

namespace Zelvane.Client.Model.Social;

/// <summary>The player's own clan with their membership, and the clan being viewed.</summary>
[Singleton]
public sealed class ClanInteractionModel
{
    public Signal Updated { get; } = new();

    /// <summary>Raised by the clan requests to make the clan screens reload from the server.</summary>
    public Signal Invalidate { get; } = new();

    public (Group? Group, int State) Own { get; set; }

    public Group? SelectedClan { get; set; }

    public void SetOwnClan((Group? Group, int State) own)
    {
        Own = own;
        Updated.Dispatch();
    }

    public void SetSelectedClan(Group? clan)
    {
        SelectedClan = clan;
        Updated.Dispatch();
    }

    public void Reset()
    {
        SelectedClan = null;
        Own = (null, 0);
        Updated.Dispatch();
    }
}

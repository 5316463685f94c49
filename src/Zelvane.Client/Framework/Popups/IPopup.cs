namespace Zelvane.Client.Framework.Popups;

/// <summary>A popup that is given data when it opens.</summary>
public interface IPopup
{
    /// <summary>Called by the popup manager with the payload it was opened with; each popup casts it to what it shows.</summary>
    void SetData(object data);
}

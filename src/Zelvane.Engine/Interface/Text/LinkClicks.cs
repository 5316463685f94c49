namespace Zelvane.Engine.Interface;

/// <summary>
/// Makes the links of a label's rich text clickable: a click that begins and ends on one link hands its id on.
/// A web address still goes through <see cref="Links.Open"/>, which refuses anything but http, https and mailto.
/// </summary>
public sealed class LinkClicks(Label label, Action<string> onLink) : Component, IPressHandler, IClickHandler, IHitFilter
{
    private string? _pressed;

    void IPressHandler.OnPress() => _pressed = label.LinkAt(Input.PointerPosition);

    void IClickHandler.OnClick()
    {
        if (_pressed is { } link && label.LinkAt(Input.PointerPosition) == link)
            onLink(link);
        _pressed = null;
    }

    /// <summary>Between its links the text lets the pointer through to what is behind.</summary>
    bool IHitFilter.IsHit(Vector2 screenPoint) => label.LinkAt(screenPoint) is not null;
}

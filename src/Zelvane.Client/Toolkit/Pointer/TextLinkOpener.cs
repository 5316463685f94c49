namespace Zelvane.Client.Toolkit;

/// <summary>Opens the link of a label's rich text that is tapped. Only web and mail addresses leave the game.</summary>
public sealed class TextLinkOpener : Component, IClickHandler
{
    private Label? _label;

    public void OnClick()
    {
        if (_label?.LinkAt(Input.PointerPosition) is { } link && !Links.Open(link))
            Log.Warning($"A link that is not a web or mail address was not opened: {link}");
    }

    protected override void OnStart() => _label = this.Get<Label>();
}

using Zelvane.Engine;

namespace Zelvane.Testing;

/// <summary>A desktop that only remembers what it was asked to do.</summary>
public sealed class HeadlessPlatform : IPlatform
{
    public string Clipboard { get; set; } = "";

    public bool IsTyping { get; set; }

    public List<Uri> OpenedAddresses { get; } = [];

    public bool HasQuit { get; private set; }

    public void OpenInBrowser(Uri address) => OpenedAddresses.Add(address);

    public void Quit() => HasQuit = true;
}

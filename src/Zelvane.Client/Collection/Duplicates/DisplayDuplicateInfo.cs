using System.Globalization;

namespace Zelvane.Client.Collection.Duplicates;

/// <summary>A small "x3" badge for a card held several times; a single copy shows nothing.</summary>
public sealed class DisplayDuplicateInfo : Component
{
    private readonly Label _countLabel = Theme.Number().TextSize(28).Lines(1);

    public Label CountLabel => _countLabel;

    protected override void OnAttach() => Object.Named("DuplicateInfo").Holding(_countLabel.Object.Fill().Hide());

    public void SetData(int value)
    {
        _countLabel.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", value);
        _countLabel.Object.Show(value > 1);
    }
}

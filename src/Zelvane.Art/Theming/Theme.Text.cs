namespace Zelvane.Art;

/// <summary>The labels, controls and panels that every screen is made of.</summary>
public static partial class Theme
{
    public static Label Banner(string text = "") => new Label(TextStyles.Banner, text).Lines(1);

    public static Label Title(string text = "") => new Label(TextStyles.Title, text).Lines(1);

    public static Label Heading(string text = "") => new Label(TextStyles.Heading, text).Lines(1);

    public static Label Number(string text = "") => new Label(TextStyles.Number, text).Lines(1);

    /// <summary>Sentences, wrapped to their width.</summary>
    public static Label Body(string text = "") => new(TextStyles.Body, text);

    /// <summary>One line in bold: a name, an amount.</summary>
    public static Label Strong(string text = "") => new Label(TextStyles.Strong, text).Lines(1);

    public static Label Caption(string text = "") => new(TextStyles.Caption, text);

    /// <summary>Sets the label's type in another size.</summary>
    public static Label TextSize(this Label label, float size)
    {
        label.Style = label.Style with { Size = size, Color = label.Color };
        return label;
    }

    /// <summary>The picture "Icons/<paramref name="name"/>" in a square.</summary>
    public static Image Icon(string name, float size = 56) => Picture("Icons/" + name).Sized(size).Named("Icon");
}

namespace Zelvane.Art;

public static partial class Theme
{
    public const float PopupWidth = 980;

    /// <summary>A box on one of the <see cref="Surfaces"/>.</summary>
    public static SceneObject On(Sprite surface, Insets padding, params IEnumerable<Node?> content) =>
        Box(content).Named(surface.Name).Padded(padding).With(new Image(surface));

    public static SceneObject Panel(params IEnumerable<Node?> content) => On(Surfaces.Panel, 32, content);

    /// <summary>One entry of a list.</summary>
    public static SceneObject ListRow(params IEnumerable<Node?> content) =>
        On(Surfaces.Raised, new Insets(Space.Medium, Space.Small), Row(Space.Medium, content).Along(Align.Start));

    public static SceneObject Well(params IEnumerable<Node?> content) => On(Surfaces.Well, Space.Small, content);

    /// <summary>A dark capsule around a balance, a timer or a tag.</summary>
    public static SceneObject Pill(params IEnumerable<Node?> content) =>
        On(Surfaces.Pill, new Insets(Space.Medium, 0), Row(Space.Small, content)).Tall(64);

    /// <summary>A few words that pop up beside what they explain.</summary>
    public static SceneObject Tooltip(Label text) =>
        On(Surfaces.Parchment, new Insets(32, Space.Medium), text.Tinted(Palette.Ink));

    /// <summary>A popup's frame, as tall as its content, with a title on its top edge and a way to close it.</summary>
    /// <param name="onClose">Null leaves the close button out.</param>
    public static SceneObject Popup(Label title, Action? onClose, params IEnumerable<Node?> content) =>
        On(Surfaces.Frame, new Insets(52, 100, 52, 52),
            Column(Space.Medium, content),
            On(Tone.Red.Plate, new Insets(64, 0, 64, 10), title).Sized(680, 116).On(Anchor.Top, 0, -4),
            onClose is null ? null : IconButton("Close", onClose).On(Anchor.TopRight, -36, -24))
        .Wide(PopupWidth).Blocking();

    /// <inheritdoc cref="Popup(Label, Action?, IEnumerable{Node?})"/>
    public static SceneObject Popup(string title, Action? onClose, params IEnumerable<Node?> content) =>
        Popup(Title(title).TextSize(54), onClose, content);

    /// <summary>Darkens and blocks everything behind it.</summary>
    public static Solid Scrim(float darkness = 0.78f) => new Solid(Palette.Ink.WithAlpha(darkness)).Fill().Blocking();

    public static Solid Rule() => new Solid(Palette.PanelEdge).Tall(2);

    /// <summary>A heading between two rules.</summary>
    public static SceneObject Section(string title) => Row(Space.Medium, Rule().Growing(), Heading(title), Rule().Growing());

    /// <summary>What an empty list shows: why it is empty, and what to do about it.</summary>
    public static SceneObject EmptyNote(string icon, string text) => EmptyNote(icon, Body(text));

    /// <inheritdoc cref="EmptyNote(string, string)"/>
    /// <param name="text">Its words, which the caller may change: a search that found nothing says what was sought.</param>
    public static SceneObject EmptyNote(string icon, Label text) =>
        Column(Space.Medium, Icon(icon, 120).Tinted(Palette.PanelEdge), text.Tinted(Palette.Mist).Aligned(Align.Center))
            .Along(Align.Center).Padded(Space.Huge);

    public static Image Glow(Color color, float size) => new Image(Surfaces.Glow) { Fit = Fit.Stretch }.Tinted(color).Sized(size);

    /// <summary>The red dot that says that something waits.</summary>
    public static SceneObject Dot() =>
        Box(Picture(Surfaces.Disc).Tinted(Palette.Red).Fill(5)).With(new Image(Surfaces.Disc).Tinted(Palette.Ink))
            .Sized(38).Named("Dot");

    /// <summary>A small coloured tag: a count, "NEW".</summary>
    public static SceneObject Badge(Label text, Color color) =>
        Box(text.TextSize(28)).Padded(Space.Small, 0).Tall(44).With(new Image(Surfaces.Lozenge).Tinted(color)).Named("Badge");
}

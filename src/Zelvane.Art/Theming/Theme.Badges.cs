namespace Zelvane.Art;

public static partial class Theme
{
    /// <summary>A card's cost in its blue drop, to anchor at a card's top left corner.</summary>
    public static SceneObject CostDrop(Label cost, float size = 72) =>
        Box(cost.TextSize(size * 0.5f).On(Anchor.Center, 0, -size * 0.08f)).With(new Image(Badges.CostDrop)).Sized(size, size * 1.16f)
            .Named("Cost");

    /// <summary>A card's charge in its orange hexagon, to anchor at a card's top right corner.</summary>
    public static SceneObject ChargeBadge(Label charge, float size = 72) =>
        Box(charge.TextSize(size * 0.5f).On(Anchor.Center)).With(new Image(Badges.ChargeBadge)).Sized(size).Named("Charge");

    /// <summary>A level or a tier in a gold hexagon: "7", "III".</summary>
    public static SceneObject LevelBadge(string text, float size = 64)
    {
        var label = ButtonLabel(text, Tone.Gold, size * 1.2f);
        return Box(label.On(Anchor.Center)).With(new Image(Badges.Hexagon)).Sized(size).Named("Level");
    }

    /// <summary>
    /// A balance in the header: its icon standing over the pill's left end, the amount to the right. The icon stays
    /// within the width, so that pills side by side never cover each other.
    /// </summary>
    public static SceneObject ResourcePill(string icon, Label amount, float width = 250) =>
        Box(
                On(Surfaces.Pill, new Insets(Space.Large, 0, Space.Medium, 0), amount.Aligned(Align.End).Growing())
                    .Fill(new Insets(Space.Medium, 0, 0, 0)),
                Icon(icon, 64).On(Anchor.Left, Space.Medium, 0))
            .Sized(width, 60).Named(icon);

    /// <summary>The face of a field: a hollow with an icon and the text (or the hint, in mist) that it holds.</summary>
    public static SceneObject FieldFace(string icon, Label text) =>
        On(Surfaces.Well, new Insets(Space.Medium, 0), Row(Space.Small, Icon(icon, 44).Tinted(Palette.Mist), text.AlignedLeft().Growing()))
            .Tall(84).Named("Field");

    /// <summary>What a field shows before anything is typed in it.</summary>
    public static Label Hint(string text) => Strong(text).TextSize(32).Tinted(Palette.Mist);

    /// <summary>The lobby's footer: its tabs side by side on a strip along the screen's foot.</summary>
    public static SceneObject FooterBar(params IEnumerable<Toggle> tabs) =>
        On(Badges.FooterStrip, new Insets(Space.Small, 0), Row(0, tabs).Along(Align.End).Fill()).Tall(Space.Footer);

    /// <summary>
    /// One tab of the footer: a glyph over a caption. The chosen tab stands up on a red slab, its glyph larger and its
    /// caption in paper; the others lie quiet in mist.
    /// </summary>
    public static Toggle FooterTab(string icon, string text, ToggleGroup group)
    {
        var slab = Picture(Badges.FooterChosen, Fit.Stretch).Fill(new Insets(-Space.Tiny, -Space.Large, -Space.Tiny, 0));
        var glyph = Icon(icon, 76);
        var caption = Caption(text).TextSize(28).Lines(1);
        var face = Box(slab, Column(Space.Tiny, glyph, caption).Along(Align.Center).At(Anchor.Bottom, 0, Space.Small));
        return new Toggle(face) { FadesWhenDisabled = false }.In(group).Growing().Tall(Space.Footer).Named(text).Showing(isOn =>
        {
            slab.Show(isOn);
            glyph.Object.Scale = new Vector3(isOn ? 1.25f : 1);
            glyph.Color = isOn ? Palette.Paper : Palette.Mist;
            caption.Color = isOn ? Palette.Paper : Palette.Mist;
        });
    }
}

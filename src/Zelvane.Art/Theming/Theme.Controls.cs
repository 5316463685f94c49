namespace Zelvane.Art;

public static partial class Theme
{
    public const float ButtonHeight = 116;
    public const float SmallButtonHeight = 88;

    /// <summary>A button as wide as its text, unless a column stretches it.</summary>
    public static Button Button(string text, Action? onClick = null, Tone? tone = null, float height = ButtonHeight)
    {
        tone ??= Tone.Violet;
        return Button(ButtonLabel(text, tone, height), onClick, tone, height).Named(text);
    }

    /// <summary>A button around any content, such as a price with its icon.</summary>
    public static Button Button(Node content, Action? onClick, Tone tone, float height = ButtonHeight) =>
        On(tone.Plate, new Insets(height * 0.42f, 0, height * 0.42f, height * 0.09f), content)
            .Clickable(onClick).Tall(height);

    /// <summary>The gold button: one to a screen.</summary>
    public static Button MainButton(string text, Action? onClick = null, float height = 132) =>
        Button(text, onClick, Tone.Gold, height);

    public static Button SmallButton(string text, Action? onClick = null, Tone? tone = null) =>
        Button(text, onClick, tone, SmallButtonHeight);

    /// <summary>The text of a button of that tone and height.</summary>
    public static Label ButtonLabel(string text, Tone tone, float height = ButtonHeight)
    {
        var style = TextStyles.Number.At(height * 0.38f);
        return new Label(tone.HasDarkText ? style with { Color = Palette.Ink, Outline = 0, Shadow = 0 } : style, text).Lines(1);
    }

    /// <summary>A square button with a glyph, named after it.</summary>
    public static Button IconButton(string icon, Action? onClick = null, Tone? tone = null, float size = 92)
    {
        tone ??= Tone.Quiet;
        var glyph = Icon(icon, size * 0.54f).Tinted(tone.HasDarkText ? Palette.Ink : Palette.Paper);
        return On(tone.Tile, 0, glyph.On(Anchor.Center, 0, size * 0.02f)).Clickable(onClick).Sized(size).Named(icon);
    }

    /// <summary>One of a row of tabs, which share the row's width.</summary>
    public static Toggle Tab(string text, ToggleGroup group, float height = 100)
    {
        var label = ButtonLabel(text, Tone.Quiet, height);
        var face = On(Tone.Quiet.Plate, new Insets(30, 0, 30, height * 0.09f), label);
        var plate = face.Get<Image>()!;
        return new Toggle(face) { FadesWhenDisabled = false }.In(group).Tall(height).Growing().Named(text).Showing(isOn =>
        {
            plate.Sprite = (isOn ? Tone.Red : Tone.Quiet).Plate;
            label.Color = isOn ? Palette.Paper : Palette.Mist.Lighter(0.35f);
        });
    }

    /// <summary>A choice among several small ones: a filter, an order.</summary>
    public static Toggle Chip(Node content)
    {
        var face = On(Surfaces.Raised, new Insets(Space.Medium, 0), content);
        var surface = face.Get<Image>()!;
        return new Toggle(face).Tall(80).Showing(isOn => surface.Sprite = isOn ? Surfaces.Chosen : Surfaces.Raised);
    }

    /// <inheritdoc cref="Chip(Node)"/>
    public static Toggle Chip(string text) => Chip(Strong(text).TextSize(30)).Named(text);

    /// <summary>A line of text with an on/off switch at its right.</summary>
    public static Toggle Switch(string text)
    {
        var track = new Image(Surfaces.Lozenge).Sized(112, 60);
        var knob = Picture(Surfaces.Disc).Tinted(Palette.Paper).Sized(48).On(Anchor.Center);
        var slide = new SwitchSlide(track, knob);
        var face = Row(Space.Medium, Strong(text).AlignedLeft().Growing(), track.Holding(knob).With(slide));
        return new Toggle(face) { Travel = 0.01f }.Tall(84).Named(text).Showing(isOn => slide.IsOn = isOn);
    }

    public static ProgressBar Bar(Tone tone, float height = 36) => new ProgressBar(tone).Tall(height);

    public static Slider Slider(float min = 0, float max = 1)
    {
        var fill = Box(Picture(Tone.Gold.Bar).Fill(new Insets(4, 22)));
        var handle = Picture(Surfaces.Disc).Tinted(Palette.Paper).Sized(56);
        var slider = new Slider(fill, handle.Object) { Min = min, Max = max };
        Group(Picture(Surfaces.Pill).Fill(new Insets(0, 18)), fill, handle).Tall(64).With(slider);
        return slider;
    }

    /// <summary>Slides a switch's knob and colours its track.</summary>
    private sealed class SwitchSlide(Image track, Image knob) : Component
    {
        private float _progress;

        public bool IsOn { get; set; }

        protected override void OnStart() => _progress = IsOn ? 1 : 0;

        protected override void OnLateUpdate()
        {
            _progress = Smoothing.Approach(_progress, IsOn ? 1 : 0, 20);
            track.Color = Color.Lerp(Palette.PanelEdge, Tone.Green.Dark, _progress);
            knob.Moved(float.Lerp(-26, 26, _progress), 0);
        }
    }
}

using Zelvane.Engine.Graphics;

namespace Zelvane.Engine.Interface;

/// <summary>The words that an interface's tree is written in. Null children are skipped.</summary>
public static class Ui
{
    /// <summary>A layer of interface the size of the screen. Its children place themselves by anchors.</summary>
    public static SceneObject Layer(int sortOrder, params IEnumerable<Node?> children) =>
        Group(children).Named("Layer").With(new Canvas(sortOrder));

    /// <summary>An object without a size or a layout of its own.</summary>
    public static SceneObject Group(params IEnumerable<Node?> children) => new SceneObject("Group").Holding(children);

    /// <summary>Children over one another, stretched to the box; it is as large as the largest that is not anchored.</summary>
    public static SceneObject Box(params IEnumerable<Node?> children) =>
        new SceneObject("Box").With(new StackLayout()).Holding(children);

    /// <summary>A box whose children keep their own size, in its middle.</summary>
    public static SceneObject Centered(params IEnumerable<Node?> children) =>
        new SceneObject("Centered").With(new StackLayout { Align = Align.Center }).Holding(children);

    public static SceneObject Row(float spacing, params IEnumerable<Node?> children) =>
        new SceneObject("Row").With(new RowLayout { Spacing = spacing }).Holding(children);

    public static SceneObject Column(float spacing, params IEnumerable<Node?> children) =>
        new SceneObject("Column").With(new ColumnLayout { Spacing = spacing }).Holding(children);

    public static SceneObject Grid(int columns, float spacing, params IEnumerable<Node?> children) =>
        new SceneObject("Grid").With(new GridLayout(columns) { Spacing = new Vector2(spacing) }).Holding(children);

    /// <summary>Takes up what is left of a row or column.</summary>
    public static SceneObject Spacer() => new SceneObject("Spacer").Growing();

    public static Image Picture(Sprite? sprite, Fit fit = Fit.Contain) => new(sprite) { Fit = fit };

    public static Image Picture(string path, Fit fit = Fit.Contain) => Picture(Resources.Load<Sprite>(path), fit);

    /// <summary>Scrolls its content up and down. Give it room: let it grow, or anchor it.</summary>
    public static ScrollView Scroll(Node content) => new(content.Object, Axis.Vertical);

    public static ScrollView ScrollSideways(Node content) => new(content.Object, Axis.Horizontal);

    public static T Tinted<T>(this T graphic, Color color) where T : Graphic
    {
        graphic.Color = color;
        return graphic;
    }

    public static T Glowing<T>(this T graphic) where T : Graphic
    {
        graphic.Blend = Blend.Additive;
        return graphic;
    }

    /// <summary>Sets the text as rich text.</summary>
    public static Label Rich(this Label label, string markup)
    {
        label.Markup = markup;
        return label;
    }

    public static Label Aligned(this Label label, Align align, Align vertical = Align.Center)
    {
        (label.Align, label.VerticalAlign) = (align, vertical);
        return label;
    }

    public static Label AlignedLeft(this Label label) => label.Aligned(Align.Start);

    /// <summary>Keeps the text to so many lines; what is more shrinks, then ends in an ellipsis.</summary>
    public static Label Lines(this Label label, int? most)
    {
        label.MaxLines = most;
        return label;
    }

    /// <summary>Calls back with the id of a <c>&lt;link=id&gt;</c> that the player clicks.</summary>
    public static Label OnLink(this Label label, Action<string> onLink)
    {
        label.Object.Attach(new LinkClicks(label, onLink));
        return label;
    }

    /// <summary>A one-line field for the player to type in.</summary>
    public static TextField Field(TextStyle style, string placeholder = "") => new(style, placeholder);

    /// <summary>Makes anything a button.</summary>
    public static Button Clickable(this Node face, Action? onClick = null) => new Button(face.Object).OnClick(onClick);

    public static T OnClick<T>(this T button, Action? onClick) where T : Button
    {
        button.Clicked += onClick;
        return button;
    }
}

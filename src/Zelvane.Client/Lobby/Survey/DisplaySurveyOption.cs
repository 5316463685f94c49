/*
 * Builds an answer tile in one of two shapes and reports taps on it by index. The owner calls Grid
 * or Vertical, adds the object to its layout, then fills it with SetData and marks it with
 * SetSelected. A tap changes nothing here: it only calls the owner back, and the owner decides
 * what is marked.
 */
namespace Zelvane.Client.Lobby.Survey;

/// <summary>One answer of the survey, marked while it is chosen.</summary>
public sealed class DisplaySurveyOption : Component
{
    private readonly Image _image = Picture((Sprite?)null);
    private readonly Label _text = Theme.Strong().Aligned(Align.Center);
    private readonly Image _selected = new Image(Surfaces.Outline) { Fit = Fit.Stretch }.Tinted(Palette.Gold);
    private int _index;
    private Action<int>? _onSelect;

    public static DisplaySurveyOption Grid()
    {
        var option = new DisplaySurveyOption();
        Theme.Well(option._selected.Fill(),
                Column(Space.Small, option._image.Sized(120), option._text.Object).Along(Align.Center).Fill(new Insets(Space.Small, Space.Small)))
            .Sized(400, 240).Clickable(option.OnClick).Object.With(option);
        return option;
    }

    /// <summary>
    /// Fixes only the height; the text grows into the row's width beside the picture, where Grid
    /// fixes both sides.
    /// </summary>
    public static DisplaySurveyOption Vertical()
    {
        var option = new DisplaySurveyOption();
        Theme.Well(option._selected.Fill(),
                Row(Space.Medium, option._image.Sized(72), option._text.AlignedLeft().Object.Growing()).Fill(new Insets(Space.Medium, Space.Small)))
            .Tall(110).Clickable(option.OnClick).Object.With(option);
        return option;
    }

    /// <summary>
    /// Read from the outline's visibility, so there is no separate flag to keep in step.
    /// </summary>
    public bool IsSelected => _selected.Object.Active;

    public void SetData(SurveyOption option, int index, Action<int> onSelect)
    {
        (_index, _onSelect) = (index, onSelect);
        _image.Sprite = Resources.Load<Sprite>(option.Sprite);
        _text.Text = option.Text;
        Object.Named(option.Text);
    }

    public void SetSelected(bool selected) => _selected.Object.Show(selected);

    private void OnClick() => _onSelect?.Invoke(_index);
}

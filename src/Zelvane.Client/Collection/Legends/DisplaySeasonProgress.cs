/*
 * Counts the owned cards of one season and shows the result in a list row. It does no drawing of
 * its own at the start: the owner calls Build and then Redraw, as DisplaySeasonsProgress does for
 * each fresh row.
 */
using System.Globalization;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;

namespace Zelvane.Client.Collection.Legends;

/// <summary>One season of cards: how many of them the player owns, as a number and a bar.</summary>
public sealed class DisplaySeasonProgress : InjectableBehaviour, IClickHandler
{
    [Inject] private CollectionModel _model = null!;
    [Inject] private ContentModel _content = null!;

    private readonly Label _seasonLabel = Theme.Heading().TextSize(40);
    private readonly Label _cardCountLabel = Theme.Strong().TextSize(32);
    private readonly ProgressBar _progress = Theme.Bar(Tone.Blue, 28);
    private int _season;
    private Action<int>? _clickCallback;

    /// <summary>The share of the season's cards that the player owns.</summary>
    public float Owned => _progress.Value;

    public SceneObject Build() => Theme.ListRow(Column(Space.Small,
            Row(Space.Small, _seasonLabel.AlignedLeft().Object.Growing(), _cardCountLabel.Object).Tall(56),
            _progress.Object).Growing())
        .Named("Season").With(this);

    public void Redraw(int season, Action<int>? clickCallback)
    {
        _season = season;
        // Without collection data the row stays as it was, and a fresh row then has no callback,
        // so a tap on it does nothing.
        if (_model.Get()?.Cards is null)
            return;

        var cards = _content.GetSeasonCardList(season);
        var owned = 0;
        foreach (var id in cards)
            owned += _model.HasCard(id) ? 1 : 0;
        _cardCountLabel.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", owned, cards.Count);
        _seasonLabel.Text = string.Format(CultureInfo.InvariantCulture, "SEASON {0}", season);
        // With 30 of 120 cards owned the bar stands at 0.25; a season with an empty list shows 0.
        _progress.Value = cards.Count == 0 ? 0 : owned / (float)cards.Count;
        _clickCallback = clickCallback;
    }

    public void OnClick() => _clickCallback?.Invoke(_season);
}

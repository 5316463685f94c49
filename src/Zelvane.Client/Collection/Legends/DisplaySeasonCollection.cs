using System.Globalization;
using Zelvane.Client.Collection.Cards;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;

namespace Zelvane.Client.Collection.Legends;

/// <summary>
/// One season's section of the album: a header with the season and how many of its shown cards the player owns, and
/// a tile for each card the collection filter lets through, in its order. It draws once, when it starts.
/// </summary>
public sealed class DisplaySeasonCollection : InjectableBehaviour
{
    private const float TileWidth = 300;
    private const float TileHeight = 484;

    [Inject] private ContentModel _content = null!;
    [Inject] private CollectionModel _model = null!;
    [Inject] private CollectionFilterModel _filter = null!;

    private readonly SceneObject _cardsContainer = Grid(3, Space.Medium).Named("Cards");
    private readonly Label _seasonLabel = Theme.Heading().TextSize(40);
    private readonly Label _cardCountLabel = Theme.Strong().TextSize(32);
    private readonly Dictionary<string, DisplayCollectionCard> _cardMap = [];
    private int _season;
    private bool _displayDetails;
    private Action<string>? _select;
    private Action<string>? _infoRequest;
    private Action? _seasonSelected;

    public int Season => _season;

    /// <summary>The tiles drawn, by card id.</summary>
    public IReadOnlyDictionary<string, DisplayCollectionCard> CardMap => _cardMap;

    // The header and the grid sit in one column, so the section is as wide as its grid and as tall as both.
    public SceneObject Build() => Column(Space.Medium,
            Row(Space.Small, _seasonLabel.AlignedLeft().Object.Growing(), _cardCountLabel.Object).Tall(56).Named("Header"),
            _cardsContainer)
        .Named("SeasonCollection").With(this);

    public void SetData(int season, bool displayDetails, Action<string>? onSelect, Action<string>? onInfoRequest,
        Action? onSeasonSelected)
    {
        (_season, _displayDetails) = (season, displayDetails);
        (_select, _infoRequest, _seasonSelected) = (onSelect, onInfoRequest, onSeasonSelected);
    }

    protected override void OnStart() => Redraw();

    private void Redraw()
    {
        _cardMap.Clear();
        _cardsContainer.Clear();
        // A season the content does not hold is an empty section, not a failed screen.
        var ids = _filter.Sort(_content.Seasons.Contains(_season) ? _content.GetSeasonCardList(_season) : []);
        var owned = 0;
        foreach (var id in ids)
        {
            var tile = new DisplayCollectionCard(withSkillTooltip: false);
            _cardsContainer.Add(tile.Object.Sized(TileWidth, TileHeight));
            tile.SetData(id, OnTileSelected, null);
            owned += _model.HasCard(id) ? 1 : 0;
            _cardMap[id] = tile;
        }

        _cardCountLabel.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", owned, ids.Count);
        _seasonLabel.Text = string.Format(CultureInfo.InvariantCulture, "SEASON {0}", _season);
    }

    private void OnTileSelected(string? id)
    {
        if (id is not null)
            _select?.Invoke(id);
    }
}

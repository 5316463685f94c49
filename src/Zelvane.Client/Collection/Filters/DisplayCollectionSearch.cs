using Zelvane.Client.Model.Collection;

namespace Zelvane.Client.Collection.Filters;

/// <summary>The collection's search field: what is typed narrows the cards to those whose name matches it.</summary>
public sealed class DisplayCollectionSearch : InjectableBehaviour
{
    [Inject] private CollectionFilterModel _model = null!;

    private readonly TextField _searchInput = Field(TextStyles.Strong.At(32), "Search");

    public static SceneObject Build()
    {
        var search = new DisplayCollectionSearch();
        search._searchInput.Changed += search.Search;
        return Theme.On(Surfaces.Well, new Insets(Space.Medium, 0),
                Row(Space.Small, Theme.Icon("Search", 44).Tinted(Palette.Mist), search._searchInput.Object.Growing().Tall(60)).Along(Align.Center))
            .Tall(84).Named("Search").With(search);
    }

    public void Search(string text) => _model.SetSearch(text);

    protected override void OnStart() => Follow(Redraw, _model.Updated);

    // Only a reset changes the text from outside; rewriting it while typing would move the caret.
    private void Redraw()
    {
        if (_searchInput.Text != _model.Search)
            _searchInput.Text = _model.Search;
    }
}

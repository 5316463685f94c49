using Zelvane.Client.Model.Content;

namespace Zelvane.Client.Collection.Legends;

/// <summary>Every season of cards with the player's share of it; a tapped season is reported to the screen.</summary>
public sealed class DisplaySeasonsProgress : InjectableBehaviour
{
    [Inject] private ContentModel _content = null!;

    private readonly SceneObject _container = Column(Space.Medium).Named("Seasons");

    public event Action<int>? SeasonClicked;

    public SceneObject Build() => _container.With(this);

    public void OnSeasonClicked(int season) => SeasonClicked?.Invoke(season);

    protected override void OnEnable()
    {
        _container.Clear();
        var seasons = new List<int>(_content.Seasons);
        seasons.Sort();
        foreach (var season in seasons)
        {
            var row = new DisplaySeasonProgress();
            _container.Add(row.Build());
            row.Redraw(season, OnSeasonClicked);
        }
    }
}

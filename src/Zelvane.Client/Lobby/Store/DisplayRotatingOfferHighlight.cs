/*
 * Fills a sideways scroll with a wide product tile for each highlighted offer and moves it on by
 * timer or arrow. Redraw rebuilds the tiles from the store, on opening and on each store update,
 * and starts again at the first. OnUpdate only counts time; NextItem makes the step for both timer
 * and arrow.
 */
using Zelvane.Client.Model.Store;

namespace Zelvane.Client.Lobby.Store;

/// <summary>The highlighted offers, one at a time across the top of the shop, stepping on by themselves.</summary>
public sealed class DisplayRotatingOfferHighlight : InjectableBehaviour
{
    private const float StepSeconds = 0.5f;

    /// <summary>A step that lands this far past the end goes back to the first offer instead.</summary>
    private const float WrapAbove = 1.1f;

    [Inject] private StoreModel _store = null!;

    private readonly SceneObject _offersContainer = Row(Space.None).Named("Highlights");
    private readonly ScrollView _carousselScroll;
    private readonly float _scrollIntervalSeconds;
    private Button _nextButton = null!;
    private float _timer;

    private DisplayRotatingOfferHighlight(float scrollIntervalSeconds)
    {
        _scrollIntervalSeconds = scrollIntervalSeconds;
        _carousselScroll = ScrollSideways(_offersContainer);
        _carousselScroll.ShowsBar = false;
    }

    public int Count => _offersContainer.Children.Count;

    public float Position => _carousselScroll.Progress;

    public bool ShowsNext => _nextButton.Object.Active;

    public static SceneObject Build(float scrollIntervalSeconds = 5)
    {
        var carousel = new DisplayRotatingOfferHighlight(scrollIntervalSeconds);
        carousel._nextButton = Theme.IconButton("Back", carousel.NextItem, Tone.Quiet, 80).Turned(180);
        return Box(carousel._carousselScroll.Fill(), carousel._nextButton.On(Anchor.Right, -50, 0).Named("Next offer"))
            .With(new Mask(24)).Named("Highlight").With(carousel);
    }

    protected override void OnStart() => Listen(_store.Updated, Redraw);

    protected override void OnEnable() => Redraw();

    public void Redraw()
    {
        _offersContainer.Clear();
        // Offers without the highlight or without a product id are skipped, so Count can be lower
        // than the number of rotating offers.
        foreach (var offer in _store.RotatingProducts)
            if (offer.Highlight && offer.Product?.ID is { } id)
                _offersContainer.Add(DisplayShopProduct.Build(wide: true)).Get<DisplayShopProduct>()!.SetData(id);
        _timer = 0;
        _carousselScroll.Progress = 0;
        _nextButton.Object.Show(Count > 1);
    }

    protected override void OnUpdate()
    {
        if (Count <= 1)
            return;
        _timer += Time.Delta;
        if (_timer >= _scrollIntervalSeconds)
            NextItem();
    }

    public void NextItem()
    {
        // A tap on the arrow restarts the wait too, so the timer does not step again right after
        // it.
        _timer = 0;
        // With one tile the division below would be by zero, and with none by minus one.
        if (Count <= 1)
            return;
        // Progress runs from 0 to 1 over Count - 1 gaps. With three offers a step is 0.5: 0, 0.5,
        // 1, and then 1.5, which is above 1.1 and becomes 0. The margin over 1 keeps a rounding
        // error on the last step from wrapping early; Math.Min below trims it to 1.
        var target = _carousselScroll.Progress + 1f / (Count - 1);
        if (target > WrapAbove)
            target = 0;
        // Ends a step still under way, so that two tweens do not pull the position to different
        // places.
        _carousselScroll.Object.KillTweens();
        _carousselScroll.Object.TweenValue(() => _carousselScroll.Progress, progress => _carousselScroll.Progress = progress,
            Math.Min(target, 1), StepSeconds);
    }
}

/*
 * Shows one chapter's legends in slots that Build makes once and Redraw refills, hiding those left
 * over. Tapping an unlocked legend calls OnSelected, which hands its id to the one DisplayLegend
 * that serves as the page for whichever legend is open. While the page is enabled, the shared
 * screen model holds the chapter's id.
 */
using System.Globalization;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Screens;

namespace Zelvane.Client.Collection.Legends;

/// <summary>A chapter's page: its legends in their slots, in the order of their ids; a tapped legend opens its own page.</summary>
public sealed class DisplayLegendChapterContent : InjectableBehaviour
{
    private const int Slots = 6;

    [Inject] private ContentModel _content = null!;
    [Inject] private CurrentScreenModel _currentScreen = null!;

    private readonly SceneObject _legendsContainer = Grid(2, Space.Medium).Named("Legends");
    private readonly DisplayLegend _selectedLegend = new(withCards: true);
    private readonly Label _title = Theme.Title();
    private SceneObject _legendPage = null!;
    private int _id;

    public SceneObject Build(Action? onBack = null)
    {
        for (var i = 0; i < Slots; i++)
            _legendsContainer.Add(new DisplayLegend().Build().Wide(480));
        _legendPage = Group(Theme.Scrim(0.9f), Scroll(_selectedLegend.Build().Wide(1000)).Fill(new Insets(40, 120)),
                Theme.IconButton("Close", () => _legendPage.Hide()).Object.On(Anchor.TopRight, -60, -60))
            .Fill().Named("LegendPage").Hide();
        return Group(Theme.Scrim(0.9f), Scroll(_legendsContainer).Fill(new Insets(40, 120)),
                Theme.IconButton("Back", onBack ?? (() => Object.Hide())).Object.On(Anchor.TopLeft, 60, -60),
                _title.Object.Wide(700).Tall(96).On(Anchor.Top, 0, -52), _legendPage)
            .Fill().Named("ChapterPage").With(this);
    }

    public void SetData(int id)
    {
        _id = id;
        if (IsCreated)
            Redraw();
    }

    public void OnSelected(string id)
    {
        _selectedLegend.SetData(id, null);
        _legendPage.Show();
        // SetData skips drawing while the view is not yet created, so the page is drawn here in
        // either case.
        _selectedLegend.Redraw();
    }

    protected override void OnStart() => Redraw();

    /// <summary>
    /// The id is read once, on enabling, so SetData must run before the page is shown, as
    /// DisplayLegendChapters does.
    /// </summary>
    protected override void OnEnable() => _currentScreen.CurrentChapterId = _id;

    protected override void OnDisable() => _currentScreen.CurrentChapterId = null;

    private void Redraw()
    {
        // The title is one above the id: id 0 reads Chapter 1.
        _title.Text = string.Format(CultureInfo.InvariantCulture, "Chapter {0}", _id + 1);
        var legends = new List<string>();
        foreach (var (id, legend) in _content.GetLegends())
        {
            if (legend.Chapter == _id)
                legends.Add(id);
        }

        // Ordinal order compares character by character, so an id ending in 10 comes before the
        // same id ending in 2.
        legends.Sort(StringComparer.Ordinal);
        var next = 0;
        foreach (var child in _legendsContainer.Children)
        {
            if (child.Get<DisplayLegend>() is not { } slot)
                continue;
            // With four legends the first four slots are filled and the last two hidden; the page
            // holds six at most.
            if (next < legends.Count)
            {
                slot.SetData(legends[next++], OnSelected);
                child.Show();
            }
            else
            {
                child.Hide();
            }
        }
    }
}

using Zelvane.Client.Model.Content;

namespace Zelvane.Client.Collection.Legends;

/// <summary>The chapters of legends, one row each; a tapped chapter opens its page.</summary>
public sealed class DisplayLegendChapters : InjectableBehaviour
{
    [Inject] private ContentModel _content = null!;

    private readonly SceneObject _chapterContainer = Column(Space.Medium).Named("Chapters");
    private readonly DisplayLegendChapterContent _selectedChapterContent = new();
    private SceneObject _chapterPage = null!;
    private SceneObject _list = null!;

    public SceneObject Build()
    {
        _chapterPage = _selectedChapterContent.Build(ShowList).Hide();
        _list = Scroll(_chapterContainer).Object;
        return Group(_list.Fill(new Insets(40, 40)), _chapterPage).Fill().Named("LegendChapters").With(this);
    }

    // The list makes way for a chapter's page, so that nothing of it shows through.
    public void OnSelected(int chapter)
    {
        _selectedChapterContent.SetData(chapter);
        _list.Hide();
        _chapterPage.Show();
    }

    private void ShowList()
    {
        _chapterPage.Hide();
        _list.Show();
    }

    protected override void OnStart()
    {
        _chapterContainer.Clear();
        foreach (var chapter in _content.GetLegendChapters())
        {
            var item = new DisplayLegendChapterItem();
            _chapterContainer.Add(item.Build());
            item.SetData(chapter, OnSelected);
        }
    }
}

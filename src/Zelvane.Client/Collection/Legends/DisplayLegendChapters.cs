using Zelvane.Client.Model.Content;

namespace Zelvane.Client.Collection.Legends;

/// <summary>The chapters of legends, one row each; a tapped chapter opens its page.</summary>
public sealed class DisplayLegendChapters : InjectableBehaviour
{
    [Inject] private ContentModel _content = null!;

    private readonly SceneObject _chapterContainer = Column(Space.Medium).Named("Chapters");
    private readonly DisplayLegendChapterContent _selectedChapterContent = new();
    private SceneObject _chapterPage = null!;

    public SceneObject Build()
    {
        _chapterPage = _selectedChapterContent.Build(() => _chapterPage.Hide()).Hide();
        return Group(Scroll(_chapterContainer).Fill(new Insets(40, 40)), _chapterPage).Fill().Named("LegendChapters").With(this);
    }

    public void OnSelected(int chapter)
    {
        _selectedChapterContent.SetData(chapter);
        _chapterPage.Show();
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

/*
 * Draws one chapter as a list row and reports a tap with the chapter's id. Redraw goes through the
 * content twice: once for a legend whose picture stands for the chapter, once to count the
 * completed legends. SetData draws at once only if the row is already created; otherwise OnStart
 * does.
 */
using System.Globalization;
using Zelvane.Client.Framework.Audio;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;

namespace Zelvane.Client.Collection.Legends;

/// <summary>A chapter of legends in the list: its picture, and how many of its legends the player has completed.</summary>
public sealed class DisplayLegendChapterItem : InjectableBehaviour, IClickHandler
{
    [Inject] private CollectionModel _collection = null!;
    [Inject] private ContentModel _content = null!;
    [Inject] private PlaySfxNotification<SoundID> _playSfx = null!;

    private readonly Label _chapterName = Theme.Heading().TextSize(44);
    private readonly Label _cardCount = Theme.Strong().TextSize(32);
    private readonly Image _illustration = Picture((Sprite?)null, Fit.Cover);
    private readonly ProgressBar _progressBar = Theme.Bar(Tone.Gold, 24);
    private readonly SceneObject _obtainedMark = Theme.Icon("Check", 56).Tinted(Palette.Gold).Object.Named("Obtained");
    private int _id;
    private Action<int>? _selectedCallback;

    public SceneObject Build() => Theme.ListRow(
            Box(_illustration.Object.Fill()).With(new Mask(16)).Sized(220, 150),
            Column(Space.Small, Row(Space.Small, _chapterName.AlignedLeft().Object.Growing(), _obtainedMark.Hide()).Tall(60),
                Row(Space.Small, _progressBar.Object.Growing(), _cardCount.Object).Tall(40)).Growing())
        .Named("Chapter").With(this);

    public void SetData(int id, Action<int>? selectedCallback)
    {
        (_id, _selectedCallback) = (id, selectedCallback);
        if (IsCreated)
            Redraw();
    }

    public void OnClick() => Select();

    /// <summary>
    /// Works without a lock check, so a chapter with nothing completed opens too.
    /// </summary>
    public void Select()
    {
        _playSfx.Dispatch(SoundID.SfxMacroJourneyChapterOpening);
        _selectedCallback?.Invoke(_id);
    }

    protected override void OnStart() => Redraw();

    private void Redraw()
    {
        string? first = null;
        foreach (var (id, legend) in _content.GetLegends())
        {
            // The first match in the content's own order gives the picture; nothing is sorted
            // here, unlike on the chapter's page.
            if (legend.Chapter == _id)
            {
                first = id;
                break;
            }
        }

        // A chapter without legends leaves the row as it was.
        if (first is null)
            return;

        _chapterName.Text = string.Format(CultureInfo.InvariantCulture, "Chapter {0}", _id + 1);
        _illustration.Sprite = Resources.Load<Sprite>("Legends/" + first);
        var (complete, total) = (0, 0);
        foreach (var legend in _content.LegendsFrom(_id))
        {
            total++;
            // One missing card is enough to leave a legend out, while an empty or null card list
            // counts as complete.
            complete += Array.TrueForAll(legend.CardIds ?? [], _collection.HasCard) ? 1 : 0;
        }

        _cardCount.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", complete, total);
        // With 2 of 5 legends complete the row reads 2/5 and the bar stands at 0.4; the check mark
        // needs all of them.
        var ratio = total == 0 ? 0 : complete / (float)total;
        _progressBar.Value = ratio;
        _obtainedMark.Show(ratio >= 1);
    }
}

/*
 * Runs the clan search and lists what it finds. The first search starts in OnStart with whatever
 * the field holds; later ones come from the Enter key or the search button, and all pass through
 * SearchClan. Search waits for the service and hands the newest answer to OnClanListFound, which
 * replaces the rows and decides whether the empty note shows. Tapping a row selects its clan in
 * the shared model, and the menu reacts to that.
 */
using Zelvane.Client.Services.User;
using Zelvane.Core.Protocol;

namespace Zelvane.Client.Social.Clans;

/// <summary>Finds clans by name, ten at a time, and offers to found one.</summary>
public sealed class DisplayClansSearchPanel : InjectableBehaviour
{
    public const string NoClansText = "No clan has a name like that. Found one yourself!";
    public const string NoClansYetText = "No clan has been founded yet. Found the first!";
    private const int ResultLimit = 10;

    [Inject] private UserService _userService = null!;

    private readonly TextField _clanSearchInput = Field(TextStyles.Strong.At(34), "Search clans");
    private readonly SceneObject _clanSearchList = Column(Space.Small).Across(Align.Stretch).Named("Clan results");
    private readonly Label _noClans = Theme.Body(NoClansText);
    private readonly SceneObject _noClansNote;
    private int _searches;

    /// <summary>
    /// The note is built here because it wraps the _noClans label, and a field initialiser cannot
    /// use another instance field. Changing that label's text later changes the note.
    /// </summary>
    private DisplayClansSearchPanel() => _noClansNote = Theme.EmptyNote("Clan", _noClans);

    public IEnumerable<DisplayClanEntry> Results
    {
        get
        {
            // Rows marked destroyed are skipped, so results that were just replaced are not
            // reported.
            foreach (var row in _clanSearchList.Children)
            {
                if (!row.IsDestroyed && row.Get<DisplayClanEntry>() is { } entry)
                    yield return entry;
            }
        }
    }

    public static SceneObject Build(Action openCreateForm, Action openFriends)
    {
        var panel = new DisplayClansSearchPanel();
        panel._clanSearchInput.MaxLength = 40;
        panel._clanSearchInput.Submitted += panel.SearchClanOnReturnClicked;
        return Column(Space.Medium,
                Row(Space.Small,
                    Theme.On(Surfaces.Well, new Insets(Space.Medium, 0), panel._clanSearchInput.Object.Growing()).Tall(96).Growing()
                        .Named("Clan search"),
                    Theme.IconButton("Search", panel.SearchClan, Tone.Violet, 96).Named("Search")),
                Scroll(Column(Space.Small, panel._clanSearchList, panel._noClansNote).Across(Align.Stretch)).Growing(),
                Row(Space.Medium,
                    Theme.Button("Friends", openFriends, Tone.Quiet).Growing(),
                    Theme.MainButton("Found a clan", openCreateForm, Theme.ButtonHeight).Growing()))
            .Across(Align.Stretch).Named("ClanSearch").With(panel);
    }

    protected override void OnStart()
    {
        // Hidden until an answer arrives, so the panel does not claim there are no clans while the
        // first search is still running.
        _noClansNote.Hide();
        SearchClan();
    }

    /// <summary>The field says it was submitted only for the Enter key; tapping elsewhere leaves it without a search.</summary>
    public void SearchClanOnReturnClicked(string text) => SearchClan();

    public void SearchClan() => Search(_clanSearchInput.Text).Forget();

    private async Task Search(string text)
    {
        // Each search takes the next number. If search 1 answers after search 2 has started, 1 no
        // longer equals _searches and its result is dropped, even if 2 then fails.
        var search = ++_searches;
        try
        {
            var found = await _userService.SearchClans(text, ResultLimit);
            // The text that was sent goes along with the answer, because the field may have been
            // edited during the wait and the empty note depends on what was asked.
            if (search == _searches && !IsDestroyed)
                OnClanListFound(found, text);
        }
        catch (ApiException exception)
        {
            Log.Warning("Exception searching clans: " + exception);
        }
        catch (Exception exception)
        {
            // A failed search is only logged; the rows and the note from the last good answer
            // stay.
            Log.Warning(exception.ToString());
        }
    }

    /// <summary>An empty list after an empty search means there is no clan at all, not that the name was wrong.</summary>
    public void OnClanListFound(IReadOnlyList<Group> clans, string query)
    {
        foreach (var row in _clanSearchList.Children)
            row.Destroy();
        foreach (var clan in clans)
        {
            var entry = DisplayClanEntry.Build(selects: true);
            _clanSearchList.Add(entry.Object);
            entry.SetClan(clan);
        }

        // The wording is set on every answer, but it is seen only when the list is empty.
        _noClans.Text = string.IsNullOrWhiteSpace(query) ? NoClansYetText : NoClansText;
        _noClansNote.Show(clans.Count == 0);
    }
}

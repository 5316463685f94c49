/*
 * Runs a survey from trigger to report. OnStart calls TryTrigger, which hands the first due survey
 * to ShowSurvey. A tap on an option comes back through OnOptionSelected, which updates the list of
 * chosen indices and redraws the options from it. Submit reports the chosen texts and ends in
 * Close, which is also the popup's own close action. The current survey is non-null only between
 * ShowSurvey and Close, and Submit and Redraw do nothing without it.
 */
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Services.Tracking;

namespace Zelvane.Client.Lobby.Survey;

/// <summary>
/// Asks one question in the lobby, once per computer, after the player's second match; the answer goes to the notes
/// of how the game is played. Closing it without answering also ends it for good.
/// </summary>
public sealed class DisplaySurvey : InjectableBehaviour
{
    public const string SurveyId = "battle_2_survey";
    private const string PrefsKeyPrefix = "prefs_survey_";

    [Inject] private WalletModel _wallet = null!;
    [Inject] private TrackingService _tracking = null!;
    [Inject] private FtueModel _ftue = null!;

    private readonly List<Survey> _surveys;
    private readonly SceneObject _container;
    private readonly Label _title = Theme.Title().TextSize(50).Aligned(Align.Center);
    private readonly Label _subtitle = Theme.Body().Aligned(Align.Center);
    private readonly SceneObject _gridLayout = Grid(2, Space.Medium).Named("GridOptions");
    private readonly SceneObject _verticalLayout = Column(Space.Small).Named("VerticalOptions");
    private readonly Button _submitButton;
    /// <summary>
    /// Indices into the current survey's options, in the order they were tapped, which is also the
    /// order Submit reports them in.
    /// </summary>
    private readonly List<int> _selected = [];
    private Survey? _current;

    private DisplaySurvey(IEnumerable<Survey> surveys)
    {
        _surveys = [.. surveys];
        _submitButton = Theme.MainButton("Send", Submit, 120).Named("Send");
        _container = Layer(600,
                Theme.Scrim(0.7f),
                Theme.Popup("A quick question", Close,
                        _title, _subtitle, _gridLayout, _verticalLayout.Wide(820), _submitButton)
                    .On(Anchor.Center))
            .Fill().Named("Survey").Hide();
    }

    public static SceneObject Build() => Build([Survey.AfterSecondMatch]);

    public static SceneObject Build(IEnumerable<Survey> surveys)
    {
        var survey = new DisplaySurvey(surveys);
        return Group(survey._container).Fill().Named("Surveys").With(survey);
    }

    public Survey? Current => _current;

    public static string GetPrefsKey(string id) => PrefsKeyPrefix + id;

    /// <summary>
    /// True for a dismissed survey as well, because Close writes the same key as Submit.
    /// </summary>
    public static bool IsAnswered(string id) => PreferenceStore.Current.Has(GetPrefsKey(id));

    protected override void OnStart() => TryTrigger();

    /// <summary>Shows the first survey whose time has come, unless one is up already.</summary>
    public void TryTrigger()
    {
        foreach (var survey in _surveys)
        {
            // Checked on each pass, so a survey shown by the previous pass stops the loop before
            // another can replace it.
            if (_current is not null)
                return;
            // A wallet without data counts as 0 games; 1 game fails the test and 2 pass it. The
            // tutorial must also be finished.
            if (!IsAnswered(survey.Id) && survey.Id == SurveyId && (_wallet.Get()?.GamesPlayed ?? 0) > 1 && _ftue.IsAllDone())
                ShowSurvey(survey);
        }
    }

    public void ShowSurvey(Survey survey)
    {
        _current = survey;
        _submitButton.Interactable = false;
        _container.Show();
        Redraw();
    }

    public void OnOptionSelected(int index)
    {
        // A single-choice survey drops the earlier pick first: tapping 0 and then 2 leaves only 2,
        // where multiple choice keeps 0 and 2.
        if (_current is not { MultipleChoices: true })
            _selected.Clear();
        if (!_selected.Contains(index))
            _selected.Add(index);
        _submitButton.Interactable = true;
        Redraw();
    }

    public void Submit()
    {
        if (_current is not { } survey)
            return;
        PreferenceStore.Current.Set(GetPrefsKey(survey.Id), 1);
        var answers = new List<string>(_selected.Count);
        foreach (var index in _selected)
            answers.Add(survey.Options[index].Text);
        // Must come before Close, which clears the current survey.
        _tracking.OnSurvey(survey.Id, answers);
        Close();
    }

    public void Close()
    {
        if (_current is { } survey)
            PreferenceStore.Current.Set(GetPrefsKey(survey.Id), 1);
        _current = null;
        _container.Hide();
    }

    private void Redraw()
    {
        if (_current is not { } survey)
            return;
        _title.Text = survey.Title;
        _subtitle.Text = survey.Subtitle;
        var isGrid = survey.Type == SurveyType.Grid;
        _gridLayout.Show(isGrid);
        _verticalLayout.Show(!isGrid);
        var layout = isGrid ? _gridLayout : _verticalLayout;
        // Redraw runs again on every tap, so the old options must go first or they would pile up.
        layout.Clear();
        for (var i = 0; i < survey.Options.Count; i++)
        {
            var option = isGrid ? DisplaySurveyOption.Grid() : DisplaySurveyOption.Vertical();
            layout.Add(option.Object);
            option.SetData(survey.Options[i], i, OnOptionSelected);
            option.SetSelected(_selected.Contains(i));
        }
    }
}

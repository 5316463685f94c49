/*
 * Drives the lobby survey through a running lobby: which players are asked, how choices are
 * selected and sent, and how the survey closes. Tests build a stage with a chosen number of games
 * played, adjust the stored preferences and then open the lobby, so the conditions are in place
 * before the survey can look at them. A survey counts as answered through a preference key, which
 * is why tests that need it to appear delete that key first. Results are read from what can be
 * tapped, from the selected options in the scene and from the lines the device recorded.
 */
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Lobby.Survey;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Services.Tracking;
using Zelvane.Core.Records.Player;
using Zelvane.Engine;
using SurveyRecord = Zelvane.Client.Lobby.Survey.Survey;

namespace Zelvane.Client.Tests.Lobby.Survey;

public sealed class SurveyTests
{
    [Theory]
    [InlineData(1, true, false, false)]
    [InlineData(2, true, false, true)]
    [InlineData(9, false, false, false)]
    [InlineData(9, true, true, false)]
    public void The_survey_asks_after_the_second_match_once_the_tutorial_is_done_and_never_again(
        int gamesPlayed, bool tutorialDone, bool answered, bool shows)
    {
        // The stage starts with the tutorial done and the survey answered, so a case removes the
        // stored key of whatever it wants undone. The last case removes neither and proves that an
        // answered survey stays hidden after nine games.
        using var stage = Stage(gamesPlayed);
        if (!tutorialDone)
            PreferenceStore.Current.Delete(FtueModel.FtuestatePrefKey);
        if (!answered)
            PreferenceStore.Current.Delete(DisplaySurvey.GetPrefsKey(DisplaySurvey.SurveyId));
        stage.Open();
        Assert.Equal(shows, stage.CanTap("Just right"));
    }

    [Fact]
    public void A_single_choice_replaces_the_last_and_sending_reports_it_and_ends_the_survey()
    {
        using var stage = Stage(2);
        PreferenceStore.Current.Delete(DisplaySurvey.GetPrefsKey(DisplaySurvey.SurveyId));
        // Tracking is started before the lobby opens because the test later looks for the survey's
        // report among the device's lines.
        stage.Finish(LobbyStage.Get<TrackingService>().Init());
        stage.Open();
        stage.Pictures("survey");
        // Nothing can be sent until an option has been chosen.
        Assert.False(stage.CanTap("Send"));
        stage.Tap("Too easy");
        stage.Tap("Too hard");
        Assert.Equal(["Too hard"], Selected());
        stage.Tap("Send");
        Assert.False(stage.CanTap("Just right"));
        Assert.True(DisplaySurvey.IsAnswered(DisplaySurvey.SurveyId));
        var reported = Assert.Single(stage.Device.Lines,
            line => line.Stream == "analytics-product" && line.Line.ToJsonString().Contains("\"survey\"", StringComparison.Ordinal));
        Assert.Contains("Too hard", reported.Line.ToJsonString(), StringComparison.Ordinal);
        Assert.DoesNotContain("Too easy", reported.Line.ToJsonString(), StringComparison.Ordinal);
    }

    [Fact]
    public void The_back_key_closes_the_survey_and_does_not_ask_to_quit_behind_it()
    {
        using var stage = Stage(2);
        PreferenceStore.Current.Delete(DisplaySurvey.GetPrefsKey(DisplaySurvey.SurveyId));
        stage.Open();
        Assert.True(stage.CanTap("Just right"));
        // One press must do one thing: the survey closes and no popup opens. Closing without a
        // choice also counts as answered, and only the second press reaches the quit question.
        stage.PressKeys(Key.Escape);
        Assert.False(stage.CanTap("Just right"));
        Assert.Null(LobbyStage.Get<CurrentScreenModel>().OpenedPopup);
        Assert.True(DisplaySurvey.IsAnswered(DisplaySurvey.SurveyId));

        stage.PressKeys(Key.Escape);
        Assert.Equal(PopupType.QuitConfirm, LobbyStage.Get<CurrentScreenModel>().OpenedPopup);
    }

    [Fact]
    public void Choices_of_a_multiple_choice_survey_add_up_in_the_order_made_and_other_surveys_never_show()
    {
        using var stage = Stage(5);
        var other = SurveyRecord.AfterSecondMatch with { Id = "another_survey" };
        var many = SurveyRecord.AfterSecondMatch with { MultipleChoices = true };
        stage.Finish(LobbyStage.Get<TrackingService>().Init());
        stage.Open();
        var lobbys = Engine.Scenes.Find<DisplaySurvey>()!;
        // A second survey component beside the lobby's own, built with an unfamiliar id only, has
        // nothing to show even after a step.
        var survey = lobbys.Object.Parent!.Add(DisplaySurvey.Build([other])).Get<DisplaySurvey>()!;
        stage.Step();
        Assert.Null(survey.Current);

        lobbys.ShowSurvey(many);
        stage.Step();
        stage.Tap("Hard to follow");
        stage.Tap("Too easy");
        // The selection is sorted here because scene order is not choice order; the joined text in
        // the report below is what shows the sequence.
        Assert.Equal(["Hard to follow", "Too easy"], Selected().Order());
        stage.Tap("Send");
        Assert.Contains(stage.Device.Lines, line => line.Line.ToJsonString().Contains("Hard to follow,Too easy", StringComparison.Ordinal));
    }

    /// <summary>
    /// Goes through the scene's objects, drops those without an option component, and names the
    /// selected ones that are active, so options of a hidden survey do not count.
    /// </summary>
    private static IEnumerable<string> Selected() =>
        Engine.Scenes.Objects.Select(node => node.Get<DisplaySurveyOption>()).OfType<DisplaySurveyOption>()
            .Where(option => option.IsSelected && option.Object.IsActiveInScene).Select(option => option.Object.Name);

    private static LobbyStage Stage(int gamesPlayed)
    {
        var stage = new LobbyStage();
        LobbyStage.Get<WalletModel>().Get()!.GamesPlayed = gamesPlayed;
        return stage;
    }
}

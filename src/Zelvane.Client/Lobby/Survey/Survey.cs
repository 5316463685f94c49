namespace Zelvane.Client.Lobby.Survey;

/// <summary>How a survey lays out its answers: pictures in a grid, or lines one under another.</summary>
public enum SurveyType
{
    Grid = 0,
    Vertical = 1,
}

/// <summary>One answer: its label, which is also what is reported, and its picture.</summary>
public sealed record SurveyOption(string Text, string Sprite);

/// <summary>A one-question survey.</summary>
public sealed record Survey(string Id, string Title, string Subtitle, SurveyType Type, bool MultipleChoices, IReadOnlyList<SurveyOption> Options)
{
    /// <summary>The one survey a player can be asked, once two matches are behind them.</summary>
    public static Survey AfterSecondMatch { get; } = new("battle_2_survey", "How are your first matches?",
        "Pick the answer that fits best. It helps us tune the game.", SurveyType.Grid, MultipleChoices: false,
        [
            new("Too easy", "Icons/Check"),
            new("Just right", "Icons/Trophy"),
            new("Too hard", "Icons/Arena"),
            new("Hard to follow", "Icons/Info"),
        ]);
}

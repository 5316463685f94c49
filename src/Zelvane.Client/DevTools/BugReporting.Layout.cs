/*
 * Lays out the bug report form and wires its buttons to the reporting logic. The constructor
 * creates the controls and the form around them, with submit and close bound to SubmitUserReport
 * and CloseReportForm; Build then hangs the component on a group that holds the form. The text
 * fields, progress bar and thumbnail are fields because ReportBug resets them and Submit reads or
 * updates them.
 */
namespace Zelvane.Client.DevTools;

public sealed partial class BugReporting
{
    private readonly Label _title = Theme.Heading("[Bug Report]").AlignedLeft();
    /// <summary>
    /// A quarter of the 720 by 1280 capture each way, the same size at which Thumbnail draws it.
    /// </summary>
    private readonly Image _thumbnailViewer = Picture((Sprite?)null).Sized(180, 320);
    private readonly TextField _summaryInput = Field(TextStyles.Strong.At(34), "What went wrong, in a line");
    private readonly TextField _descriptionInput = Field(TextStyles.Body, "What you did just before");
    private readonly TextField _emailInput = Field(TextStyles.Body, "Your e-mail, if we may answer");
    private readonly ProgressBar _progressBar = Theme.Bar(Tone.Gold, 24);
    private readonly Label _progressText = Theme.Caption().Tinted(Palette.Mist);
    /// <summary>
    /// Set in the constructor, since a field initializer cannot refer to the instance method
    /// SubmitUserReport.
    /// </summary>
    private readonly Button _submitButton;
    private readonly SceneObject _reportForm;

    private BugReporting()
    {
        _summaryInput.MaxLength = 120;
        _descriptionInput.MaxLength = 1000;
        _emailInput.MaxLength = 120;
        _submitButton = Theme.MainButton("Send report", SubmitUserReport, Theme.ButtonHeight);
        _reportForm = Group(
                Theme.Scrim(),
                Theme.Popup("Report a bug", CloseReportForm,
                        _title,
                        Row(Space.Medium,
                            Theme.Well(_thumbnailViewer),
                            Column(Space.Medium,
                                Well(_summaryInput, "Summary"),
                                Well(_descriptionInput, "Description"),
                                Well(_emailInput, "E-mail")).Across(Align.Stretch).Growing()),
                        _progressBar.Object,
                        _progressText,
                        _submitButton)
                    .On(Anchor.Center))
            .Fill().Named("BugReport");
    }

    public static BugReporting Build()
    {
        var reporting = new BugReporting();
        // The component sits on the outer group, not on the form, so hiding the form does not hide
        // the object whose OnUpdate listens for F12.
        Group(reporting._reportForm).Fill().Named("BugReporting").With(reporting);
        return reporting;
    }

    private static SceneObject Well(TextField field, string name) =>
        Theme.On(Surfaces.Well, new Insets(Space.Medium, 0), field.Object.Growing()).Tall(96).Named(name);
}

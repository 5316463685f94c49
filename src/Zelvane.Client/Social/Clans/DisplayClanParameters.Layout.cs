/*
 * Lays out the clan form, used both to found a clan and to change one. Build makes the fields,
 * pickers and buttons, and the create flag picks the heading, the submit text and whether deleting
 * is offered. The pickers and buttons call the handlers of the other half of the class, which hold
 * the chosen values until OnSubmit sends them.
 */
namespace Zelvane.Client.Social.Clans;

public sealed partial class DisplayClanParameters
{
    private const int LongestName = 24;
    private const int LongestDescription = 120;

    private readonly TextField _clanName = Field(TextStyles.Strong.At(36), "Clan name");
    private readonly TextField _clanDescription = Field(TextStyles.Body, "What is your clan about?");
    private readonly Image _avatarImage = Picture((Sprite?)null).Sized(150);
    private readonly Image _langImage = Picture((Sprite?)null).Sized(120, 84);
    private readonly Toggle _closedToggle = Theme.Switch("Players ask to join");

    /// <param name="create">True for the form that founds a clan, false for the leader's settings of their own.</param>
    /// <param name="close">Puts the form away, after it is sent or when the player turns back.</param>
    public static SceneObject Build(bool create, Action close)
    {
        // Both values are set before the component is attached, since OnEnable reads the flag to
        // choose between blank fields and the clan's own values.
        var form = new DisplayClanParameters { _create = create, _close = close };
        form._clanName.MaxLength = LongestName;
        form._clanDescription.MaxLength = LongestDescription;
        return Theme.Panel(Column(Space.Medium,
                    Row(Space.Medium,
                        Theme.IconButton("Back", close).Named("Back from form"),
                        Theme.Heading(create ? "Found a clan" : "Clan settings").AlignedLeft().Growing()),
                    Well(form._clanName, "Clan name field"),
                    Well(form._clanDescription, "Clan description field"),
                    Row(Space.Large,
                        Picker(form._avatarImage, form.ChangeAvatar, "emblem"),
                        Picker(form._langImage, form.ChangeLang, "language")).Along(Align.Center),
                    form._closedToggle,
                    Spacer(),
                    create ? null : Theme.Button("Delete clan", form.OnDelete, Tone.Red),
                    Theme.MainButton(create ? "Found it" : "Save", form.OnSubmit))
                .Across(Align.Stretch).Fill())
            .Blocking().Named(create ? "CreateClan" : "ClanSettings").With(form);
    }

    private static SceneObject Well(TextField field, string name) =>
        Theme.On(Surfaces.Well, new Insets(Space.Medium, 0), field.Object.Growing()).Tall(96).Named(name);

    /// <summary>A picture between the arrows that step through its choices.</summary>
    private static SceneObject Picker(Image picture, Action<bool> change, string what) =>
        Row(Space.Small,
            Theme.IconButton("Back", () => change(false)).Named("Previous " + what),
            Box(picture).Sized(160),
            Theme.IconButton("Back", () => change(true)).Turned(180).Named("Next " + what));
}

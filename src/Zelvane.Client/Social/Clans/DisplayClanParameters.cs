using Zelvane.Client.Model.Social;
using Zelvane.Client.Services.User;

namespace Zelvane.Client.Social.Clans;

/// <summary>
/// The form that founds a clan, or that its leader uses to change it: name, description, emblem, language and
/// whether players join at once or ask first.
/// </summary>
public sealed partial class DisplayClanParameters : InjectableBehaviour
{
    [Inject] private ClanInteractionModel _clanInteraction = null!;
    [Inject] private UserService _userService = null!;

    private bool _create;
    private Action _close = null!;
    private int _currentAvatarIndex = -1;
    private int _currentLangIndex = -1;
    private string _avatarValue = "";
    private string _langValue = "";

    /// <summary>Each showing starts from the clan as it is now, so a form never carries an old clan's values to a new one.</summary>
    protected override void OnEnable()
    {
        var own = _clanInteraction.Own.Group;
        if (_create || own is null)
        {
            _clanName.Text = "";
            _clanDescription.Text = "";
            _closedToggle.SetQuietly(false);
            _currentAvatarIndex = -1;
            _currentLangIndex = -1;
            ChangeAvatar(true);
            ChangeLang(true);
            return;
        }

        _clanName.Text = own.Name;
        _clanDescription.Text = own.Description;
        _closedToggle.SetQuietly(!own.Open);

        // The arrows start from the clan's own pictures; its values stay even when no picture has that name.
        _currentAvatarIndex = IndexOf(SocialPictures.ClanEmblems, own.AvatarUrl);
        _currentLangIndex = IndexOf(SocialPictures.Languages, own.LangTag);
        (_avatarValue, _langValue) = (own.AvatarUrl, own.LangTag);
        _avatarImage.Sprite = SocialPictures.ClanEmblem(own.AvatarUrl);
        _langImage.Sprite = SocialPictures.Language(own.LangTag);
    }

    public void ChangeAvatar(bool next)
    {
        _currentAvatarIndex = Step(_currentAvatarIndex, next, SocialPictures.ClanEmblems.Count);
        _avatarValue = SocialPictures.ClanEmblems[_currentAvatarIndex];
        _avatarImage.Sprite = SocialPictures.ClanEmblem(_avatarValue);
    }

    public void ChangeLang(bool next)
    {
        _currentLangIndex = Step(_currentLangIndex, next, SocialPictures.Languages.Count);
        _langValue = SocialPictures.Languages[_currentLangIndex];
        _langImage.Sprite = SocialPictures.Language(_langValue);
    }

    /// <summary>Sends the form as it stands; the server judges the name, and refuses in a toast.</summary>
    public void OnSubmit()
    {
        var (name, description, open) = (_clanName.Text, _clanDescription.Text, !_closedToggle.IsOn);
        if (_create)
            _userService.CreateClan(name, description, open, _avatarValue, _langValue);
        else
            _userService.UpdateClan(name, description, open, _avatarValue, _langValue);
        _close();
    }

    public void OnDelete()
    {
        _userService.DeleteOwnClan();
        _close();
    }

    /// <summary>One step along a ring of pictures; a step back from the first goes to the last.</summary>
    public static int Step(int index, bool next, int count) => (((index + (next ? 1 : -1)) % count) + count) % count;

    private static int IndexOf(IReadOnlyList<string> names, string name)
    {
        for (var i = 0; i < names.Count; i++)
        {
            if (names[i] == name)
                return i;
        }

        return -1;
    }
}

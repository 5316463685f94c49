using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Social;
using Zelvane.Client.Model.Tutorial;

namespace Zelvane.Client.Arena.Hud;

/// <summary>The opponent's name over the board, set once the board's owners are known.</summary>
public sealed class DisplayOpponentName : InjectableBehaviour
{
    public const string TrainerName = "Trainer";

    private const int NameTries = 40;
    private const float NameRetrySeconds = 0.25f;

    [Inject] private AccountModel _account = null!;
    [Inject] private UsersDataModel _users = null!;
    [Inject] private ArenaLayoutModel _layout = null!;
    [Inject] private SelectedMatchTypeModel _selectedMatch = null!;
    [Inject] private ContentModel _content = null!;
    [Inject] private FtueModel _ftue = null!;

    private readonly Label _nameLabel = Theme.Heading().TextSize(40).AlignedLeft().FittingNames();

    public Label Build() => _nameLabel.Named("OpponentName").With(this);

    public string Text => _nameLabel.Text;

    /// <summary>Whether the name had to end in an ellipsis to fit.</summary>
    public bool IsCutShort => _nameLabel.Layout.IsTruncated;

    protected override void OnStart() => StartRoutine(Naming());

    private IEnumerator Naming()
    {
        while (!_layout.Loaded)
            yield return null;
        var ownId = _account.Get()?.Id;

        // A rival's record can come in after the board does: look again until it has, rather than stay blank.
        for (var tries = 0; tries < NameTries; tries++)
        {
            foreach (var owner in _layout.GetSpawnPointOwners())
            {
                if (owner != ownId && NameOf(owner) is { } name)
                {
                    _nameLabel.Text = name;
                    yield break;
                }
            }

            yield return Wait.Seconds(NameRetrySeconds);
        }
    }

    /// <summary>A player's chosen name is shown as written, never read as markup.</summary>
    private string? NameOf(string? owner)
    {
        if (_content.GetFtueStoryBotName(_ftue.CurrentStep) is { } tutorialName)
            return tutorialName;
        var match = _selectedMatch;
        if (!string.IsNullOrEmpty(match.StorySeasonId))
            return Array.Find(_content.GetStorySeason(match.StorySeasonId)?.BotMatches ?? [], bot => bot.Id == match.StoryMatchId)?.Name;
        if (match.IsBot)
            return match.Practice || string.IsNullOrEmpty(match.BotName) ? TrainerName : match.BotName;
        if (match.Invite is { } invite)
            return invite.ShownName();
        return owner is null ? null : _users.GetName(owner);
    }
}

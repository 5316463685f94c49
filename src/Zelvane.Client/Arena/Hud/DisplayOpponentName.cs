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

    [Inject] private AccountModel _account = null!;
    [Inject] private UsersDataModel _users = null!;
    [Inject] private ArenaLayoutModel _layout = null!;
    [Inject] private SelectedMatchTypeModel _selectedMatch = null!;
    [Inject] private ContentModel _content = null!;
    [Inject] private FtueModel _ftue = null!;

    private readonly Label _nameLabel = Theme.Heading().TextSize(40).AlignedLeft();

    public Label Build() => _nameLabel.Named("OpponentName").With(this);

    public string Text => _nameLabel.Text;

    protected override void OnStart() => StartRoutine(Naming());

    private IEnumerator Naming()
    {
        while (!_layout.Loaded)
            yield return null;
        var ownId = _account.Get()?.Id;
        foreach (var owner in _layout.GetSpawnPointOwners())
        {
            if (owner == ownId || NameOf(owner) is not { } name)
                continue;
            _nameLabel.Text = name;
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

/*
 * Draws one leaderboard row: a background, a name that takes the spare width and a score. Build
 * makes the scene object and hands its component back through the out parameter, so the caller can
 * fill it with SetData and later change the number alone with SetScore.
 */
using System.Globalization;
using Zelvane.Client.Model.Account;
using Zelvane.Core.Protocol;

namespace Zelvane.Client.Lobby.PostMatch;

/// <summary>One place on the leaderboard page; the player's own row is drawn in its own colour.</summary>
public sealed class DisplayPostMatchLeaderboardItem : InjectableBehaviour
{
    public const float Height = 80;

    private static readonly Color OwnColor = Palette.Gold;

    [Inject] private AccountModel _account = null!;

    // A player's name is shown as they wrote it.
    private readonly Label _username = Theme.Strong().AlignedLeft();
    private readonly Label _score = Theme.Number().TextSize(40);
    private readonly Solid _background = new(Palette.PanelEdge.WithAlpha(0.35f));

    public string Username => _username.Text;

    public string Score => _score.Text;

    public static SceneObject Build(out DisplayPostMatchLeaderboardItem item)
    {
        item = new DisplayPostMatchLeaderboardItem();
        return Box(item._background.Fill(), Row(Space.Medium, item._username.Growing(), item._score.Object).Fill(new Insets(Space.Medium, 0)))
            .Tall(Height).Named("Standing").With(item);
    }

    public void SetData(LeaderboardRecord? value, bool isOwn, int idx)
    {
        // A null record leaves the row as it was, with the texts and colours of an earlier record.
        if (value is null)
            return;
        // Odd indexes get the background, so rows 1, 3 and 5 are banded and row 0 is plain.
        _background.Object.Active = idx % 2 == 1;
        _score.Text = value.Score.ToString(CultureInfo.InvariantCulture);
        var account = _account.Get();
        // The own row is named from the account model, not from the record, and other rows without
        // a name show two dashes.
        _username.Text = isOwn
            ? account?.DisplayName ?? account?.Username ?? ""
            : string.IsNullOrEmpty(value.Username) ? "--" : value.Username;
        _username.Color = _score.Color = isOwn ? OwnColor : Color.White;
    }

    public void SetScore(string value)
    {
        _score.Text = string.IsNullOrEmpty(value) ? "0" : value;
        _score.Object.PunchScale(0.1f, 0.05f);
    }
}

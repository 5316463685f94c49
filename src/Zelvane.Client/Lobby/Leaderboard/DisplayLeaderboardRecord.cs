/*
 * Fills one leaderboard row from a record, working out the texts from the board's type and from
 * whether the record is the viewer's own. Build lays out the labels and hands back the component,
 * SetData stores the four inputs and calls Draw, and OnStart calls Draw too. Draw leaves the row
 * untouched until both a record and an account are there. It then writes the labels and passes the
 * record's metadata to DrawDeck, which rebuilds the thumbnails. A click goes back to the callback
 * that came with the record.
 */
using System.Globalization;
using Zelvane.Client.Collection.Decks;
using Zelvane.Client.Model.Account;
using Zelvane.Core.Protocol;
using static Zelvane.Client.Services.User.UserService;

namespace Zelvane.Client.Lobby.Leaderboard;

/// <summary>One row of a leaderboard: rank, name, level or tokens, wins, and the deck the record was made with.</summary>
public sealed class DisplayLeaderboardRecord : InjectableBehaviour, IClickHandler
{
    public const float Height = 176;

    /// <summary>
    /// Applied to the thumbnail and to the box around it alike, so the space kept for a card
    /// follows its drawn size.
    /// </summary>
    private const float ThumbnailScale = 0.6f;


    [Inject] private AccountModel _account = null!;
    [Inject] private MetadataModel _metadata = null!;

    private readonly Label _rank = Theme.Number().TextSize(44);
    // Names are the players' own, so they are shown literally.
    private readonly Label _displayName = Theme.Strong().AlignedLeft();
    /// <summary>
    /// Holds tokens or a level, by board type. Levels are counted from zero in the data and shown
    /// plus one: another player's score of 4 reads "Level: 5", and the own row without metadata
    /// reads "Level: 1".
    /// </summary>
    private readonly Label _level = Theme.Caption().Lines(1);
    private readonly Label _wins = Theme.Number().TextSize(36);
    private readonly Label _winsCaption = Theme.Caption("Wins");
    private readonly SceneObject _deckContainer = Row(Space.Tiny).Named("Deck");
    private LeaderboardRecord? _data;
    private string? _renderedRecord;
    private Action<LeaderboardRecord>? _onSelected;
    private bool _isOwn;
    private LeaderboardType _type;

    /// <summary>
    /// Returns the component rather than its scene object, so a caller can keep it for SetData and
    /// place its Object in a list.
    /// </summary>
    public static DisplayLeaderboardRecord Build(string name)
    {
        var row = new DisplayLeaderboardRecord();
        // The result is not kept, because With attaches the component to the row and its Object
        // leads back there. The rank and wins columns have fixed widths, so they line up from row
        // to row while the middle one grows.
        Theme.ListRow(
                row._rank.Object.Wide(110),
                Column(Space.Tiny, row._displayName, row._level.AlignedLeft(), row._deckContainer).Across(Align.Start).Growing(),
                Column(0, row._wins, row._winsCaption).Wide(120))
            .Tall(Height).Named(name).With(row);
        return row;
    }

    public string ShownName => _displayName.Text;

    public string ShownLevel => _level.Text;

    /// <summary>
    /// A start that comes before SetData draws nothing, since there is no record yet.
    /// </summary>
    protected override void OnStart() => Draw();

    public void SetData(LeaderboardRecord record, bool isOwn, LeaderboardType type, Action<LeaderboardRecord>? onSelected)
    {
        (_data, _isOwn, _type, _onSelected) = (record, isOwn, type, onSelected);
        // The fields must be set first, as Draw takes no arguments and reads them all.
        Draw();
    }

    public void OnClick()
    {
        // A tap on a row without a record does nothing, and neither does one on a row given a null
        // callback.
        if (_data is not null)
            _onSelected?.Invoke(_data);
    }

    private void Draw()
    {
        if (_data is not { } record || _account.Get() is not { } user || _renderedRecord == record.OwnerId)
            return;
        _rank.Text = record.Rank.ToString(CultureInfo.InvariantCulture);
        // The player's own row wears the colour of their side, as their cards do on the board.
        _rank.Color = _isOwn ? Palette.Blue : Palette.Paper;
        // On the clans board the owner is a clan, so even the own row keeps the record's name
        // there instead of the player's.
        _displayName.Text = _isOwn && _type != LeaderboardType.Clans
            ? user.ShownName()
            : string.IsNullOrEmpty(record.Username) ? "--" : record.Username;
        // A tier's board of the arena ranks by tokens and keeps the streak beside them, not a level and wins.
        _level.Text = _type switch
        {
            LeaderboardType.Clans or LeaderboardType.Arena => "Tokens: " + record.Score.ToString(CultureInfo.InvariantCulture),
            LeaderboardType.Casual => string.Format(CultureInfo.InvariantCulture, "Level: {0}",
                (_isOwn ? _metadata.Get()?.ClaimedLevel ?? 0 : record.Score) + 1),
            _ => throw new ArgumentOutOfRangeException(nameof(_type)),
        };
        _wins.Text = record.Subscore.ToString(CultureInfo.InvariantCulture);
        // The number above comes from Subscore on all boards; only its caption tells a streak from
        // wins.
        _winsCaption.Text = _type == LeaderboardType.Arena ? "Streak" : "Wins";
        DrawDeck(LeaderboardRecordMetadata.Read(record.Metadata));
        // Set last, so a draw that throws on a board type without a level text is not marked as
        // done.
        _renderedRecord = record.OwnerId;
    }

    private void DrawDeck(LeaderboardRecordMetadata? metadata)
    {
        // Thumbnails of an earlier record go first, as the same row can be given another one.
        _deckContainer.Clear();
        // Missing or unreadable metadata and a missing deck both count as an empty deck, which
        // hides the container.
        var deck = metadata?.Deck ?? [];
        _deckContainer.Show(deck.Length > 0);
        // The deck's length comes from the record, so the cap bounds the row: 15 cards would give
        // 12 thumbnails.
        for (var i = 0; i < deck.Length && i < LeaderboardRecordMetadata.MostCards; i++)
        {
            var thumbnail = new DisplayCardThumbnailUI();
            _deckContainer.Add(Box(new SceneObject("Card").With(thumbnail).Scaled(ThumbnailScale).On(Anchor.Center))
                .Sized(DisplayCardThumbnailUI.Width * ThumbnailScale, DisplayCardThumbnailUI.Height * ThumbnailScale));
            thumbnail.SetData(deck[i], null);
        }
    }
}

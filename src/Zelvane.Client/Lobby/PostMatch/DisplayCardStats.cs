/*
 * Fills one table row with a deck card's match figures, under the column captions made by Header.
 * Build lays the row out and passes the card to SetData, which looks it up in the content model
 * and formats the numbers the same way in every locale. Rows and captions share the width
 * constants, which keeps the columns aligned.
 */
using System.Globalization;
using Zelvane.Client.Model.Content;
using Zelvane.Core.Records.Match;

namespace Zelvane.Client.Lobby.PostMatch;

/// <summary>One card's line in the match details: its kills, how far it walked per summon, its summons and the energy it gave.</summary>
public sealed class DisplayCardStats : InjectableBehaviour
{
    private const float NameWidth = 360;
    private const float FigureWidth = 130;

    [Inject] private ContentModel _content = null!;

    private readonly Image _illustration = Picture((Sprite?)null, Fit.Cover).Sized(64);
    private readonly Label _cardName = Theme.Strong().AlignedLeft();
    private readonly Label _killsStat = Figure();
    private readonly Label _progressStat = Figure();
    private readonly Label _summonedStat = Figure();
    private readonly Label _sorvelGiven = Figure();

    public string CardId { get; private set; } = "";

    public string Progress => _progressStat.Text;

    public static SceneObject Build(string cardId, CardStats stats)
    {
        var row = new DisplayCardStats();
        var built = Row(Space.Small,
                row._illustration, row._cardName.Wide(NameWidth),
                row._killsStat.Object, row._progressStat.Object, row._summonedStat.Object, row._sorvelGiven.Object)
            .Across(Align.Center).Named(cardId).With(row);
        // SetData reads the injected content model, so it runs only after With has attached the
        // component.
        row.SetData(cardId, stats);
        return built;
    }

    /// <summary>
    /// The spacer stands for the picture, the name and the gap between them, 64 + 360 plus one
    /// small space, so the first caption falls over the kills column.
    /// </summary>
    public static SceneObject Header() =>
        Row(Space.Small, Spacer().Sized(64 + NameWidth + Space.Small, 1),
                Caption("Kills"), Caption("Walk"), Caption("Played"), Caption("Given"))
            .Across(Align.Center);

    public void SetData(string cardId, CardStats stats)
    {
        CardId = cardId;
        // An unknown card still sets CardId, but the picture, name and figures are left as they
        // were.
        if (_content.GetCardContent(cardId) is not { } card)
            return;
        _illustration.Sprite = Resources.Load<Sprite>("Cards/HD/" + cardId);
        _cardName.Text = card.Name ?? cardId;
        _killsStat.Text = Whole(stats.Kills);
        // The cast keeps the fraction: 7 cells over 2 summons give 3.5. A card never summoned
        // shows 0.0 instead of dividing by zero.
        _progressStat.Text = (stats.Summons > 0 ? (float)stats.CellsProgressed / stats.Summons : 0f).ToString("0.0", CultureInfo.InvariantCulture);
        _summonedStat.Text = Whole(stats.Summons);
        _sorvelGiven.Text = Whole(stats.SorvelGiven);
    }

    private static Label Figure() => Theme.Number().TextSize(36).Aligned(Align.Center).Wide(FigureWidth);

    private static SceneObject Caption(string text) => Theme.Caption(text).Tinted(Palette.Mist).Aligned(Align.Center).Wide(FigureWidth).Object;

    private static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);
}

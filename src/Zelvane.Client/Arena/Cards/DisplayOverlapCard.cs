using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Toolkit.Libraries;
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Player;

namespace Zelvane.Client.Arena.Cards;

/// <summary>
/// The small card of one that stands hidden behind another on its cell, so that a group can still be read. It is drawn
/// at whatever width its holder asks for, the board's cards included.
/// </summary>
public sealed class DisplayOverlapCard : InjectableBehaviour
{
    /// <summary>The width its texts and badges are sized for; another width scales them alike.</summary>
    private const float Width = 120;

    [Inject] private PlayerModel _player = null!;
    [Inject] private ContentModel _content = null!;
    [Inject] private CollectionModel _collection = null!;
    [Inject] private FtueModel _ftue = null!;

    private readonly Image _image = Picture((Sprite?)null, Fit.Cover);
    private readonly Image _frame = Picture((Sprite?)null, Fit.Stretch);
    private readonly Label _nameLabel = Theme.Strong().TextSize(20);
    private readonly Label _skillName = Theme.Caption().TextSize(18).Tinted(Palette.Gold);
    private readonly Label _sorvelChargeLabel = Theme.Number().TextSize(28);
    private readonly SceneObject _skillAvailableVfx = Theme.Glow(Palette.Blue, Width * 1.4f).Glowing().On(Anchor.Center).Hide().Object;
    private readonly SceneObject _skillAvailableVfxOpponent = Theme.Glow(Palette.Red, Width * 1.4f).Glowing().On(Anchor.Center).Hide().Object;
    private readonly SceneObject _ownSorvelCharge;
    private readonly SceneObject _opponentSorvelCharge;
    private readonly SceneObject _fakeSorvelCharge;
    private readonly SceneObject _badges;
    private Deployment? _data;
    private string? _shownCardId;

    public DisplayOverlapCard()
    {
        _ownSorvelCharge = Badge(Palette.Blue, "Own");
        _opponentSorvelCharge = Badge(Palette.Red, "Opponent");
        _fakeSorvelCharge = Badge(Palette.Violet, "Fake");
        _badges = Box(_ownSorvelCharge, _opponentSorvelCharge, _fakeSorvelCharge, _sorvelChargeLabel.On(Anchor.Center)).Named("Charge");
    }

    public SceneObject Build(float widthPx = Width)
    {
        var k = widthPx / Width;
        _nameLabel.TextSize(20 * k);
        _skillName.TextSize(18 * k);
        _sorvelChargeLabel.TextSize(28 * k);
        _badges.Sized(40 * k).On(Anchor.TopRight, -8 * k, -8 * k);
        _skillAvailableVfx.Sized(widthPx * 1.4f);
        _skillAvailableVfxOpponent.Sized(widthPx * 1.4f);
        return Box(_skillAvailableVfx, _skillAvailableVfxOpponent, _image.Fill(4 * k), _frame.Fill(),
                _nameLabel.Lines(1).AlongBottom(14 * k, 6 * k).Tall(24 * k), _skillName.Lines(1).AlongBottom(-20 * k, 0).Tall(22 * k), _badges)
            .Sized(widthPx, widthPx * 1.4f).Named("OverlapCard").With(this);
    }

    public string? CardId => _data?.CardId;

    public string Name => _nameLabel.Text;

    public string SkillName => _skillName.Text;

    public bool ShowsSkillAvailable => _skillAvailableVfx.Active;

    public bool ShowsFakeCharge => _fakeSorvelCharge.Active;

    /// <summary>The board hands over its group every frame; a record already shown costs nothing.</summary>
    public void SetData(Deployment deployment)
    {
        if (ReferenceEquals(deployment, _data))
            return;
        _data = deployment;
        Redraw();
    }

    public void SetSorvelScale(float scale) => _badges.Scale = new Vector3(scale);

    private void Redraw()
    {
        if (_data is null || _player.Get() is not { } player || _content.GetCardContent(_data.CardId) is not { } card)
            return;
        if (card.ID != _shownCardId)
        {
            _shownCardId = card.ID;
            _image.Sprite = Resources.Load<Sprite>("Cards/" + card.ID);
            _nameLabel.Text = card.ShortName is { Length: > 0 } shortName ? shortName : FirstWord(card.Name ?? "");
            var upgraded = _collection.IsUpgraded(card.ID ?? "");
            _frame.Sprite = GameLibraries.Current.FramesFor(upgraded).GetImage(card.Rarity);
        }

        var own = _data.SpawnPointIndex == player.SpawnPointIndex;

        // The card's own copy of its skill tells what it can still do, whoever owns the card.
        var skill = _data.NewSkill ?? _content.GetNewSkill(_ftue.IsAllDone()
            ? card.GetNewSkillID(_collection.Get())
            : card.NewSkillIDs is [var first, ..] ? first : 0);
        if (skill is not null)
        {
            _skillName.Text = skill.Name ?? "";
            if (!_data.Preview && !_data.Clone)
            {
                _skillAvailableVfx.Active = !skill.IsConsumed() && own;
                _skillAvailableVfxOpponent.Active = !skill.IsConsumed() && !own;
            }
        }

        _sorvelChargeLabel.Text = ChargeText.Of(Math.Max(0, _data.Sorvel));

        // Only the player's own cards may show that they wear another card's look.
        var fake = _data.OriginalSorvel > 0 && own;
        _fakeSorvelCharge.Active = fake;
        _ownSorvelCharge.Active = !fake && own;
        _opponentSorvelCharge.Active = !fake && !own;
    }

    /// <summary>A name's first word, without a trailing comma: "Brann, Woodcutter's Son" is "Brann".</summary>
    public static string FirstWord(string name)
    {
        var blank = name.IndexOf(' ', StringComparison.Ordinal);
        var word = blank < 0 ? name : name[..blank];
        var comma = word.IndexOf(',', StringComparison.Ordinal);
        return comma < 0 ? word : word[..comma];
    }

    private static SceneObject Badge(Color color, string name) =>
        new Image(Zelvane.Art.Badges.ChargeBadge) { Fit = Fit.Stretch, Color = color }.Fill().Named(name).Object;
}

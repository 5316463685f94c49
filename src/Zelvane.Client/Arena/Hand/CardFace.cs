using Zelvane.Client.Model.Device;
using Zelvane.Client.Toolkit;
using Zelvane.Client.Toolkit.Libraries;
using Zelvane.Core.Records.Content;

namespace Zelvane.Client.Arena.Hand;

/// <summary>
/// The front of a card at hand size: picture, frame, cost drop, charge hexagon and name. Hand cards and the revealed
/// opponent hand both wear it. It is kept as one picture while it holds still, as it does most of a match.
/// </summary>
public sealed class CardFace
{
    public const float Width = 188;
    public const float Height = Width * 1.4f;

    private readonly Image _picture = Picture((Sprite?)null, Fit.Cover);
    private readonly Image _frame = Picture((Sprite?)null, Fit.Stretch);
    private readonly Label _name = Theme.Strong().TextSize(28);

    public CardFace(float width = Width)
    {
        var height = width * 1.4f;
        var badge = width * 0.34f;
        Cost = Theme.Number();
        Charge = Theme.Number();
        CostBadge = Theme.CostDrop(Cost, badge).On(Anchor.TopLeft, badge * 0.3f, -badge * 0.05f);
        ChargeBadge = Theme.ChargeBadge(Charge, badge).On(Anchor.TopRight, -badge * 0.3f, -badge * 0.05f);
        _name.TextSize(width * 0.13f);
        Root = Box(
                _picture.Fill(width * 0.035f),
                _frame.Fill(),
                _name.Lines(1).AlongBottom(height * 0.045f, width * 0.08f).Tall(height * 0.13f),
                CostBadge,
                Box(ChargeBadge).Fill().Named("Charge").With(new DisplayForceDisableObject(ForceDisableObjectType.SorvelCharge)))
            .Sized(width, height).Named("Face").With(new Flattened());
    }

    public SceneObject Root { get; }

    public Label Cost { get; }

    public Label Charge { get; }

    public SceneObject CostBadge { get; }

    public SceneObject ChargeBadge { get; }

    /// <summary>Shows a card; the cost is the one the player pays, which a skill may set apart from the rank.</summary>
    public void Show(CardContent card, int cost)
    {
        _picture.Sprite = Resources.Load<Sprite>("Cards/" + card.ID);
        _frame.Sprite = GameLibraries.Current.Frames.GetImage(card.Rarity);
        _name.Text = card.ShortName is { Length: > 0 } shortName ? shortName : card.Name ?? card.ID ?? "";
        _name.Tinted(RarityColor(card.Rarity));
        Cost.Text = cost.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Charge.Text = card.Rank.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public static Color RarityColor(CardRarity rarity) => rarity switch
    {
        CardRarity.Rare => Palette.Rare,
        CardRarity.Epic => Palette.Epic,
        CardRarity.Legendary => Palette.Legendary,
        _ => Palette.Paper,
    };
}

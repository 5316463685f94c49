/*
 * Draws one column of the cost curve, with the count on top, a bar filled from its foot, and the
 * cost beneath; DisplayCurrentDeck adds it to its row and then calls SetData.
 */
using System.Globalization;

namespace Zelvane.Client.Collection.Decks;

/// <summary>One bar of a deck's cost curve: a cost, and how many of the deck's cards have it.</summary>
public sealed class DeckCompositionItem : Component
{
    private const float BarHeight = 60;

    private readonly Label _invocationCostLabel = Theme.Number().TextSize(28).Tinted(Palette.Blue);
    private readonly Solid _fillBar = new(Palette.Blue);
    private readonly Label _cardCountLabel = Theme.Caption().TextSize(26).Lines(1);

    protected override void OnAttach() => Object.Wide(44).Holding(Column(Space.Tiny,
        _cardCountLabel.Object.Tall(30),
        Box(Theme.Well().Fill(), _fillBar.Object.AlongBottom(0, 6)).Tall(BarHeight),
        _invocationCostLabel.Object.Tall(34)));

    public void SetData(int cost, int count)
    {
        _invocationCostLabel.Text = cost.ToString(CultureInfo.InvariantCulture);
        _cardCountLabel.Text = count.ToString(CultureInfo.InvariantCulture);
        // The fill is a tenth of BarHeight per card, held between 5% and 100%: 3 cards give 18,
        // none gives 3, and 10 or more give 60.
        _fillBar.Object.Height = Math.Clamp(count / 10f, 0.05f, 1) * BarHeight;
    }
}

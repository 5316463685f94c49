using Zelvane.Client.Model.Device;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Player;

namespace Zelvane.Client.Collection.Boosters;

// The cards of an opening: their arrival, and the reveal of one card per tap.
public sealed partial class DisplayBoosterOpening
{
    public void ShowNextCard()
    {
        if (_cards is null)
        {
            _currentScreen.Set(LobbyScreen.Boosters, (int)BoostersStates.Cta);
            return;
        }

        if (_lockUntil > Time.Now)
            return;

        var index = ++_currentScreen.RevealCardIndex;
        if (index < _cards.Count)
        {
            RevealCard(index);
            return;
        }

        _stack.SetData([], null);
        Next();
    }

    private void OnNewCards(List<NewCard> cards)
    {
        _recapContainer.Clear();
        _recapTiles.Clear();
        _newCards = false;
        var duplicate = false;
        var unseen = new List<UnseenCard>();
        foreach (var card in cards)
        {
            var tile = new Screen.DisplayFolioCard();
            var holder = Box(tile.Object.Fill()).Sized(RecapTileSize).Named(card.ID ?? "Card");
            _recapContainer.Add(holder);
            tile.SetData(card.ID ?? "", OnCardSelected, card.Effect);
            _recapTiles.Add(tile);
            if (card.IsNew)
            {
                _newCards = true;
                unseen.Add(new UnseenCard { CardId = card.ID, Variant = card.Effect });
                holder.Add(NewMarker());
            }
            else
            {
                duplicate = true;
            }
        }

        _cards = cards;
        _skipButton.Show(_ftue.CurrentStep != FtueSteps.Booster1V3);
        UpdateRecapButtons(duplicate);
        _unseenCards.Append(unseen);
        if (_ftue.CurrentStep is not null)
        {
            _unseenCards.Reset();
            var all = new List<UnseenCard>();
            foreach (var card in cards)
                all.Add(new UnseenCard { CardId = card.ID, Variant = card.Effect });
            _unseenCards.Append(all);
        }
    }

    private void RevealCard(int index)
    {
        var card = _cards![index];
        _newLabel.Hide();
        foreach (var effect in _rarityVFX)
            effect.Hide();

        var rarity = _content.GetCardContent(card.ID)?.Rarity ?? CardRarity.Common;
        if (rarity == CardRarity.Legendary)
        {
            _lockUntil = Time.Now + LegendaryLockSeconds;
            PlayLegendaryFlip();
        }
        else
        {
            _stack.NotifyLegendaryVFXFinished();
            ShowRarityEffect((int)rarity);
        }

        if (card.IsNew)
            _tracking.NewCard(card.ID ?? "");
        _newLabel.Show(card.IsNew);

        var ids = new string[_cards.Count - index];
        for (var i = index; i < _cards.Count; i++)
            ids[i - index] = _cards[i].ID ?? "";
        _stack.SetData(ids, null);
    }

    /// <summary>
    /// A legendary card's own moment: the pile rises and turns edge-on, the gold light breaks behind it, and it turns
    /// back to face the player.
    /// </summary>
    private void PlayLegendaryFlip()
    {
        var pile = _stack.Pile;
        pile.KillTweens();
        pile.Angles = _pileRest ??= pile.Angles;
        pile.Scale = Vector3.One;
        var rest = _pileRest.Value;
        this.Sequence()
            .Then(pile.ScaleTo(1.15f, 0.35f).Ease(Ease.OutQuad)).And(pile.TurnTo(rest + new Vector3(-8, 90, 6), 0.45f).Ease(Ease.InQuad))
            .Then(() =>
            {
                pile.Angles = rest + new Vector3(-8, -90, -6);
                ActivateLegendaryVFX();
                _stack.NotifyLegendaryVFXFinished();
            })
            .Then(pile.TurnTo(rest, 0.6f).Ease(Ease.OutBack)).And(pile.ScaleTo(1, 0.6f).Ease(Ease.OutQuad))
            .Then(pile.PunchScale(0.12f, 0.4f, 8, 0.5f));
    }

    /// <summary>The legendary light, whatever the card's rarity: it answers the flip.</summary>
    private void ActivateLegendaryVFX() => ShowRarityEffect(_rarityVFX.Length - 1);

    private void ShowRarityEffect(int index)
    {
        for (var i = 0; i < _rarityVFX.Length; i++)
            _rarityVFX[i].Show(i == index);
        if (index >= 0 && index < _rarityVFX.Length)
        {
            foreach (var particles in _rarityVFX[index].GetAllBelow<ParticleSystem>())
                particles.Burst(RarityBurst);
        }
    }
}

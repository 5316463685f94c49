using Zelvane.Client.Collection.Cards;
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

        // A tap past the lock cuts the film of the card on show short, and readies the next one.
        var shown = _currentScreen.RevealCardIndex;
        if (shown >= 0 && shown < _cards.Count && _videoQueue is [var playing, ..] && playing.Id == _cards[shown].ID)
        {
            _videoQueue.RemoveAt(0);
            PrepareNextQueuedVideo();
            _legendaryVideo.Stop();
        }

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
        _videoQueue.Clear();
        _recapContainer.Clear();
        _recapTiles.Clear();
        _newCards = false;
        var duplicate = false;
        var unseen = new List<UnseenCard>();
        foreach (var card in cards)
        {
            var tile = new DisplayFolioCard(named: true);
            var holder = Box(tile.Object.Fill()).Sized(RecapTileSize).Named(card.ID ?? "Card");
            _recapContainer.Add(holder);
            tile.SetData(card.ID ?? "", OnCardSelected, card.Effect);
            _recapTiles.Add(tile);
            if (card.IsNew)
            {
                _newCards = true;
                unseen.Add(new UnseenCard { CardId = card.ID, Variant = card.Effect });
                holder.Add(NewCardMarker.Build());
            }
            else
            {
                duplicate = true;
            }

            if (_content.GetCardContent(card.ID)?.Video is { } video)
                QueueVideo(card.ID!, video);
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

        PrepareNextQueuedVideo();
    }

    /// <summary>A film is named by the content, so only a plain name is taken: never a path or an address.</summary>
    private void QueueVideo(string id, string video)
    {
        if (CardVideoPlayer.PathOf(video) is null)
        {
            Log.Warning($"The card {id} names no film the game has.");
            return;
        }

        _videoQueue.Add((id, video));
    }

    /// <summary>The next film in line is laid out ahead, so that it is ready when its card comes up.</summary>
    private void PrepareNextQueuedVideo() => _legendaryVideo.Prepare(_videoQueue is [var next, ..] ? next.Video : null);

    private void RevealCard(int index)
    {
        var card = _cards![index];
        _newLabel.Hide();
        foreach (var effect in _rarityVFX)
            effect.Hide();

        var rarity = _content.GetCardContent(card.ID)?.Rarity ?? CardRarity.Common;
        var hasVideo = _videoQueue is [var next, ..] && next.Id == card.ID;
        if (rarity == CardRarity.Legendary || hasVideo)
        {
            _lockUntil = Time.Now + LegendaryLockSeconds;
            PlayLegendaryFlip(withVideo: hasVideo && _legendaryVideo.Url is not null);
        }
        else
        {
            _legendaryVideo.Stop();
            RestPile();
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
    /// A legendary card's own moment: the pile flies out toward the player and turns; halfway the card's film plays
    /// when it has one, or the gold light breaks behind it, and the pile lands back with a shake.
    /// </summary>
    private void PlayLegendaryFlip(bool withVideo)
    {
        _stack.Flight.PlayCardRotationAnimation(() =>
        {
            if (withVideo)
            {
                _legendaryVideo.Play();
                return;
            }

            _stack.Flight.ResumeAnimation();
            ActivateLegendaryVFX();
            _stack.NotifyLegendaryVFXFinished();
        }, null);
    }

    /// <summary>The card's film is over, on a white flash that fades into the light of the reveal.</summary>
    private void OnLegendaryVideoEnd()
    {
        _revealFlash.Alpha = 1;
        _revealFlash.KillTweens().FadeTo(0, 0.5f);
        _stack.NotifyLegendaryVFXFinished();
        _stack.Flight.ResumeAnimation();
        ActivateLegendaryVFX();
    }

    /// <summary>Puts the pile back as it lies at rest, whatever flight was under way.</summary>
    private void RestPile()
    {
        var flight = _stack.Flight;
        flight.Stop();
        (flight.Object.Position, flight.Object.Rotation, flight.Object.Scale) = (flight.InitialPosition, Quaternion.Identity, flight.InitialScale);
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

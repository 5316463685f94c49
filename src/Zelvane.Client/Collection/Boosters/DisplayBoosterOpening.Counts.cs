/*
 * Redraws the page's counts, buttons and hints from the models. Refresh runs when the collection,
 * wallet or metadata changes, once a second while the page's start shows, and around a claim, so
 * it sets each state outright instead of stepping it. On the recap it also calls RedrawRecap,
 * which looks for spare copies and leaves the choice of buttons to UpdateRecapButtons; OnNewCards
 * calls that one directly when the cards arrive.
 */
using System.Globalization;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Tutorial;

namespace Zelvane.Client.Collection.Boosters;

// What the page counts: the scrolls held, the free ones ready and the time to the next, and the recap's duplicates.
public sealed partial class DisplayBoosterOpening
{
    private void Refresh()
    {
        if (_user.Get() is null || _metadata.Get() is null)
            return;

        if (_currentScreen.Get() == ((int)LobbyScreen.Boosters, (int)BoostersStates.Recap))
            RedrawRecap();

        var clock = DailyScrollClock.Read(_metadata.Get()?.NextDailyBoosters, Time.UtcNow);
        // A time of zero or less ends the count there, but scrolls found ready before it still
        // count: with one ready time followed by 0, claimable is 1 and the label reads "error..".
        if (clock.Broken)
            Log.Warning("Check Booster Timers");
        _timeRemainingLabel.Text = clock.Remaining;
        _dailyBoosterProgressFill.Value = clock.Fill;
        var claimable = clock.Claimable;
        // The tutorial's lesson on free scrolls may begin while the page already shows.
        _freeBoosterContainer.Show(_ftue.IsAllDone() || _ftue.CurrentStep == FtueSteps.Booster3V3);
        _claimDailyBoosterBtn.Object.Show(claimable > 0);
        // Claim switches Interactable off while it awaits the answer, so the label and the dot go
        // but the count stays.
        _claimLabel.Show(_claimDailyBoosterBtn.Interactable);
        _claimNotification.Show(_claimDailyBoosterBtn.Interactable);
        _dailyBoosterCountTxt.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", claimable);
        _dailyBoosterProgress.Show(claimable < (_wallet.Get()?.MaxDailyBoosters ?? 0));

        var held = _wallet.GetBasicBoosters();
        _openBoosterButton.Interactable = held > 0;
        _openMultipleBoosterButton.Interactable = held >= Ten;
        _noBoosterMarker.Show(claimable + held < 1);
        _boosterCountLabel.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", held);
        foreach (var shown in _disableOnNoBooster)
            shown.Show(held > 0);
        _scrollOpening.NoScroll = held <= 0;
    }

    /// <summary>The recap shows each card as the player now wears it, and says whether any has copies to spare.</summary>
    private void RedrawRecap()
    {
        var duplicates = false;
        for (var i = 0; i < _recapTiles.Count && i < (_cards?.Count ?? 0); i++)
        {
            var card = _cards![i];
            _recapTiles[i].SetData(card.ID ?? "", OnCardSelected, null);
            // A missing card, effect or entry counts as 0 copies; two or more of one effect make a
            // duplicate.
            var copies = _user.Get()?.Cards?.GetValueOrDefault(card.ID ?? "")?.Effects?.GetValueOrDefault(card.Effect ?? "")?.Length ?? 0;
            duplicates |= copies > 1;
        }

        _recapScroll.Interactable = (_cards?.Count ?? 0) > RecapRowsWithoutScroll;
        UpdateRecapButtons(duplicates);
    }

    private void UpdateRecapButtons(bool duplicates)
    {
        var step = _ftue.CurrentStep;
        // Outside the tutorial, new cards bring up the album button and keep the conversion away;
        // in Booster3V3, Continue gives way while the conversion is offered.
        var folio = _newCards && (step is null || step == FtueSteps.Booster2);
        _folioButton.Object.Show(folio);
        var convert = (step is null || step == FtueSteps.Booster3V3) && !folio && duplicates;
        _convertDuplicatesButton.Object.Show(convert);
        _continueButton.Object.Show(step != FtueSteps.Booster3V3 || !convert);
    }
}

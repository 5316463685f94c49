/*
 * Plays a match through the real input and simulation instead of setting models by hand. One test
 * drags a card onto a lane, follows it to the rival's base and ends in victory; the other lets an
 * enemy card approach until the warning sounds. The steps build on each other, so their order and
 * waiting times matter.
 */
using System.Numerics;
using Zelvane.Client.Arena.Hand;
using Zelvane.Client.Arena.Hud;
using Zelvane.Client.Framework;
using Zelvane.Client.Framework.Audio;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Services.Arena;
using Zelvane.Core.Records.Results;
using Zelvane.Engine;

namespace Zelvane.Client.Tests.Arena.Hud;

public sealed class MatchJourneyTests : IDisposable
{
    /// <summary>
    /// A screen point over the lane that the interaction reports as lane 0.
    /// </summary>
    private static readonly Vector2 MiddleLane = new(540, 1150);

    private readonly ArenaStage _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_card_dragged_onto_a_lane_spends_its_energy_walks_to_the_base_and_the_match_ends_in_victory()
    {
        // The first list is the hand and the second the deck. The next card shown is S1_004, the
        // last entry of the deck list.
        _game.Open(["S1_003", "S1_002", "S1_005", "S1_007"], ["S1_009", "S1_008", "S1_006", "S1_004"]);
        var stage = _game.Stage;

        stage.Run(1.3f);
        Assert.Equal("3", _game.Find<DisplayGameAnnouncement>().Text);
        Assert.Equal("Moravi", _game.Find<DisplayOpponentName>().Text);
        Assert.Equal("S1_004", _game.Find<DisplayNextCard>().Showing);
        stage.Run(4);
        // Read just before the drag, so that the cost can be worked out from the difference
        // afterwards.
        var energy = _game.Player.Get()!.Sorvel;
        Assert.InRange(energy, 4, 9);
        Assert.True(stage.Shows("4:5"));
        stage.Picture("match");
        stage.Picture("match-small", 405, 720);

        stage.Press(_game.CardAt("S1_003"));
        // The lane is selected while the card is still held, so the hover state is checked before
        // the release plays it.
        stage.MoveTo(MiddleLane, 12);
        Assert.Equal(0, _game.Interaction.LaneSelected);
        Assert.True(stage.Shows("Second Swing"));
        stage.Picture("dragging");
        stage.Release();
        stage.Step();
        var spent = energy - _game.Player.Get()!.Sorvel;

        var played = Assert.Single(_game.Deployments.Get());
        Assert.Equal(("S1_003", 0, 1), (played.CardId, played.LaneIndex, played.SpawnPointIndex));
        Assert.InRange(spent, 3, 4); // a point may come in while the card is dragged
        Assert.DoesNotContain("S1_003", _game.Find<DisplayInventoryCards>().Cards.Keys);
        Assert.Null(_game.Interaction.DeployedCard);

        // The notification moves the display into the deathmatch and the runner's call moves the
        // simulation; both are needed to keep them in step.
        Injector.Get<ArenaService>().DeathmatchStarted.Dispatch();
        _game.Runner.StartDeatchMatch();
        stage.Step();
        Assert.Equal("Final Clash!", _game.Find<DisplayGameAnnouncement>().Text);
        Assert.Contains(_game.Find<DisplayMatchTimer>().Text, (string[])["1:00", "0:59"]);

        var hits = 0;
        _game.Runner.BaseHitCallback = () => hits++;
        // The walk's length is not fixed here, so the test waits up to 30 seconds for the first
        // hit, then one more frame for the bead to be marked.
        stage.Until(() => hits > 0, 30);
        stage.Step();
        var opponentBase = _game.All<DisplayBaseHp>().Single(display => display.Object.Name == "OpponentBaseHp");
        Assert.Equal(1, opponentBase.Marked);
        stage.Picture("base-hit");

        Injector.Get<GameCompletedNotification>().Dispatch(MatchResult.Victory, new MatchEndedPayload { Winner = 1 });
        stage.Run(2.7f);
        Assert.True(stage.Shows("Victory!"));
        Assert.False(_game.All<DisplayMatchTimer>().Single().Object.Active);
        stage.Picture("victory");
        stage.Picture("victory-small", 405, 720);
    }

    [Fact]
    public void An_enemy_card_nearing_the_player_s_end_sets_off_a_quickening_alert()
    {
        var sounds = new List<SoundID>();
        Injector.Get<PlaySfxNotification<SoundID>>().Add(sounds.Add);
        _game.Open(["S1_002"], []);
        // The bot's card is sent without its skill, so nothing but its walk can set off the alert.
        _game.Runner.DeployBotCard("S1_004", 0, noSkill: true);

        _game.Stage.Until(() => sounds.Contains(SoundID.SfxMatchProximityAlertInit), 20);
        // The opening alert must be followed by the repeating one within 5 seconds, and must
        // itself sound only once.
        _game.Stage.Until(() => sounds.Contains(SoundID.SfxMatchProximityAlert), 5);
        Assert.Single(sounds, SoundID.SfxMatchProximityAlertInit);
    }
}

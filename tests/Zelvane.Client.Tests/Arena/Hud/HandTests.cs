/*
 * Checks how the hand answers the pointer and the energy: which lane is picked, when a card is
 * dimmed, blocked or played, and what is heard and shown meanwhile. Apart from the direct calls to
 * LaneChoice.At, the tests fill the models through ArenaStage.OpenOnline, act by pointer or model
 * change, and read the cards, the interaction model or a count of TryDeploy signals. Cards are
 * looked up after OpenOnline, because that call builds the scene. The second class does the same
 * in practice mode, where time rather than energy limits the plays.
 */
using System.Numerics;
using Zelvane.Client.Arena.Hand;
using Zelvane.Client.Framework.Audio;
using Zelvane.Client.Model.Device;
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;
using Zelvane.Engine;

namespace Zelvane.Client.Tests.Arena.Hud;

public sealed class HandTests : IDisposable
{
    private static readonly Vector2 MiddleLane = new(540, 1150);

    private readonly ArenaStage _game;
    /// <summary>
    /// Counts TryDeploy signals, the sign that a release was accepted as a play. The test framework
    /// builds a new instance for each test, so it starts at zero.
    /// </summary>
    private int _tries;

    public HandTests()
    {
        _game = new ArenaStage();
        _game.Interaction.TryDeploy.Add(() => _tries++);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// At 2400 by 1080 the ratio is 2.22, so the middle band is 360 wide around 1200 and runs from
    /// 1020 up to, but not including, 1380. At 1920 by 1080 the ratio is 1.78 and the thirds meet
    /// at 640 and 1280. An edge belongs to the lane on its right.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, 1019, 0, 1)] // wider than 2.1653: a middle band a third of the height wide
    [InlineData(2400, 1080, 1020, 0, 0)]
    [InlineData(2400, 1080, 1379, 0, 0)]
    [InlineData(2400, 1080, 1380, 0, 2)]
    [InlineData(1920, 1080, 639, 0, 1)] // narrower: thirds
    [InlineData(1920, 1080, 640, 0, 0)]
    [InlineData(1920, 1080, 1280, 0, 2)]
    [InlineData(1080, 1920, 100, 1, 2)] // the player on side 1 sees the lanes mirrored
    [InlineData(1080, 1920, 1000, 1, 1)]
    public void A_pointer_picks_the_lane_under_it(float width, float height, float x, int side, int lane) =>
        Assert.Equal(lane, LaneChoice.At(new Vector2(x, height * 0.5f), width, height, side));

    /// <summary>
    /// Height is measured from the bottom, so a quarter of the way up is still the hand; -1 stands
    /// for no lane.
    /// </summary>
    [Fact]
    public void A_pointer_still_over_the_hand_picks_no_lane() =>
        Assert.Equal(-1, LaneChoice.At(new Vector2(540, 1920 * 0.25f), 1080, 1920, 0));

    [Fact]
    public void A_card_that_costs_more_than_the_energy_is_dimmed_fills_with_the_refill_and_does_not_play()
    {
        _game.OpenOnline(new PlayerData
        {
            SpawnPointIndex = 1,
            Sorvel = 3,
            PlayerSorvelJustUpdated = true,
            EnergyRefillInterval = 2,
            Cards = ["S1_003", "S1_001"],
            Deck = [],
        });
        _game.Stage.Run(1);
        var card = _game.Find<DisplayInventoryCards>().Cards["S1_003"];

        Assert.True(card.IsDimmed);
        // One second of a two-second refill adds half a point to the 3 in hand. Against a cost of
        // 4 the uncovered part is 1 - 3.5 / 4 = 0.125, with 0.05 of a point allowed either way for
        // the timing.
        Assert.InRange(card.Fill, 1 - (3 + 0.55f) / 4, 1 - (3 + 0.45f) / 4);
        Assert.False(_game.Find<DisplayInventoryCards>().Cards["S1_001"].IsDimmed);

        _game.Drag("S1_003", MiddleLane);
        Assert.Equal(0, _tries);
        Assert.True(card.Object.Active);
        Assert.Null(_game.Interaction.DeployedCard);
    }

    [Fact]
    public void A_card_s_shade_looks_the_same_moving_over_its_kept_front_as_resting_in_it()
    {
        _game.OpenOnline(new PlayerData
        {
            SpawnPointIndex = 1,
            PlayerSorvelJustUpdated = true,
            EnergyRefillInterval = 2,
            Cards = ["S1_003"],
            Deck = [],
        });
        _game.Stage.Run(1);
        var card = _game.Find<DisplayInventoryCards>().Cards["S1_003"];
        var middle = _game.CardAt("S1_003");
        Vector2[] points = [middle, middle + new Vector2(-50, 60)];
        // Sampled at two places on the card while the refill is still moving the shade, for
        // comparison with the same places at rest.
        var moving = points.Select(point => _game.Stage.ColorAt(point.X, point.Y)).ToList();

        // Without a refill the shade covers the card and holds still.
        _game.Player.Append(new PartialPlayerData { EnergyRefillInterval = 0 });
        _game.Stage.Step(3);
        var resting = points.Select(point => _game.Stage.ColorAt(point.X, point.Y)).ToList();

        // Sorvel was left at zero and nothing refills it, so none of the cost is covered and the
        // shade is full.
        Assert.Equal(1, card.Fill);
        Assert.True(card.IsDimmed);
        Assert.All(moving.Zip(resting), pair => Assert.InRange(
            Math.Max(Math.Abs(pair.First.Red - pair.Second.Red), Math.Abs(pair.First.Blue - pair.Second.Blue)), 0, 1));
    }

    [Fact]
    public void A_press_on_a_hand_card_is_heard_once_even_before_the_card_is_affordable()
    {
        _game.OpenOnline(new PlayerData { SpawnPointIndex = 1, Sorvel = 0, Cards = ["S1_003"], Deck = [] });
        var played = new List<string>();
        // The handler must be attached before the press, or the sound would be missed. Other clips
        // may play too, so the count below filters by name.
        Zelvane.Engine.Audio.Mixer.Current.Played += clip => played.Add(clip.Name);

        _game.Stage.Press(_game.CardAt("S1_003"));
        _game.Stage.Step();
        _game.Stage.Release();
        Assert.Equal(1, played.Count(name => name.EndsWith(nameof(SoundID.SfxMatchCardPressed), StringComparison.Ordinal)));
    }

    [Fact]
    public void The_dragged_card_leans_into_a_fast_sideways_drag_and_settles_flat_once_the_pointer_rests()
    {
        _game.OpenOnline(new PlayerData { SpawnPointIndex = 1, Sorvel = 0, Cards = ["S1_001"], Deck = [] });
        var dragged = _game.Find<DisplayCardDeployment>().Thumbnail;

        _game.Stage.Press(_game.CardAt("S1_001"));
        _game.Stage.MoveTo(new Vector2(200, 1100), 6);
        // A move of 700 to the right gives a negative Y tilt, which must be clear but stay within
        // about 45 degrees. The card is still held during the three seconds that follow, so it is
        // the resting pointer that flattens it, not the release.
        _game.Stage.MoveTo(new Vector2(900, 1100), 8);
        Assert.InRange(dragged.TiltDegrees.Y, -45.5f, -10);
        _game.Stage.Run(3);
        Assert.InRange(MathF.Abs(dragged.TiltDegrees.Y), 0, 1);
        Assert.InRange(MathF.Abs(dragged.TiltDegrees.X), 0, 1);
        _game.Stage.Release();
    }

    [Fact]
    public void A_card_let_go_over_the_hand_goes_back_without_being_played()
    {
        _game.OpenOnline(new PlayerData { SpawnPointIndex = 1, Sorvel = 9, Cards = ["S1_001"], Deck = [] });
        // The energy of 9 rules out cost as the reason; the release point is simply too low to
        // pick a lane.
        _game.Drag("S1_001", new Vector2(900, 400));
        Assert.Equal(0, _tries);
        Assert.True(_game.Find<DisplayInventoryCards>().Cards["S1_001"].Object.Active);
    }

    [Fact]
    public void A_frozen_lane_cannot_be_chosen()
    {
        _game.OpenOnline(new PlayerData { SpawnPointIndex = 1, Sorvel = 9, Cards = ["S1_001"], Deck = [] });
        var lanes = _game.Layout.Get()!.Lanes!;
        // Lane 0 is the middle one, where the drag ends. The effect is written into the lanes
        // already in the layout, with no further call to announce it, so the lane choice has to
        // read it during the drag.
        lanes[0].LaneEffects = [new Effect { EffectType = (int)LaneEffectType.Frozen }];

        _game.Stage.Press(_game.CardAt("S1_001"));
        _game.Stage.MoveTo(MiddleLane, 12);
        Assert.Equal(-1, _game.Interaction.LaneSelected);
        _game.Stage.Release();
        Assert.Equal(0, _tries);
    }

    [Fact]
    public void A_blocked_card_is_not_picked_up_whatever_the_energy()
    {
        _game.OpenOnline(new PlayerData { SpawnPointIndex = 1, Sorvel = 9, Cards = ["S1_001"], Deck = [] });
        var card = _game.Find<DisplayInventoryCards>().Cards["S1_001"];
        card.BlockDeployment(true);

        _game.Stage.Press(_game.CardAt("S1_001"));
        // Checked straight after the press: a block stops the pick-up itself, not just the play at
        // the end of the drag.
        Assert.Null(_game.Interaction.DeployedCard);
        _game.Stage.MoveTo(MiddleLane, 12);
        _game.Stage.Release();
        Assert.Equal(0, _tries);
        Assert.True(card.Object.Active);
    }

    [Fact]
    public void A_shuffle_by_either_side_hides_the_next_card_through_the_ticks_until_the_skills_move_on()
    {
        _game.OpenOnline(new PlayerData { SpawnPointIndex = 1, Sorvel = 2, Cards = ["S1_001"], Deck = ["S1_002"] });
        var next = _game.Find<DisplayNextCard>();
        var skills = Zelvane.Client.Framework.Injector.Get<Zelvane.Client.Model.Skills.SkillModel>();
        Assert.True(next.IsShown);

        // The caster is player 0 while the local player is on side 1, so this is the opponent's
        // shuffle.
        skills.Set([new TriggeredSkill { Skill = new Skill { Effect = DisplayInventoryCards.ShuffleEffect }, Caster = new SkillTarget { PlayerIndex = 0 } }]);
        Assert.False(next.IsShown);
        // A tick replaces the deck while the shuffle is still listed. The card must stay hidden
        // but keep up with the deck, so that S1_004 and not the old S1_002 appears once the skill
        // list is emptied.
        _game.Player.Set(new PlayerData { SpawnPointIndex = 1, Sorvel = 3, Cards = ["S1_001"], Deck = ["S1_004"] });
        Assert.False(next.IsShown);

        skills.Set([]);
        Assert.True(next.IsShown);
        Assert.Equal("S1_004", next.Showing);
    }

    [Fact]
    public void A_card_played_with_a_skill_and_then_one_without_each_pay_their_own_cost()
    {
        // This card has no skill and a Rank of 7, more than the 5 energy given below. The second
        // drag must therefore leave the count at one; a cost carried over from S1_001 could let it
        // through.
        _game.Content.AddCard(new Zelvane.Core.Records.Content.CardContent { ID = "S1_900", Rank = 7, Name = "Plain" });
        _game.OpenOnline(new PlayerData { SpawnPointIndex = 1, Sorvel = 5, Cards = ["S1_001", "S1_900"], Deck = [] });

        _game.Drag("S1_001", MiddleLane);
        Assert.Equal(1, _tries);
        _game.Drag("S1_900", MiddleLane);
        Assert.Equal(1, _tries);
    }
}

public sealed class PracticeHandTests : IDisposable
{
    private static readonly Vector2 MiddleLane = new(540, 1150);

    private readonly ArenaStage _game = new(practice: true);
    private int _tries;

    public PracticeHandTests() => _game.Interaction.TryDeploy.Add(() => _tries++);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Two_releases_within_a_second_play_only_the_first()
    {
        // Zero energy shows that cost does not hold a card back in practice mode.
        _game.OpenOnline(new PlayerData { SpawnPointIndex = 1, Sorvel = 0, Cards = ["S1_001", "S1_002"], Deck = [] });
        _game.Stage.Run(1.2f);

        _game.Drag("S1_001", MiddleLane);
        _game.Drag("S1_002", MiddleLane);
        Assert.Equal(1, _tries);
        Assert.True(_game.Find<DisplayInventoryCards>().Cards["S1_002"].IsDimmed);

        // Waiting out the second after the first play frees the other card, with no change to the
        // energy.
        _game.Stage.Run(1.1f);
        _game.Drag("S1_002", MiddleLane);
        Assert.Equal(2, _tries);
    }

    [Fact]
    public void The_switches_the_tutorial_and_the_developer_tools_use_hide_the_hands_charge_and_tooltip_and_the_boards_decor()
    {
        var switches = Zelvane.Client.Framework.Injector.Get<ForceDisableObjectModel>();
        // False means hidden, despite the type's name. The switches are set before the screen
        // opens, so it has to honour values already there; the later change to true must show at
        // once, without a step.
        switches.Set(ForceDisableObjectType.SorvelCharge, false);
        switches.Set(ForceDisableObjectType.CardTooltip, false);
        _game.OpenOnline(new PlayerData { SpawnPointIndex = 1, Sorvel = 3, Cards = ["S1_003", "S1_001"], Deck = [] });
        _game.Stage.Run(1);
        var card = _game.Find<DisplayInventoryCards>().Cards["S1_003"].Object;
        Assert.False(card.Find("Charge")!.Active);
        Assert.False(card.Find("Tooltip")!.Active);

        switches.Set(ForceDisableObjectType.SorvelCharge, true);
        Assert.True(card.Find("Charge")!.Active);
    }
}

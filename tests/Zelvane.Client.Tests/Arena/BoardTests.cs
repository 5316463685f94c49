/*
 * Drives the match board through a BoardStage and checks what a player would see of it. A test
 * usually calls ShowServerMatch for a side, hands cards over with Deployments.Set as the server
 * would, lets the stage run for a while and then inspects the display that View finds by uid. The
 * order matters, since View only knows cards that are on a shown board. Models come from the
 * static Injector, so the tests that compare several stages dispose of _game first and run theirs
 * one after another.
 */
using System.Numerics;
using Zelvane.Client.Arena;
using Zelvane.Client.Arena.Board;
using Zelvane.Client.Arena.Cards;
using Zelvane.Client.Framework;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;
using Zelvane.Engine;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;

namespace Zelvane.Client.Tests.Arena;

public sealed class BoardTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so each starts with a fresh stage,
    /// which Dispose releases.
    /// </summary>
    private readonly BoardStage _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Columns lie 3.2 apart and rows 3.4, and an odd column is moved by -1.7. So (2, 3) gives 6.4
    /// and 3 * 3.4 = 10.2, while (1, 0) gives 3.2 and -1.7.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 3.2f, -1.7f)]
    [InlineData(2, 3, 6.4f, 10.2f)]
    [InlineData(0, 0, 0, 0)]
    public void Odd_columns_of_hexes_sit_half_a_row_nearer(int x, int y, float worldX, float worldZ)
    {
        var at = BoardGrid.GetWorldCoord(x, y);
        Assert.Equal(worldX, at.X, 3);
        Assert.Equal(0, at.Y);
        Assert.Equal(worldZ, at.Z, 3);
    }

    [Fact]
    public void Every_used_cell_gets_a_hex_and_every_lane_cell_is_registered_in_lane_order()
    {
        var board = _game.ShowServerMatch(localSide: 0);

        var grid = _game.Grid;
        // A cell counts as used when its type lies between Lane and SorvelSource4, so this leans
        // on the order of the enum's values: a new type placed between them counts as used as
        // well.
        var used = grid.Sum(column => column.Count(type => type is >= CellContentType.Lane and <= CellContentType.SorvelSource4));
        Assert.Equal(used, board.Arena.CellContainer!.Children.Count);
        var layout = _game.Layout.Get()!;
        for (var lane = 0; lane < layout.LaneCount; lane++)
        {
            for (var cell = 0; cell < layout.CellCount(lane); cell++)
            {
                var view = board.Arena.GetCell(lane, cell)!;
                Assert.Equal((layout.Lanes![lane].Cells![cell].X, layout.Lanes[lane].Cells![cell].Y), (view.X, view.Y));
                // The layout model must hold the same view as the arena, since code that asks the
                // model would otherwise act on another object.
                Assert.Same(view, _game.Layout.GetCell(lane, cell));
            }
        }

        // A cell or lane outside the board gives null and does not throw.
        Assert.Null(board.Arena.GetCell(0, -1));
        Assert.Null(board.Arena.GetCell(7, 0));
        // Whole-number division picks the middle, so a lane of nine cells has index 4.
        Assert.Equal(board.Arena.GetCell(0, layout.CellCount(0) / 2), board.Arena.GetMiddleCell(0));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_card_s_charge_stands_on_the_colour_of_its_side_seen_from_either_side(int localSide)
    {
        _game.ShowServerMatch(localSide);
        _game.Deployments.Set([
            BoardStage.Card("mine", "S1_001", side: localSide, lane: 0, cell: 2, sorvel: 3),
            BoardStage.Card("theirs", "S1_005", side: 1 - localSide, lane: 2, cell: 2, sorvel: 3),
        ]);
        _game.Stage.Step();

        // Own is blue and enemy red whichever side the player has; the case with localSide 1 shows
        // that the colour does not simply follow the side's number.
        var (mine, theirs) = (BadgeColour(_game.View("mine")), BadgeColour(_game.View("theirs")));
        Assert.True(mine.Blue > mine.Red, $"own badge {mine}");
        Assert.True(theirs.Red > theirs.Blue, $"enemy badge {theirs}");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Both_bases_and_the_camera_register_for_the_tutorial_and_show_between_the_hand_and_the_clock(int localSide)
    {
        var board = _game.ShowServerMatch(localSide);

        var refs = Injector.Get<SceneObjectRefModel>();
        // A base that never registered gives null here, which the pattern checks below turn into a
        // failure with a message.
        var own = refs.Get(SceneObjectRef.PlayerBase)?.Get<DisplaySpawnPoint>();
        var rival = refs.Get(SceneObjectRef.OpponentBase)?.Get<DisplaySpawnPoint>();
        Assert.True(own is { IsOwn: true }, "the own base registers as the player's");
        Assert.True(rival is { IsOwn: false }, "the rival's base registers as the opponent's");
        Assert.Same(board.Camera, refs.Get(SceneObjectRef.UICamera)?.Get<Camera>());

        // The hand covers the screen's foot up to 440 pixels, and the clock and the balance bar its top 200.
        Assert.InRange(own.ScreenPosition().Y, 440 + 60, Screen.Height / 2);
        Assert.InRange(rival.ScreenPosition().Y, Screen.Height / 2, Screen.Height - 200);
    }

    /// <summary>
    /// Reads the centre pixel of the badge's own sprite, not of the screen, so perspective and
    /// neighbouring cards cannot tint it. Exactly one of the two badges must be active, or the
    /// choice of badge would mean nothing.
    /// </summary>
    private static SkiaSharp.SKColor BadgeColour(DisplayDeployedRarev view)
    {
        var badge = view.Parts.OwnSorvelCharge.Active ? view.Parts.OwnSorvelCharge : view.Parts.OpponentSorvelCharge;
        Assert.NotEqual(view.Parts.OwnSorvelCharge.Active, view.Parts.OpponentSorvelCharge.Active);
        using var picture = badge.GetBelow<Zelvane.Engine.Interface.Image>()!.Sprite!.Bake(1);
        using var bitmap = SkiaSharp.SKBitmap.FromImage(picture);
        return bitmap.GetPixel(bitmap.Width / 2, bitmap.Height / 2);
    }

    [Fact]
    public void A_card_from_the_server_glides_from_its_entry_hex_towards_its_next_cell()
    {
        _game.ShowServerMatch(localSide: 1);
        // The card belongs to side 0 while the player sits on side 1, so this is a rival's card
        // walking its lane in direction 1.
        _game.Deployments.Set([BoardStage.Card("a", "S1_001", side: 0, lane: 0, cell: 0, sorvel: 3)]);
        var view = _game.View("a");
        var entry = view.Object.Position;
        var next = NextCell(lane: 0, cell: 0, direction: 1);

        _game.Stage.Run(0.5f);
        // A step takes one second, so after half of it the card should be within 0.15 of the
        // midpoint between entry and next cell.
        Assert.InRange(Vector3.Distance(view.Object.Position, (entry + next) / 2), 0, 0.15f);
        _game.Stage.Run(1);
        // After 1.5 seconds the card stands exactly on the next cell and goes no further, because
        // no newer state has come from the server.
        Assert.Equal(next, view.Object.Position);
        Assert.Same(view, _game.Deployments.DeployedNinjas["a"]);
    }

    [Fact]
    public void A_placeholder_makes_no_sound_and_goes_at_once_when_the_server_s_card_replaces_it()
    {
        _game.ShowServerMatch(localSide: 0);
        var sounds = new List<Zelvane.Client.Framework.Audio.SoundID>();
        // Listens before the placeholder is added, so a sound made on its arrival would be caught.
        Injector.Get<PlaySfxNotification<Zelvane.Client.Framework.Audio.SoundID>>().Add(sounds.Add);
        _game.Deployments.Add(new Deployment { UID = "temp_S1_001", CardId = "S1_001", Sorvel = 1, Preview = true, MovementDurationMultp = 1 });
        var placeholder = _game.View("temp_S1_001");
        Assert.Empty(sounds);

        // The server's card has another uid but the same card id as the placeholder, and it comes
        // as a diff, the way a running match sends it.
        _game.Deployments.ApplyDiffs([new DeploymentDiff { Uid = "real", Diff = Partial(BoardStage.Card("real", "S1_001", 0, 0, 0, 1)) }]);
        _game.Stage.Step();

        // One step is enough for the placeholder to be gone, with no fall, and the one sound heard
        // belongs to the real card.
        Assert.True(placeholder.IsDestroyed);
        Assert.Equal([Zelvane.Client.Framework.Audio.SoundID.SfxMatchCardInvocation], sounds);
        Assert.Equal(["real"], _game.Board!.Cards.Lookup.Keys);
    }

    /// <summary>
    /// The text is the signed difference, so 5 to 7 floats "+2" and 7 to 4 floats "-3". At zero or
    /// below nothing floats and the card falls instead.
    /// </summary>
    [Theory]
    [InlineData(5, 7, "+2", false)]
    [InlineData(7, 4, "-3", false)]
    [InlineData(4, 0, null, true)]
    [InlineData(4, -2, null, true)]
    public void A_change_of_charge_floats_off_the_card_and_none_left_fells_it(int from, int to, string? floated, bool falls)
    {
        _game.ShowServerMatch(localSide: 0);
        var card = BoardStage.Card("a", "S1_005", 0, 0, 2, from);
        _game.Deployments.Set([card]);
        var view = _game.View("a");
        // The same Deployment object is changed and set again, so the difference can only be found
        // if the charge shown before is remembered apart from it.
        card.Sorvel = to;

        _game.Deployments.Set([card]);

        var texts = view.Object.Tree().Where(each => each.Name == "Charge change").ToList();
        // A null expectation means that no text was made; two texts at once would make
        // SingleOrDefault throw.
        Assert.Equal(floated, texts.SingleOrDefault()?.GetBelow<Zelvane.Engine.Interface.Label>()?.Text);
        Assert.Equal(falls, view.IsDead());
        if (falls)
        {
            // A charge of -2 is shown as "0" as well, never as a negative number.
            Assert.Equal("0", view.Parts.SorvelChargeLabel.Text);
            _game.Stage.Run(1.2f);
            Assert.True(view.IsDestroyed);
        }
    }

    [Fact]
    public void A_card_that_leaves_the_board_falls_before_its_view_goes()
    {
        _game.ShowServerMatch(localSide: 0);
        _game.Deployments.Set([BoardStage.Card("a", "S1_005", 0, 0, 2, 3)]);
        var view = _game.View("a");

        // An empty list takes the card off the board. The lookup forgets it at once while its view
        // lives on to fall, which is why the view is fetched beforehand.
        _game.Deployments.Set([]);
        _game.Stage.Run(0.5f);
        Assert.True(view.IsDead());
        Assert.False(view.IsDestroyed);
        Assert.Empty(_game.Board!.Cards.Lookup);
        // 0.5 and 0.7 seconds make 1.2 in total, by which time the fall is over and the view
        // destroyed.
        _game.Stage.Run(0.7f);
        Assert.True(view.IsDestroyed);
    }

    [Fact]
    public void A_card_pushed_back_while_a_push_is_held_stays_then_catches_up()
    {
        _game.ShowServerMatch(localSide: 0);
        var card = BoardStage.Card("a", "S1_005", 0, 0, 4, 3);
        _game.Deployments.Set([card]);
        // Runs past the one-second step first, so the card is at rest and its position can be
        // compared exactly.
        _game.Stage.Run(1.1f);
        var view = _game.View("a");
        var before = view.Object.Position;
        // The push is held for 0.3 seconds: at 0.2 the card must not have moved, at 0.5 it must
        // have.
        view.PushDelay = 0.3f;

        card.CellIndex = 2;
        _game.Deployments.Set([card]);
        _game.Stage.Run(0.2f);
        Assert.Equal(before, view.Object.Position);
        _game.Stage.Run(0.3f);
        Assert.NotEqual(before, view.Object.Position);
        // AnimationTarget is still away from its zero position, so the catching up is seen under
        // way and not as a finished jump.
        Assert.NotEqual(Vector3.Zero, view.Parts.AnimationTarget.Position);
    }

    [Fact]
    public void Two_enemies_that_meet_clash_once_with_different_blows()
    {
        _game.ShowServerMatch(localSide: 0);
        // The two walk towards each other from cells 3 and 5, so both are bound for cell 4.
        _game.Deployments.Set([BoardStage.Card("a", "S1_005", 0, 0, 3, 3), BoardStage.Card("b", "S1_009", 1, 0, 5, 3)]);
        var (a, b) = (_game.View("a"), _game.View("b"));

        // A set folds the many frames of one clash into a single pair. Only frames in which both
        // cards have a blow are taken.
        var blows = new HashSet<(int?, int?)>();
        for (var frame = 0; frame < 90; frame++)
        {
            _game.Stage.Step();
            if (a.GetClashingAnimIdx() is not null && b.GetClashingAnimIdx() is not null)
                blows.Add((a.GetClashingAnimIdx(), b.GetClashingAnimIdx()));
        }

        // Needed because the check below would pass on an empty set, that is if the cards never
        // clashed.
        Assert.NotEmpty(blows);
        Assert.All(blows, pair => Assert.NotEqual(pair.Item1, pair.Item2));
    }

    [Fact]
    public void The_blows_of_a_clash_come_from_the_game_s_seeded_chance_so_a_replay_strikes_alike()
    {
        // Plays six meetings on a stage of its own and notes the pair of blows of each. Every call
        // builds a new BoardStage, so the chance must start from the same point for two calls to
        // agree.
        static List<(int?, int?)> Blows()
        {
            using var game = new BoardStage();
            game.ShowServerMatch(localSide: 0);
            var pairs = new List<(int?, int?)>();
            for (var meeting = 0; meeting < 6; meeting++)
            {
                var (a, b) = ($"a{meeting}", $"b{meeting}");
                // New uids and a replaced list clear the last pair off the board, and the lanes
                // take turns: 0, 1, 2, 0, 1, 2.
                game.Deployments.Set([BoardStage.Card(a, "S1_005", 0, meeting % 3, 3, 3), BoardStage.Card(b, "S1_009", 1, meeting % 3, 4, 3)]);
                var (va, vb) = (game.View(a), game.View(b));
                // Stops as soon as both cards have a blow. After 90 frames it gives up and the
                // pair is noted with a null, which the check on Item1 catches for the first card.
                for (var frame = 0; frame < 90 && (va.GetClashingAnimIdx() is null || vb.GetClashingAnimIdx() is null); frame++)
                    game.Stage.Step();
                pairs.Add((va.GetClashingAnimIdx(), vb.GetClashingAnimIdx()));
            }

            return pairs;
        }

        // Frees the unused stage before others are made. The test class disposes of it once more
        // at the end, so BoardStage.Dispose has to bear a second call.
        _game.Dispose();
        var first = Blows();
        Assert.All(first, pair => Assert.NotNull(pair.Item1));
        Assert.Equal(first, Blows());
    }

    [Fact]
    public void A_skill_s_name_a_board_wide_badge_and_a_hex_s_guards_face_the_player_from_either_end()
    {
        // Sets up the same scene from one side, with own cards as caster and guard, and measures
        // how three pictures are turned to the camera. Keys name the pictures, so the results from
        // the two sides can be matched.
        static Dictionary<string, float> Facings(int side)
        {
            using var game = new BoardStage();
            var board = game.ShowServerMatch(localSide: side);
            // A standing card with a Defend rule is what brings up the guard pictures on its hex.
            var guard = new NewSkill { Id = 99, Rules = [new NewSkillRule { Effect = SkillEffect.Defend }] };
            var (caster, target) = (BoardStage.Card("a", "S1_005", side, 0, 2, 3), BoardStage.Card("g", "S1_009", side, 0, 4, 3));
            (target.CanMove, target.NewSkill) = (false, guard);
            game.Deployments.Set([caster, target]);
            game.Stage.Step();
            var firing = game.Firing("a", "g", [401]);
            firing.DisplayName = true;
            game.Skills.Set([firing]);
            game.Stage.Run(0.7f);

            // How squarely each picture meets the camera's eye: the same from either end when it turns with the camera.
            var eye = board.Camera.Object.Forward;
            // For directions of length one the dot product is 1 or -1 when the picture is square
            // to the eye and 0 when it is seen edge-on. First throws if the picture is not on the
            // stage or not active.
            float Facing(Func<SceneObject, bool> which) =>
                Vector3.Dot(Engine.Scenes.Objects.First(each => each.Active && which(each)).Forward, eye);
            return new()
            {
                ["name"] = Facing(each => each.Name == "Skill name"),
                ["badge"] = Facing(each => each.Name == "Badge" && each.Parent?.Name == "Sorvel board"),
                ["guard"] = Facing(each => each.Name == "Guard 1"),
            };
        }

        _game.Dispose();
        var fromFirst = Facings(0);
        // 0.5 is the cosine of 60 degrees, so each picture must be turned less than that away from
        // the camera's line. The sign is ignored here.
        Assert.All(fromFirst.Values, facing => Assert.True(MathF.Abs(facing) > 0.5f));
        var fromSecond = Facings(1);
        // Here the sign counts, so a picture that showed its back from one end only would fail.
        Assert.All(fromFirst, each => Assert.Equal(each.Value, fromSecond[each.Key], 0.01f));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 2)]
    [InlineData(1, 0)]
    [InlineData(1, 2)]
    public void A_long_skill_name_over_an_outer_lane_stays_whole_on_the_screen(int side, int lane)
    {
        _game.ShowServerMatch(localSide: side);
        _game.Content.AddNewSkill(new NewSkill { Id = 9001, Name = "Never Back Down, Not Even Once" });
        _game.Deployments.Set([BoardStage.Card("a", "S1_005", side, lane, 5, 3)]);
        _game.Stage.Step();
        // The card is caster and target at once and no target visuals are given, which leaves the
        // name as the thing to look at.
        var firing = _game.Firing("a", "a", []);
        (firing.NewSkillID, firing.DisplayName) = (9001, true);
        _game.Skills.Set([firing]);

        // The name shows half a second after the skill, then rises for half a second.
        _game.Stage.Run(1.1f);
        var label = Engine.Scenes.Objects.First(each => each.Active && each.Name == "Skill name").Tree()
            .Select(each => each.Get<Label>()).First(each => each is not null)!;
        var rect = label.ScreenRect();
        // The label's rectangle can be wider than its words, so the text's unwrapped width is
        // scaled to the screen. A text of 400 in a label 500 wide that covers 250 on screen is 200
        // wide there, so half is 100.
        var half = rect.Width * label.Measure(float.PositiveInfinity).X / label.Object.Rect.Width / 2;
        Assert.InRange(rect.Center.X - half, 0, Screen.Size.X);
        Assert.InRange(rect.Center.X + half, 0, Screen.Size.X);
    }

    // The disguised card belongs to side 0 and wears a charge of 5 over its own 2: only its owner sees through it.
    [Theory]
    [InlineData(0, "2", true)]
    [InlineData(1, "5", false)]
    public void A_disguised_card_shows_its_owner_its_true_charge_the_rival_the_worn_one_and_both_its_unmasking(int localSide, string shown, bool fakeBadge)
    {
        _game.ShowServerMatch(localSide);
        var card = BoardStage.Card("d", "S1_005", side: 0, lane: 0, cell: 2, sorvel: 5);
        // A true charge above zero beneath the shown one marks the disguise; setting it back to 0
        // below ends it.
        card.OriginalSorvel = 2;
        _game.Deployments.Set([card]);
        _game.Stage.Step();
        var view = _game.View("d");
        Assert.Equal((shown, fakeBadge), (view.Parts.SorvelChargeLabel.Text, view.Parts.FakeSorvelCharge.Active));

        // Changes a copy, so the deployment set first keeps its disguise as the earlier state.
        var unmasked = card.Copy();
        (unmasked.Sorvel, unmasked.OriginalSorvel) = (2, 0);
        _game.Deployments.Set([unmasked]);
        _game.Stage.Step();
        Assert.Equal(("2", false), (view.Parts.SorvelChargeLabel.Text, view.Parts.FakeSorvelCharge.Active));
        // The owner's label reads "2" before and after, so the Reveal object is what shows the
        // unmasking to both players.
        Assert.Contains(view.Object.Tree(), each => each.Name == "Reveal");
    }

    [Fact]
    public void Crowded_allies_merge_into_the_front_card_with_the_others_as_mini_cards()
    {
        _game.ShowServerMatch(localSide: 0);
        // Cards c0 to c3 share lane 0, cell 3, with charges 2 to 5; made unable to move, they stay
        // crowded there.
        var cards = Enumerable.Range(0, 4).Select(i => BoardStage.Card($"c{i}", "S1_00" + (i + 1), 0, 0, 3, 2 + i)).ToList();
        foreach (var card in cards)
            card.CanMove = false;
        // c3 is the next to move, with one tick left against four, and that makes it the front
        // card.
        cards[3].TicksTillNextMove = 1;
        _game.Deployments.Set(cards);
        _game.Stage.Step(2);

        var leader = _game.View("c3");
        Assert.True(leader.GetUIContainer().Active);
        Assert.True(leader.Parts.OverlapCardsContainer.Active);
        Assert.Equal(0.45f, leader.Parts.OverlapCardsContainer.Scale.X, 3);
        Assert.Equal(3, leader.Parts.OverlapCards.Count(mini => mini.Object.Active));
        // The mini cards keep the order of the hidden cards; only the first three places are read,
        // as the rest may be unused.
        Assert.Equal(["S1_001", "S1_002", "S1_003"], leader.Parts.OverlapCards.Take(3).Select(mini => mini.CardId));
        // The merged cards hide their own faces, or they would be seen twice.
        Assert.All(cards.Take(3), card => Assert.False(_game.View(card.UID!).GetUIContainer().Active));
    }

    [Fact]
    public void A_base_hit_twice_at_once_shows_both_hits()
    {
        var board = _game.ShowServerMatch(localSide: 0);
        var damaged = Injector.Get<BaseDamagedNotification>();

        // Both hits are sent before the stage takes a step, so the second must not overwrite the
        // first.
        damaged.Dispatch((1, 1));
        damaged.Dispatch((1, 0));
        _game.Stage.Step();

        var bases = board.Arena.CellContainer!.GetAllBelow<DisplaySpawnPoint>();
        var enemy = bases.Single(each => !each.IsOwn);
        var own = bases.Single(each => each.IsOwn);
        // The hits must land on different effects: the first of the enemy's base and not its
        // third, but the third of the own base.
        Assert.True(enemy.RedSideDamageVfxs[0].Active);
        Assert.False(enemy.RedSideDamageVfxs[2].Active);
        Assert.True(own.BlueSideDamageVfxs[2].Active);
    }

    // The pagoda is tall and leans less than the cards do, so by depth alone it would hide the foot of the card that
    // stands on the hex before it.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_card_on_the_hex_before_the_own_base_is_drawn_whole_over_its_pagoda(int localSide)
    {
        var board = _game.ShowServerMatch(localSide);
        // The own base lies before cell 0 for side 0 and beyond cell 8, the last of nine, for side
        // 1.
        var card = BoardStage.Card("front", "S1_001", side: localSide, lane: 0, cell: localSide == 0 ? 0 : 8, sorvel: 3);
        card.CanMove = false;
        _game.Deployments.Set([card]);
        _game.Stage.Run(1.2f);

        var face = _game.View("front").Object.Find("Face")!;
        var own = board.Arena.CellContainer!.GetAllBelow<DisplaySpawnPoint>().Single(each => each.IsOwn).Object;
        // Draws the stage afresh and samples a grid of points on the card's face, leaving out a
        // fifth at either side, so that two drawings can be compared point by point.
        SkiaSharp.SKColor[] FaceColours()
        {
            using var frame = _game.Stage.Draw();
            using var pixels = frame.PeekPixels();
            var (rect, colours) = (face.ScreenRect(), new List<SkiaSharp.SKColor>());
            for (var u = 0.2f; u <= 0.8f; u += 0.15f)
            {
                for (var v = 0.04f; v <= 0.96f; v += 0.04f)
                {
                    var at = rect.Min + (rect.Max - rect.Min) * new Vector2(u, v);
                    // The drawing is half the screen's size and its rows run downwards. On a
                    // screen 1920 high, the point (400, 1200) is read at pixel (200, 360).
                    colours.Add(pixels.GetPixelColor((int)(at.X / 2), (int)((Screen.Height - at.Y) / 2)));
                }
            }

            return [.. colours];
        }

        var overBase = FaceColours();
        // Only the base is hidden between the two drawings and the stage takes no step, so equal
        // colours mean that the pagoda covered none of the sampled points.
        own.Active = false;
        Assert.Equal(FaceColours(), overBase);
    }

    /// <summary>
    /// Finds where a card stands after one step: the layout gives the grid place, BoardGrid the
    /// world place, and the standing height is added because a card's view stands above its hex.
    /// </summary>
    private Vector3 NextCell(int lane, int cell, int direction)
    {
        var at = _game.Layout.GetNextCellCoords(lane, cell, direction, 1);
        return BoardGrid.GetWorldCoord(at.X, at.Y) + new Vector3(0, DisplayDeployedRarev.StandHeight, 0);
    }

    /// <summary>
    /// Turns a whole card into a diff by writing it as JSON and reading it back, so the properties
    /// that both types name alike are carried over.
    /// </summary>
    private static PartialDeployment Partial(Deployment card) => System.Text.Json.JsonSerializer.Deserialize<PartialDeployment>(
        System.Text.Json.JsonSerializer.Serialize(card))!;
}

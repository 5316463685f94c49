/*
 * Plays skill visuals on a board stage and checks where their parts appear, when they start and
 * when they end. A test shows a server match, places its cards, then sends firings through the
 * skills model, which attach effects to the card views, the arena or the screen. Some effects run
 * on time, so tests advance the stage in short runs on either side of a delay; others last as long
 * as a passive effect and react when the deployments are set again. Cards are written as uid, card
 * id, side, lane and cell.
 */
using System.Numerics;
using Zelvane.Client.Arena;
using Zelvane.Client.Arena.Board;
using Zelvane.Client.Arena.Skills;
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;
using Zelvane.Engine;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;

namespace Zelvane.Client.Tests.Arena;

/// <summary>How the parts of an effect wait, travel, follow and end on the board.</summary>
public sealed class SkillBehaviourTests : IDisposable
{
    private readonly BoardStage _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_zone_fills_outward_from_its_caster_hex_by_hex()
    {
        var board = _game.ShowServerMatch(localSide: 0);
        // The caster stands on cell 3, so cell 2 is one step away and cell 7 is four.
        Place(BoardStage.Card("a", "S1_005", 0, 0, 3, 3));
        var firing = _game.Firing("a", "a", [302]);
        firing.Lanes = [new TriggeredSkillLane { Lane = 0, Cells = [2, 7] }];

        _game.Skills.Set([firing]);
        var near = CellEffect(board, "Weaken cell", 2);
        var far = CellEffect(board, "Weaken cell", 7);

        _game.Stage.Run(0.1f);
        // The wave reaches the near cell within 0.1 seconds, while the far one lights somewhere
        // between 0.1 and 0.3 seconds.
        Assert.Equal((true, false), (near.Find("Ring")!.Active, far.Find("Ring")!.Active));
        _game.Stage.Run(0.2f);
        Assert.True(far.Find("Ring")!.Active);
    }

    [Fact]
    public void Ice_spreads_along_a_frozen_lane_from_the_card_that_froze_it()
    {
        var board = _game.ShowServerMatch(localSide: 0);
        Place(BoardStage.Card("frost", "S1_009", 1, 0, 2, 3));

        var lanes = _game.Layout.Get()!.Lanes!;
        // The lane effect names its caster by uid, which is how the ice knows the cell to spread
        // from: here cell 2, five away from the glaze checked on cell 7.
        lanes[0].LaneEffects = [new Effect { EffectType = (int)LaneEffectType.Frozen, CasterUID = "frost" }];
        _game.Layout.SetLaneEffects(lanes);
        _game.Stage.Step();
        var glaze = board.Arena.GetCell(0, 7)!.Object.Find("Ice")!.Find("Glaze")!;

        // The delay for five cells falls between these two checks, at about 0.2 and 0.3 seconds.
        _game.Stage.Run(0.2f);
        Assert.False(glaze.Active);
        _game.Stage.Run(0.1f);
        Assert.True(glaze.Active);
    }

    [Fact]
    public void A_shield_lasts_while_its_card_holds_it_and_breaks_once_when_it_is_gone()
    {
        var shielded = BoardStage.Card("b", "S1_009", 0, 0, 4, 3);
        shielded.CanMove = false;
        shielded.ActiveEffects = [new PassiveEffect { Effect = (int)SkillEffect.Defend }];
        _game.ShowServerMatch(localSide: 0);
        Place(shielded);

        _game.Skills.Set([_game.Firing("b", "b", [110])]);
        var shield = _game.View("b").Object.Find("Defend")!;
        var end = shield.Get<TriggerAnimDestroyOnTargetPassiveEffectOver>()!;
        // Three seconds pass and the deployments are set again with the effect still listed, so
        // neither time nor a mere update may end the shield.
        _game.Stage.Run(3);
        _game.Deployments.Set([shielded]);
        Assert.False(end.Ending);

        // The same deployment object is changed in place, and the shield learns of it only when
        // the list is set again.
        shielded.ActiveEffects = [];
        _game.Deployments.Set([shielded]);
        Assert.True(end.Ending);
        _game.Stage.Run(0.6f);
        // A further update must not restart the ending. The shield still stands 0.6 seconds in, so
        // an ending begun anew here would leave it standing 0.5 seconds later, when it must be
        // gone.
        _game.Deployments.Set([shielded]);
        Assert.False(shield.IsDestroyed);
        _game.Stage.Run(0.5f);
        Assert.True(shield.IsDestroyed);
    }

    [Fact]
    public void A_drain_threads_from_its_target_to_the_caster_and_a_mimic_raises_the_copied_card_s_art()
    {
        FaceOff();

        _game.Skills.Set([_game.Firing("a", "b", [111, 116])]);
        _game.Stage.Step(2);

        var line = _game.View("b").Object.Find("Thread")!.Get<Line>()!;
        var space = line.Object;
        Assert.True(line.Enabled);
        // A line keeps its points in its own space, so they are turned into world positions first.
        // The first point must lie nearer the target and the last nearer the caster, which leaves
        // their exact anchors free.
        var (from, to) = (space.ToWorld(line.Points[0]), space.ToWorld(line.Points[^1]));
        Assert.True(Vector3.Distance(from, _game.View("b").Object.WorldPosition) < Vector3.Distance(from, _game.View("a").Object.WorldPosition));
        Assert.True(Vector3.Distance(to, _game.View("a").Object.WorldPosition) < Vector3.Distance(to, _game.View("b").Object.WorldPosition));

        var echo = _game.View("b").Object.Find("Echo")!.Find("Art")!.Get<Image>()!;
        // S1_009 is the target's card, so the echo shows what was copied and not who copied it.
        Assert.Equal(Resources.Load<Sprite>("Cards/S1_009"), echo.Sprite);
    }

    [Fact]
    public void A_banishment_flashes_the_impact_frame_and_a_teleport_flickers_the_board_for_a_moment()
    {
        FaceOff();
        var screen = Zelvane.Engine.Scenes.Find<BoardScreenEffects>()!;
        var grade = screen.Object.Find("Impact grade")!;
        var flicker = screen.Object.Find(BoardScreenEffects.FlickerName)!;
        // A second passes first, so that both overlays are known to be off before the skills fire.
        _game.Stage.Run(1);
        Assert.Equal((false, false), (grade.Active, flicker.Active));

        _game.Skills.Set([_game.Firing("a", "b", [112])]);
        _game.Stage.Step(2);
        Assert.True(screen.Impact.IsPlaying);
        Assert.True(grade.Active);
        _game.Stage.Run(1);
        Assert.Equal((false, false), (grade.Active, flicker.Active));

        _game.Skills.Set([_game.Firing("a", "b", [108])]);
        _game.Stage.Step(3);
        Assert.True(flicker.Active);
        _game.Stage.Picture("teleport-flicker");
        // Two object states cannot tell how the flicker looks, so a drawn frame is measured as
        // well. The frame is disposed after use.
        using (var frame = _game.Stage.Draw())
            Assert.True(InkedShare(frame) > 0.9f, "The flicker shows the board in its two inks, not in a grey between them.");
        _game.Stage.Run(0.3f);
        Assert.False(flicker.Active);
    }

    [Fact]
    public void A_banishment_jolts_the_whole_view_about_the_board_s_width_of_a_hand_and_then_puts_it_back_still()
    {
        FaceOff();
        // The shake is added by the test itself, and before the firing, so that it is there to
        // react.
        _game.Stage.Add(new SceneObject("Effects").With(new Zelvane.Client.Arena.Hud.DisplayCameraShake()));
        var camera = Camera.Main!;
        var rest = camera.Object.WorldPosition;

        _game.Skills.Set([_game.Firing("a", "b", [112])]);
        var largest = 0f;
        for (var i = 0; i < 40; i++)
        {
            _game.Stage.Step();
            // The jolt swings back and forth, so the peak over 40 frames is kept and not the last
            // value.
            largest = MathF.Max(largest, camera.ViewShift.Length());
            // The shake moves only the view's shift. The camera object must stay put on every
            // frame, or whatever is placed by its position would move along.
            Assert.Equal(rest, camera.Object.WorldPosition);
        }

        // A fifth of a unit at the board's middle, some fifty units away: a few screen units, never a leap.
        Assert.InRange(largest, 2, 40);
        _game.Stage.Run(0.5f);
        Assert.Equal(Vector2.Zero, camera.ViewShift);
    }

    /// <summary>How much of a frame is within a little of the flicker's dark ink or its light one.</summary>
    private static float InkedShare(SkiaSharp.SKImage frame)
    {
        // PeekPixels needs pixels held in main memory, hence the raster copy.
        using var pixels = frame.ToRasterImage(ensurePixelData: true).PeekPixels();
        var (inks, near) = (new[] { Zelvane.Art.Palette.Ink, Zelvane.Art.Palette.Paper }, 0);
        for (var y = 0; y < pixels.Height; y++)
        {
            for (var x = 0; x < pixels.Width; x++)
            {
                var pixel = pixels.GetPixelColor(x, y);
                var color = new Vector3(pixel.Red, pixel.Green, pixel.Blue) / 255;
                // Colours are compared as distances on a scale of 0 to 1 per channel. Between pure
                // black and pure white, for example, a middle grey lies about 0.87 from each, far
                // outside the 0.15 allowed, while slight blending at edges still passes.
                if (Array.Exists(inks, ink => Vector3.Distance(color, new Vector3(ink.R, ink.G, ink.B)) < 0.15f))
                    near++;
            }
        }

        return (float)near / (pixels.Width * pixels.Height);
    }

    [Fact]
    public void The_board_copies_its_frame_for_the_flicker_only_while_a_flicker_shows()
    {
        FaceOff();
        var copy = Zelvane.Engine.Scenes.Find<BoardScreenEffects>()!.Object.Find(BoardScreenEffects.FlickerName)!.Get<Zelvane.Client.Toolkit.BWFlickerFeature>()!;
        // The counter only grows, so the copies made over some frames are the difference before
        // and after. Each frame is drawn as well as stepped, at a small size to keep it cheap.
        int CopiesOver(int frames)
        {
            var before = copy.Copies;
            for (var i = 0; i < frames; i++)
            {
                _game.Stage.Step();
                _game.Stage.Draw(54, 96).Dispose();
            }

            return copy.Copies - before;
        }

        Assert.Equal(0, CopiesOver(4));
        _game.Skills.Set([_game.Firing("a", "b", [108])]);
        Assert.NotEqual(0, CopiesOver(4));

        // Once the flicker is gone the copy rests within a moment, not for the most of a second.
        var flicker = Zelvane.Engine.Scenes.Find<BoardScreenEffects>()!.Object.Find(BoardScreenEffects.FlickerName)!;
        // The flicker's length is not assumed: the stage steps until it is off, and the waiting
        // time below counts from there.
        while (flicker.Active)
            _game.Stage.Step();
        _game.Stage.Run(0.35f);
        Assert.Equal(0, CopiesOver(4));
        // A second look later on makes sure that the copying has not started again by itself.
        _game.Stage.Run(1.5f);
        Assert.Equal(0, CopiesOver(4));
    }

    [Fact]
    public void The_cells_and_cards_a_placed_card_would_reach_are_ringed_until_the_targets_change()
    {
        var board = _game.ShowServerMatch(localSide: 0);
        // The twin has the same card id and side as "b" and differs only in its lane, so a match
        // on card id and player alone would ring both.
        Place(BoardStage.Card("b", "S1_009", 1, 1, 5, 3), BoardStage.Card("twin", "S1_009", 1, 2, 5, 3));
        // Single also demands that each cell or card has exactly one DisplaySkill below it.
        DisplaySkill On(SceneObject view) => view.GetAllBelow<DisplaySkill>().Single();
        var cell = On(board.Arena.GetCell(0, 3)!.Object);
        var (card, twin) = (On(_game.View("b").Object), On(_game.View("twin").Object));

        // A cell is addressed by lane and index, a card by card id, player and lane. The rings
        // follow at once, without a stage step.
        _game.Skills.SetPotentialTargets([
            new SkillTarget { LaneIndex = 0, CellIndex = 3, Type = TargetType.Ice },
            new SkillTarget { CardId = "S1_009", PlayerIndex = 1, LaneIndex = 1, Type = TargetType.Negative }]);
        Assert.Equal((true, true, false), (cell.ShowsPotentialTarget, card.ShowsPotentialTarget, twin.ShowsPotentialTarget));
        Assert.False(On(board.Arena.GetCell(0, 4)!.Object).ShowsPotentialTarget);

        // Null stands for no targets and clears the rings on cells and cards alike.
        _game.Skills.SetPotentialTargets(null);
        Assert.Equal((false, false), (cell.ShowsPotentialTarget, card.ShowsPotentialTarget));
    }

    [Fact]
    public void A_casters_gift_flows_as_one_stream_into_each_card_it_reaches()
    {
        _game.ShowServerMatch(localSide: 0);
        Place(BoardStage.Card("a", "S1_005", 0, 0, 2, 3), BoardStage.Card("b", "S1_009", 0, 0, 5, 3), BoardStage.Card("c", "S1_009", 0, 1, 5, 3));
        var firing = _game.Firing("a", "b", [201]);
        firing.CasterVisualsID = [4];
        // Firing builds a single target, so the one for "c" is taken from a second firing. The
        // result is one firing that reaches two cards.
        firing.Targets = [.. firing.Targets!, _game.Firing("a", "c", [201]).Targets![0]];

        _game.Skills.Set([firing]);
        _game.Stage.Step();
        // Only systems with ExternalForces are drawn by attractors; other particles in the
        // stream's tree are left out of the count.
        var streams = _game.View("a").Object.Find("Buff stream")!.Tree().Select(each => each.Get<ParticleSystem>())
            .OfType<ParticleSystem>().Where(each => each.ExternalForces).ToList();
        var attractors = new[] { "b", "c" }.Select(uid => _game.View(uid).Object.Tree().Select(each => each.Get<ParticleAttractor>())
            .OfType<ParticleAttractor>().Single()).ToList();

        // Each stream listens to one layer only, and each of those layers pulls into exactly one of the two cards.
        string[] layers = ["BuffAttractor", "BuffAttractor2"];
        // Both sides are sorted, since it does not matter which stream takes which layer, only
        // that each layer is used once.
        Assert.Equal(layers.Select(name => ParticleLayers.MaskOf(ParticleLayers.IndexOf(name))).Order(), streams.Select(each => each.InfluenceMask).Order());
        Assert.Equal(layers.Select(ParticleLayers.IndexOf).Order(), attractors.Select(each => each.Layer).Order());

        // A second gift while the first still flows finds its layers taken and adds no stream.
        _game.Skills.Set([firing]);
        _game.Stage.Step();
        // The count covers the caster's whole tree, so a stream added outside the first "Buff
        // stream" object would be noticed too.
        Assert.Equal(2, _game.View("a").Object.Tree().Count(each => each.Get<ParticleSystem>() is { ExternalForces: true }));
    }

    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(0, 1, 1)]
    [InlineData(1, 0, 2)]
    [InlineData(1, 1, 2)]
    [InlineData(1, 1, 0)]
    public void A_board_wide_wash_runs_down_its_caster_s_lane_before_it_breaks_over_the_board(int localSide, int casterSide, int lane)
    {
        var board = _game.ShowServerMatch(localSide);
        Place(BoardStage.Card("a", "S1_005", casterSide, lane, 4, 3));

        _game.Skills.Set([_game.Firing("a", "a", [402])]);
        _game.Stage.Step();
        // The wash hangs from the arena and not from a card. Inactive objects of the same name are
        // passed over.
        var wash = board.Arena.Object.Children.Single(child => child.Name == "Weaken board" && child.Active);
        var strip = Assert.Single(wash.Find("Caster side")!.Children, child => child.Active);
        // X tells the lanes apart, so the strip must share it with the middle cell of the caster's
        // lane.
        Assert.Equal(board.Arena.GetMiddleCell(lane)!.Object.WorldPosition.X, strip.WorldPosition.X, 0.1f);

        var rings = wash.Children.Where(child => child.Name == "Ring").ToList();
        // The rings are the part that breaks over the board. They must be off while the strip
        // starts and on 0.3 seconds later.
        Assert.All(rings, ring => Assert.False(ring.Active));
        _game.Stage.Run(0.3f);
        Assert.All(rings, ring => Assert.True(ring.Active));
        _game.Stage.Picture($"wash-seen-from-{localSide}-cast-from-{casterSide}-lane-{lane}");
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(1, 1)]
    public void A_push_s_shock_travels_the_way_its_caster_walks(int localSide, int casterSide)
    {
        _game.ShowServerMatch(localSide);
        // The caster stands two cells behind its target as it walks: side 0 goes up from 3 to 5,
        // side 1 goes down from 7 to 5.
        Place(BoardStage.Card("a", "S1_005", casterSide, 0, casterSide == 0 ? 3 : 7, 3), BoardStage.Card("b", "S1_009", 1 - casterSide, 0, 5, 3));

        _game.Skills.Set([_game.Firing("a", "b", [103])]);
        var shock = _game.View("b").Object.Find("Push")!.Find("Particles")!.Get<ParticleSystem>()!;

        // The particle direction is local, so it is turned by the object's world rotation. Its Z
        // sign must depend on the caster's side alone, whichever side the board is seen from.
        var along = Vector3.Transform(shock.Direction, shock.Object.WorldRotation).Z;
        Assert.Equal(casterSide == 0 ? 1 : -1, MathF.Sign(along));
    }

    [Fact]
    public void A_teleported_card_is_out_of_sight_while_the_world_folds_and_back_after()
    {
        FaceOff();
        // Only the container with the card's face is hidden, so that is what is watched, and not
        // the view's own object.
        var face = _game.View("b").GetUIContainer();

        _game.Skills.Set([_game.Firing("a", "b", [108])]);
        _game.Stage.Step(2);
        Assert.False(face.Active);
        _game.Stage.Run(0.6f);
        Assert.True(face.Active);
    }

    [Fact]
    public void An_inspiration_threads_from_its_caster_after_a_beat_and_a_thread_lent_again_ties_its_new_cards()
    {
        _game.ShowServerMatch(localSide: 0);
        Place(BoardStage.Card("a", "S1_005", 0, 0, 2, 3), BoardStage.Card("b", "S1_009", 0, 0, 5, 3),
            BoardStage.Card("c", "S1_005", 0, 1, 2, 3), BoardStage.Card("d", "S1_009", 0, 1, 5, 3));
        void AssertThread(string from, string to, Line line)
        {
            // Height is ignored, because a thread may hang above the cards it ties.
            static float Apart(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
            var (start, end) = (line.Object.ToWorld(line.Points[0]), line.Object.ToWorld(line.Points[^1]));
            Assert.True(line.Enabled);
            Assert.True(Apart(start, _game.View(from).Object.WorldPosition) < 0.5f && Apart(end, _game.View(to).Object.WorldPosition) < 0.5f);
        }

        _game.Skills.Set([_game.Firing("a", "b", [109])]);
        var thread = _game.View("b").Object.Find("Thread")!.Get<Line>()!;
        _game.Stage.Step(2);
        // The thread exists from the moment of firing but shows only after a beat: it is off after
        // two frames and on 0.2 seconds later.
        Assert.False(thread.Enabled);
        _game.Stage.Run(0.2f);
        AssertThread("a", "b", thread);

        // Two seconds let the first effect finish, so that its thread is free to be lent again.
        _game.Stage.Run(2);
        _game.Skills.Set([_game.Firing("c", "d", [109])]);
        Assert.Same(thread, _game.View("d").Object.Find("Thread")?.Get<Line>());
        // The reused thread must start hidden like a new one. Otherwise it would show before its
        // beat was over.
        Assert.False(thread.Enabled);
        _game.Stage.Run(0.2f);
        AssertThread("c", "d", thread);
    }

    [Fact]
    public void A_summons_raises_its_caster_s_art_and_a_scout_s_gaze_swings_round_to_look_down_the_board()
    {
        _game.ShowServerMatch(localSide: 0);
        Place(BoardStage.Card("a", "S1_005", 1, 0, 6, 3), BoardStage.Card("b", "S1_009", 0, 0, 2, 3));

        _game.Skills.Set([_game.Firing("a", "b", [107])]);
        var echo = _game.View("b").Object.Find("Echo")!.Find("Art")!.Get<Image>()!;
        // A summons shows the caster's card, S1_005, where a mimic shows that of its target.
        Assert.Equal(Resources.Load<Sprite>("Cards/S1_005"), echo.Sprite);

        _game.Skills.Set([_game.Firing("a", "a", [118])]);
        var beam = _game.View("a").Object.Find("Gaze")!.Find("Beam")!;
        // The gaze needs time to swing round, so its direction is checked only after 2.5 seconds.
        // A side 1 card looks toward lower Z, and the beam must lie more than 2 units that way.
        _game.Stage.Run(2.5f);
        Assert.True(beam.WorldPosition.Z < _game.View("a").Object.WorldPosition.Z - 2, "The opponent's scout looks toward the player's base.");
    }

    [Fact]
    public void A_caster_s_stream_dries_up_the_moment_its_caster_falls()
    {
        var (caster, target) = (BoardStage.Card("a", "S1_005", 0, 0, 2, 3), BoardStage.Card("b", "S1_009", 1, 0, 6, 3));
        _game.ShowServerMatch(localSide: 0);
        Place(caster, target);
        var firing = _game.Firing("a", "b", [102]);
        // Caster visuals are listed apart from those of the targets, and this one puts the stream
        // on "a" while the firing's own visual goes to "b".
        firing.CasterVisualsID = [5];

        _game.Skills.Set([firing]);
        var stream = _game.View("a").Object.Find("Debuff stream")!;
        _game.Stage.Step();
        // A card missing from the new list has fallen. The stream must be gone as soon as the list
        // is set, so no step comes before the check.
        _game.Deployments.Set([target]);
        Assert.True(stream.IsDestroyed);
    }

    /// <summary>
    /// In the last case the passive effect sits on the caster although the ring is drawn on the
    /// target, so the ring has to watch the right card.
    /// </summary>
    [Theory]
    [InlineData(104, "Pin", SkillEffect.StopMovement, false)]
    [InlineData(105, "Rush", SkillEffect.Rush, false)]
    [InlineData(106, "Slow", SkillEffect.Slow, false)]
    [InlineData(113, "Freeze", SkillEffect.LockLane, true)]
    public void A_lasting_effect_rings_its_card_while_the_passive_effect_holds(int visuals, string keyword, SkillEffect passive, bool casterHolds)
    {
        var (caster, target) = (BoardStage.Card("a", "S1_005", 0, 0, 2, 3), BoardStage.Card("b", "S1_009", 1, 0, 6, 3));
        (caster.CanMove, target.CanMove) = (false, false);
        var holder = casterHolds ? caster : target;
        holder.ActiveEffects = [new PassiveEffect { Effect = (int)passive }];
        _game.ShowServerMatch(localSide: 0);
        Place(caster, target);

        _game.Skills.Set([_game.Firing("a", "b", [visuals])]);
        var effect = _game.View("b").Object.Find(keyword)!;
        // Three seconds take the effect past its opening, so what still shows is the part that
        // depends on the passive effect.
        _game.Stage.Run(3);
        _game.Deployments.Set([caster, target]);
        // IsActiveInScene also fails when a parent is switched off, which Active on the object
        // alone would not reveal.
        Assert.True(effect.Find("Held")!.IsActiveInScene);

        holder.ActiveEffects = [];
        _game.Deployments.Set([caster, target]);
        Assert.False(effect.Active);
    }

    /// <summary>The board seen from side 0, our card "a" on the first lane facing the rival's "b" four cells on.</summary>
    private void FaceOff()
    {
        _game.ShowServerMatch(localSide: 0);
        Place(BoardStage.Card("a", "S1_005", 0, 0, 2, 3), BoardStage.Card("b", "S1_009", 1, 0, 6, 3));
    }

    /// <summary>
    /// Setting the deployments replaces the whole list, so cards meant to stand together must go
    /// into one call. The step that follows gives the new views a frame before a skill looks for
    /// them.
    /// </summary>
    private void Place(params Deployment[] cards)
    {
        _game.Deployments.Set([.. cards]);
        _game.Stage.Step();
    }

    private static SceneObject CellEffect(ArenaBoard board, string name, int cell)
    {
        // Cell effects are children of the arena and keep no link to their cell, so they are found
        // by name and by their place on the ground, within 0.01 units and ignoring height.
        var spot = board.Arena.GetCell(0, cell)!.Object.WorldPosition;
        return board.Arena.Object.Children.Single(child => child.Name == name &&
            Vector2.Distance(new Vector2(child.WorldPosition.X, child.WorldPosition.Z), new Vector2(spot.X, spot.Z)) < 0.01f);
    }

}

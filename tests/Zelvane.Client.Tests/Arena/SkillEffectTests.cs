/*
 * Plays skill firings, skill previews and drag hints on a staged board and checks which objects
 * appear, where, and when they are put away. The board tests take one path: ShowServerMatch builds
 * the board, Deployments.Set lays the cards, Skills.Set or SetSkillPreviews asks for visuals, and
 * the stage is run forward where time matters. Visuals are asked for by number but looked up in
 * the object tree by name, so renaming an effect's template breaks the lookups here. The first
 * three tests need no board: they hold the shipped skills and the keyword looks against the effect
 * library.
 */
using System.Runtime.CompilerServices;
using System.Text.Json;
using Zelvane.Art;
using Zelvane.Client.Arena.Skills;
using Zelvane.Client.Framework;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Tests.Model;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Player;
using Zelvane.Core.Records.Skills;
using Zelvane.Engine;

namespace Zelvane.Client.Tests.Arena;

/// <summary>
/// Covers fired skills: the content behind them, where their effects land, and how ended effects
/// are parked and lent again.
/// </summary>
public sealed class SkillEffectTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case starts with its
    /// own stage and no pool or setting carries over from another.
    /// </summary>
    private readonly BoardStage _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Every_visual_the_skills_name_has_an_effect_and_every_sound_a_voice()
    {
        var skills = ShippedContent.Read<List<NewSkill>>("skills.json");
        var rules = skills.SelectMany(skill => skill.Rules).ToList();
        // A rule may leave out either list of visuals, so null counts as empty. Distinct keeps a
        // visual shared by many rules from being checked again for each of them.
        var visuals = rules.SelectMany(rule => (rule.TargetsVisualsID ?? []).Concat(rule.CasterVisualsID ?? [])).Distinct();

        Assert.All(visuals, id => Assert.NotNull(SkillEffects.Library.GetVFX(id)));
        Assert.All(rules.SelectMany(rule => rule.SFXsID ?? []).Distinct(),
            id => Assert.NotNull(new ArtLibrary().Load($"Sounds/Skills/{id}")));
    }

    [Fact]
    public void Both_streams_are_cast_in_content_and_always_toward_targets_that_draw_them_in()
    {
        // Builds the visual's template and walks its whole tree, returning the first component of
        // the wanted type, or null when no object in it has one.
        T? Part<T>(int id) where T : Component => SkillEffects.Library.GetVFX(id)!.Template().Tree().Select(each => each.Get<T>()).FirstOrDefault(found => found is not null);
        var rules = ShippedContent.Read<List<NewSkill>>("skills.json").SelectMany(skill => skill.Rules).ToList();
        var cast = new HashSet<AttractorCategory>();

        foreach (var rule in rules)
        {
            // OfType drops the nulls that Part returns for ordinary visuals, leaving only caster
            // visuals that spawn a stream.
            foreach (var stream in (rule.CasterVisualsID ?? []).Select(Part<SpawnAttractedVfxBasedOnTargetsCountTyped>).OfType<SpawnAttractedVfxBasedOnTargetsCountTyped>())
            {
                cast.Add(stream.Category);
                // The same rule must also name a target visual whose attractor has the stream's
                // category. A Buff stream with only a Debuff attractor on its targets fails here.
                Assert.Contains(rule.TargetsVisualsID ?? [], id => Part<ForceFieldAttractorSingleSpawnerTyped>(id)?.Category == stream.Category);
            }
        }

        // Order sorts by enum value, so the expected list has to stand in that order too. It also
        // proves that both categories occur in the content at least once.
        Assert.Equal([AttractorCategory.Buff, AttractorCategory.Debuff], cast.Order());
    }

    [Fact]
    public void Each_keyword_has_its_own_colour_so_that_effects_read_without_text()
    {
        // The twenty keyword looks are visuals 101 to 120, and a template's name serves as its
        // keyword.
        var keywords = Enumerable.Range(101, 20).Select(id => SkillEffects.Library.GetVFX(id)!.Template().Name).ToList();

        Assert.Equal(keywords.Count, keywords.Distinct().Count());
        // With twenty names this passes only at exactly sixteen different colours, because 16 + 4
        // = 20. A keyword given a new colour, or made to share one, moves the count and the 4 has
        // to follow.
        Assert.Equal(keywords.Count, keywords.Select(KeywordIcons.ColorOf).Distinct().Count() + 4);
    }

    [Fact]
    public void A_firing_puts_its_effect_on_its_targets_and_cells_and_none_when_effects_are_switched_off()
    {
        var board = _game.ShowServerMatch(localSide: 0);
        _game.Deployments.Set([BoardStage.Card("a", "S1_005", 0, 0, 3, 3), BoardStage.Card("b", "S1_009", 1, 0, 6, 3)]);
        _game.Stage.Step();
        // Visual 102 is the one expected on the target card as "Weaken", and 302 the one expected
        // on the board as "Weaken cell".
        var firing = _game.Firing("a", "b", [102, 302]);

        _game.Skills.Set([firing]);

        Assert.NotNull(_game.View("b").Object.Find("Weaken"));
        Assert.Null(_game.View("a").Object.Find("Weaken"));
        Assert.NotNull(_game.View("a").Object.Find("Caster burst"));
        // Cell effects hang directly under the arena and not under a card's view, so they are
        // counted among its children.
        Assert.Equal(2, board.Arena.Object.Children.Count(child => child.Name == "Weaken cell"));

        // Toggle flips the setting. The effects seen above show that it was on, so this call turns
        // it off.
        Injector.Get<SettingsModel>().Toggle(SettingTypes.VFX);
        // Another pair of visuals is fired here, since the Weaken objects of the first firing may
        // still be in the tree and would blur the check.
        _game.Skills.Set([_game.Firing("a", "b", [103, 303])]);
        Assert.Null(_game.View("b").Object.Find("Push"));
        Assert.DoesNotContain(board.Arena.Object.Children, child => child.Name == "Push cell");
    }

    [Fact]
    public void A_card_that_fires_in_the_frame_it_lands_shows_its_caster_effects_and_its_targets_theirs()
    {
        _game.ShowServerMatch(localSide: 0);
        _game.Deployments.Set([BoardStage.Card("b", "S1_009", 1, 0, 6, 3)]);
        _game.Stage.Step();

        // The landing and the firing come in one frame, before the new card's view has had a frame of its own.
        _game.Deployments.Set([BoardStage.Card("a", "S1_005", 0, 0, 3, 3), BoardStage.Card("b", "S1_009", 1, 0, 6, 3)]);
        _game.Skills.Set([_game.Firing("a", "b", [102])]);

        Assert.NotNull(_game.View("a").Object.Find("Caster burst"));
        Assert.NotNull(_game.View("b").Object.Find("Weaken"));
    }

    /// <summary>
    /// Follows one pooled object through two firings: asleep, shown, parked, shown again.
    /// </summary>
    [Fact]
    public void A_board_wide_effect_is_lent_from_its_pool_and_parked_again()
    {
        var board = _game.ShowServerMatch(localSide: 0);
        _game.Deployments.Set([BoardStage.Card("a", "S1_005", 0, 0, 3, 3)]);
        // The pool is filled before anything fires. The list is kept so that the later checks look
        // at these very objects, and a newly made one would not satisfy them.
        var pooled = board.Arena.Object.Children.Where(child => child.Name.EndsWith(" board", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(pooled);
        Assert.DoesNotContain(pooled, child => child.Active);

        _game.Skills.Set([_game.Firing("a", "a", [401])]);
        // Single also asserts that one firing wakes exactly one object of the pool.
        var shown = pooled.Single(child => child.Active);
        Assert.Equal(board.Arena.GetMiddleCell(0)!.Object.WorldPosition, shown.WorldPosition);
        _game.Stage.Run(2);
        // Parked means switched off but not destroyed. Both checks are needed, as a destroyed
        // effect could not be lent again.
        Assert.False(shown.IsDestroyed);
        Assert.False(shown.Active);

        _game.Skills.Set([_game.Firing("a", "a", [401])]);
        Assert.True(shown.Active);
    }

    /// <summary>
    /// The rows put the caster on the local side and on the rival's, seen from both seats, and go
    /// through all three lanes.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(0, 0, 2)]
    [InlineData(0, 1, 1)]
    [InlineData(1, 0, 2)]
    [InlineData(1, 1, 0)]
    public void A_board_wide_wash_lights_every_hex_of_the_caster_s_lane_bends_included(int localSide, int casterSide, int lane)
    {
        var board = _game.ShowServerMatch(localSide);
        var caster = BoardStage.Card("a", "S1_005", casterSide, lane, 4, 3);
        // The card is kept from moving so that its lane and cell are still the ones given when the
        // glows are measured.
        caster.CanMove = false;
        _game.Deployments.Set([caster]);
        _game.Skills.Set([_game.Firing("a", "a", [401])]);
        // The wash has to be looked at while it is still playing; after two seconds it would
        // already be parked.
        _game.Stage.Run(0.3f);

        // Only one board effect may be active, and only one strip below its "Caster side". Single
        // throws if a second lane's strip is lit as well.
        var strip = board.Arena.Object.Children.Single(child => child.Name.EndsWith(" board", StringComparison.Ordinal) && child.Active)
            .Find("Caster side")!.Children.Single(child => child.Active);
        var hexes = Enumerable.Range(0, _game.Layout.GetLane(lane).Cells!.Length).Select(cell => board.Arena.GetCell(lane, cell)!.Object.WorldPosition).ToList();
        var glows = strip.Children.Where(glow => glow.Active).Select(glow => glow.WorldPosition).ToList();
        Assert.Equal(hexes.Count, glows.Count);
        // Height is left out, so a glow may float above its hex. Together with the equal counts
        // this means one glow for each hex and none to spare.
        Assert.All(hexes, hex => Assert.Contains(glows, glow => MathF.Abs(glow.X - hex.X) < 0.01f && MathF.Abs(glow.Z - hex.Z) < 0.01f));
    }

    [Fact]
    public void The_next_match_s_board_lets_the_last_one_s_parked_effects_go()
    {
        var parked = ParkedEffectsOfABoardThatHasGone();

        // The second collection reclaims objects that were only waiting for their finalizers when
        // the first one ran.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.DoesNotContain(parked, effect => effect.IsAlive);
    }

    /// <summary>Apart, so that nothing of the first board is still on this method's stack when the collector looks.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private List<WeakReference> ParkedEffectsOfABoardThatHasGone()
    {
        var board = _game.ShowServerMatch(localSide: 0);
        // Only weak references leave this method. A strong one in the list would keep the effects
        // alive and make the test fail by itself.
        var parked = board.Arena.Object.Children
            .Where(child => child.Name.EndsWith(" board", StringComparison.Ordinal))
            .Select(child => new WeakReference(child))
            .ToList();
        Assert.NotEmpty(parked);

        var root = board.Arena.Object;
        // Climbs until the next step up would be the topmost object, so the whole branch holding
        // the board is destroyed while the top of the tree stays.
        while (root.Parent?.Parent is not null)
            root = root.Parent;
        root.DestroyNow();
        // The effects are expected to be let go once a second board is up, so it has to be shown
        // before the caller collects.
        _game.ShowServerMatch(localSide: 0);
        return parked;
    }

    [Fact]
    public void A_caster_burst_that_has_ended_is_lent_to_the_next_caster_and_starts_over_unless_its_card_has_gone()
    {
        _game.ShowServerMatch(localSide: 0);
        _game.Deployments.Set([BoardStage.Card("a", "S1_005", 0, 0, 3, 3), BoardStage.Card("b", "S1_009", 1, 0, 6, 3)]);
        _game.Stage.Step();
        _game.Skills.Set([_game.Firing("a", "b", [102])]);
        // The reference is held on to, because the test is about this one object and not about any
        // burst of that name.
        var burst = _game.View("a").Object.Find("Caster burst")!;
        _game.Stage.Run(2);
        Assert.False(burst.IsActiveInScene);

        _game.Skills.Set([_game.Firing("b", "a", [102])]);
        // The burst is found below the other card's view, so lending it also moves it to a new
        // parent.
        Assert.Same(burst, _game.View("b").Object.Find("Caster burst"));
        Assert.True(burst.IsActiveInScene);
        // The ring is back at its starting scale of 0.3. A burst merely switched on again would
        // show the size it had reached at its end.
        Assert.Equal(0.3f, burst.Find("Ring")!.Scale.X, 0.01f);

        // A burst parked under a view goes down with it: the next caster gets a new one.
        _game.Stage.Run(2);
        // The burst now rests under b's view, so destroying that view destroys it too, and the
        // pool must not hand it out again.
        _game.View("b").Object.DestroyNow();
        _game.Skills.Set([_game.Firing("a", "a", [102])]);
        var fresh = _game.View("a").Object.Find("Caster burst")!;
        Assert.NotSame(burst, fresh);
        Assert.True(fresh.IsActiveInScene);
    }

    [Fact]
    public void A_caster_s_burst_holds_back_its_own_fall_and_not_its_target_s()
    {
        _game.ShowServerMatch(localSide: 0);
        _game.Deployments.Set([BoardStage.Card("a", "S1_005", 0, 0, 3, 3), BoardStage.Card("b", "S1_009", 1, 0, 6, 3)]);
        _game.Stage.Step();
        _game.Skills.Set([_game.Firing("a", "b", [101])]);

        // The burst of visual 101 puts 0.3 on the caster's own view, while the target keeps 0
        // although it was hit by the same firing.
        Assert.Equal(0.3f, _game.View("a").DeathAnimDelay);
        Assert.Equal(0, _game.View("b").DeathAnimDelay);
    }

    /// <summary>
    /// The rows cover effects that sit on a card as well as one that sits on cells, and all are
    /// held to the same parking rule.
    /// </summary>
    [Theory]
    [InlineData(102, "Weaken")]
    [InlineData(111, "Drain")]
    [InlineData(212, "Banish")]
    [InlineData(302, "Weaken cell")]
    public void A_target_or_cell_effect_that_has_ended_is_parked_and_lent_to_the_next_firing(int visuals, string name)
    {
        var board = _game.ShowServerMatch(localSide: 0);
        _game.Deployments.Set([BoardStage.Card("a", "S1_005", 0, 0, 3, 3), BoardStage.Card("b", "S1_009", 1, 0, 6, 3)]);
        _game.Stage.Step();
        _game.Skills.Set([_game.Firing("a", "b", [visuals])]);
        // The search starts at the arena's parent so that it reaches both card views and cells.
        // Asking for an active object skips parked copies of the same name.
        var effect = board.Arena.Object.Parent!.Tree().First(each => each.Name == name && each.IsActiveInScene);
        _game.Stage.Run(2.5f);
        Assert.False(effect.IsDestroyed);
        Assert.False(effect.Active);

        // Caster and target change places, so the parked effect has to serve a different spot and
        // not just wake where it lay.
        _game.Skills.Set([_game.Firing("b", "a", [visuals])]);
        Assert.True(effect.IsActiveInScene);
    }

    [Fact]
    public void A_firing_of_a_skill_without_rules_shows_nothing_and_the_others_still_show()
    {
        _game.ShowServerMatch(localSide: 0);
        _game.Deployments.Set([BoardStage.Card("a", "S1_005", 0, 0, 3, 3)]);
        _game.Stage.Step();
        // Built by hand instead of through Firing, so that it carries no rules at all.
        var bare = new TriggeredSkill { NewSkillID = 7, Caster = new SkillTarget { UID = "a" }, Targets = [new SkillTarget { UID = "a" }] };

        // The bare firing comes first: if it threw or stopped the loop, the effect of the second
        // one would be missing.
        _game.Skills.Set([bare, _game.Firing("a", "a", [101])]);

        Assert.DoesNotContain(_game.Stage.Log, line => line.Contains("Error displaying skill", StringComparison.Ordinal));
        Assert.NotNull(_game.View("a").Object.Find("Sorvel"));
    }

    /// <summary>
    /// Shows all twenty keyword effects at once, one to a card, for a single picture.
    /// </summary>
    [Fact]
    public void Every_keyword_s_effect_in_flight()
    {
        _game.ShowServerMatch(localSide: 1);
        _game.Deployments.IsLocalSim = true;
        var cards = Enumerable.Range(0, 20).Select(i =>
        {
            // Side and lane repeat every six cards, and the integer division i / 6 moves each
            // further six on by two. Card 7 is S1_030 on side 1, lane 1, at 7 - 1 * 2 = 5, with a
            // last value of 3 + 2 = 5.
            var card = BoardStage.Card($"c{i}", $"S1_{i * 4 + 2:000}", i % 2, i % 3, i % 2 == 0 ? 1 + i / 6 * 2 : 7 - i / 6 * 2, 3 + i % 5);
            card.CanMove = false;
            return card;
        }).ToList();
        _game.Deployments.Set(cards);
        _game.Stage.Run(1);
        _game.Deployments.Set(cards);

        // Card i is hit by visual 101 + i from the next card along. The modulo closes the ring, so
        // c0 is the caster for c19.
        _game.Skills.Set([.. Enumerable.Range(0, 20).Select(i => _game.Firing($"c{(i + 1) % 20}", $"c{i}", [101 + i]))]);
        // Past the banishment's impact frame, which would wash the picture in one colour.
        _game.Stage.Run(0.6f);
        _game.Stage.Picture("effects-in-flight");

        // The last, a lane swap, plays along its lane rather than on the card.
        Assert.All(Enumerable.Range(0, 19), i => Assert.NotNull(_game.View($"c{i}").Object.Find("Badge")));
        Assert.Contains(_game.Board!.Arena.Object.Children, child => child.Name == "Shift");
    }

    /// <summary>
    /// Counts from 1 to 20, to which the test adds 100 to reach visuals 101 to 120.
    /// </summary>
    public static TheoryData<int> Keywords() => [.. Enumerable.Range(1, 20)];

    [Theory]
    [MemberData(nameof(Keywords))]
    public void Each_keyword_s_effect_lands_on_its_target_in_a_picture_of_its_own(int look)
    {
        var board = _game.ShowServerMatch(localSide: 0);
        var (caster, target) = (BoardStage.Card("a", "S1_005", 0, 0, 3, 3), BoardStage.Card("b", "S1_009", 1, 0, 5, 4));
        (caster.CanMove, target.CanMove) = (false, false);
        _game.Deployments.Set([caster, target]);
        _game.Stage.Run(1);
        _game.Deployments.Set([caster, target]);
        _game.Stage.Run(1);
        var effect = SkillEffects.Library.GetVFX(100 + look)!;

        _game.Skills.Set([_game.Firing("a", "b", [100 + look])]);
        _game.Stage.Run(0.3f);

        var keyword = effect.Template().Name;
        // An effect of type Lane is placed under the arena; the others are looked for on the
        // target's view.
        var shownOn = effect.Type == SkillVFXType.Lane ? board.Arena.Object : _game.View("b").Object;
        Assert.NotNull(shownOn.Find(keyword));
        _game.Stage.Picture("keyword-" + keyword.ToLowerInvariant());
    }

}

/// <summary>
/// Covers what is shown before a skill fires: preview marks from SetSkillPreviews and the rings of
/// a card being dragged.
/// </summary>
public sealed class SkillPreviewTests : IDisposable
{
    private readonly BoardStage _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_preview_marks_its_target_card_and_the_card_s_headline_effect_wins_over_a_side_effect()
    {
        _game.ShowServerMatch(localSide: 0);
        _game.Deployments.Set([BoardStage.Card("b", "S1_009", 1, 0, 6, 3)]);
        _game.Stage.Step();
        var target = new SkillTarget { UID = "b", CardId = "S1_009", LaneIndex = 0, PlayerIndex = 1 };
        // Any shipped card whose main keyword is Push will do as the caster. The test depends on
        // the content having one, as First throws otherwise.
        var pushCaster = ShippedContent.Read<List<CardContent>>("cards.json").First(card => card.MainSkillKeyword == "Push").ID;
        SkillPreview Preview(SkillEffect effect) => new() { CasterId = pushCaster, EffectID = (int)effect, Lane = 0, Targets = [target] };

        // Both previews share caster and target and differ only in effect. They are sent in both
        // orders, so the main keyword has to decide and not the position in the list.
        _game.Skills.SetSkillPreviews([Preview(SkillEffect.PushCard), Preview(SkillEffect.RemoveSorvel)]);
        Assert.NotNull(_game.View("b").Object.Find("Push preview"));
        Assert.Null(_game.View("b").Object.Find("Weaken preview"));

        _game.Skills.SetSkillPreviews([Preview(SkillEffect.RemoveSorvel), Preview(SkillEffect.PushCard)]);
        Assert.NotNull(_game.View("b").Object.Find("Push preview"));
        Assert.Null(_game.View("b").Object.Find("Weaken preview"));

        // Null is an accepted way to end the preview, and it clears the marks already shown.
        _game.Skills.SetSkillPreviews(null);
        Assert.Null(_game.View("b").Object.Find("Push preview"));
    }

    [Fact]
    public void A_card_the_skill_would_pick_by_chance_wears_a_question_until_the_preview_ends()
    {
        _game.ShowServerMatch(localSide: 0);
        _game.Deployments.Set([BoardStage.Card("b", "S1_009", 1, 0, 4, 3), BoardStage.Card("c", "S1_009", 1, 2, 6, 3)]);
        _game.Stage.Step();
        SkillPreview Preview(bool random) => new()
        {
            CasterId = "S1_005",
            EffectID = (int)SkillEffect.RemoveSorvel,
            Lane = -1,
            Targets = [new SkillTarget { UID = "b", IsRandom = random }, new SkillTarget { UID = "c", IsRandom = random }],
        };
        // Leaves out marks that are destroyed but still hang in the tree, which would otherwise be
        // counted twice after a refresh.
        int Questions(string uid) => _game.View(uid).Object.Tree().Count(each => each.Name == "Random target" && !each.IsDestroyed);

        _game.Skills.SetSkillPreviews([Preview(random: true)]);
        Assert.Equal((1, 1), (Questions("b"), Questions("c")));
        _game.Stage.Run(1);
        _game.Stage.Picture("random-target");

        // Sending the same preview again must not stack a second question on the card.
        _game.Skills.SetSkillPreviews([Preview(random: true)]);
        Assert.Equal((1, 1), (Questions("b"), Questions("c")));

        // The preview goes on with the same targets, now certain: the question goes and the
        // effect's own mark stays.
        _game.Skills.SetSkillPreviews([Preview(random: false)]);
        Assert.Equal((0, 0), (Questions("b"), Questions("c")));
        Assert.NotNull(_game.View("b").Object.Find("Weaken preview"));
    }

    [Fact]
    public void A_card_dragged_over_a_lane_rings_the_rival_it_would_weaken_and_lets_go_of_it_when_the_drag_ends()
    {
        Injector.Get<CollectionModel>().Set(new CollectionData { Cards = new() { ["S1_005"] = new OwnedCard { Level = 1 } } });
        _game.ShowServerMatch(localSide: 0);
        _game.Deployments.Set([BoardStage.Card("near", "S1_009", 1, 0, 6, 3), BoardStage.Card("aside", "S1_009", 1, 1, 6, 3)]);
        _game.Stage.Step();
        var interaction = Injector.Get<DeploymentInteractionModel>();
        // Read afresh at each call. Single requires the view to hold exactly one DisplaySkill.
        bool Rings(string uid) => _game.View(uid).Object.GetAllBelow<DisplaySkill>().Single().ShowsPotentialTarget;

        interaction.DeployedCard = "S1_005";
        // Both rivals stand in range of the test, but only the one in lane 0 may be ringed;
        // "aside" is in lane 1.
        interaction.LaneSelected = 0;
        Assert.Equal((true, false), (Rings("near"), Rings("aside")));
        Assert.Contains(_game.Skills.GetPotentialTargets(), target => target.UID == "near" && target.Type == TargetType.Negative);

        // A lane of -1 means none is selected. That alone takes the ring off, though DeployedCard
        // is still set.
        interaction.LaneSelected = -1;
        Assert.False(Rings("near"));
    }
}

/*
 * Drives the match's heads-up display on an ArenaStage and checks what the player would see and
 * hear. A test sets up the content, remote switches or rival's record it needs, opens the board,
 * then feeds it through notifications and models. Frames are advanced with Step or Run wherever a
 * result needs time, and the displays' state is read back last. The local player sits at spawn
 * point 1 throughout, so index 1 means the own side and index 0 the rival.
 */
using Zelvane.Art;
using Zelvane.Client.Arena.Hud;
using Zelvane.Client.Framework;
using Zelvane.Client.Framework.Audio;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Model.Skills;
using Zelvane.Client.Simulation;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;
using Zelvane.Engine;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;

namespace Zelvane.Client.Tests.Arena.Hud;

public sealed class HudTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so neither the stage nor the
    /// recorded sounds carry over from one test to the next.
    /// </summary>
    private readonly ArenaStage _game = new();
    private readonly List<SoundID> _sounds = [];

    public HudTests()
    {
        // Listening starts before a test opens the board, so sounds made while it opens are
        // recorded too. Tests that count sounds rely on this.
        Injector.Get<PlaySfxNotification<SoundID>>().Add(_sounds.Add);

        // The fixture's skills have no rules, which the board's skill effects do not expect; the cut-in does not care.
        _game.Stage.AllowError("Error displaying skill");
    }

    /// <summary>
    /// xUnit calls this after each case, failed ones included, so the stage is released before the
    /// next one is built.
    /// </summary>
    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Config, cards and remote switches are set before this call, so that the board is built with
    /// them. The sorvel argument is the energy the player starts with.
    /// </summary>
    private void Open(int sorvel = 0) =>
        _game.OpenOnline(new PlayerData { SpawnPointIndex = 1, Sorvel = sorvel, Cards = ["S1_001"], Deck = ["S1_002"] });

    /// <summary>A firing of skill 11 by card S1_950, with no targets, as the server would send it.</summary>
    private static TriggeredSkill Firing(int side, string uid) => new()
    {
        NewSkillID = 11,
        Caster = new SkillTarget { PlayerIndex = side, CardId = "S1_950", UID = uid },
        Targets = [],
        TargetsVisualsID = [],
        CasterVisualsID = [],
        Lanes = [],
        SFXsID = [],
    };

    /// <summary>
    /// The two sides mirror each other: side 1 stands on cell 7 and walks towards lower cells, the
    /// other side stands on cell 1 and walks up. Skill firings refer to a card by this uid, so it
    /// must match the one given to the caster.
    /// </summary>
    private static Deployment OnBoard(string uid, int side) => new()
    {
        UID = uid,
        CardId = "S1_950",
        SpawnPointIndex = side,
        LaneIndex = 0,
        CellIndex = side == 1 ? 7 : 1,
        Sorvel = 5,
        Direction = side == 1 ? -1 : 1,
        MovementDuration = 1,
        MovementDurationMultp = 1,
    };

    /// <summary>
    /// Both bases use the same display type, so only the object's name tells them apart. Single
    /// throws if a name is missing or appears twice.
    /// </summary>
    private DisplayBaseHp Base(bool own) => _game.All<DisplayBaseHp>().Single(display => display.Object.Name == (own ? "PlayerBaseHp" : "OpponentBaseHp"));

    [Fact]
    public void A_base_that_loses_two_points_in_one_hit_marks_both_and_a_hit_elsewhere_marks_nothing()
    {
        _game.Content.SetConfig(_game.Content.GetConfig()! with { InitialBaseSorvel = 3 });
        Open();
        var damaged = Injector.Get<BaseDamagedNotification>();

        // The pair is the side and the points it has left, not the damage done: 3 points at the
        // start and 1 left gives 2 marked beads.
        damaged.Dispatch((1, 1));
        _game.Stage.Step();
        Assert.Equal((2, 0), (Base(own: true).Marked, Base(own: false).Marked));

        // Repeating the same remaining total must add no mark, since marks follow from the points
        // left and are not counted per hit. The rival's 5 is above its starting 3 and must mark
        // nothing either.
        damaged.Dispatch((1, 1));
        damaged.Dispatch((0, 5));
        Assert.Equal((2, 0), (Base(own: true).Marked, Base(own: false).Marked));
    }

    [Fact]
    public void Each_side_s_pagoda_beside_its_beads_cracks_and_burns_as_that_base_is_hit()
    {
        _game.Content.SetConfig(_game.Content.GetConfig()! with { InitialBaseSorvel = 3 });
        Open();
        var damaged = Injector.Get<BaseDamagedNotification>();
        // Looks the picture up afresh on each call, so every assertion compares the sprite worn at
        // that moment. Own and rival badges are different art, hence the flag passed to
        // BaseBadges.Of as well.
        Sprite? Pagoda(bool own) => Engine.Scenes.Objects.Single(found => found.Name == (own ? "PlayerBasePicture" : "OpponentBasePicture")).Get<Image>()!.Sprite;
        var whole = Zelvane.Art.BasePagodas.FullHealth;
        Assert.Equal((Zelvane.Art.BaseBadges.Of(true, whole), Zelvane.Art.BaseBadges.Of(false, whole)), (Pagoda(own: true), Pagoda(own: false)));

        // No frame is stepped before the check, so the sprite has to change during the dispatch
        // itself. The rival's picture must stay whole.
        damaged.Dispatch((1, 1));
        Assert.Equal((Zelvane.Art.BaseBadges.Of(true, 1), Zelvane.Art.BaseBadges.Of(false, whole)), (Pagoda(own: true), Pagoda(own: false)));

        // Zero points left is the lowest case and still needs a picture of its own.
        damaged.Dispatch((0, 0));
        _game.Stage.Step();
        Assert.Equal(Zelvane.Art.BaseBadges.Of(false, 0), Pagoda(own: false));
        _game.Stage.Picture("base-pagodas");
    }

    [Theory]
    [InlineData(3)]
    [InlineData(20)]
    [InlineData(45)]
    public void Any_number_of_base_points_fits_beside_the_name_and_clear_of_the_balance_bar(int points)
    {
        // The bead count comes from the config, so each case rebuilds both rows with 3, 20 or 45
        // beads in the same space.
        _game.Content.SetConfig(_game.Content.GetConfig()! with { InitialBaseSorvel = points });
        Open();
        _game.Stage.Step();

        var balance = _game.Find<DisplayWinningBar>().Object.ScreenRect();
        var name = _game.Find<DisplayOpponentName>().Object.ScreenRect();
        foreach (var own in (bool[])[true, false])
        {
            // The display holds other images besides its beads, so they are picked out by name
            // before their screen rectangles are compared.
            var beads = Base(own).Object.GetAllBelow<Image>().Select(image => image.Object).Where(bead => bead.Name == "Bead")
                .Select(bead => bead.ScreenRect()).ToList();
            Assert.Equal(points, beads.Count);
            Assert.All(beads, bead => Assert.False(bead.Overlaps(balance)));
            // Each bead is compared with the one before it in child order, starting from index 1
            // because the first has no predecessor.
            for (var i = 1; i < beads.Count; i++)
                Assert.False(beads[i].Overlaps(beads[i - 1]), $"bead {i} lies on bead {i - 1}");
            // Only the rival's beads are held to the name's width. The right edge of each must lie
            // between the name's left and right edges, with half a unit allowed for rounding.
            if (!own)
                Assert.All(beads, bead => Assert.InRange(bead.Max.X, name.Min.X, name.Max.X + 0.5f));
        }

        Assert.False(name.Overlaps(balance));
        // One picture is enough, so the other two cases save none.
        if (points == 20)
            _game.Stage.Picture("twenty-base-points");
    }

    [Fact]
    public void The_clock_counts_down_jumps_to_the_deathmatch_and_waits_at_zero()
    {
        // The clock shows both phases together: 100 + 20 seconds is 2:00, or 1:59 once the opening
        // frames have used a little of it.
        _game.Content.SetConfig(_game.Content.GetConfig()! with { MatchDuration = 100, DeathmatchDuration = 20 });
        Open();
        var clock = _game.Find<DisplayMatchTimer>();
        Assert.Contains(clock.Text, (string[])["2:00", "1:59"]);

        // 120 - 55.5 leaves 64.5 seconds, and the part second is dropped, giving 1:04.
        _game.Stage.Run(55.5f);
        Assert.Equal("1:04", clock.Text);

        // The deathmatch discards what was left of the normal phase and starts from its own 20
        // seconds. One frame later slightly less than 20 remains, which reads 0:19.
        Injector.Get<Zelvane.Client.Services.Arena.ArenaService>().DeathmatchStarted.Dispatch();
        _game.Stage.Step();
        Assert.Equal("0:19", clock.Text);

        // 25 seconds is more than the clock has left, so this checks that it stops at zero and
        // does not run negative.
        _game.Stage.Run(25);
        Assert.Equal("0:00", clock.Text);
    }

    [Fact]
    public void The_deathmatch_sounds_once_throbs_the_screen_s_edge_and_the_end_puts_it_out()
    {
        Open();
        var vignette = _game.Find<DisplayDeathmatchVignette>();
        Assert.Equal(0, vignette.Intensity);

        Injector.Get<Zelvane.Client.Services.Arena.ArenaService>().DeathmatchStarted.Dispatch();
        var seen = new List<float>();
        // The intensity is sampled on every frame because a throb can only be judged by its
        // extremes. Within 40 frames it must come down to about 0.1 and rise to about 0.3, and it
        // never goes out in between.
        for (var frame = 0; frame < 40; frame++)
        {
            _game.Stage.Step();
            seen.Add(vignette.Intensity);
        }

        // This form of Single fails on two matches as well as on none, so a sound repeated with
        // each throb would be caught.
        Assert.Single(_sounds, sound => sound == SoundID.SfxMatchDeathmatchStarted);
        Assert.InRange(seen.Min(), 0.09f, 0.15f);
        Assert.InRange(seen.Max(), 0.25f, 0.31f);

        // The edge gets one second after the result to go dark, and must then be exactly 0, not
        // merely faint.
        Injector.Get<GameCompletedNotification>().Dispatch(MatchResult.Victory, new Zelvane.Core.Records.Results.MatchEndedPayload());
        _game.Stage.Run(1);
        Assert.Equal(0, vignette.Intensity);
    }

    [Fact]
    public void The_rival_s_hand_shows_face_up_only_while_the_player_holds_the_effect_that_reveals_it()
    {
        Open();
        var hand = _game.Find<Zelvane.Client.Arena.Hand.DisplayOpponentHand>();
        // Replaces the whole player record, so an effect left out of the call is no longer held.
        void Holding(params Effect[] effects) =>
            _game.Player.Set(new PlayerData { SpawnPointIndex = 1, Cards = ["S1_001"], Deck = [], ActiveEffects = [.. effects] });

        // Only the values of effect type 46 may appear. S1_003 belongs to type 45 and stays
        // hidden, and the repeated S1_004 is shown once. Sorting keeps the check independent of
        // the order in the hand.
        Holding(new Effect { EffectType = 45, ValuesStr = ["S1_003"] }, new Effect { EffectType = 46, ValuesStr = ["S1_004", "S1_005", "S1_004"] });
        Assert.Equal(["S1_004", "S1_005"], hand.Shown.Order());

        // The new list replaces the old one: S1_004 has to disappear, not stay beside S1_006.
        Holding(new Effect { EffectType = 46, ValuesStr = ["S1_005", "S1_006"] });
        Assert.Equal(["S1_005", "S1_006"], hand.Shown.Order());

        Holding(new Effect { EffectType = 45, ValuesStr = ["S1_003"] });
        Assert.Empty(hand.Shown);
    }

    [Fact]
    public void Energy_fills_its_segments_and_each_new_point_sounds_once()
    {
        // The energy a player starts with fills its segments silently; only points gained later
        // may sound.
        Open(sorvel: 2);
        var energy = _game.Find<DisplayPlayerSorvel>();
        Assert.Equal(10, energy.Units.Count);
        Assert.Equal([1f, 1f, 0f, 0f], energy.Units.Take(4).Select(unit => unit.Filled));
        Assert.DoesNotContain(SoundID.SfxMatchNewPlayerEnergyPoint, _sounds);

        // Both updates report 3 points, but only the first carries the flag for a new point. The
        // second must not sound again.
        _game.Player.Append(new PartialPlayerData { Sorvel = 3, PlayerSorvelJustUpdated = true });
        _game.Player.Append(new PartialPlayerData { Sorvel = 3 });
        Assert.Single(_sounds, SoundID.SfxMatchNewPlayerEnergyPoint);
        Assert.Equal(1f, energy.Units[2].Filled);
    }

    [Fact]
    public void The_segment_that_fills_is_drawn_over_its_own_place_above_the_kept_ones()
    {
        Open(sorvel: 2);
        // One point takes 2 seconds here, so after 1 second the third segment should be about half
        // full. The range of 0.3 to 0.7 leaves room for frame timing.
        _game.Player.Append(new PartialPlayerData { Sorvel = 2, EnergyRefillInterval = 2, PlayerSorvelJustUpdated = true });
        _game.Stage.Run(1);
        var energy = _game.Find<DisplayPlayerSorvel>();
        // The fillings are siblings under one parent, apart from the units they belong to. Finding
        // any one of them leads to the full list.
        var fillings = energy.Object.Find("Filling")!.Parent!.Children;

        Assert.InRange(energy.Units[2].Filled, 0.3f, 0.7f);
        // Comparing positions in order ties each filling to the unit of the same index, which
        // separate parents do not guarantee.
        Assert.Equal(energy.Units.Select(unit => unit.Object.ScreenPosition()), fillings.Select(filling => filling.ScreenPosition()));
        // Only the segment now filling, index 2, shows its edge; the two full ones and the empty
        // one after it do not.
        Assert.Equal([false, false, true, false], fillings.Take(4).Select(filling => filling.Find("Edge")!.Active));
    }

    [Fact]
    public void The_balance_bar_leans_to_the_side_whose_cards_weigh_more_and_ignores_placeholders()
    {
        Open();
        var bar = _game.Find<DisplayWinningBar>();
        // The lane and starting cell are taken from the layout's own deployment point, so the test
        // holds wherever that point lies.
        var own = _game.Layout.GetSpawnPoint(1).Deployments![0];
        var (lane, start) = _game.Layout.GetLaneAndCellIndex(own.X, own.Y);

        // The own card stands two cells ahead of its start, which gives the square in the sum
        // below. The rival's preview weighs 30 and would swing the bar the other way if it were
        // counted.
        _game.Deployments.Set([
            new Deployment { SpawnPointIndex = 1, LaneIndex = lane, CellIndex = start - 2, Sorvel = 4, UID = "a" },
            new Deployment { SpawnPointIndex = 0, LaneIndex = lane, CellIndex = 0, Sorvel = 30, UID = "temp_b", Preview = true },
        ]);

        // own = 4 x 1.075^2, so the bar heads for (15 - 4.6225) / 30 = 0.3459, a sixth of the way per update.
        Assert.Equal(0.5f + (0.3459f - 0.5f) / 6, bar.Value, 3);
        // A value below 0.5 favours the player: the first update takes the bar to about 0.474.
        Assert.True(bar.PlayerGaining);
        Assert.False(bar.OpponentGaining);
    }

    [Fact]
    public void Only_the_player_s_legendary_cards_cut_in_and_each_only_once()
    {
        // Cut-ins depend on this remote key, so it must be on before any can show.
        Injector.Get<RemoteConfigModel>().Set(new Dictionary<string, string> { [RemoteConfigModel.CutinsKey] = "1" });
        _game.Content.AddCard(new CardContent { ID = "S1_950", Rank = 5, Name = "Ashen Crane", Rarity = CardRarity.Legendary, NewSkillIDs = [11] });
        Open();
        var cutIn = _game.Find<DisplayCutIn>();
        var skills = Injector.Get<SkillModel>();
        // All three cards share one card ID and differ only in side and uid. They are on the
        // board, and a frame has passed, before any skill fires.
        _game.Deployments.Set([OnBoard("theirs", 0), OnBoard("mine", 1), OnBoard("mine-too", 1)]);
        _game.Stage.Step();
        TriggeredSkill Cast(int side, string uid) => new()
        {
            NewSkillID = 11,
            Caster = new SkillTarget { PlayerIndex = side, CardId = "S1_950", UID = uid },
        };

        skills.Set([Cast(side: 0, "theirs")]);
        Assert.False(cutIn.IsShowing);

        skills.Set([Cast(side: 1, "mine")]);
        Assert.True(cutIn.IsShowing);
        Assert.Equal("Tailwind", cutIn.SkillLabel);
        // The cut-in is still up for the picture at 0.4 seconds and must have left by 2.5 seconds.
        _game.Stage.Run(0.4f);
        _game.Stage.Picture("cut-in");
        _game.Stage.Run(2.1f);
        Assert.False(cutIn.IsShowing);

        // Repeats are judged by uid: the same card firing again stays quiet, while another copy of
        // the same card ID gets its own cut-in.
        skills.Set([Cast(side: 1, "mine")]);
        Assert.False(cutIn.IsShowing);
        skills.Set([Cast(side: 1, "mine-too")]);
        Assert.True(cutIn.IsShowing);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_cut_in_sounds_only_while_sound_effects_are_on(bool soundOn)
    {
        Injector.Get<RemoteConfigModel>().Set(new Dictionary<string, string> { [RemoteConfigModel.CutinsKey] = "1" });
        // Sound effects start switched on, so a single toggle turns them off. The other case needs
        // no setup.
        if (!soundOn)
            Injector.Get<SettingsModel>().Toggle(SettingTypes.SFX);
        Open();
        var cutIn = _game.Find<DisplayCutIn>();
        // The clip's fill callback does nothing, because the test only looks for its name among
        // the clips the mixer reports as played.
        var clip = new Zelvane.Engine.Audio.AudioClip("cut-in", 0.1f, _ => { });
        cutIn.Definitions = [new CutInDefinition("S1_950", null, "Tailwind", clip, Zelvane.Engine.Graphics.Color.Black)];
        var played = new List<string>();
        // The mixer is watched below the notification level, since the question is whether the
        // clip really plays and not whether it was asked for.
        Zelvane.Engine.Audio.Mixer.Current.Played += each => played.Add(each.Name);
        _game.Deployments.Set([OnBoard("mine", 1)]);
        _game.Stage.Step();

        Injector.Get<SkillModel>().Set([Firing(1, "mine")]);
        _game.Stage.Step();
        // The cut-in must show in both cases; the setting silences it without hiding it.
        Assert.True(cutIn.IsShowing);
        Assert.Equal(soundOn, played.Contains("cut-in"));
    }

    [Fact]
    public void Cut_ins_stay_away_while_the_remote_switch_is_off()
    {
        _game.Content.AddCard(new CardContent { ID = "S1_950", Rank = 5, Rarity = CardRarity.Legendary, NewSkillIDs = [11] });
        Open();
        _game.Deployments.Set([OnBoard("u", 1)]);
        _game.Stage.Step();
        // An own legendary card fires the same skill that brings a cut-in elsewhere. Here the
        // remote key was never set, and an unset key counts as off.
        Injector.Get<SkillModel>().Set([Firing(1, "u")]);
        Assert.False(_game.Find<DisplayCutIn>().IsShowing);
    }

    [Fact]
    public void A_new_hint_is_not_taken_away_by_the_leaving_of_the_one_before()
    {
        Open();
        IHintBanner hint = _game.Find<DisplayFtueHint>();
        hint.Show("Drag a card onto a lane", 1);
        _game.Stage.Run(0.8f);
        // The first hint was due to leave at 1 second and is replaced at 0.8. By 2.3 seconds that
        // moment has passed, and the second hint must have survived it.
        hint.Show("Watch it walk", 3);
        _game.Stage.Run(1.5f);

        var banner = _game.Find<DisplayFtueHint>();
        Assert.True(banner.IsShown);
        Assert.Equal("Watch it walk", banner.Text);
        // Now 3.5 seconds have gone by since the second hint appeared, past its own 3.
        _game.Stage.Run(2);
        Assert.False(banner.IsShown);
    }

    [Fact]
    public void The_opening_counts_three_two_one_then_the_deathmatch_is_called()
    {
        Open();
        var banner = _game.Find<DisplayGameAnnouncement>();
        var counted = new List<string>();
        for (var frame = 0; frame < 60 * 6; frame++)
        {
            _game.Stage.Step();
            // Records a text only when it changes, so each word is listed once however many frames
            // it stays. The empty-list test comes first because counted[^1] would throw on an
            // empty list.
            if (counted is [] || counted[^1] != banner.Text)
                counted.Add(banner.Text);
        }

        Assert.Equal(["", "3", "2", "1", "Start!"], counted);
        // Three timer sounds go with the three numbers.
        Assert.Equal(3, _sounds.Count(sound => sound == SoundID.SfxMatchStartTimer));
    }
}

/// <summary>
/// The rival's name and face can come from the selected match type, the tutorial step or a user
/// record that arrives late; each source has to reach the displays.
/// </summary>
public sealed class OpponentNameTests : IDisposable
{
    private readonly ArenaStage _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void An_invited_opponent_without_a_display_name_is_shown_by_user_name()
    {
        var match = Injector.Get<Zelvane.Client.Model.Screens.SelectedMatchTypeModel>();
        // With no DisplayName the Username is used, and its bracketed tag has to appear as plain
        // characters instead of being read as markup.
        match.Set(null, new Zelvane.Core.Protocol.User { Id = "user-2", Username = "[b]moss" }, practice: false);
        _game.OpenOnline(new PlayerData { SpawnPointIndex = 1, Cards = [], Deck = [] });
        _game.Stage.Step(2);
        Assert.Equal("[b]moss", _game.Find<DisplayOpponentName>().Text);
    }

    // Names run to 32 characters; the longest must still read whole beside the avatar, without reaching the balance bar.
    [Theory]
    [InlineData("Tobren-sendai of the Moor Gates!")]
    [InlineData("Tobrensendaikavashomerridewquinn")]
    [InlineData("Oru")]
    public void A_rival_name_of_any_allowed_length_shows_whole_over_the_board(string name)
    {
        Injector.Get<Zelvane.Client.Model.Screens.SelectedMatchTypeModel>()
            .Set(null, new Zelvane.Core.Protocol.User { Id = "user-2", Username = "rival", DisplayName = name }, practice: false);
        _game.OpenOnline(new PlayerData { SpawnPointIndex = 1, Cards = [], Deck = [] });
        _game.Stage.Step(2);

        var label = _game.Find<DisplayOpponentName>();
        Assert.Equal(name, label.Text);
        Assert.False(label.IsCutShort);
        Assert.False(label.Object.ScreenRect().Overlaps(_game.Find<DisplayWinningBar>().Object.ScreenRect()));
        // Of the three names only the 32-character one with spaces is pictured. The unbroken one
        // covers a name that offers no space to wrap at.
        if (name.Length == 32 && name.Contains(' '))
            _game.Stage.Picture("long-rival-name");
    }

    [Fact]
    public void A_tutorial_battle_s_rival_wears_the_teacher_s_face_not_the_player_s()
    {
        Injector.Get<Zelvane.Client.Model.Tutorial.FtueModel>().CurrentStep = Zelvane.Client.Model.Tutorial.FtueSteps.HookBattle1V3;
        _game.OpenOnline(new PlayerData { SpawnPointIndex = 1, Cards = [], Deck = [] });
        _game.Stage.Run(0.6f);
        // Confirms that the default face and the teacher's are different pictures; otherwise the
        // next check could pass with the wrong one.
        Assert.NotSame(AvatarPictures.Named(null), AvatarPictures.TutorialRival);
        Assert.All(_game.All<OpponentAvatar>(), avatar => Assert.Same(AvatarPictures.TutorialRival, avatar.Shown));
    }

    [Fact]
    public void A_rival_whose_record_comes_after_the_board_is_named_and_pictured_once_it_arrives()
    {
        Injector.Get<Zelvane.Client.Model.Screens.SelectedMatchTypeModel>().Set(null, null, practice: false);
        _game.OpenOnline(new PlayerData { SpawnPointIndex = 1, Cards = [], Deck = [] });
        // The owner is changed inside the stored layout, which announces nothing by itself, so
        // Updated is dispatched by hand.
        Injector.Get<Zelvane.Client.Model.Match.ArenaLayoutModel>().Get()!.SpawnPoints![0].Owner = "rival-1";
        Injector.Get<Zelvane.Client.Model.Match.ArenaLayoutModel>().Updated.Dispatch();
        _game.Stage.Run(0.6f);
        Assert.Equal("", _game.Find<DisplayOpponentName>().Text);

        var picture = ArtCatalogue.Avatars[3];
        // The record is matched to the rival by Id, which equals the owner set on spawn point 0.
        Injector.Get<Zelvane.Client.Model.Social.UsersDataModel>()
            .Set(new Zelvane.Core.Protocol.User { Id = "rival-1", Username = "moss", AvatarUrl = picture });
        _game.Stage.Run(0.6f);
        Assert.Equal("moss", _game.Find<DisplayOpponentName>().Text);
        Assert.All(_game.All<OpponentAvatar>(), avatar => Assert.Same(AvatarPictures.Named(picture), avatar.Shown));
        // The rival's avatar appears in two places, and both must have taken the new picture.
        Assert.Equal(2, _game.All<OpponentAvatar>().Count());
    }
}

/*
 * Tests the arena ladder popup in its two views: the track of tiers with their prizes, and the
 * list of tier badges. The popup is opened by a tap on the arena banner or by dispatching
 * ShowPopup, and its rows, markers and badges are then read directly from the component in the
 * scene. Tests that need particular steps replace the ladder in ContentModel before the lobby
 * opens.
 */
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Lobby.Ladder;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Tests.Model;
using Zelvane.Core.Records.Content;
using Zelvane.Engine.Graphics;
using static Zelvane.Client.Tests.Services.ServiceStage;

namespace Zelvane.Client.Tests.Lobby.Story;

/// <summary>The ladder over the lobby, for a player 420 tokens up, in the Boar tier that runs from 300 to the Ram's 600.</summary>
public sealed class LadderPopupTests
{
    [Fact]
    public void The_current_tier_fills_toward_the_next_and_prizes_above_the_player_stay_unclaimed_or_locked()
    {
        using var stage = new LobbyStage().Open();
        stage.Tap("ArenaBanner");
        stage.Until(() => stage.CanTap("My Arena"));
        stage.Run(0.5f);
        stage.Pictures("ladder");

        var popup = Zelvane.Engine.Scenes.Find<DisplayArenaProgression>()!;
        var (boar, ram) = (popup.Tiers[0], popup.Tiers[1]);
        Assert.Equal((ArenaTier.Boar, ArenaTier.Ram), (boar.Tier, ram.Tier));
        // The fill is the way covered between the two entries: (420 - 300) / (600 - 300) = 0.4.
        Assert.Equal(0.4f, boar.FillAmount, 0.001f);
        Assert.Equal(("420", "600"), (boar.CurrentTokensText, ram.CurrentTokensText));

        // A row can hold markers that are switched off, so the active ones are counted; the Ram
        // row has none at all.
        var step = Assert.Single(boar.Markers, marker => marker.Object.Active);
        Assert.Equal(450, step.Threshold);
        Assert.Empty(ram.Markers);
    }

    [Fact]
    public void Steps_take_turns_on_the_two_sides_of_the_track_and_show_whether_they_are_reached()
    {
        using var stage = new LobbyStage();
        // One prize serves for all the steps, since the test depends on their thresholds and not
        // on what they give.
        var prize = new ArenaProgressionReward { Rewards = [new Reward { Type = RewardType.Mirt, Count = 25 }] };
        Get<Zelvane.Client.Model.Content.ContentModel>().SetArenaProgression(new ArenaProgression
        {
            TierRewards = new()
            {
                [ArenaTier.Boar] = new() { [300] = prize, [350] = prize, [400] = prize, [500] = prize },
                [ArenaTier.Ram] = new() { [600] = prize },
            },
        });
        stage.Open();
        Get<ShowPopup>().Dispatch(PopupType.ArenaProgression);
        stage.Run(0.5f);

        var boar = Zelvane.Engine.Scenes.Find<DisplayArenaProgression>()!.Tiers[0];
        // The step at 300 is the tier's entry and appears as its major reward, so three markers
        // remain: 350, 400 and 500. They alternate sides starting unmirrored, and with 420 tokens
        // the first two are claimed.
        Assert.Equal([false, true, false], boar.Markers.Select(marker => marker.IsMirrored));
        Assert.Equal([true, true, false], boar.Markers.Select(marker => marker.Tiles[0].IsClaimed));
        Assert.True(boar.MajorRewards[0].IsClaimed);
        var ram = Zelvane.Engine.Scenes.Find<DisplayArenaProgression>()!.Tiers[1];
        Assert.True(ram.MajorRewards[0].IsLocked);
        Assert.False(boar.MajorRewards[0].IsLocked);
    }

    [Fact]
    public void The_list_shows_every_tier_and_a_badge_brought_to_its_foot_opens_that_tier()
    {
        using var stage = new LobbyStage();
        // The shipped ladder is loaded here because the test walks through the whole list, up to
        // the Dragon.
        Get<ContentModel>().SetArenaProgression(ShippedContent.Read<ArenaProgression>("arena-progression.json"));
        stage.Open();
        stage.Tap("ArenaBanner");
        stage.Tap("All Tiers");
        stage.Run(1);
        stage.Pictures("ladder-list");

        var popup = Zelvane.Engine.Scenes.Find<DisplayArenaProgression>()!;
        Assert.True(popup.IsListView);
        Assert.Equal(Enum.GetValues<ArenaTier>(), popup.Badges.Select(badge => badge.Tier));
        // The first two tiers are passed and the fourth is locked. The third is neither, which
        // marks the tier the player is in.
        Assert.Equal([true, true, false, false], popup.Badges.Take(4).Select(badge => badge.IsPassed));
        Assert.Equal([false, false, false, true], popup.Badges.Take(4).Select(badge => badge.IsLocked));

        // The player's own tier comes first to the foot, where its badge is the chosen one and its dot is lit.
        Assert.Equal([ArenaTier.Boar], popup.Badges.Where(badge => badge.IsSelected).Select(badge => badge.Tier));
        Assert.Equal(ArenaTier.Boar, popup.PaginatedTier);

        // A tap on another badge brings it down; a second opens its tier's rewards.
        stage.Tap("Bird Arena");
        stage.Run(1);
        Assert.Equal(ArenaTier.Bird, popup.PaginatedTier);
        Assert.True(popup.IsListView);
        stage.Tap("Bird Arena");
        stage.Run(0.5f);
        Assert.False(popup.IsListView);
        var (bird, view) = (popup.Tiers.Single(row => row.Tier == ArenaTier.Bird).ScreenRect(), popup.Scroller.ScreenRect());
        // Opening a tier lines up its row's Min.Y with that of the scroller, within two units.
        Assert.Equal(view.Min.Y, bird.Min.Y, 2f);

        // The top tier cannot come down to the foot: once its badge is as low as it goes, the next tap opens it.
        stage.Tap("All Tiers");
        stage.Run(1);
        // The list has just been reopened, so the Dragon's badge is scrolled to before it is
        // tapped.
        stage.ScrollTo("Dragon Arena");
        stage.Tap("Dragon Arena");
        stage.Run(1);
        Assert.True(popup.IsListView);
        stage.Tap("Dragon Arena");
        stage.Run(0.5f);
        Assert.False(popup.IsListView);
        // Progress 0 is the top tier's end of the track, so the Dragon's row opens there.
        Assert.Equal(0, popup.Scroller.Progress, 0.01f);
    }
}

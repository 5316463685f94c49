using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Lobby.Ladder;
using Zelvane.Core.Records.Content;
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
        Assert.Equal(0.4f, boar.FillAmount, 0.001f);
        Assert.Equal(("420", "600"), (boar.CurrentTokensText, ram.CurrentTokensText));

        var step = Assert.Single(boar.Markers, marker => marker.Object.Active);
        Assert.Equal(450, step.Threshold);
        Assert.Empty(ram.Markers);
    }

    [Fact]
    public void Steps_take_turns_on_the_two_sides_of_the_track_and_show_whether_they_are_reached()
    {
        using var stage = new LobbyStage();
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
        Assert.Equal([false, true, false], boar.Markers.Select(marker => marker.IsMirrored));
        Assert.Equal([true, true, false], boar.Markers.Select(marker => marker.Tiles[0].IsClaimed));
        Assert.True(boar.MajorRewards[0].IsClaimed);
        var ram = Zelvane.Engine.Scenes.Find<DisplayArenaProgression>()!.Tiers[1];
        Assert.True(ram.MajorRewards[0].IsLocked);
        Assert.False(boar.MajorRewards[0].IsLocked);
    }
}

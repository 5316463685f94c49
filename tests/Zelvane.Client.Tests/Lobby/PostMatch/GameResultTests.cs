using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Lobby.PostMatch;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Screens;
using Zelvane.Engine.Interface;
using static Zelvane.Client.Tests.Services.ServiceStage;

namespace Zelvane.Client.Tests.Lobby.PostMatch;

/// <summary>The simpler result screen, which no match opens: shown here by activating it as a scene would.</summary>
public sealed class GameResultTests
{
    [Fact]
    public void Rewards_pop_in_one_by_one_and_a_press_lands_those_shown_once_and_leaves_for_the_lobby()
    {
        using var game = new PostMatchStage();
        var stage = game.Stage;
        stage.Add(Ui.Layer(1, DisplayGameResult.Build(out var screen)));
        screen.Show(MatchResult.Victory);
        stage.Run(1.3f);
        Assert.True(stage.Shows("Victory!") && stage.Shows("x40") && stage.Shows("EXP"));
        Assert.False(stage.Shows("x15"));
        stage.Pictures("game-result");

        var starts = stage.StartLoads;
        stage.Press(new System.Numerics.Vector2(270, 480));
        stage.Release();
        stage.Step(3);
        Assert.False(screen.IsAnimating);
        Assert.Equal((1280, 380), (Get<WalletModel>().Get()!.Shards, Get<WalletModel>().Get()!.Mirt));
        Assert.True(stage.StartLoads > starts);
    }

    [Fact]
    public void A_match_without_rewards_shows_the_result_and_waits_for_continue()
    {
        using var game = new PostMatchStage();
        Get<SelectedMatchTypeModel>().Practice = true;
        var stage = game.Stage;
        stage.Add(Ui.Layer(1, DisplayGameResult.Build(out var screen)));
        screen.Show(MatchResult.Tie);
        stage.Run(0.5f);
        Assert.True(stage.Shows("Time Out") && stage.CanTap("Continue"));
        Assert.False(stage.Shows("EXP"));
        stage.Tap("Continue");
        stage.Step(2);
        Assert.Null(Get<SelectedMatchTypeModel>().BotType);
    }
}

/*
 * Drives the simpler result screen on a PostMatchStage, whose own post-match screen lies on layer
 * 0 and is not shown here. The tests set up the match through the models, build the screen on
 * layer 1, call Show with a result and run frames until the wanted part of the animation is
 * reached. They check the prizes and balances, the way out, and whether an opponent can be added.
 */
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Lobby.PostMatch;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Social;
using Zelvane.Core.Protocol;
using Zelvane.Core.Records.Match;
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
        // The list pattern reads the first letters of the text, and Single also demands that
        // exactly one running label begins with them. The markup is checked next, as it holds the
        // colour tag around the number.
        var level = Zelvane.Engine.Scenes.Objects.SelectMany(at => at.Components).OfType<Label>().Single(label => label is { IsRunning: true, Text: ['L', 'v', '.', ..] });
        Assert.Matches($@"^Lv\.<color={Zelvane.Art.Palette.Gold.ToHex()}>\d+</color>$", level.Markup);

        // A copy of the shards flies to their balance, which counts them only as it arrives.
        stage.Run(0.7f);
        stage.Pictures("game-result");
        Assert.True(stage.Shows("1240"));
        stage.Run(0.8f);
        Assert.True(stage.Shows("1280") && !stage.Shows("1240"));
        Assert.False(stage.Shows("x15"));

        var starts = stage.StartLoads;
        stage.Press(new System.Numerics.Vector2(270, 480));
        stage.Release();
        stage.Step(3);
        Assert.False(screen.IsAnimating);
        // The press came after the 40 shards had landed but before the 15 mirt popped in. The
        // wallet must hold 1240 + 40 = 1280, not 1320, and mirt must stay at 380, as a prize not
        // yet shown is not landed.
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
        // The stage chose a bot at the start, so null here shows that Continue cleared the choice.
        Assert.Null(Get<SelectedMatchTypeModel>().BotType);
    }

    [Fact]
    public void A_real_opponent_is_shown_and_the_add_button_asks_for_them_by_name()
    {
        using var game = new PostMatchStage();
        Get<SelectedMatchTypeModel>().Set(null, null, practice: false);
        // The owner who is not the player is taken as the rival. Their display name is shown with
        // its tags as plain text, while the request below carries the username.
        Get<ArenaLayoutModel>().Set(new ArenaLayout { SpawnPoints = [new SpawnPoint { Owner = game.Stage.UserId }, new SpawnPoint { Owner = "rival-id" }] });
        Get<UsersDataModel>().Set(new User { Id = "rival-id", Username = "rival_77", DisplayName = "<b>Rival</b>" });
        (PopupType Type, object Payload)? asked = null;
        Get<ShowPopupWithPayload>().Add((type, payload) => asked = (type, payload));

        var stage = game.Stage;
        stage.Add(Ui.Layer(1, DisplayGameResult.Build(out var screen)));
        screen.Show(MatchResult.Victory);
        stage.Run(0.5f);
        Assert.True(stage.Shows("<b>Rival</b>"));
        stage.Pictures("game-result-opponent");
        stage.Tap("Add opponent");
        Assert.Equal((PopupType.AddFriend, (object)"rival_77"), asked);
    }

    [Fact]
    public void A_bot_match_shows_no_opponent()
    {
        using var game = new PostMatchStage();
        var stage = game.Stage;
        stage.Add(Ui.Layer(1, DisplayGameResult.Build(out var screen)));
        screen.Show(MatchResult.Victory);
        stage.Run(0.5f);
        Assert.False(stage.CanTap("Add opponent"));
    }
}

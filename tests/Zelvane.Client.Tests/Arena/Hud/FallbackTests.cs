/*
 * Follows a quick match from a lone search to a bot match. The constructor signs in, fills the
 * card content and registers the scenes, which has to happen before the loading scene can be
 * opened by name. The test then holds the join and create calls, advances time to either side of
 * the ten-second limit, and compares the calls that arrived with the selected match type.
 */
using Zelvane.Art;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Scenes;
using Zelvane.Client.Services.Arena;
using Zelvane.Client.Tests.Model;
using Zelvane.Client.Tests.Services;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Player;
using Zelvane.Engine;
using Zelvane.Testing;
using static Zelvane.Client.Tests.Services.ServiceStage;

namespace Zelvane.Client.Tests.Arena.Hud;

/// <summary>A quick match that finds nobody, against a server that holds its answers back.</summary>
public sealed class FallbackTests : IDisposable
{
    private readonly ServiceStage _stage = new(options: new StageOptions { Resources = new ArtLibrary(), Album = "hud" });

    public FallbackTests()
    {
        _stage.SignIn();
        foreach (var card in ShippedContent.Read<CardContent[]>("cards.json"))
            Get<ContentModel>().AddCard(card);
        Get<CollectionModel>().Set(new CollectionData());
        GameScenes.Register();
    }

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void After_ten_seconds_alone_the_loading_turns_to_a_bot_and_the_search_it_left_makes_no_match_of_its_own()
    {
        // Held calls are counted on arrival but get no answer, so the search stays pending when
        // the bot takes over.
        var join = _stage.Rpcs.Hold(ArenaService.JoinMatchRpc);
        var create = _stage.Rpcs.Hold(ArenaService.CreateMatchRpc);
        Get<SelectedMatchTypeModel>().Set("", null, practice: false);
        Engine.Scenes.Load(ArenaLoadingScene.Name);
        _stage.Run(9.5f);
        Assert.Equal((1, 0), (join.Arrived, create.Arrived));
        Assert.False(Get<SelectedMatchTypeModel>().IsBot);

        // This brings the total to 11.5 seconds, past the limit. A create count of one means the
        // bot's match was requested and the abandoned search added no second request.
        _stage.Run(2);
        var match = Get<SelectedMatchTypeModel>();
        Assert.True(match is { IsBot: true, Practice: false, Invite: null });
        Assert.Equal(1, create.Arrived);
        Assert.Contains(match.BotType!, _stage.Rpcs.Calls.Single(call => call.Id == ArenaService.CreateMatchRpc).Payload);
        Assert.Equal(ArenaLoadingScene.Name, Engine.Scenes.OpenName);
    }
}

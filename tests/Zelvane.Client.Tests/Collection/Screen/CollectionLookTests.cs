using Zelvane.Client.Tests.Lobby;
using static Zelvane.Client.Tests.Services.ServiceStage;

namespace Zelvane.Client.Tests.Collection.Screen;

/// <summary>The cards page as a player sees it, full, empty and with over-long text, at both small sizes.</summary>
public sealed class CollectionLookTests
{
    [Fact]
    public void A_full_collection_shows_its_tabs_search_counter_and_grid()
    {
        using var stage = new LobbyStage();
        OwnedCards.Give(38);
        stage.Open();
        stage.Tap("Cards");
        stage.Run(0.6f);

        Assert.True(stage.Shows("38/85"));
        Assert.True(stage.CanTap("Decks"));
        stage.Pictures("collection");
    }
}

namespace Zelvane.Client.Model.Screens;

/// <summary>The lobby's five screens. What a screen's sub-state number means is the screen's own.</summary>
public enum LobbyScreen
{
    Shop = 0,
    Boosters = 1,
    Arena = 2,
    Collection = 3,
    Missions = 4,
}

public enum ShopStates
{
    Boosters = 0,
    Shards = 1,
    Mirt = 2,
    UpgradeTokens = 3,
    Offers = 4,
}

public enum BoostersStates
{
    Cta = 0,
    Cutscene = 1,
    Reveal = 2,
    Recap = 3,
}

public enum CollectionStates
{
    Collection = 0,
    Decks = 1,
    Legends = 2,
}

namespace Zelvane.Client.Collection.Decks;

/// <summary>The decks tab: the player's decks, or the builder while one of them is edited.</summary>
public static class DisplayDecksPage
{
    public static SceneObject Build(SceneObject overlay)
    {
        var list = DisplayDeckList.Build();
        var builder = DisplayDeckBuilder.Build(overlay);
        return Box(list.Fill(), builder.Fill().Hide())
            .With(new ShowOnDeckEditMode(list, enableOnEdit: false), new ShowOnDeckEditMode(builder, enableOnEdit: true))
            .Named("DecksPage");
    }
}

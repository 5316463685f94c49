namespace Zelvane.Client.Collection.Decks;

/// <summary>A deck laid out as thumbnails: its cards, then the free places up to the slots shown, those past the limit locked.</summary>
public static class DeckSlots
{
    public static void Fill(SceneObject row, IReadOnlyList<string> cardIds, int limit, int slots, Action<string>? callback)
    {
        row.Clear();
        foreach (var id in cardIds)
            row.Add(Thumbnail(id, callback));
        for (var i = cardIds.Count; i < slots; i++)
        {
            var empty = new DisplayCardThumbnailUI();
            row.Add(empty.Object);
            empty.SetData(null, null);
            if (i >= limit)
                empty.SetLocked();
        }
    }

    private static SceneObject Thumbnail(string id, Action<string>? callback)
    {
        var thumbnail = new DisplayCardThumbnailUI();
        var shown = thumbnail.Object;
        thumbnail.SetData(id, callback);
        return shown;
    }
}

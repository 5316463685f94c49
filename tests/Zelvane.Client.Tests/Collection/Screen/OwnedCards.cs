/*
 * Fills the player's collection from the loaded content, so that content must be present before it
 * is called. It replaces the owned cards, keeps any other collection data and announces the change
 * through the model.
 */
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Player;
using static Zelvane.Client.Tests.Services.ServiceStage;

namespace Zelvane.Client.Tests.Collection.Screen;

/// <summary>Gives the lobby's player a collection: some cards in their first variant, or every card of the content.</summary>
internal static class OwnedCards
{
    /// <summary>
    /// Ordinal order makes the same count give the same ids each time. A count above the number of
    /// cards gives them all, and zero gives none.
    /// </summary>
    public static string[] Give(int count)
    {
        var ids = Get<ContentModel>().GetCardList();
        ids.Sort(StringComparer.Ordinal);
        var owned = ids.Take(count).ToArray();
        var collection = Get<CollectionModel>().Get() ?? new CollectionData();
        collection.Cards = owned.ToDictionary(id => id, id => (OwnedCard?)new OwnedCard
        {
            Id = id,
            Level = 1,
            Effects = new() { [FirstVariant(id)] = [new CardEffect { Effect = FirstVariant(id) }] },
            SelectedEffect = FirstVariant(id),
        });
        Get<CollectionModel>().Set(collection);
        return owned;
    }

    public static string FirstVariant(string id) =>
        CardEffect.GetVariantsForRarity(Get<ContentModel>().GetCardContent(id)!.Rarity)[0];
}

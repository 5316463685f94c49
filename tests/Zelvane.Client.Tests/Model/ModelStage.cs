/*
 * Provides the shared setup for the model tests: a stage with its own preferences, access to
 * models in the container, and helpers that make cards and collections. Card writes to the content
 * model directly, while Owning only builds data, which a test passes to a call or sets on the
 * collection model.
 */
using Zelvane.Client.Framework;
using Zelvane.Client.Model.Content;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Player;
using Zelvane.Core.Records.Skills;
using Zelvane.Engine;
using Zelvane.Testing;

namespace Zelvane.Client.Tests.Model;

/// <summary>A running game with a fresh container, and a few cards whose skills are easy to tell apart.</summary>
internal sealed class ModelStage(PreferenceStore? preferences = null)
    : Stage(new StageOptions { Preferences = preferences ?? new PreferenceStore() })
{
    // It is static and asks the injector, so a stage has to exist before it is called.
    public static T Get<T>() where T : class => Injector.Get<T>();

    public ContentModel Content => Get<ContentModel>();

    /// <summary>Adds a card with one skill per level: (cost, effect) of each.</summary>
    public CardContent Card(string id, int rank, string? name = null, int character = 0,
        CardRarity rarity = CardRarity.Common, params (int Cost, SkillEffect Effect)[] skills)
    {
        var ids = new int[skills.Length];
        for (var i = 0; i < skills.Length; i++)
        {
            // Derived from the card and the skill's position, and shifted by one so that it is
            // never 0, which is the answer for a card without skills. Position 0 holds the skill
            // for level 1.
            ids[i] = Math.Abs(HashCode.Combine(id, i)) % 100_000 + 1;
            Content.AddNewSkill(new NewSkill
            {
                Id = ids[i],
                InvocationCost = skills[i].Cost,
                Rules = [new NewSkillRule { Effect = skills[i].Effect, Trigger = SkillTrigger.OnInvoke }],
            });
        }
        var card = new CardContent
        {
            ID = id,
            Rank = rank,
            Name = name ?? id,
            CharacterId = character,
            Rarity = rarity,
            NewSkillIDs = skills.Length > 0 ? ids : null,
        };
        Content.AddCard(card);
        return card;
    }

    // Ids must differ, since a repeated one throws; no arguments give an empty collection.
    public static CollectionData Owning(params (string Id, int Level)[] cards) => new()
    {
        Cards = cards.ToDictionary(card => card.Id, card => (OwnedCard?)new OwnedCard { Id = card.Id, Level = card.Level }),
    };
}

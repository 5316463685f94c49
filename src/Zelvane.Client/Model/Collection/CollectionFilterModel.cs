using System.Text.RegularExpressions;
using Zelvane.Client.Model.Content;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Client.Model.Collection;

public enum FilterOrder
{
    Ascending = 0,
    Descending = 1,
}

public enum FilterOrderProperty
{
    CardId = 0,
    Sorvel = 1,
    EnergyCost = 2,
}

/// <summary>The filter and sort settings of the collection and the deck builder, applied to lists of card ids.</summary>
[Singleton]
public sealed class CollectionFilterModel : InjectableObject
{
    /// <summary>The skill effects the filter panel offers; any other filters nothing.</summary>
    private static readonly SkillEffect[] s_filterableEffects =
    [
        SkillEffect.AddSorvel, SkillEffect.RemoveSorvel, SkillEffect.StopMovement, SkillEffect.PushCard,
        SkillEffect.Teleport, SkillEffect.Rush, SkillEffect.Slow,
    ];

    // Long enough that a sane pattern never trips it on a busy machine; short enough that a catastrophic one cannot stall a frame for long.
    private static readonly TimeSpan s_searchTimeout = TimeSpan.FromMilliseconds(250);

    [Inject] private ContentModel _content = null!;
    [Inject] private CollectionModel _collection = null!;

    public Signal Updated { get; } = new();

    public string Search { get; private set; } = "";
    public FilterOrder Order { get; private set; }
    public FilterOrderProperty OrderProperty { get; private set; }
    public SkillEffect? SkillProperty { get; private set; }
    public CardRarity? RarityProperty { get; private set; }
    public int? EnergyCostProperty { get; private set; }
    public int? SorvelProperty { get; private set; }

    public void SetSearch(string? search) => Change(() => Search = search ?? "");

    public void SetOrder(FilterOrder order) => Change(() => Order = order);

    public void SetOrderProperty(FilterOrderProperty property) => Change(() => OrderProperty = property);

    public void SetSkillProperty(SkillEffect? effect) => Change(() => SkillProperty = effect);

    public void SetRarityProperty(CardRarity? rarity) => Change(() => RarityProperty = rarity);

    public void SetEnergyCostProperty(int? cost) => Change(() => EnergyCostProperty = cost);

    public void SetSorvelProperty(int? sorvel) => Change(() => SorvelProperty = sorvel);

    public void Reset() => Change(() =>
    {
        Search = "";
        Order = FilterOrder.Ascending;
        OrderProperty = FilterOrderProperty.CardId;
        SkillProperty = null;
        RarityProperty = null;
        EnergyCostProperty = null;
        SorvelProperty = null;
    });

    /// <summary>The cards that pass every filter, in the chosen order; the list given is left as it was.</summary>
    public List<string> Sort(IEnumerable<string> cards)
    {
        var user = _collection.Get();
        var rows = new List<(string Id, CardContent? Card, NewSkill? Skill)>();
        foreach (var id in cards)
        {
            var card = _content.GetCardContent(id);
            rows.Add((id, card, card is null ? null : _content.GetNewSkill(card, user)));
        }

        if (SkillProperty is { } effect && s_filterableEffects.Contains(effect))
            rows.RemoveAll(row => row.Skill?.HasEffect(effect) != true);
        if (RarityProperty is { } rarity)
            rows.RemoveAll(row => row.Card?.Rarity != rarity);
        if (EnergyCostProperty is { } cost)
            rows.RemoveAll(row => row.Skill is not { } skill || skill.InvocationCost > cost);
        if (SorvelProperty is { } sorvel)
            rows.RemoveAll(row => row.Card is not { } card || card.Rank > sorvel);

        IEnumerable<(string Id, CardContent? Card, NewSkill? Skill)> ordered = OrderProperty switch
        {
            FilterOrderProperty.CardId => By(rows, row => row.Id, StringComparer.Ordinal),
            FilterOrderProperty.Sorvel => By(rows, row => row.Card?.Rank ?? 0, Comparer<int>.Default),
            // A card without a skill plays at its rank, so it sorts there too.
            FilterOrderProperty.EnergyCost => By(rows, row => row.Skill?.InvocationCost ?? row.Card?.Rank ?? 0,
                Comparer<int>.Default),
            _ => rows,
        };

        var sorted = ordered.ToList();
        if (Search.Length > 0)
            sorted = Matching(sorted, row => row.Card?.Name ?? "", Search);
        return [.. sorted.Select(row => row.Id)];
    }

    private IEnumerable<T> By<T, TKey>(List<T> rows, Func<T, TKey> key, IComparer<TKey> comparer) =>
        Order == FilterOrder.Descending ? rows.OrderByDescending(key, comparer) : rows.OrderBy(key, comparer);

    /// <summary>
    /// The search is a pattern, so that "^ke" finds names that begin so. A pattern that does not parse, or that takes
    /// too long on any name, is looked for as plain text in every name instead: one slow name costs one wait, not one
    /// for each card of the collection.
    /// </summary>
    private static List<T> Matching<T>(List<T> rows, Func<T, string> name, string search)
    {
        try
        {
            var pattern = new Regex(search, RegexOptions.IgnoreCase | RegexOptions.CultureInvariant, s_searchTimeout);
            return rows.FindAll(row => pattern.IsMatch(name(row)));
        }
        catch (Exception exception) when (exception is ArgumentException or RegexMatchTimeoutException)
        {
            return rows.FindAll(row => ContainsText(name(row), search));
        }
    }

    private static bool ContainsText(string name, string search) => name.Contains(search, StringComparison.OrdinalIgnoreCase);

    private void Change(Action set)
    {
        set();
        Updated.Dispatch();
    }
}

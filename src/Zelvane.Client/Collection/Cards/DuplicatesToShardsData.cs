using static Zelvane.Client.Services.User.UserService;

namespace Zelvane.Client.Collection.Cards;

/// <summary>What the duplicates conversion is opened with: the copies offered, and whether to skip choosing how many.</summary>
public sealed record DuplicatesToShardsData(List<CardVariantDuplicate> Cards, bool SkipAmountSelection);

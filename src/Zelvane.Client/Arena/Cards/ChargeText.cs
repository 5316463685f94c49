using System.Globalization;

namespace Zelvane.Client.Arena.Cards;

/// <summary>The texts of small charges, made once, so that a changing counter allocates nothing.</summary>
public static class ChargeText
{
    private static readonly string[] Small = [.. Enumerable.Range(0, 100).Select(n => n.ToString(CultureInfo.InvariantCulture))];

    public static string Of(int value) => value >= 0 && value < Small.Length ? Small[value] : value.ToString(CultureInfo.InvariantCulture);
}

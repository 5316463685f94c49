using System.Text;
using Zelvane.Core.Records.Content;

namespace Zelvane.Server.Economy;

/// <summary>
/// The random missions a player is shown: the game draws them from a generator seeded by the user id, so the server
/// draws the same way and both agree on which three they are.
/// </summary>
public static class ShownMissions
{
    public const int RandomShown = 3;

    public static HashSet<int> Of(Dictionary<int, MissionConfig> missions, string userId)
    {
        var candidates = missions.Where(entry => entry.Value.Random).Select(entry => entry.Key).ToList();
        var random = new Random(SeedOf(userId));
        var draws = candidates.Select(_ => random.NextDouble()).ToList();
        return [.. candidates.Select((id, i) => (id, draw: draws[i])).OrderBy(pick => pick.draw).Take(RandomShown).Select(pick => pick.id)];
    }

    private static int SeedOf(string userId)
    {
        var bytes = new byte[4];
        Encoding.Unicode.GetBytes(userId.AsSpan(0, Math.Min(2, userId.Length)), bytes);
        return unchecked(BitConverter.ToInt32(bytes) + 1);
    }
}

using System.Text;
using Zelvane.Core.Records.Content;

namespace Zelvane.Client.Model.Content;

public sealed partial class ContentModel
{
    private const int RandomMissionsShown = 3;

    /// <summary>
    /// The fixed missions, then three of the random ones. The pick is drawn from the user id, so it is the same for
    /// the player every time.
    /// </summary>
    public List<(int Id, MissionConfig Config)> GetDisplayedMissions(string userId)
    {
        var shown = new List<(int, MissionConfig)>();
        if (_missions is null)
            return shown;

        var candidates = new List<(int Id, MissionConfig Config)>();
        foreach (var (id, mission) in _missions)
        {
            if (mission is null)
                continue;
            if (mission.Random)
                candidates.Add((id, mission));
            else
                shown.Add((id, mission));
        }

        var random = new Random(SeedOf(userId));
        var draws = new double[candidates.Count];
        for (var i = 0; i < draws.Length; i++)
            draws[i] = random.NextDouble();
        shown.AddRange(candidates.Select((mission, i) => (mission, draw: draws[i]))
            .OrderBy(pick => pick.draw)
            .Take(RandomMissionsShown)
            .Select(pick => pick.mission));
        return shown;
    }

    /// <summary>The first four bytes of the id as UTF-16, read as a little-endian number, plus one.</summary>
    private static int SeedOf(string? userId)
    {
        Span<byte> bytes = stackalloc byte[4];
        bytes.Clear();
        var text = (userId ?? "").AsSpan(0, Math.Min(userId?.Length ?? 0, 2));
        Encoding.Unicode.GetBytes(text, bytes);
        return unchecked(BitConverter.ToInt32(bytes) + 1);
    }
}

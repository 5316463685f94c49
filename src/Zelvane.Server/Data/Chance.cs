using System.Security.Cryptography;

namespace Zelvane.Server.Data;

/// <summary>
/// The server's one source of chance: scrolls' cards, matches' seeds, new accounts' ids and names. Unseeded, it draws
/// fresh every run, ids and names from the system's own source; a seed makes a test's runs draw alike.
/// </summary>
public sealed class Chance(int? seed = null)
{
    private readonly Random? _seeded = seed is { } value ? new Random(value) : null;
    private readonly Lock _gate = new();

    /// <summary>A number from 0 up to, not including, the count.</summary>
    public int Below(int count)
    {
        if (_seeded is null)
            return Random.Shared.Next(count);
        lock (_gate)
            return _seeded.Next(count);
    }

    /// <summary>A match's seed; unseeded, of the system's own source, so that matches are not replayable from outside.</summary>
    public int Seed() => _seeded is null ? RandomNumberGenerator.GetInt32(int.MaxValue) : Below(int.MaxValue);

    public string Id()
    {
        if (_seeded is null)
            return Guid.NewGuid().ToString();
        var bytes = new byte[16];
        lock (_gate)
            _seeded.NextBytes(bytes);
        return new Guid(bytes).ToString();
    }

    /// <summary>So many letters, each drawn from those given.</summary>
    public string Letters(string alphabet, int length)
    {
        if (_seeded is null)
            return RandomNumberGenerator.GetString(alphabet, length);
        return string.Create(length, this, (letters, chance) =>
        {
            for (var i = 0; i < letters.Length; i++)
                letters[i] = alphabet[chance.Below(alphabet.Length)];
        });
    }
}

using Zelvane.Core.Protocol;
using Zelvane.Core.Records.Match;

namespace Zelvane.Client.Model.Match;

/// <summary>The running match: its handle, whether it is ready or has just ended, and how its cards did.</summary>
[Singleton]
public sealed class MatchModel
{
    private MatchHandle? _handle;

    public Signal Updated { get; } = new();

    public bool MatchIsReady { get; private set; }

    public bool MatchJustEnded { get; set; }

    /// <summary>Real time since start-up when the match became ready, so that a match across midnight still adds up.</summary>
    public TimeSpan MatchStarted { get; set; }

    public TimeSpan MatchEnded { get; set; }

    public TimeSpan Duration => MatchEnded > MatchStarted ? MatchEnded - MatchStarted : TimeSpan.Zero;

    /// <summary>Player user id, then card id, to what that card did in the match.</summary>
    public Dictionary<string, Dictionary<string, CardStats>> CardStats { get; set; } = [];

    public bool Loaded => _handle is not null;

    public MatchHandle? Get() => _handle;

    public void Set(MatchHandle? handle)
    {
        _handle = handle;
        Updated.Dispatch();
    }

    public void SetReady()
    {
        MatchIsReady = true;
        Updated.Dispatch();
        MatchStarted = Now;
    }

    /// <summary>Stamps the end of the match with its statistics.</summary>
    public void SetEnded(Dictionary<string, Dictionary<string, CardStats>>? stats)
    {
        MatchEnded = Now;
        MatchJustEnded = true;
        CardStats = stats ?? [];
    }

    public void Reset()
    {
        _handle = null;
        MatchIsReady = false;
        MatchJustEnded = false;
    }

    private static TimeSpan Now => TimeSpan.FromSeconds(Time.RealNow);
}

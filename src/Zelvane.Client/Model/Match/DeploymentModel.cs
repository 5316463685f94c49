using Zelvane.Client.Model.Content;
using Zelvane.Core.Records.Match;

namespace Zelvane.Client.Model.Match;

/// <summary>The cards on the board, as the server or the device's rules last gave them.</summary>
[Singleton]
public sealed class DeploymentModel : InjectableObject
{
    [Inject] private ContentModel _content = null!;
    private List<Deployment> _deployments = [];
    private float _lastSetSeconds;

    public Signal Updated { get; } = new();

    /// <summary>The board's card view of each card, by UID, as of its last redraw.</summary>
    public IReadOnlyDictionary<string, ICardView> DeployedNinjas { get; set; } = new Dictionary<string, ICardView>();

    /// <summary>True while the device's own rules drive the match.</summary>
    public bool IsLocalSim { get; set; }

    public List<Deployment> Get() => _deployments;

    public void Set(List<Deployment> deployments)
    {
        _lastSetSeconds = Time.RealNow;
        _deployments = deployments;
        Updated.Dispatch();
    }

    public void Add(Deployment deployment)
    {
        _deployments.Add(deployment);
        Updated.Dispatch();
    }

    public void Reset()
    {
        _deployments = [];
        DeployedNinjas = new Dictionary<string, ICardView>();
    }

    /// <summary>Real seconds until the next state is due, which the card views interpolate over; 0 without a tick rate.</summary>
    public float TimeUntilNextUpdate
    {
        get
        {
            var ticksPerSecond = _content.GetConfig()?.TicksPerSecond ?? 0;
            return ticksPerSecond <= 0 ? 0 : Math.Max(0, _lastSetSeconds + 1f / ticksPerSecond - Time.RealNow);
        }
    }

    /// <summary>
    /// Applies a tick's changes: optimistic cards go, removed cards leave, changed cards take their new values and
    /// unknown ones are added.
    /// </summary>
    public void ApplyDiffs(IEnumerable<DeploymentDiff> diffs)
    {
        var next = new List<Deployment>(_deployments);
        next.RemoveAll(card => card.Preview);
        foreach (var diff in diffs)
        {
            var index = next.FindIndex(card => card.UID == diff.Uid);
            if (diff.Removed)
            {
                if (index >= 0)
                    next.RemoveAt(index);
                continue;
            }

            var card = index >= 0 ? next[index] : null;
            if (card is null)
            {
                // A card the board has not seen yet keeps the id it was named by, so later changes still find it.
                card = new Deployment { UID = diff.Uid };
                next.Add(card);
            }

            card.Append(diff.Diff ?? new PartialDeployment());
        }

        Set(next);
    }
}

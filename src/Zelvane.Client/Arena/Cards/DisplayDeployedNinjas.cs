/*
 * Keeps the card views in step with the deployment model. Every model update runs
 * RedrawDeployment, which feeds known cards, has Create build views for new ones, kills the views
 * whose UID is gone, and then publishes a fresh map. The dictionary and the list hold the same
 * views and must be changed together: the first finds a view by UID, the second is what the
 * per-frame layout walks.
 */
using Zelvane.Client.Framework.Audio;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Simulation;
using Zelvane.Core.Records.Match;

namespace Zelvane.Client.Arena.Cards;

/// <summary>
/// Every card standing on the board: it makes, feeds and retires one view per card by its UID, publishes the map of
/// views, and after each frame merges crowded allies into one card and pushes facing enemies apart so both read.
/// </summary>
public sealed partial class DisplayDeployedNinjas : InjectableBehaviour, ICardViewContainer
{
    /// <summary>
    /// World distances along Z, both below the 3.4 between two rows of hexes, so cards a full row
    /// apart neither merge nor push.
    /// </summary>
    public const float OverlapDetectionThreshold = 1.25f;
    public const float CombatDetectionThreshold = 3.0f;

    [Inject] private DeploymentModel _deployments = null!;
    [Inject] private ArenaLayoutModel _layout = null!;
    [Inject] private PlayerModel _player = null!;
    [Inject] private MatchModel _match = null!;
    [Inject] private PlaySfxNotification<SoundID> _playSfx = null!;

    private readonly Dictionary<string, DisplayDeployedRarev> _lookup = [];
    private readonly List<DisplayDeployedRarev> _views = [];
    /// <summary>
    /// Scratch set for RedrawDeployment, kept as a field so that an update does not allocate it.
    /// </summary>
    private readonly HashSet<string> _candidates = [];

    public required Func<DisplayDeployedRarev> CardViewTemplate { get; init; }

    public IReadOnlyDictionary<string, DisplayDeployedRarev> Lookup => _lookup;

    /// <summary>The views in the order their cards came, for walks that must not allocate.</summary>
    public List<DisplayDeployedRarev> Views => _views;

    protected override void OnStart()
    {
        Listen(_deployments.Updated, RedrawDeployment);
        // Cards already in the model before the listener was added would otherwise wait for the
        // next update to get a view.
        RedrawDeployment();
    }

    private void RedrawDeployment()
    {
        // Starts with every known UID and strikes off each one the model still has; what is left
        // has gone from the board.
        _candidates.Clear();
        foreach (var uid in _lookup.Keys)
            _candidates.Add(uid);
        var localSide = _player.Get()?.SpawnPointIndex ?? 0;
        foreach (var deployment in _deployments.Get())
        {
            // Without a UID a deployment cannot be matched to a view on the next update, so it
            // gets none.
            if (deployment.UID is not { } uid)
                continue;
            _candidates.Remove(uid);
            if (_lookup.TryGetValue(uid, out var known))
                known.SetDeploymentData(deployment);
            else
                Create(deployment, uid, localSide);
            // The charge goes in after the deployment data, for new and known cards alike, because
            // how it is shown depends on that data.
            _lookup[uid].SetSorvelCharge(deployment.Sorvel);
        }

        foreach (var uid in _candidates)
        {
            var view = _lookup[uid];
            view.Die(view.Data?.Sorvel ?? 0);
            _lookup.Remove(uid);
            _views.Remove(view);
        }

        // A new dictionary each time, so a reader still walking the previous map is not disturbed
        // by this update.
        var published = new Dictionary<string, ICardView>(_lookup.Count);
        foreach (var (uid, view) in _lookup)
            published[uid] = view;
        _deployments.DeployedNinjas = published;
    }

    /// <summary>
    /// The view gets its manager, parent and position before its data, and OnAfterCreated runs
    /// last, when all of these are in place. Previews enter without a sound.
    /// </summary>
    private void Create(Deployment deployment, string uid, int localSide)
    {
        var view = CardViewTemplate();
        view.Manager = this;
        Object.Add(view.Object);
        view.Object.Position = EntryPoint(deployment);
        if (!deployment.Preview)
            _playSfx.Dispatch(deployment.SpawnPointIndex == localSide ? SoundID.SfxMatchCardInvocation : SoundID.SfxMatchOpponentCardInvocation);
        // Cards are turned half round when the local player is not side 0; a player not yet loaded
        // counts as side 0.
        view.Object.Angles = new Vector3(0, localSide == 0 ? 0 : 180, 0);
        _lookup[uid] = view;
        _views.Add(view);
        view.SetDeploymentData(deployment);
        view.OnAfterCreated();
    }

    /// <summary>A card enters on its side's deployment cell; a device match may place one further along.</summary>
    private Vector3 EntryPoint(Deployment deployment)
    {
        var layout = _layout.Get();
        if (_deployments.IsLocalSim && layout is not null)
        {
            // Side 0 starts at cell 0 and the other side at the lane's last: in a lane of 7 cells,
            // side 1 starts at 6, so its card at cell 3 is placed straight on cell 3.
            var start = deployment.SpawnPointIndex == 0 ? 0 : layout.CellCount(deployment.LaneIndex) - 1;
            if (deployment.CellIndex != start)
            {
                var at = _layout.GetCellCoords(deployment.LaneIndex, deployment.CellIndex);
                return BoardGrid.GetWorldCoord(at.X, at.Y) + new Vector3(0, DisplayDeployedRarev.StandHeight, 0);
            }
        }

        // Without a layout, or with a side or lane outside it, the card falls back to the world
        // origin.
        if (layout?.SpawnPoints is { } spawns && deployment.SpawnPointIndex >= 0 && deployment.SpawnPointIndex < spawns.Length &&
            spawns[deployment.SpawnPointIndex].Deployments is { } cells && deployment.LaneIndex >= 0 && deployment.LaneIndex < cells.Length)
            return BoardGrid.GetWorldCoord(cells[deployment.LaneIndex].X, cells[deployment.LaneIndex].Y) + new Vector3(0, 1.1f, 0);
        return Vector3.Zero;
    }
}

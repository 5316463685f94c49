/*
 * Turns the raw grid into hexes and puts skill effects on them. Build waits for the grid, makes a
 * cell for each kind that is drawn, files lane cells in _cells by lane and position, and hands the
 * same arrangement to the layout. From then on each skill update goes through DisplaySkill to
 * Place, which picks the anchor cells by the effect's type, and Show takes the effect from the
 * pool and binds its data. _cells links the two halves: until Build has filled it, lookups give
 * null and nothing is placed.
 */
using Zelvane.Client.Arena.Skills;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Model.Skills;
using Zelvane.Client.Toolkit;
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Client.Arena.Board;

/// <summary>
/// Builds the board's hexes from the raw grid once it arrives, registers each lane cell with the layout, and places
/// the cell, lane and board-wide effects of every skill firing.
/// </summary>
public sealed class DisplayArena : InjectableBehaviour
{
    [Inject] private ArenaModel _arena = null!;
    [Inject] private ArenaLayoutModel _layout = null!;
    [Inject] private SkillModel _skills = null!;
    [Inject] private SettingsModel _settings = null!;
    [Inject] private SkillEffectPool _pool = null!;

    /// <summary>
    /// Cells by lane index, then by position in the lane. A slot stays null if no hex was made for
    /// it, so readers must check.
    /// </summary>
    private readonly Dictionary<int, DisplayCell?[]> _cells = [];

    public required Func<DisplayCell> CellTemplate { get; init; }

    /// <summary>
    /// With no container the hexes are skipped and the layout is given an empty registry.
    /// </summary>
    public SceneObject? CellContainer { get; init; }

    public required SkillVFXLibrary VfxLibrary { get; init; }

    public bool Preload { get; init; } = true;

    /// <summary>
    /// An unknown lane or a position outside it gives null rather than an error.
    /// </summary>
    public DisplayCell? GetCell(int laneIdx, int cellIdx) =>
        _cells.TryGetValue(laneIdx, out var cells) && cellIdx >= 0 && cellIdx < cells.Length ? cells[cellIdx] : null;

    /// <summary>
    /// Of 5 cells this is index 2; of 4 it is also index 2, the later of the two middle ones.
    /// </summary>
    public DisplayCell? GetMiddleCell(int laneIdx) =>
        _cells.TryGetValue(laneIdx, out var cells) && cells.Length > 0 ? cells[cells.Length / 2] : null;

    protected override void OnStart()
    {
        WhenDestroyed(_pool.Clear);
        StartRoutine(Build());
    }

    private IEnumerator Build()
    {
        // Looks again each frame until the grid is there. Past this loop there is no further
        // yield, so the rest of the work is done in one go.
        while (_arena.Get()?.Cells is null)
            yield return null;
        Listen(_skills.Updated, OnSkillUpdated);
        var grid = _arena.Get()!.Cells!;
        if (CellContainer is { } container)
        {
            // Slots are sized from the layout before any cell is made, so the lanes must be loaded
            // by now: a lane missing here gets no entry, and its cells are not filed.
            var lanes = _layout.Get()?.Lanes ?? [];
            for (var lane = 0; lane < lanes.Length; lane++)
                _cells[lane] = new DisplayCell?[lanes[lane].Cells?.Length ?? 0];
            for (var x = 0; x < grid.Length; x++)
            {
                for (var y = 0; y < (grid[x]?.Length ?? 0); y++)
                {
                    var type = grid[x][y];
                    // Kinds outside this range, and the value 3 inside it, get no hex.
                    if (type is < CellContentType.Lane or > CellContentType.SorvelSource4 || (int)type == 3)
                        continue;
                    var cell = CellTemplate();
                    // The cell joins the scene before its content is set. Grid coordinates become
                    // board X and Z; the height stays 0.
                    container.Add(cell.Object.Moved(BoardGrid.GetWorldCoord(x, y).X, 0, BoardGrid.GetWorldCoord(x, y).Z));
                    cell.SetCellContent(x, y, type);
                    cell.ShowHex(false);
                    var (laneIndex, cellIndex) = _layout.GetLaneAndCellIndex(x, y);
                    // A hex that belongs to no lane still stands on the board but is left out of
                    // _cells.
                    if (laneIndex >= 0 && _cells.TryGetValue(laneIndex, out var slots) && cellIndex < slots.Length)
                        slots[cellIndex] = cell;
                }
            }
        }

        // Unfilled slots are passed on as null, so that positions in the registry still match the
        // layout's cell indices.
        var registry = new Dictionary<int, ICellView[]>();
        foreach (var (lane, cells) in _cells)
            registry[lane] = [.. cells.Select(cell => (ICellView)cell!)];
        _layout.SetCells(registry);
        // The board-wide effects are large: each is made behind the loading screen rather than at its first firing.
        if (Preload && _settings.IsOn(SettingTypes.VFX))
        {
            foreach (var entry in VfxLibrary.GetArenaVFXs())
                _pool.Stock(entry, Object);
        }
    }

    private void OnSkillUpdated()
    {
        foreach (var skill in _skills.Get())
        {
            if (skill.NewSkillID <= 0)
                continue;
            // The catch is inside the loop, so one skill that fails is logged and the others still
            // show.
            try
            {
                DisplaySkill(skill);
            }
            catch (Exception error)
            {
                Log.Error($"Error displaying skill {skill.NewSkillID}: {error.Message}. Ignoring.");
            }
        }
    }

    private void DisplaySkill(TriggeredSkill skill)
    {
        if (!_settings.IsOn(SettingTypes.VFX))
            return;
        foreach (var id in skill.CasterVisualsID ?? [])
            Place(id, skill);
        foreach (var id in skill.TargetsVisualsID ?? [])
            Place(id, skill);
    }

    private void Place(int visualsId, TriggeredSkill skill)
    {
        // Unknown ids are passed over, and so are Target effects, which are not placed by cell or
        // lane.
        if (VfxLibrary.GetVFX(visualsId) is not { } entry || entry.Type == SkillVFXType.Target)
            return;
        foreach (var lane in skill.Lanes ?? [])
        {
            // No listed cells means the whole lane: a lane of 4 becomes 0, 1, 2, 3. The list is
            // written back into the skill's own lane object, so whoever reads that object later
            // sees it filled in.
            if (lane.Cells is not { Length: > 0 })
                lane.Cells = [.. Enumerable.Range(0, _cells.TryGetValue(lane.Lane, out var all) ? all.Length : 0)];
            foreach (var cellIndex in lane.Cells)
            {
                // A cell effect stands on its own cell and a lane effect on its lane's middle;
                // anything else goes to the middle of lane 0, whichever lane was hit.
                var anchor = entry.Type switch
                {
                    SkillVFXType.Cell => GetCell(lane.Lane, cellIndex),
                    SkillVFXType.Lane => GetMiddleCell(lane.Lane),
                    _ => GetMiddleCell(0),
                };
                if (anchor is not null)
                    Show(entry, anchor, skill);
                // The two breaks keep the larger effects from repeating. For a skill on 3 lanes of
                // 5 cells, a Cell effect is placed 15 times, a Lane effect 3 times and an Arena
                // effect once.
                if (entry.Type != SkillVFXType.Cell)
                    break;
            }

            if (entry.Type == SkillVFXType.Arena)
                break;
        }
    }

    /// <summary>Effects hang in the board's own space, beside the cells, so that they share its camera.</summary>
    private void Show(SkillVFX entry, DisplayCell anchor, TriggeredSkill skill)
    {
        var effect = _pool.Take(entry, Object, at: anchor.Object.WorldPosition);
        // Only a cell effect gets a cell's coordinates, since for the others the anchor is just a
        // place to stand.
        if (entry.Type == SkillVFXType.Cell)
            ContentBinding.BindCell(effect, anchor.X, anchor.Y, anchor.Type, activeOnly: true);
        ContentBinding.BindSkill(effect, skill, skill.Caster);
    }
}

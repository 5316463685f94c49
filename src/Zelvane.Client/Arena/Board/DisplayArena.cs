using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Model.Skills;
using Zelvane.Client.Toolkit;
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Client.Arena;

/// <summary>
/// Builds the board's hexes from the raw grid once it arrives, registers each lane cell with the layout, and places
/// the cell, lane and board-wide effects of every skill firing.
/// </summary>
public sealed class DisplayArena : InjectableBehaviour
{
    /// <summary>Where a parked board-wide effect waits between firings.</summary>
    private static readonly Vector3 Parked = new(99999, 99999, 99999);

    [Inject] private ArenaModel _arena = null!;
    [Inject] private ArenaLayoutModel _layout = null!;
    [Inject] private SkillModel _skills = null!;
    [Inject] private SettingsModel _settings = null!;

    private readonly Dictionary<int, DisplayCell?[]> _cells = [];
    private readonly Dictionary<int, SceneObject> _arenaVFXs = [];

    /// <summary>The distance between neighbouring columns (x) and rows (y) of hexes.</summary>
    public static Vector2 TransformVector { get; } = new(3.2f, 3.4f);

    public required Func<DisplayCell> CellTemplate { get; init; }

    public SceneObject? CellContainer { get; init; }

    public required SkillVFXLibrary VfxLibrary { get; init; }

    public bool Preload { get; init; } = true;

    /// <summary>The world position of grid cell (x, y): odd columns sit half a row nearer.</summary>
    public static Vector3 GetWorldCoord(int x, int y) =>
        new(x * TransformVector.X, 0, (y - 0.5f * (x % 2)) * TransformVector.Y);

    public DisplayCell? GetCell(int laneIdx, int cellIdx) =>
        _cells.TryGetValue(laneIdx, out var cells) && cellIdx >= 0 && cellIdx < cells.Length ? cells[cellIdx] : null;

    public DisplayCell? GetMiddleCell(int laneIdx) =>
        _cells.TryGetValue(laneIdx, out var cells) && cells.Length > 0 ? cells[cells.Length / 2] : null;

    protected override void OnStart() => StartRoutine(Build());

    protected override void OnDisable()
    {
        foreach (var effect in _arenaVFXs.Values)
            effect.DestroyNow();
        _arenaVFXs.Clear();
    }

    private IEnumerator Build()
    {
        while (_arena.Get()?.Cells is null)
            yield return null;
        Listen(_skills.Updated, OnSkillUpdated);
        var grid = _arena.Get()!.Cells!;
        if (CellContainer is { } container)
        {
            var lanes = _layout.Get()?.Lanes ?? [];
            for (var lane = 0; lane < lanes.Length; lane++)
                _cells[lane] = new DisplayCell?[lanes[lane].Cells?.Length ?? 0];
            for (var x = 0; x < grid.Length; x++)
            {
                for (var y = 0; y < (grid[x]?.Length ?? 0); y++)
                {
                    var type = grid[x][y];
                    if (type is < CellContentType.Lane or > CellContentType.SorvelSource4 || (int)type == 3)
                        continue;
                    var cell = CellTemplate();
                    container.Add(cell.Object.Moved(GetWorldCoord(x, y).X, 0, GetWorldCoord(x, y).Z));
                    cell.SetCellContent(x, y, type);
                    cell.ShowHex(false);
                    var (laneIndex, cellIndex) = _layout.GetLaneAndCellIndex(x, y);
                    if (laneIndex >= 0 && _cells.TryGetValue(laneIndex, out var slots) && cellIndex < slots.Length)
                        slots[cellIndex] = cell;
                }
            }
        }

        var registry = new Dictionary<int, ICellView[]>();
        foreach (var (lane, cells) in _cells)
            registry[lane] = [.. cells.Select(cell => (ICellView)cell!)];
        _layout.SetCells(registry);
        if (Preload && _settings.IsOn(SettingTypes.VFX))
        {
            foreach (var entry in VfxLibrary.GetArenaVFXs())
                Pooled(entry);
        }
    }

    private void OnSkillUpdated()
    {
        foreach (var skill in _skills.Get())
        {
            if (skill.NewSkillID <= 0)
                continue;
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
        if (VfxLibrary.GetVFX(visualsId) is not { } entry || entry.Type == SkillVFXType.Target)
            return;
        foreach (var lane in skill.Lanes ?? [])
        {
            if (lane.Cells is not { Length: > 0 })
                lane.Cells = [.. Enumerable.Range(0, _cells.TryGetValue(lane.Lane, out var all) ? all.Length : 0)];
            foreach (var cellIndex in lane.Cells)
            {
                var anchor = entry.Type switch
                {
                    SkillVFXType.Cell => GetCell(lane.Lane, cellIndex),
                    SkillVFXType.Lane => GetMiddleCell(lane.Lane),
                    _ => GetMiddleCell(0),
                };
                if (anchor is not null)
                    Show(entry, anchor, skill);
                if (entry.Type != SkillVFXType.Cell)
                    break;
            }

            if (entry.Type == SkillVFXType.Arena)
                break;
        }
    }

    private void Show(SkillVFX entry, DisplayCell anchor, TriggeredSkill skill)
    {
        var effect = entry.Type == SkillVFXType.Arena
            ? _arenaVFXs.GetValueOrDefault(entry.ID) ?? Pooled(entry)
            : AddToBoard(entry.Template());
        effect.Position = anchor.Object.WorldPosition;
        if (entry.Type == SkillVFXType.Arena)
        {
            effect.Active = false;
            effect.Active = true;
        }

        if (entry.Type == SkillVFXType.Cell)
            ContentBinding.BindCell(effect, anchor.X, anchor.Y, anchor.Type, activeOnly: true);
        ContentBinding.BindSkill(effect, skill, skill.Caster);
    }

    private SceneObject Pooled(SkillVFX entry)
    {
        var effect = AddToBoard(entry.Template());
        effect.Position = Parked;
        foreach (var end in effect.GetAllBelow<DestroyVFXComponent>())
        {
            end.ShouldDestroy = false;
            end.VisualsId = entry.ID;
            end.Destroyed += (_, parked) => parked.Position = Parked;
        }

        _arenaVFXs[entry.ID] = effect;
        return effect;
    }

    /// <summary>Effects hang in the board's own space, beside the cells, so that they share its camera.</summary>
    private SceneObject AddToBoard(SceneObject effect) => Object.Add(effect);
}

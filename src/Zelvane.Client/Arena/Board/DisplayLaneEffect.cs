/*
 * Keeps the effect objects on a lane hex in step with the layout's list for that lane. Refresh
 * runs at start and on changes to lane effects or deployments, since a moving caster changes which
 * hexes its veil covers. It gathers the wanted types, adds looks that are missing, then destroys
 * those no longer wanted.
 */
using Zelvane.Client.Model.Match;
using Zelvane.Core.Records.Match;

namespace Zelvane.Client.Arena.Board;

/// <summary>On a lane hex: the look of each effect that lies on its lane, such as ice or a veil, while it lasts.</summary>
public sealed class DisplayLaneEffect : InjectableBehaviour, ICellContent
{
    [Inject] private ArenaLayoutModel _layout = null!;
    [Inject] private DeploymentModel _deployments = null!;

    /// <summary>
    /// The shown object by effect type, so two effects of the same type on a lane share one look.
    /// </summary>
    private readonly Dictionary<int, SceneObject> _activeEffects = [];
    /// <summary>
    /// This set and the list below are scratch space, emptied and reused at each Refresh.
    /// </summary>
    private readonly HashSet<int> _active = [];
    private readonly List<int> _gone = [];
    private int _x;
    private int _y;
    private CellContentType _type;
    private int _laneIdx = -1;
    private int _cellIndex = -1;

    /// <summary>The look of each effect type.</summary>
    public required (LaneEffectType LaneEffect, Func<SceneObject> EffectTemplate)[] EffectsContent { get; init; }

    public void SetCellContent(int x, int y, CellContentType value)
    {
        (_x, _y, _type) = (x, y, value);
        (_laneIdx, _cellIndex) = _layout.GetLaneAndCellIndex(x, y);
    }

    protected override void OnStart()
    {
        Listen(_layout.LaneEffectsUpdated, Refresh);
        Listen(_deployments.Updated, Refresh);
        Refresh();
    }

    private void Refresh()
    {
        // Hexes outside any lane, and a layout not yet loaded, are left as they are.
        if (_laneIdx < 0 || !_layout.Loaded)
            return;
        _active.Clear();
        foreach (var effect in _layout.GetLaneEffects(_laneIdx) ?? [])
        {
            // HideCards depends on the caster's distance; other types cover the whole lane.
            if (effect.EffectType != (int)LaneEffectType.HideCards || CasterInRange(effect))
                _active.Add(effect.EffectType);
        }

        foreach (var type in _active)
        {
            // A look already standing is kept, so it does not start over at each update; a type
            // with no template is passed over.
            if (_activeEffects.ContainsKey(type) || Template((LaneEffectType)type) is not { } template)
                continue;
            var shown = Object.Add(template());
            _activeEffects[type] = shown;
            ContentBinding.BindCell(shown, _x, _y, _type, activeOnly: true);
        }

        _gone.Clear();
        // Types to remove are collected first, so that the dictionary is not changed while its
        // keys are being read.
        foreach (var type in _activeEffects.Keys)
        {
            if (!_active.Contains(type))
                _gone.Add(type);
        }

        foreach (var type in _gone)
        {
            _activeEffects[type].DestroyNow();
            _activeEffects.Remove(type);
        }
    }

    /// <summary>A veil covers only the hexes near its caster, while the caster still stands on that lane.</summary>
    private bool CasterInRange(Effect effect)
    {
        // The first value is the range and the second the caster's side; with fewer than two the
        // veil covers nothing. With range 1 and a caster on cell 3, cells 2, 3 and 4 are veiled.
        if (effect.Values is not [var range, var side, ..])
            return false;
        foreach (var card in _deployments.Get())
        {
            if (card.UID == effect.CasterUID && card.SpawnPointIndex == side && card.LaneIndex == _laneIdx &&
                Math.Abs(card.CellIndex - _cellIndex) <= range)
                return true;
        }

        return false;
    }

    /// <summary>
    /// The first matching entry wins, and null means the type has no look here.
    /// </summary>
    private Func<SceneObject>? Template(LaneEffectType type)
    {
        foreach (var (kind, template) in EffectsContent)
        {
            if (kind == type)
                return template;
        }

        return null;
    }
}

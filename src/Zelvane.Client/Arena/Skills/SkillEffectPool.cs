using Zelvane.Client.Toolkit;

namespace Zelvane.Client.Arena.Skills;

/// <summary>
/// Effects that fire with nearly every skill, kept once they end and lent out again, so that a busy board does not
/// build a tree of objects for each firing. Only effects that start over each time they are shown are kept. The pool
/// outlives matches, so the board empties it as it goes: a parked effect would otherwise keep its whole match alive.
/// </summary>
[Singleton]
public sealed class SkillEffectPool
{
    private readonly Dictionary<int, Stack<SceneObject>> _parked = [];

    /// <summary>An effect of this entry under the parent, shown from its start.</summary>
    /// <param name="at">Where under the parent it is shown, set before it starts, so that what it bursts starts there too.</param>
    public SceneObject Take(SkillVFX entry, SceneObject parent, Vector3? at = null)
    {
        var effect = entry.Reused ? Parked(entry.ID) ?? Made(entry) : entry.Template();
        effect.Active = false;
        parent.Add(effect);
        if (at is { } position)
            effect.Position = position;
        effect.Active = true;
        return effect;
    }

    /// <summary>Makes an effect of this entry ahead of its first firing and parks it under the parent, hidden.</summary>
    public void Stock(SkillVFX entry, SceneObject parent)
    {
        if (!entry.Reused)
            return;

        var effect = Made(entry);
        effect.Active = false;
        parent.Add(effect);
        Park(entry.ID, effect);
    }

    /// <summary>Lets go of every parked effect; their board has gone with them.</summary>
    public void Clear() => _parked.Clear();

    private SceneObject? Parked(int id)
    {
        if (!_parked.TryGetValue(id, out var parked))
            return null;

        // An effect goes down with the card that held it when the card leaves the board.
        while (parked.TryPop(out var effect))
        {
            if (!effect.IsDestroyed)
                return effect;
        }

        return null;
    }

    private SceneObject Made(SkillVFX entry)
    {
        var effect = entry.Template();
        foreach (var end in effect.GetAllBelow<DestroyVFXComponent>())
        {
            end.ShouldDestroy = false;
            end.VisualsId = entry.ID;
            end.Destroyed += Park;
        }

        return effect;
    }

    private void Park(int id, SceneObject effect)
    {
        effect.Active = false;
        if (!_parked.TryGetValue(id, out var parked))
            _parked[id] = parked = new Stack<SceneObject>();
        parked.Push(effect);
    }
}

using Zelvane.Client.Toolkit;

namespace Zelvane.Client.Arena;

/// <summary>
/// Effects that fire with nearly every skill, kept once they end and lent out again, so that a busy board does not
/// build a tree of objects for each firing. Only effects that start over each time they are shown are kept.
/// </summary>
public sealed class SkillEffectPool
{
    private readonly Dictionary<int, Stack<SceneObject>> _parked = [];

    /// <summary>An effect of this entry under the parent, shown from its start.</summary>
    public SceneObject Take(SkillVFX entry, SceneObject parent)
    {
        if (!entry.Reused)
            return parent.Add(entry.Template());

        var effect = Parked(entry.ID) ?? Made(entry);
        parent.Add(effect);
        effect.Active = true;
        return effect;
    }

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

/*
 * Holds the routines in start order and passes each frame's two resume calls on to them, dropping
 * finished ones only after a pass.
 */
using System.Collections;

namespace Zelvane.Engine;

/// <summary>Resumes the running routines in the order in which they were started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> _running = [];

    public Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        _running.Add(routine);
        // Disposes the steps unrun; the Resume below then does nothing.
        if (owner.IsDestroyed)
            routine.Stop();
        routine.Resume(endOfFrame: false);
        return routine;
    }

    public void StopAllOf(Component owner)
    {
        for (var i = 0; i < _running.Count; i++)
        {
            if (_running[i].Owner == owner)
                _running[i].Stop();
        }
    }

    public void Resume(bool endOfFrame)
    {
        // Indexed because a step may start routines, which append to the list mid-loop.
        for (var i = 0; i < _running.Count; i++)
            _running[i].Resume(endOfFrame);
        _running.RemoveAll(static routine => routine.IsDone);
    }
}

/*
 * Runs an iterator in slices, keeping nested iterators on a stack whose top is the one now
 * executing. Each frame the runner calls Resume twice, first with endOfFrame false, then true;
 * IsDue checks the last yielded value and Advance runs on to the next one. Finishing or failing
 * sets IsDone, and Stop then disposes whatever is left on the stack.
 */
using System.Collections;

namespace Zelvane.Engine;

/// <summary>A course of steps that the frame loop resumes after each <see cref="Wait"/>.</summary>
public sealed class Routine : IWait
{
    private readonly Stack<IEnumerator> _calls = new();
    private object? _waitingFor;
    private long _yieldedInFrame = -1;
    private bool _stepping;

    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        _calls.Push(steps);
    }

    public bool IsDone { get; private set; }

    internal Component Owner { get; }

    /// <summary>Ends the routine where it is. Its <c>finally</c> blocks run, so it can give back what it took.</summary>
    public void Stop()
    {
        IsDone = true;
        // Pops innermost first. A routine that stops itself mid-step is only marked here; Resume
        // calls Stop again once the step has returned.
        while (!_stepping && _calls.TryPop(out var call))
            Log.Guard(call, static steps => (steps as IDisposable)?.Dispose());
    }

    internal void Resume(bool endOfFrame)
    {
        if (IsDone || _stepping || !Owner.Object.IsActiveInScene)
            return;

        _stepping = true;
        try
        {
            if (IsDue(endOfFrame))
                Advance();
        }
        catch (Exception exception)
        {
            Log.Error(exception);
            IsDone = true;
        }

        _stepping = false;
        if (IsDone)
            Stop();
    }

    private bool IsDue(bool endOfFrame)
    {
        if (_waitingFor == Wait.EndOfFrame)
            return endOfFrame;
        // A null yielded in frame 7 is not due until frame 8.
        if (endOfFrame || _yieldedInFrame == Time.Frame)
            return false;
        // Rethrows the task's exception for Resume to log, which ends the routine; a cancelled
        // task just counts as completed.
        if (_waitingFor is Task { IsFaulted: true } failed)
            failed.GetAwaiter().GetResult();

        return _waitingFor switch
        {
            IWait wait => wait.IsDone,
            Task task => task.IsCompleted,
            _ => true,
        };
    }

    private void Advance()
    {
        while (!IsDone && _calls.TryPeek(out var call))
        {
            if (!call.MoveNext())
            {
                _calls.Pop();
            }
            else if (call.Current is IEnumerator nested)
            {
                _calls.Push(nested);
            }
            else
            {
                _waitingFor = call.Current;
                _yieldedInFrame = Time.Frame;
                return;
            }
        }

        IsDone = true;
    }
}

namespace Zelvane.Engine.Animation;

/// <summary>Steps the playing tweens in the order in which they were made, so the newest has the last word.</summary>
internal sealed class TweenRunner : IFrameStep
{
    private readonly List<Tween> _playing = [];

    public static TweenRunner Current => (TweenRunner)Runtime.Current.Tweens;

    public void Schedule(Tween tween)
    {
        if (!tween.IsScheduled)
            _playing.Add(tween);
        tween.IsScheduled = true;
    }

    public void Kill(SceneObject owner, bool complete, Predicate<Tween>? which = null)
    {
        // What a completion callback starts is not among those to be killed.
        for (int i = 0, count = _playing.Count; i < count; i++)
        {
            var tween = _playing[i];
            if (tween.Owner == owner && !tween.IsNested && which?.Invoke(tween) != false)
                tween.Kill(complete);
        }
    }

    public void Step()
    {
        for (var i = 0; i < _playing.Count; i++)
        {
            try
            {
                _playing[i].Step();
            }
            catch (Exception exception)
            {
                Log.Error(exception);
                _playing[i].Kill();
            }
        }

        _playing.RemoveAll(static tween => !(tween.IsScheduled = tween is { IsDone: false, IsNested: false }));
    }
}

namespace Zelvane.Client.Toolkit.Tweens;

/// <summary>Moves an object to <see cref="Position"/>, and can take it back to where it was when the component was made.</summary>
public sealed class TweenPosition : TweenComponent<SceneObject>
{
    private Vector3 _from;

    public Vector3 Position { get; set; }

    /// <summary>Whether <see cref="Position"/> is within the parent (true) or in the world.</summary>
    public bool IsLocal { get; set; } = true;

    public override void ApplyEnd() => Place(Position);

    /// <summary>Jumps to the end, then moves back to the first place, without this component's ease or events.</summary>
    public override Tween Reverse()
    {
        ApplyEnd();
        return Move(_from);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _from = IsLocal ? Own.Position : Own.WorldPosition;
    }

    protected override Tween AnimateInternal() => Move(Position);

    private Tween Move(Vector3 to) => IsLocal ? Own.MoveTo(to, Time) : Own.MoveWorldTo(to, Time);

    private void Place(Vector3 at)
    {
        if (IsLocal)
            Own.Position = at;
        else
            Own.WorldPosition = at;
    }
}

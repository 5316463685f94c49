/*
 * Runs up to three groups of tweens side by side on one target and keeps each in a field so that
 * it can be stopped later. On enable, the start values are applied at once and the tweens follow
 * after a short wait; on disable, both the tweens and the wait are stopped. Callers can also play
 * everything, or one group alone, through the public methods. Playing does not apply the start
 * values by itself: ResetValues does that, so the two are called in that order. Local or world
 * space is chosen separately for position and rotation.
 */
using System.Globalization;
using Axis = Zelvane.Engine.Animation.Axis;

namespace Zelvane.Client.Toolkit.Tweens;

/// <summary>How a turn reaches its angles.</summary>
public enum TurnMode
{
    /// <summary>All the way to the angles given, past 360 degrees if they say so.</summary>
    WholeWay,
    /// <summary>
    /// StartRotation takes this branch for any value other than WholeWay, using the TurnTo calls in
    /// place of the SpinTo ones.
    /// </summary>
    ShortestWay,
}

/// <summary>
/// Plays a move, a scale and a turn of one object at once, each with its own length, ease and delay; the move can give
/// each axis its own length. It resets and plays whenever its object is enabled: the pop of an effect.
/// </summary>
public sealed class CombinedTweenEffect : Component
{
    /// <summary>
    /// The wait between OnEnable and PlayTweens, kept so that OnDisable can cancel it.
    /// </summary>
    private Routine? _pending;
    /// <summary>
    /// Each field holds only the latest tween of its kind. Starting another overwrites it, and
    /// KillTweens can no longer reach the earlier one.
    /// </summary>
    private Tween? _positionTween, _xAxisTween, _yAxisTween, _zAxisTween, _scaleTween, _rotationTween;

    public SceneObject? Target { get; set; }

    public bool EnablePositionTween { get; set; } = true;
    public float PositionDuration { get; set; } = 0.8f;
    public Ease PositionEase { get; set; } = Ease.OutCubic;
    public Vector3 TargetPosition { get; set; }
    public Vector3 FromPosition { get; set; }
    public bool PositionIsLocal { get; set; } = true;
    /// <summary>
    /// When false, ResetValues leaves the position alone and the move begins wherever the target
    /// stands.
    /// </summary>
    public bool UseFromPosition { get; set; }
    /// <summary>
    /// When true, the three axis durations replace PositionDuration, while PositionEase still
    /// applies to each axis.
    /// </summary>
    public bool UseSeparateAxisTiming { get; set; }
    public float XAxisDuration { get; set; } = 0.5f;
    public float YAxisDuration { get; set; } = 0.8f;
    public float ZAxisDuration { get; set; } = 0.8f;

    public bool EnableScaleTween { get; set; } = true;
    public float ScaleDuration { get; set; } = 0.7f;
    public Ease ScaleEase { get; set; } = Ease.OutQuad;
    public Vector3 TargetScale { get; set; } = new(1.634243f);
    public Vector3 FromScale { get; set; } = new(0.4461f);
    /// <summary>
    /// With the defaults, the scale ends 0.1 + 0.7 = 0.8 seconds after play, together with the move
    /// and the turn.
    /// </summary>
    public float ScaleDelay { get; set; } = 0.1f;

    public bool EnableRotationTween { get; set; } = true;
    public float RotationDuration { get; set; } = 0.8f;
    public Ease RotationEase { get; set; } = Ease.OutCubic;
    public Vector3 TargetRotation { get; set; } = new(90, 0, 0);
    public Vector3 FromRotation { get; set; }
    public float RotationDelay { get; set; }
    public bool RotationIsLocal { get; set; } = true;
    public TurnMode RotateMode { get; set; } = TurnMode.WholeWay;

    /// <summary>Plays when the component starts, unless <see cref="PlayOnEnable"/> does it instead.</summary>
    public bool AutoStart { get; set; } = true;

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Kills every tween of the target before playing, not only the effect's own.</summary>
    public bool KillExistingTweens { get; set; }

    /// <summary>
    /// The first read stores the component's own object in Target, so an empty target is settled
    /// once and kept.
    /// </summary>
    private SceneObject Own => Target ??= Object;

    /// <summary>
    /// Tweens already running stay on the old target; KillTweens still stops them, because it works
    /// from the stored tweens.
    /// </summary>
    public void SetTarget(SceneObject newTarget) => Target = newTarget;

    public void PlayTweens()
    {
        // This has to come before the new tweens are started, or it would kill them too.
        if (KillExistingTweens)
            Own.KillTweens();
        if (EnablePositionTween)
            StartPosition(log: true);
        if (EnableScaleTween)
        {
            Log.Info(Format("Playing scale tween from {0} to {1} with delay {2}", Text(Own.Scale), Text(TargetScale), Text(ScaleDelay)));
            StartScale();
        }

        if (EnableRotationTween)
        {
            var format = RotationIsLocal
                ? "Playing local rotation tween from {0} to {1} with delay {2}"
                : "Playing world rotation tween from {0} to {1} with delay {2}";
            Log.Info(Format(format, Text(Angles), Text(TargetRotation), Text(RotationDelay)));
            StartRotation();
        }
    }

    /// <summary>Puts the target in its start state.</summary>
    public void ResetValues()
    {
        // Position needs a second switch here, whereas scale and rotation go back to their start
        // values whenever their tweens are enabled.
        if (EnablePositionTween && UseFromPosition)
        {
            Place(FromPosition);
            Log.Info(Format(PositionIsLocal ? "Position reset to: {0}" : "World position reset to: {0}", Text(FromPosition)));
        }

        if (EnableScaleTween)
        {
            Own.Scale = FromScale;
            Log.Info(Format("Scale reset to: {0}", Text(FromScale)));
        }

        if (EnableRotationTween)
        {
            Angles = FromRotation;
            Log.Info(Format(RotationIsLocal ? "Local rotation reset to: {0}" : "World rotation reset to: {0}", Text(FromRotation)));
        }
    }

    /// <summary>Stops every tween that the effect started, where it is.</summary>
    public void KillTweens()
    {
        foreach (var tween in (ReadOnlySpan<Tween?>)[_positionTween, _xAxisTween, _yAxisTween, _zAxisTween, _scaleTween, _rotationTween])
            tween?.Kill();
    }

    public void ResetAndPlay()
    {
        // Killing comes first, so that no running tween overwrites the reset values and the fields
        // are free for the new tweens.
        KillTweens();
        ResetValues();
        PlayTweens();
    }

    public void PlayPositionTween()
    {
        if (!EnablePositionTween)
            return;

        // All four are killed because the last play may have used the other timing mode, whose
        // tweens sit in different fields.
        foreach (var tween in (ReadOnlySpan<Tween?>)[_positionTween, _xAxisTween, _yAxisTween, _zAxisTween])
            tween?.Kill();
        // Starts from the present position; FromPosition is not applied here.
        StartPosition(log: false);
    }

    public void PlayScaleTween()
    {
        if (!EnableScaleTween)
            return;

        _scaleTween?.Kill();
        // The start scale is set before the tween is made, so it already shows during ScaleDelay.
        Own.Scale = FromScale;
        StartScale();
    }

    public void PlayRotationTween()
    {
        if (!EnableRotationTween)
            return;

        _rotationTween?.Kill();
        Angles = FromRotation;
        StartRotation();
    }

    protected override void OnCreate() => _ = Own;

    protected override void OnStart()
    {
        // PlayOnEnable is true by default, so AutoStart has an effect only once that is turned
        // off. This path plays from the target's present state, without a reset.
        if (AutoStart && !PlayOnEnable)
            PlayTweens();
    }

    protected override void OnEnable()
    {
        if (!PlayOnEnable)
            return;

        // Resetting now, not after the wait, keeps the target from showing its old state for that
        // 0.01 seconds.
        ResetValues();
        _pending = After(0.01f, PlayTweens);
    }

    protected override void OnDisable()
    {
        KillTweens();
        // Without this, disabling during the wait would let PlayTweens start tweens that the kill
        // above had no chance to stop.
        _pending?.Stop();
    }

    private Vector3 Angles
    {
        // Angles in the space that RotationIsLocal selects; the world rotation is converted from
        // and to angles on the way.
        get => RotationIsLocal ? Own.Angles : Own.WorldRotation.ToAngles();
        set
        {
            if (RotationIsLocal)
                Own.Angles = value;
            else
                Own.WorldRotation = Rotations.FromAngles(value);
        }
    }

    private void StartPosition(bool log)
    {
        if (!UseSeparateAxisTiming)
        {
            if (log)
                Log.Info(Format(PositionIsLocal ? "Playing local position tween to: {0}" : "Playing world position tween to: {0}", Text(TargetPosition)));
            _positionTween = (PositionIsLocal ? Own.MoveTo(TargetPosition, PositionDuration) : Own.MoveWorldTo(TargetPosition, PositionDuration))
                .Ease(PositionEase);
            return;
        }

        if (log)
        {
            var format = PositionIsLocal
                ? "Playing separate axis local position tween to: {0} (X:{1}s, Y:{2}s, Z:{3}s)"
                : "Playing separate axis world position tween to: {0} (X:{1}s, Y:{2}s, Z:{3}s)";
            Log.Info(Format(format, Text(TargetPosition), Text(XAxisDuration), Text(YAxisDuration), Text(ZAxisDuration)));
        }

        // Unequal durations bend the path: by default x arrives at 0.5 seconds while y and z go on
        // until 0.8.
        _xAxisTween = MoveAxis(Axis.X, TargetPosition.X, XAxisDuration);
        _yAxisTween = MoveAxis(Axis.Y, TargetPosition.Y, YAxisDuration);
        _zAxisTween = MoveAxis(Axis.Z, TargetPosition.Z, ZAxisDuration);
    }

    private Tween MoveAxis(Axis axis, float end, float seconds) =>
        (PositionIsLocal ? Own.MoveTo(axis, end, seconds) : Own.MoveWorldTo(axis, end, seconds)).Ease(PositionEase);

    private void StartScale() => _scaleTween = Own.ScaleTo(TargetScale, ScaleDuration).Ease(ScaleEase).Delay(ScaleDelay);

    private void StartRotation()
    {
        // The discard in the last two arms stands for every mode but WholeWay, so the switch
        // covers all values.
        var turn = (RotateMode, RotationIsLocal) switch
        {
            (TurnMode.WholeWay, true) => Own.SpinTo(TargetRotation, RotationDuration),
            (TurnMode.WholeWay, false) => Own.SpinWorldTo(TargetRotation, RotationDuration),
            (_, true) => (Tween)Own.TurnTo(TargetRotation, RotationDuration),
            _ => Own.TurnWorldTo(TargetRotation, RotationDuration),
        };
        _rotationTween = turn.Ease(RotationEase).Delay(RotationDelay);
    }

    private void Place(Vector3 at)
    {
        if (PositionIsLocal)
            Own.Position = at;
        else
            Own.WorldPosition = at;
    }

    /// <summary>
    /// Rounds to two decimals for the log only: the default FromScale of 0.4461 reads as 0.45. The
    /// invariant culture keeps the decimal point apart from the separating commas.
    /// </summary>
    private static string Text(Vector3 v) => string.Create(CultureInfo.InvariantCulture, $"({v.X:0.00}, {v.Y:0.00}, {v.Z:0.00})");

    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Format(string format, params object[] values) => string.Format(CultureInfo.InvariantCulture, format, values);
}

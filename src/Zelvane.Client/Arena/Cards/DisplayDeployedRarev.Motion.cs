/*
 * Moves a card across the board and plays its arrival, clash, base hit, push and fall.
 * SetDeploymentData calls PlanMove when a record changes the card's place, pace or push, and
 * OnUpdate then carries Object from _startPosition to _nextPosition through Walk. The scenes run
 * beside the walk: PlanMove and the detectors stamp a start time, and AnimateTarget turns the
 * running stamps into a pose on Parts.AnimationTarget. Once Die sets _dead, OnUpdate stops posing
 * and DelayedDeath drives ShowFall on that same part.
 */
using Zelvane.Core.Records.Match;

namespace Zelvane.Client.Arena.Cards;

public sealed partial class DisplayDeployedRarev
{
    /// <summary>A pushed card flies to its new hex in this time, whatever its pace.</summary>
    private const float PushedSeconds = 0.2f;

    /// <summary>
    /// ClashOffset takes 0.1 s, half of ClashAnimDuration, then 0.2 s: 0.55 s at the default 0.5.
    /// With ClashAnimDuration above 0.6 the bounce home would be cut short.
    /// </summary>
    private const float ClashSeconds = 0.6f;

    private Vector3 _startPosition;
    private Vector3 _nextPosition;
    private float _movementTimer;
    private bool _moving = true;
    private Vector3 _previousPosition;
    private bool _isDelayed;
    private bool _fallsLeft;

    /// <summary>
    /// For these four stamps a negative value means that the scene is not running; AnimateTarget
    /// puts -1 back when it ends.
    /// </summary>
    private float _spawnStartedAt = -1;
    private float _clashStartedAt = -1;
    private float _baseHitStartedAt = -1;
    private float _pushStartedAt = -1;
    private DisplayDeployedRarev? _clashOpponent;
    private int _clashingAnimIdx;
    private bool _isInClash;
    private bool _hasHitBase;
    private Vector3 _offset;
    private Vector3 _nextOffset;

    public Vector3 GetPreviousPosition() => _previousPosition;

    public bool IsMovingDiagonally() => _startPosition.X != _nextPosition.X;

    /// <summary>The running clash's animation, 1 to 3; none when no clash runs.</summary>
    public int? GetClashingAnimIdx() => _isInClash ? _clashingAnimIdx : null;

    public void SetOffset(Vector3 offset) => _nextOffset = offset;

    /// <summary>
    /// Runs before SetDeploymentData stores d, so _data still holds the previous record here. The
    /// clamp below changes only the copy made there.
    /// </summary>
    private void PlanMove(Deployment? previous, Deployment d)
    {
        var cells = _layout.Get()?.CellCount(d.LaneIndex) ?? 0;
        // One step beyond either end of the lane is allowed; without a layout the range is -1 to
        // 0.
        d.CellIndex = Math.Clamp(d.CellIndex, -1, cells);
        if (previous is not null)
        {
            var backwards = d.Direction > 0 ? d.CellIndex < previous.CellIndex : d.CellIndex > previous.CellIndex;
            if (backwards && PushDelay > 0)
                StartRoutine(DelayedPush());
            else if (backwards || d.Pushed)
                _pushStartedAt = Time.Now;
            if (previous.LaneIndex != d.LaneIndex)
            {
                // The jump to the new lane must come before _startPosition is read, or the card
                // would slide across the lanes.
                Object.Position = CellPoint(d.LaneIndex, d.CellIndex, d.Direction, 0);
                SpawnHere(GetCreationVFX());
            }
        }

        _nextPosition = CellPoint(d.LaneIndex, d.CellIndex, d.Direction, 1);
        _startPosition = Object.Position;
        _movementTimer = 0;
        if (previous is not null && previous.LaneIndex != d.LaneIndex && d.TicksTillNextMove > 0)
        {
            // A card that changes lane in mid-step joins it at the right point. With 2 s per step
            // and 10 ticks per second c is 20; 5 ticks left give 2 * 15 / 20 = 1.5 s already
            // walked.
            var c = d.MovementDuration * (_content.GetConfig()?.TicksPerSecond ?? 1);
            if (c > 0)
                _movementTimer = d.MovementDuration * (c - d.TicksTillNextMove) / c;
        }

        // Placed at once, because Walk leaves a card that can't move where it is.
        if (d.MovementDuration <= 0 && d.Clone)
            Object.Position = _nextPosition;
    }

    private Vector3 CellPoint(int lane, int cell, int direction, int amount)
    {
        var at = _layout.GetNextCellCoords(lane, cell, direction, amount);
        return BoardGrid.GetWorldCoord(at.X, at.Y) + new Vector3(0, StandHeight, 0);
    }

    private IEnumerator DelayedPush()
    {
        _isDelayed = true;
        var waited = 0f;
        while (waited < PushDelay)
        {
            waited += Time.Delta;
            yield return null;
        }

        // The delay is used up by one push; the next one starts at once unless it is set again.
        PushDelay = 0;
        _isDelayed = false;
        _pushStartedAt = Time.Now;
    }

    protected override void OnUpdate()
    {
        // Done before the early return, so it also holds for a fallen card and after the match.
        Parts.OverlapCardsContainer.Active = false;
        if (_match.MatchJustEnded || _dead || _data is not { } d || !_player.Loaded)
            return;
        DetectTap();
        DetectClash();
        DetectBaseHit(d);
        if (Parts.TimerContainer.Active)
            Parts.TimerFill.FillAmount = 1 - _deployments.TimeUntilNextUpdate;
        AnimateTarget();
        Walk(d);
    }

    private void Walk(Deployment d)
    {
        float t;
        if (d.Pushed)
        {
            _movementTimer += Time.Delta;
            t = _movementTimer / PushedSeconds;
        }
        else
        {
            if (!_moving)
                return;
            _movementTimer += d.MovementDurationMultp == 0 ? Time.Delta : Time.Delta / d.MovementDurationMultp;
            t = d.MovementDuration <= 0 ? 1 : _movementTimer / d.MovementDuration;
        }

        // The card is held in place until DelayedPush clears the flag, while the timer above keeps
        // counting.
        if (_isDelayed)
            return;
        // In the local simulation a step longer than 0.2 s may run past 1: at t = 1.1 the card
        // stands a tenth of a step beyond _nextPosition.
        if (!_deployments.IsLocalSim || d.MovementDuration <= 0.2f)
            t = Math.Clamp(t, 0, 1);
        var before = Object.WorldPosition;
        Object.Position = _startPosition + (_nextPosition - _startPosition) * t;
        // A death delay lasts only until the next walked frame. After Die, OnUpdate returns before
        // Walk, so DelayedDeath can still read it.
        DeathAnimDelay = 0;
        var moved = Object.WorldPosition - before;
        if (moved.LengthSquared() > 0.0001f)
            MoveFloatingSkills(moved);
    }

    private void DetectClash()
    {
        if (Manager is null || _data is not { } d)
            return;
        DisplayDeployedRarev? nearest = null;
        var nearestDistance = 1.0f;
        var z = Object.WorldPosition.Z;
        foreach (var other in Manager.Views)
        {
            if (other == this || !other.IsLive || other._data!.LaneIndex != d.LaneIndex ||
                other._data.SpawnPointIndex == d.SpawnPointIndex)
                continue;
            var distance = MathF.Abs(other.Object.WorldPosition.Z - z);
            // The first enemy may stand exactly 1 unit away; a later one must be strictly nearer,
            // so a tie keeps the first.
            if (distance <= nearestDistance && (nearest is null || distance < nearestDistance))
                (nearest, nearestDistance) = (other, distance);
        }

        // An opponent that stays nearest after the clash doesn't start it again, since StartClash
        // remembers it.
        if (nearest is not null && !_isInClash && nearest != _clashOpponent)
            StartClash(nearest);
    }

    private void StartClash(DisplayDeployedRarev opponent)
    {
        _clashOpponent = opponent;
        _isInClash = true;
        // Two facing cards never play the same blow.
        var taken = opponent.GetClashingAnimIdx() ?? 0;
        // Drawing from two and stepping over the taken index keeps both others equally likely:
        // with 2 taken, 1 stays 1 and 2 becomes 3.
        var pick = Chance.Below(taken == 0 ? 3 : 2) + 1;
        _clashingAnimIdx = taken != 0 && pick >= taken ? pick + 1 : pick;
        _clashStartedAt = Time.Now;
    }

    private void DetectBaseHit(Deployment d)
    {
        // _hasHitBase stays set after the jump ends, so a card resting at the base doesn't jump
        // again.
        if (!_layout.Loaded || _hasHitBase || _baseHitStartedAt >= 0)
            return;
        var enemyBase = _layout.GetSpawnPoint(d.SpawnPointIndex == 0 ? 1 : 0);
        if (enemyBase.Deployments is not { } cells || d.LaneIndex < 0 || d.LaneIndex >= cells.Length)
            return;
        var target = BoardGrid.GetWorldCoord(cells[d.LaneIndex].X, cells[d.LaneIndex].Y);
        if (MathF.Abs(Object.Position.Z - target.Z) > 0.5f)
            return;
        _hasHitBase = true;
        _baseHitStartedAt = Time.Now;
    }

    /// <summary>Spawn, clash, base hit and push, summed on the animated part: each is a pure function of its age.</summary>
    private void AnimateTarget()
    {
        var now = Time.Now;
        var position = Vector3.Zero;
        var scale = 1f;
        var spin = 0f;
        if (_spawnStartedAt >= 0)
        {
            // The factor 2.5 brings the card to full size after 40% of the time, 0.4 s at the
            // default.
            var t = (now - _spawnStartedAt) / SpawnAnimDuration;
            if (t >= 1)
                _spawnStartedAt = -1;
            else
                scale *= Ease.OutBack.At(Math.Clamp(t * 2.5f, 0, 1));
        }

        if (_clashStartedAt >= 0)
        {
            var age = now - _clashStartedAt;
            if (age >= ClashSeconds)
            {
                _clashStartedAt = -1;
                _isInClash = false;
            }
            else
            {
                position += ClashOffset(age);
                // Swells to 1.15 at 0.2 s and is back to 1 at 0.4 s; at 0.15 s it is 1.075.
                if (age is > 0.1f and < 0.4f)
                    scale *= age < 0.2f ? 1 + 0.15f * (age - 0.1f) / 0.1f : 1.15f - 0.15f * (age - 0.2f) / 0.2f;
            }
        }

        if (_baseHitStartedAt >= 0)
        {
            // The top of the jump comes at 30% of the time, 0.24 s at the default 0.8, and the
            // landing takes the rest.
            var t = (now - _baseHitStartedAt) / BaseHitAnimDuration;
            if (t >= 1)
                _baseHitStartedAt = -1;
            else
                position.Y += BaseHitJumpHeight * (t < 0.3f ? Ease.OutQuad.At(t / 0.3f) : 1 - Ease.InQuad.At((t - 0.3f) / 0.7f));
        }

        if (_pushStartedAt >= 0)
        {
            var t = (now - _pushStartedAt) / PushDuration;
            if (t >= 1)
                _pushStartedAt = -1;
            else
            {
                // Highest halfway, while the spin makes one full turn over the whole push, so the
                // card lands facing as it started.
                position.Y += PushLift * (t < 0.5f ? Ease.OutCubic.At(t * 2) : 1 - Ease.InCubic.At(t * 2 - 1));
                spin = 360 * t;
            }
        }

        // Written even when no scene runs, which brings the part back to rest after the last one.
        Parts.AnimationTarget.Position = position;
        Parts.AnimationTarget.Scale = new Vector3(scale);
        Parts.AnimationTarget.Angles = new Vector3(spin, 0, 0);
    }

    /// <summary>A step back, a shaking blow that fades, and a bounce home; the blow leans by animation index.</summary>
    private Vector3 ClashOffset(float age)
    {
        var windUp = new Vector3(-0.1f, 0, 0);
        if (age < 0.1f)
            return windUp * Ease.OutQuad.At(age / 0.1f);
        var shakeSeconds = ClashAnimDuration * 0.5f;
        if (age < 0.1f + shakeSeconds)
        {
            var t = (age - 0.1f) / shakeSeconds;
            // The sine is 0 at t = 0 and the fade is 0 at t = 1, so the shake joins the wind-up
            // and the bounce without a jump. A vibrato of 10 makes five full swings.
            var wave = MathF.Sin(t * ClashShakeVibrato * MathF.PI) * (1 - t) * ClashShakeStrength;
            var lean = _clashingAnimIdx switch { 1 => new Vector3(1, 0.4f, 0), 2 => new Vector3(0.6f, 1, 0), _ => new Vector3(1, -0.3f, 0) };
            return windUp + lean * wave;
        }

        var back = Math.Clamp((age - 0.1f - shakeSeconds) / 0.2f, 0, 1);
        return windUp * (1 - Ease.OutBounce.At(back));
    }

    /// <summary>The fall: the card tips to its side and sinks, fading.</summary>
    private void ShowFall(float t)
    {
        // The sign picks the side, which SetDeploymentData sets from the spawn point; the tilt
        // grows to 80 degrees at t = 1.
        var tip = (_fallsLeft ? 1 : -1) * 80 * Ease.InQuad.At(t);
        Parts.AnimationTarget.Angles = new Vector3(0, 0, tip);
        Parts.AnimationTarget.Position = new Vector3(0, -0.8f * t, 0);
        Parts.UiContainer.Alpha = 1 - t;
    }

    protected override void OnLateUpdate()
    {
        if (_dead || _data is null)
            return;
        // Closes a share of the gap each frame, a tenth at 0.02 s; the clamp stops a frame longer
        // than 0.2 s from overshooting.
        _offset += (_nextOffset - _offset) * Math.Clamp(Time.Delta * 5, 0, 1);
        Parts.UiContainer.Position += _offset;
    }
}

using System.Buffers;

namespace Zelvane.Engine.Graphics;

/// <summary>
/// Sparks, dust and embers: particles that are emitted at a rate or in bursts, fly with gravity, and change colour and
/// size over their life. In world space they stay where they were emitted when the emitter moves on.
/// </summary>
public sealed class ParticleSystem : Graphic
{
    private Particle[] _particles;
    private int _count;
    private float _owed;

    // Bursts come and go by the dozen in a match: their particles are kept in rented arrays, given back as they end.
    public ParticleSystem(int capacity = 256) => _particles = ArrayPool<Particle>.Shared.Rent(Math.Max(1, capacity));

    /// <summary>Particles emitted each second while the system plays.</summary>
    public float RatePerSecond { get; set; }

    public bool IsPlaying { get; set; } = true;

    public float LifetimeSeconds { get; set; } = 1;

    /// <summary>Each particle lives from this share of <see cref="LifetimeSeconds"/> up to all of it.</summary>
    public float LifetimeSpread { get; set; } = 0.3f;

    /// <summary>The direction of flight, in the emitter's own axes.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;

    /// <summary>How far from <see cref="Direction"/> a particle may set off, from 0 (straight) to 180 (any way).</summary>
    public float SpreadDegrees { get; set; } = 25;

    public float Speed { get; set; } = 200;

    public float SpeedSpread { get; set; } = 0.4f;

    /// <summary>Acceleration in units a second squared, in world axes.</summary>
    public Vector3 Gravity { get; set; }

    /// <summary>Particles are born within this distance of the emitter.</summary>
    public float Radius { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0);

    public float StartSize { get; set; } = 16;

    public float EndSize { get; set; } = 4;

    /// <summary>Whether particles are left behind in the world, or move along with the emitter.</summary>
    public bool InWorldSpace { get; set; }

    /// <summary>Drawn for each particle, tinted; without one a particle is a soft dot.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Whether the attractors of the layers in <see cref="InfluenceMask"/> pull on these particles.</summary>
    public bool ExternalForces { get; set; }

    /// <summary>One bit for each layer whose attractors pull, as <see cref="ParticleLayers.MaskOf"/> gives them.</summary>
    public uint InfluenceMask { get; set; }

    public int Count => _count;

    /// <summary>A particle's place in world space, for looking on.</summary>
    public Vector3 WorldPositionOf(int index) =>
        InWorldSpace ? _particles[index].Position : Vector3.Transform(_particles[index].Position, Object.WorldMatrix);

    protected internal override bool StaysInBounds => false;

    internal override bool DrawsIntoBatch => Sprite is not null;

    /// <summary>Emits some particles at once.</summary>
    public void Burst(int count)
    {
        for (var i = 0; i < count; i++)
            Emit();
    }

    public void Clear() => _count = 0;

    protected override void OnUpdate()
    {
        var delta = Time.Delta;
        if (delta <= 0)
            return;

        Age(delta);
        if (!IsPlaying || RatePerSecond <= 0)
            return;

        for (_owed += RatePerSecond * delta; _owed >= 1; _owed--)
            Emit();
    }

    private void Age(float delta)
    {
        var toLocal = InWorldSpace ? Matrix4x4.Identity : InverseWorld();
        var gravity = InWorldSpace ? Gravity : Vector3.TransformNormal(Gravity, toLocal);
        var pulled = ExternalForces && InfluenceMask != 0;
        var toWorld = Object.WorldMatrix;
        for (var i = _count - 1; i >= 0; i--)
        {
            ref var particle = ref _particles[i];
            particle.Age += delta;
            if (particle.Age >= particle.Life)
            {
                _particles[i] = _particles[--_count];
                continue;
            }

            particle.Velocity += gravity * delta;
            if (pulled)
                particle.Velocity += Pull(particle.Position, toWorld, toLocal) * delta;
            particle.Position += particle.Velocity * delta;
        }
    }

    /// <summary>The attractors' pull on a particle, in the axes its position is kept in.</summary>
    private Vector3 Pull(Vector3 position, in Matrix4x4 toWorld, in Matrix4x4 toLocal)
    {
        var world = InWorldSpace ? position : Vector3.Transform(position, toWorld);
        var pull = Vector3.Zero;
        var attractors = ParticleAttractor.Pulling;
        for (var a = 0; a < attractors.Count; a++)
        {
            if ((InfluenceMask & ParticleLayers.MaskOf(attractors[a].Layer)) != 0)
                pull += attractors[a].PullAt(world);
        }

        return InWorldSpace ? pull : Vector3.TransformNormal(pull, toLocal);
    }

    private void Emit()
    {
        if (_count == _particles.Length)
        {
            var larger = ArrayPool<Particle>.Shared.Rent(Math.Max(8, _particles.Length * 2));
            _particles.AsSpan(0, _count).CopyTo(larger);
            GiveBack();
            _particles = larger;
        }

        var heading = Vector3.Normalize(Direction == Vector3.Zero ? Vector3.UnitY : Direction);
        var velocity = Scatter(heading, SpreadDegrees) * Speed * (1 - SpeedSpread * Chance.Value);
        var position = Chance.Direction * Radius * Chance.Value;
        if (InWorldSpace)
        {
            var world = Object.WorldMatrix;
            (position, velocity) = (Vector3.Transform(position, world), Vector3.TransformNormal(velocity, world));
        }

        var life = LifetimeSeconds * (1 - LifetimeSpread * Chance.Value);
        _particles[_count++] = new Particle { Position = position, Velocity = velocity, Life = Math.Max(life, 1e-3f) };
    }

    private static Vector3 Scatter(Vector3 heading, float spreadDegrees)
    {
        var side = Vector3.Cross(heading, MathF.Abs(heading.Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitX);
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.Normalize(side), float.DegreesToRadians(spreadDegrees * Chance.Value));
        var around = Quaternion.CreateFromAxisAngle(heading, Chance.Between(0, MathF.Tau));
        return Vector3.Transform(heading, around * tilt);
    }

    protected override void OnDestroy()
    {
        GiveBack();
        (_particles, _count) = ([], 0);
    }

    private void GiveBack()
    {
        if (_particles.Length > 0)
            ArrayPool<Particle>.Shared.Return(_particles);
    }

    protected internal override void Draw(Painter painter)
    {
        var toPixels = InWorldSpace ? painter.WorldToPixels : painter.LocalToPixels;
        var across = InWorldSpace ? Vector3.UnitX : Vector3.TransformNormal(Vector3.UnitX, Object.WorldMatrix);
        painter.UsePixels();
        for (var i = 0; i < _count; i++)
        {
            ref readonly var particle = ref _particles[i];
            var life = particle.Age / particle.Life;
            var size = float.Lerp(StartSize, EndSize, life);
            var color = Color.Lerp(StartColor, EndColor, life) * Color;
            var center = Vector4.Transform(particle.Position, toPixels);
            if (center.W <= 1e-3f || color.A <= 0)
                continue;

            var point = center.AsVector2() / center.W;
            var radius = size / 2 * PixelsPerUnit(toPixels, particle.Position, point, across);
            if (Sprite is null)
                DrawDot(painter, point, radius, color);
            else
                painter.Batch.Add(painter, Sprite, point, radius, color, Blend);
        }

        if (!painter.DefersBatch)
            painter.Batch.Flush(painter);
    }

    /// <summary>How far apart on the screen two points one unit apart come out, there: perspective shrinks far ones.</summary>
    private static float PixelsPerUnit(in Matrix4x4 toPixels, Vector3 position, Vector2 point, Vector3 across)
    {
        var beside = Vector4.Transform(position + Vector3.Normalize(across), toPixels);
        return Vector2.Distance(beside.AsVector2() / Math.Max(beside.W, 1e-3f), point);
    }

    private void DrawDot(Painter painter, Vector2 point, float radius, Color color)
    {
        var paint = painter.Fill(color, Blend);
        painter.Canvas.DrawCircle(point.X, point.Y, radius, paint);
        paint.Color = paint.Color.WithAlpha((byte)(paint.Color.Alpha / 3));
        painter.Canvas.DrawCircle(point.X, point.Y, radius * 1.6f, paint);
    }

    private Matrix4x4 InverseWorld() => Matrix4x4.Invert(Object.WorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    private struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Life;
    }
}

namespace Zelvane.Engine.Graphics;

/// <summary>A fading streak behind its object as it moves: a thrown card, a flying spark.</summary>
public sealed class Trail : Graphic
{
    private const float ShortestStep = 2;

    private readonly Vector3[] _points;
    private readonly float[] _times;
    private readonly Vector3[] _drawn;
    private int _first;
    private int _count;

    public Trail(int capacity = 48) => (_points, _times, _drawn) = (new Vector3[capacity], new float[capacity], new Vector3[capacity]);

    /// <summary>How long a point of the streak lasts.</summary>
    public float LifetimeSeconds { get; set; } = 0.35f;

    /// <summary>The width at the object, in its units; the streak narrows to nothing at its tail.</summary>
    public float Width { get; set; } = 18;

    public int Count => _count;

    protected internal override bool StaysInBounds => false;

    /// <summary>Forgets the streak, as when the object is put somewhere new.</summary>
    public void Clear() => _count = 0;

    protected override void OnEnable() => Clear();

    protected override void OnLateUpdate()
    {
        var now = Time.Now;
        while (_count > 0 && now - _times[_first] > LifetimeSeconds)
            (_first, _count) = ((_first + 1) % _points.Length, _count - 1);

        var here = Object.WorldPosition;
        var newest = (_first + _count - 1) % _points.Length;
        if (_count > 0 && Vector3.Distance(_points[newest], here) < ShortestStep)
        {
            _times[newest] = now;
            return;
        }

        if (_count == _points.Length)
            (_first, _count) = ((_first + 1) % _points.Length, _count - 1);
        var slot = (_first + _count) % _points.Length;
        (_points[slot], _times[slot], _count) = (here, now, _count + 1);
    }

    protected internal override void Draw(Painter painter)
    {
        // The points are kept in the world, so that the streak stays where the object has been.
        for (var i = 0; i < _count; i++)
            _drawn[i] = _points[(_first + i) % _points.Length];
        Strokes.Draw(painter, painter.WorldToPixels, _drawn.AsSpan(0, _count), 0, Width, Color.WithAlpha(0), Color, Blend);
    }
}

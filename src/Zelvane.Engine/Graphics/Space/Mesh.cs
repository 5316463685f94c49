namespace Zelvane.Engine.Graphics;

/// <summary>A small solid: corners and the triangles between them, wound clockwise as seen from outside.</summary>
public sealed class Mesh(Vector3[] corners, int[] triangles)
{
    public IReadOnlyList<Vector3> Corners => corners;

    /// <summary>Three corner indices for each triangle.</summary>
    public IReadOnlyList<int> Triangles => triangles;

    internal Vector3[] CornerArray => corners;

    internal int[] TriangleArray => triangles;

    /// <summary>A box of this size around the origin.</summary>
    public static Mesh Box(Vector3 size)
    {
        var h = size / 2;
        Vector3[] corners =
        [
            new(-h.X, -h.Y, -h.Z), new(h.X, -h.Y, -h.Z), new(h.X, h.Y, -h.Z), new(-h.X, h.Y, -h.Z),
            new(-h.X, -h.Y, h.Z), new(h.X, -h.Y, h.Z), new(h.X, h.Y, h.Z), new(-h.X, h.Y, h.Z),
        ];
        int[] triangles =
        [
            0, 3, 2, 0, 2, 1, // near
            5, 6, 7, 5, 7, 4, // far
            4, 7, 3, 4, 3, 0, // left
            1, 2, 6, 1, 6, 5, // right
            3, 7, 6, 3, 6, 2, // top
            4, 0, 1, 4, 1, 5, // bottom
        ];
        return new Mesh(corners, triangles);
    }
}

/// <summary>
/// Draws a mesh in one colour, each face lit by how squarely it meets the light. Faces turned away are skipped and the
/// rest are drawn far ones first, which is enough for the small convex pieces that the game uses.
/// </summary>
public sealed class MeshGraphic(Mesh mesh) : Graphic
{
    private readonly (float Depth, int Triangle)[] _order = new (float, int)[mesh.TriangleArray.Length / 3];
    private readonly Vector4[] _projected = new Vector4[mesh.CornerArray.Length];
    private readonly SKPoint[] _points = new SKPoint[mesh.TriangleArray.Length];
    private readonly SKColor[] _colors = new SKColor[mesh.TriangleArray.Length];
    private readonly SKPoint[] _shownPoints = new SKPoint[mesh.TriangleArray.Length];
    private readonly SKColor[] _shownColors = new SKColor[mesh.TriangleArray.Length];
    private readonly NativeVertices _shown = new();
    private bool _isShown;

    public Mesh Mesh => mesh;

    /// <summary>Where the light comes from, in world axes, when the space has no <see cref="Light"/>.</summary>
    public Vector3 LightDirection { get; set; } = Vector3.Normalize(new Vector3(-0.4f, 1, -0.6f));

    /// <summary>How bright a face in shadow still is, from 0 to 1.</summary>
    public float Ambient { get; set; } = 0.35f;

    protected internal override bool StaysInBounds => false;

    protected override void OnDestroy() => _shown.Dispose();

    protected internal override bool DescribeLook(ref HashCode look)
    {
        look.Add(mesh);
        look.Add(Ambient);
        look.Add(LightDirection);
        if (Light.Of(this) is { } light)
            look.Add((light.Color, light.Intensity, light.Object.Forward));
        return true;
    }

    protected internal override void Draw(Painter painter)
    {
        var (corners, triangles) = (mesh.CornerArray, mesh.TriangleArray);
        var toPixels = painter.LocalToPixels;
        for (var i = 0; i < corners.Length; i++)
            _projected[i] = Vector4.Transform(corners[i], toPixels);

        var count = 0;
        for (var t = 0; t < _order.Length; t++)
        {
            var (a, b, c) = (_projected[triangles[3 * t]], _projected[triangles[3 * t + 1]], _projected[triangles[3 * t + 2]]);
            if (a.W <= 1e-3f || b.W <= 1e-3f || c.W <= 1e-3f)
                continue;

            // Pixels have y down, so a face that is clockwise from outside comes out clockwise on the screen too.
            var (pa, pb, pc) = (a.AsVector2() / a.W, b.AsVector2() / b.W, c.AsVector2() / c.W);
            if (Vector2.Cross(pb - pa, pc - pa) <= 0)
                continue;
            _order[count++] = (a.W + b.W + c.W, t);
        }

        _order.AsSpan(0, count).Sort(static (x, y) => y.Depth.CompareTo(x.Depth));
        var toWorld = Object.WorldMatrix;
        var light = Light.Of(this);
        var (towards, tint) = light is null
            ? (LightDirection, Color)
            : (-light.Object.Forward, Color * light.Color.WithAlpha(1) * new Color(light.Intensity, light.Intensity, light.Intensity));
        for (var i = 0; i < count; i++)
            PutFace(painter, i, _order[i].Triangle, corners, triangles, toWorld, towards, tint);

        // Faces that are not drawn shrink to a point, so that one fixed set of corners serves every frame.
        Array.Fill(_points, default, 3 * count, _points.Length - 3 * count);
        painter.UsePixels();
        KeepFaces();
        _shown.Draw(painter.Canvas, painter.Fill(Color.White, Blend));
    }

    /// <summary>The faces as last drawn, made anew only when they have changed: a mesh at rest costs nothing.</summary>
    private void KeepFaces()
    {
        if (_isShown && _points.AsSpan().SequenceEqual(_shownPoints) && _colors.AsSpan().SequenceEqual(_shownColors))
            return;

        _points.CopyTo(_shownPoints, 0);
        _colors.CopyTo(_shownColors, 0);
        _shown.Set(_points, _colors);
        _isShown = true;
    }

    private void PutFace(Painter painter, int slot, int t, Vector3[] corners, int[] triangles, in Matrix4x4 toWorld,
        Vector3 towardsLight, Color tint)
    {
        var (a, b, c) = (triangles[3 * t], triangles[3 * t + 1], triangles[3 * t + 2]);
        var normal = Vector3.Normalize(Vector3.TransformNormal(
            Vector3.Cross(corners[b] - corners[a], corners[c] - corners[a]), toWorld));
        var light = Ambient + (1 - Ambient) * Math.Max(0, Vector3.Dot(normal, Vector3.Normalize(towardsLight)));
        SKColor color = new Color(
            Math.Min(1, tint.R * light), Math.Min(1, tint.G * light), Math.Min(1, tint.B * light), Color.A * painter.Alpha);
        (_points[3 * slot], _points[3 * slot + 1], _points[3 * slot + 2]) = (Point(a), Point(b), Point(c));
        _colors[3 * slot] = _colors[3 * slot + 1] = _colors[3 * slot + 2] = color;
    }

    private SKPoint Point(int corner)
    {
        var p = _projected[corner];
        return new SKPoint(p.X / p.W, p.Y / p.W);
    }
}

namespace Zelvane.Engine.Graphics;

/// <summary>
/// Tinted copies of pictures drawn in one call for each picture rather than one call each: a board full of bursts
/// costs what a handful of pictures do. Added copies keep their order, but for added light: that mixes the same in
/// any order, so every added copy of a picture joins the one call for it, however many others came between.
/// Pictures laid in perspective join a call too when they lie in one plane, as marks on the ground do: the call is
/// drawn through the first one's perspective, and each of the others is a turn, an even scale and a shift within it.
/// </summary>
internal sealed class SpriteBatch
{
    /// <summary>Tints go through a few steps of each colour only, as they did when each copy had its own.</summary>
    private const float ColorSteps = 16;

    /// <summary>The runs being gathered, drawn in this order; more than one only while they all add light.</summary>
    private readonly List<Run> _runs = [];
    private readonly Stack<Run> _spare = new();

    /// <summary>Arrays a little longer than each run, as a call draws every place it is given, however many are used.</summary>
    private readonly Dictionary<int, AtlasArrays> _arrays = [];

    /// <summary>Whether copies are left out, while measuring what they cost.</summary>
    public bool Skips { get; set; }

    /// <summary>Adds a copy of the sprite over the square of <paramref name="radius"/> pixels about <paramref name="point"/>.</summary>
    public void Add(Painter painter, Sprite sprite, Vector2 point, float radius, Color color, Blend blend)
    {
        if (Skips)
            return;

        // The canvas is in pixels here, so the picture is asked for at its size in pixels.
        if (painter.Texture(sprite, 2 * radius / sprite.Size.X) is not { } picture)
            return;

        // The copies of several graphics share a run, so each carries the opacity of its own.
        color = Stepped(color).WithAlpha(color.A * painter.Alpha);
        if (picture.Width != picture.Height)
        {
            // A copy can only be scaled evenly: a picture that is not square is stretched over its square alone.
            Flush(painter);
            var area = SKRect.Create(point.X - radius, point.Y - radius, 2 * radius, 2 * radius);
            painter.Canvas.ResetMatrix();
            var paint = painter.Tint(color, blend);
            paint.Color = paint.Color.WithAlpha((byte)MathF.Round(255 * color.A));
            painter.Canvas.DrawImage(picture, area, Painter.Smooth, paint);
            return;
        }

        RunFor(painter, picture, blend, plane: null, out _).Add(picture, point, radius, color);
    }

    /// <summary>
    /// Adds a picture laid onto the canvas by <paramref name="toCanvas"/>, from the picture's own pixels, drawing only
    /// its <paramref name="parts"/> when it has them.
    /// </summary>
    public void AddLaid(Painter painter, SKImage picture, SKRectI[]? parts, in SKMatrix toCanvas, Color color, Blend blend)
    {
        var run = RunFor(painter, picture, blend, toCanvas, out var within);
        if (parts is null)
        {
            run.Add(SKRectI.Create(picture.Width, picture.Height), within, color);
            return;
        }

        foreach (var part in parts)
            run.Add(part, within, color);
    }

    /// <summary>Draws the copies gathered so far, onto the painter's canvas in plain pixels.</summary>
    public void Flush(Painter painter)
    {
        if (_runs.Count == 0)
            return;

        foreach (var run in _runs)
        {
            run.Draw(painter, _arrays);
            _spare.Push(run);
        }

        _runs.Clear();
        painter.Canvas.ResetMatrix();
    }

    /// <param name="plane">How the copy is laid onto the canvas, or null for a copy placed in plain pixels.</param>
    /// <param name="within">Where the copy lies in the run's plane.</param>
    private Run RunFor(Painter painter, SKImage picture, Blend blend, in SKMatrix? plane, out SKMatrix within)
    {
        var isAdded = blend == Blend.Additive;
        for (var i = isAdded ? 0 : Math.Max(0, _runs.Count - 1); i < _runs.Count; i++)
        {
            if (_runs[i].Picture == picture && _runs[i].Blend == blend && _runs[i].Holds(plane, out within))
                return _runs[i];
        }

        // Only light can be added out of turn: anything else waits for what came before it.
        if (!isAdded || (_runs.Count > 0 && _runs[0].Blend != Blend.Additive))
            Flush(painter);

        var run = _spare.Count > 0 ? _spare.Pop() : new Run();
        run.Begin(picture, blend, plane);
        _runs.Add(run);
        within = SKMatrix.Identity;
        return run;
    }

    private static Color Stepped(Color color) => new(
        MathF.Round(color.R * ColorSteps) / ColorSteps, MathF.Round(color.G * ColorSteps) / ColorSteps,
        MathF.Round(color.B * ColorSteps) / ColorSteps, color.A);

    /// <summary>The copies of one picture with one blend, drawn in one call.</summary>
    private sealed class Run
    {
        /// <summary>How far a copy's corner may stray from where it is laid, in the run's pixels, through rounding.</summary>
        private const float Tolerance = 0.01f;

        private SKRect[] _pieces = [];
        private SKRotationScaleMatrix[] _places = [];
        private SKColor[] _colors = [];
        private int _count;
        private SKMatrix? _plane;
        private SKMatrix? _fromCanvas;

        public SKImage? Picture { get; private set; }

        public Blend Blend { get; private set; }

        public void Begin(SKImage picture, Blend blend, in SKMatrix? plane)
        {
            (Picture, Blend, _plane, _fromCanvas) = (picture, blend, plane, null);
            if (plane is { } laid && laid.TryInvert(out var inverse))
                _fromCanvas = inverse;
        }

        /// <summary>
        /// Whether a copy laid by <paramref name="plane"/> can be drawn in this run: both in plain pixels, or laid in
        /// one plane, the copy a turn, an even scale and a shift away from the run's first.
        /// </summary>
        public bool Holds(in SKMatrix? plane, out SKMatrix within)
        {
            within = SKMatrix.Identity;
            if (plane is not { } laid || _plane is null)
                return plane is null && _plane is null;
            if (_fromCanvas is not { } fromCanvas)
                return false;

            // The copy's corners where the run's plane puts them, and where a turn and an even scale would.
            var m = SKMatrix.Concat(fromCanvas, laid);
            var origin = m.MapPoint(0, 0);
            var (cos, sin) = ((m.MapPoint(Picture!.Width, 0) - origin).X / Picture.Width, (m.MapPoint(Picture.Width, 0) - origin).Y / Picture.Width);
            var turned = new SKMatrix(cos, -sin, origin.X, sin, cos, origin.Y, 0, 0, 1);
            ReadOnlySpan<SKPoint> corners = [new(Picture.Width, 0), new(0, Picture.Height), new(Picture.Width, Picture.Height)];
            foreach (var corner in corners)
            {
                if (SKPoint.Distance(m.MapPoint(corner), turned.MapPoint(corner)) > Tolerance)
                    return false;
            }

            within = turned;
            return true;
        }

        public void Add(SKImage picture, Vector2 point, float radius, Color color)
        {
            Grow();
            _pieces[_count] = SKRect.Create(picture.Width, picture.Height);
            _places[_count] = new SKRotationScaleMatrix(2 * radius / picture.Width, 0, point.X - radius, point.Y - radius);
            _colors[_count] = color;
            _count++;
        }

        /// <summary>Adds a piece of the picture, placed as it lies in the picture drawn whole by <paramref name="within"/>.</summary>
        public void Add(SKRectI piece, in SKMatrix within, Color color)
        {
            Grow();
            _pieces[_count] = piece;
            var corner = within.MapPoint(piece.Left, piece.Top);
            _places[_count] = new SKRotationScaleMatrix(within.ScaleX, within.SkewY, corner.X, corner.Y);
            _colors[_count] = color;
            _count++;
        }

        public void Draw(Painter painter, Dictionary<int, AtlasArrays> arrays)
        {
            if (_count > 0 && Picture is not null)
            {
                // Lengths go in steps of eight, so that the few arrays are all made while the game warms up.
                var length = (_count + 7) & ~7;
                if (!arrays.TryGetValue(length, out var places))
                    arrays[length] = places = new AtlasArrays(new SKRect[length], new SKRotationScaleMatrix[length], new SKColor[length]);

                // The places beyond the count draw nothing: an empty piece covers no pixel.
                places.Pieces.AsSpan(_count).Fill(SKRect.Empty);
                _pieces.AsSpan(0, _count).CopyTo(places.Pieces);
                _places.AsSpan(0, _count).CopyTo(places.Placings);
                _colors.AsSpan(0, _count).CopyTo(places.Colors);
                var paint = painter.Fill(Color.White, Blend);
                (paint.Color, paint.IsAntialias) = (SKColors.White, false);
                painter.Canvas.SetMatrix(_plane ?? SKMatrix.Identity);
                painter.Canvas.DrawAtlas(Picture, places.Pieces, places.Placings, places.Colors, SKBlendMode.Modulate, Painter.Smooth, paint);
            }

            (_count, Picture, _plane) = (0, null, null);
        }

        private void Grow()
        {
            if (_count < _pieces.Length)
                return;

            var size = Math.Max(32, _pieces.Length * 2);
            Array.Resize(ref _pieces, size);
            Array.Resize(ref _places, size);
            Array.Resize(ref _colors, size);
        }
    }

    private sealed record AtlasArrays(SKRect[] Pieces, SKRotationScaleMatrix[] Placings, SKColor[] Colors);
}

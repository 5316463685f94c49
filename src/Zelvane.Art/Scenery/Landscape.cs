/*
 * Paints a scene in layers from four values: place, hour, hue and seed. The background fills the
 * canvas, so it has to come first; midground, mist and ground are then laid over it. The place
 * picks the props, while the hour and hue give the colours through the sky. Background, midground
 * and mist each start their own Random from the seed, so a layer repeats exactly whether or not
 * the others were painted. Within a layer the draws are taken in a fixed order, so one more draw
 * shifts everything random after it.
 */
namespace Zelvane.Art;

/// <summary>
/// A landscape of cut paper: a sky with a sun or a moon, ridges that pale with distance, mist, and what belongs to
/// the place. It paints in layers, so that each can drift at its own depth.
/// </summary>
public readonly record struct Landscape(Place Place, Hour Hour, float HueDegrees, int Seed)
{
    /// <summary>
    /// Worked out anew on each read, which is why the painting methods take it into a local once
    /// and hand that on to their helpers.
    /// </summary>
    internal Sky Sky => Sky.Of(Hour, HueDegrees);

    /// <summary>Sky, light, clouds and the two farthest ridges.</summary>
    public void PaintBackground(SKCanvas canvas, float width, float height, float richness = 0)
    {
        var sky = Sky;
        using (var paint = Brush.Vertical(0, height * 0.8f, sky.Top, sky.Bottom))
            canvas.DrawRect(0, 0, width, height, paint);
        var random = new Random(Seed);
        // Stars use up 72 draws when they appear, so the same seed puts the sun, clouds and ridges
        // elsewhere at an hour without them.
        if (sky.HasMoon || Hour == Hour.Dusk)
            Stars(canvas, width, height * 0.5f, random, sky.Light.WithAlpha(Hour == Hour.Night ? 0.8f : 0.35f));

        // The centre falls between 0.52 and 0.68 of the width. On a canvas 640 wide that is 333 to
        // 435, with a radius of 173.
        var (sunX, sunY, sunR) = (width * (0.52f + (float)random.NextDouble() * 0.16f), height * 0.34f, width * 0.27f);
        using (var halo = Brush.Radial(new SKPoint(sunX, sunY), sunR * (2 + richness), sky.Light.WithAlpha(0.5f)))
            canvas.DrawCircle(sunX, sunY, sunR * (2 + richness), halo);
        // A moon is drawn at 0.7 of the radius, but the gradient still spans the full one, so it
        // shows only the middle of the blend. The halo, rays and clouds keep to the full radius
        // too.
        using (var disc = Brush.Vertical(sunY - sunR, sunY + sunR, sky.Light.Lighter(0.4f), sky.Light))
            canvas.DrawCircle(sunX, sunY, sky.HasMoon ? sunR * 0.7f : sunR, disc);
        // The default richness of 0 leaves the rays out; a caller that passes 0.7 gets them, along
        // with a halo of 2.7 radii instead of 2.
        if (richness > 0.5f)
            Rays(canvas, sunX, sunY, sunR, sky.Light.WithAlpha(0.12f));

        using (var cloud = Brush.Fill(Color.Lerp(sky.Bottom, sky.Light, 0.5f).WithAlpha(0.55f)))
        {
            // The three clouds keep to separate heights, starting at -0.5 to -0.3, -0.05 to 0.15
            // and 0.4 to 0.6 of the radius from the sun's centre, so they cross the disc, even the
            // smaller moon, without piling up on one another.
            for (var i = 0; i < 3; i++)
            {
                var y = sunY + sunR * (-0.5f + i * 0.45f + (float)random.NextDouble() * 0.2f);
                var x = width * (float)random.NextDouble() * 0.7f - width * 0.1f;
                canvas.DrawRoundRect(x, y, width * (0.3f + (float)random.NextDouble() * 0.3f), height * 0.018f, 6, 6, cloud);
            }
        }

        Ridge(canvas, width, height, height * 0.5f, height * 0.09f, sky.Ridge(0.9f), sharp: Place is Place.Peaks or Place.Snow, random);
        // Painted between the two ridges, so that the second one covers the feet of the props
        // wherever it rises above them. For some places this takes a draw from the shared Random,
        // which changes the shape of the ridge that follows.
        FarProps(canvas, width, height, sky, random);
        Ridge(canvas, width, height, height * 0.6f, height * 0.07f, sky.Ridge(0.65f), sharp: Place == Place.Peaks, random);
    }

    /// <summary>The nearer ridge, and whatever stands on it or before it.</summary>
    public void PaintMidground(SKCanvas canvas, float width, float height)
    {
        var sky = Sky;
        var random = new Random(Seed * 31 + 7);
        // These four places get a sheet of water where the others get a third ridge. Peaks, Lake
        // and Cliffs have no case in the switch below, so for them that water or ridge is the
        // whole layer.
        var water = Place is Place.Lake or Place.Marsh or Place.Cliffs or Place.Bridge;
        if (water)
            Water(canvas, width, height, height * 0.68f, sky, random);
        else
            Ridge(canvas, width, height, height * 0.7f, height * 0.05f, sky.Ridge(0.4f), sharp: false, random);

        var near = sky.Ridge(0.3f);
        var lit = sky.Light.Lighter(0.2f);
        switch (Place)
        {
            case Place.Bamboo:
                for (var i = 0; i < 4; i++)
                {
                    // The stalks stand at 0.02, 0.11, 0.80 and 0.92 of the width, which leaves the
                    // middle open for a figure. Even ones lean right and odd ones left.
                    var x = i < 2 ? width * (0.02f + i * 0.09f) : width * (0.8f + (i - 2) * 0.12f);
                    Props.Bamboo(canvas, x, height, height * 0.02f, width * 0.028f, (i % 2 == 0 ? 1 : -1) * width * 0.04f,
                        sky.Ridge(0.05f + i * 0.05f));
                }

                break;
            case Place.Village:
                for (var i = 0; i < 4; i++)
                    Props.House(canvas, width * (0.08f + i * 0.28f), height * 0.72f, width * (0.22f + i % 2 * 0.05f), near, lit);
                break;
            case Place.Bridge:
                // The left end lies outside the canvas, so the bridge seems to come in from beyond
                // the picture.
                Props.Bridge(canvas, -width * 0.1f, width * 0.75f, height * 0.7f, near);
                break;
            case Place.Temple:
                Props.Gate(canvas, width * 0.2f, height * 0.72f, width * 0.32f, near);
                Props.Pagoda(canvas, width * 0.86f, height * 0.74f, width * 0.22f, near, lit, 2);
                break;
            case Place.Marsh:
                Props.Reeds(canvas, 0, width * 0.3f, height * 0.78f, height * 0.22f, near, Seed);
                // The next seed keeps this clump from repeating the stems of the first.
                Props.Reeds(canvas, width * 0.75f, width, height * 0.78f, height * 0.2f, near, Seed + 1);
                break;
            case Place.Pines:
                Props.Pine(canvas, width * 0.1f, height * 0.76f, height * 0.34f, near);
                Props.Pine(canvas, width * 0.9f, height * 0.74f, height * 0.3f, near);
                break;
            case Place.Fields:
                Terraces(canvas, width, height, sky);
                break;
            case Place.Market:
                Props.House(canvas, width * 0.1f, height * 0.74f, width * 0.3f, near, lit);
                Props.House(canvas, width * 0.92f, height * 0.74f, width * 0.28f, near, lit);
                // The cord runs past both edges so that its ends are not seen. The glow takes its
                // colour from the landscape's own hue, turned by 10 degrees, and not from the sky.
                Props.Lanterns(canvas, -width * 0.05f, width * 1.05f, height * 0.1f, width * 0.035f, near, Color.Hsl(HueDegrees + 10, 0.9f, 0.62f));
                break;
            case Place.Snow:
                Props.Pine(canvas, width * 0.12f, height * 0.76f, height * 0.24f, near);
                break;
        }
    }

    /// <summary>Bands of mist, lightest near the ground.</summary>
    public void PaintMist(SKCanvas canvas, float width, float height)
    {
        var sky = Sky;
        var random = new Random(Seed * 17 + 3);
        for (var i = 0; i < 4; i++)
        {
            var y = height * (0.56f + i * 0.075f);
            // A band may start up to 0.35 of the width off the left edge or as far in as 0.65. The
            // gradient is clear at both ends, so a band that starts inside the picture has no hard
            // edge there.
            var x = width * ((float)random.NextDouble() - 0.35f);
            using var mist = Brush.Linear(new SKPoint(x, 0), new SKPoint(x + width, 0),
                sky.Bottom.WithAlpha(0), sky.Bottom.Lighter(0.2f).WithAlpha(0.34f), sky.Bottom.WithAlpha(0));
            canvas.DrawRoundRect(x, y, width * 1.1f, height * 0.035f, height * 0.02f, height * 0.02f, mist);
        }
    }

    /// <summary>The dark rise that a figure stands on, its crest at <paramref name="crestY"/>.</summary>
    public void PaintGround(SKCanvas canvas, float width, float height, float crestX, float crestY)
    {
        var sky = Sky;
        using var path = new SKPathBuilder();
        path.MoveTo(-width * 0.1f, height);
        path.LineTo(-width * 0.1f, crestY + height * 0.1f);
        // Both curves meet at the crest point, so the ground passes exactly through it and a
        // figure set there touches the earth. On a canvas 400 high with the crest at 328, the
        // slope has dropped to 368 at the left end and 376 at the right. Those ends lie a tenth of
        // the width outside, which hides the upright sides of the rim.
        path.QuadTo(crestX - width * 0.3f, crestY - height * 0.01f, crestX, crestY);
        path.QuadTo(crestX + width * 0.35f, crestY + height * 0.005f, width * 1.1f, crestY + height * 0.12f);
        path.LineTo(width * 1.1f, height);
        path.Close();
        using var shape = path.Detach();
        using var ground = Brush.Vertical(crestY, height, sky.Ground, Palette.Ink);
        canvas.DrawPath(shape, ground);
        using var rim = Brush.Stroke(sky.Light.WithAlpha(0.35f), 1.4f);
        canvas.DrawPath(shape, rim);
    }

    private void FarProps(SKCanvas canvas, float width, float height, Sky sky, Random random)
    {
        var color = sky.Ridge(0.75f);
        var lit = sky.Light.WithAlpha(0.8f);
        // Lake, Marsh, Bridge and Market have no case, and so nothing stands between their far
        // ridges.
        switch (Place)
        {
            case Place.Peaks or Place.Temple or Place.Cliffs:
                Props.Pagoda(canvas, width * (0.15f + (float)random.NextDouble() * 0.15f), height * 0.54f, width * 0.16f, color, lit);
                break;
            case Place.Village or Place.Fields:
                Props.Pagoda(canvas, width * 0.82f, height * 0.55f, width * 0.12f, color, lit, 2);
                break;
            case Place.Snow:
                using (var snow = Brush.Fill(Color.Lerp(sky.Light, Color.White, 0.5f).WithAlpha(0.7f)))
                {
                    for (var i = 0; i < 3; i++)
                    {
                        var x = width * (0.15f + i * 0.35f);
                        // The fourth point sits above the foot of the cap, at 0.48 of the height
                        // against 0.5, and cuts a notch into its underside. The caps have fixed
                        // places and do not follow the ridge line.
                        using var cap = Brush.Polygon(new(x - width * 0.07f, height * 0.5f), new(x, height * 0.43f),
                            new(x + width * 0.07f, height * 0.5f), new(x, height * 0.48f));
                        canvas.DrawPath(cap, snow);
                    }
                }

                break;
            case Place.Bamboo or Place.Pines:
                for (var i = 0; i < 5; i++)
                    Props.Pine(canvas, width * (0.1f + i * 0.2f), height * 0.6f, height * 0.12f, color);
                break;
        }
    }

    private static void Ridge(SKCanvas canvas, float width, float height, float baseY, float amplitude, Color color,
        bool sharp, Random random)
    {
        // All three phases are drawn even for a sharp ridge, which uses two, so both kinds move
        // the shared Random on by the same amount.
        var (p1, p2, p3) = ((float)random.NextDouble() * 6, (float)random.NextDouble() * 6, (float)random.NextDouble() * 6);
        using var path = new SKPathBuilder();
        path.MoveTo(0, height);
        const int steps = 40;
        // The end is included, giving 41 points, so the outline reaches the right edge before it
        // is closed along the bottom.
        for (var i = 0; i <= steps; i++)
        {
            var x = width * i / steps;
            var t = x / width;
            // The weights add up to 1, so a soft ridge stays within one amplitude of its base
            // line: with a base of 200 and an amplitude of 36, between 164 and 236.
            var wave = MathF.Sin(t * 5.3f + p1) * 0.55f + MathF.Sin(t * 11 + p2) * 0.3f + MathF.Sin(t * 23 + p3) * 0.15f;
            if (sharp)
                wave = 1 - 2 * MathF.Abs(MathF.Sin(t * 3.4f + p1)) + MathF.Sin(t * 17 + p2) * 0.15f;
            path.LineTo(x, baseY - wave * amplitude);
        }

        path.LineTo(width, height);
        path.Close();
        using var shape = path.Detach();
        using var paint = Brush.Fill(color);
        canvas.DrawPath(shape, paint);
    }

    private static void Water(SKCanvas canvas, float width, float height, float top, Sky sky, Random random)
    {
        using (var water = Brush.Vertical(top, height, Color.Lerp(sky.Bottom, sky.Ground, 0.45f), sky.Ground))
            canvas.DrawRect(0, top, width, height - top, water);
        using var glint = Brush.Fill(sky.Light.WithAlpha(0.45f));
        for (var i = 0; i < 7; i++)
        {
            // Going down, the glints shrink from 0.30 to 0.12 of the width and stop at 0.59 of the
            // water's depth. They gather around 0.6 of the width, the middle of the range where
            // the sun can stand, but do not read its actual place.
            var y = top + (height - top) * (0.05f + i * 0.09f);
            var span = width * (0.3f - i * 0.03f);
            var x = width * 0.6f - span / 2 + ((float)random.NextDouble() - 0.5f) * width * 0.1f;
            canvas.DrawRoundRect(x, y, span, height * 0.006f, 2, 2, glint);
        }
    }

    private static void Terraces(SKCanvas canvas, float width, float height, Sky sky)
    {
        using var line = Brush.Stroke(sky.Light.WithAlpha(0.3f), 1.2f);
        for (var i = 0; i < 5; i++)
        {
            using var curve = new SKPathBuilder();
            var y = height * (0.7f + i * 0.035f);
            curve.MoveTo(0, y);
            // The control point lifts the middle of each line by 0.0175 of the height: at 400
            // high, the first runs from 280 up to 273 and down to 284.
            curve.QuadTo(width * 0.5f, y - height * 0.04f, width, y + height * 0.01f);
            using var path = curve.Detach();
            canvas.DrawPath(path, line);
        }
    }

    private static void Stars(SKCanvas canvas, float width, float height, Random random, Color color)
    {
        using var star = Brush.Fill(color);
        // Three draws per star: across, down and radius. The radius is 0.6 to 1.6 canvas units
        // whatever the picture's size, and the height passed in is that of the starry band, not of
        // the canvas.
        for (var i = 0; i < 24; i++)
            canvas.DrawCircle((float)random.NextDouble() * width, (float)random.NextDouble() * height, 0.6f + (float)random.NextDouble(), star);
    }

    private static void Rays(SKCanvas canvas, float x, float y, float radius, Color color)
    {
        using var ray = Brush.Fill(color);
        for (var i = 0; i < 12; i++)
        {
            // Each wedge is 8 degrees wide, centred on a multiple of 30, and starts at the sun's
            // centre, so the rays also tint the disc beneath them.
            using var wedge = Brush.Polygon(new(x, y), Brush.At(new SKPoint(x, y), radius * 4, i * 30 - 4),
                Brush.At(new SKPoint(x, y), radius * 4, i * 30 + 4));
            canvas.DrawPath(wedge, ray);
        }
    }
}

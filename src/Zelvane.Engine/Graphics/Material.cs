namespace Zelvane.Engine.Graphics;

/// <summary>A program in Skia's shading language, compiled on first use and shared by every material made from it.</summary>
public sealed class Shader(string source)
{
    private readonly Lazy<SKRuntimeEffect> _effect = new(() =>
        SKRuntimeEffect.CreateShader(source, out var errors) ?? throw new InvalidOperationException(errors));

    internal SKRuntimeEffect Effect => _effect.Value;

    /// <summary>Compiles the program now; a mistake in it throws here, with the compiler's words.</summary>
    public void Compile() => _ = _effect.Value;

    /// <summary>Draws the shader once into a small surface, so that the graphics driver has it ready.</summary>
    internal void Rehearse(SKSurface surface)
    {
        using var values = new SKRuntimeEffectUniforms(Effect);
        using var children = new SKRuntimeEffectChildren(Effect);
        using var transparent = SKShader.CreateColor(SKColors.Transparent);
        foreach (var name in Effect.Children)
            children[name] = transparent;
        using var shader = Effect.ToShader(values, children);
        using var paint = new SKPaint { Shader = shader };
        surface.Canvas.DrawRect(SKRect.Create(4, 4), paint);
        surface.Flush();
    }
}

/// <summary>
/// A shader with its own values. Its <c>main</c> gets coordinates from (0, 0) at the top left of what is drawn to
/// (1, 1), and its <c>uniform shader</c> pictures are sampled in the same range. The first of them is the picture that
/// is being drawn; the others are set by name.
/// </summary>
public sealed class Material(Shader shader)
{
    private readonly SKRuntimeEffectUniforms _values = new(shader.Effect);
    private readonly Dictionary<string, Sprite?> _pictures = [];
    private readonly Dictionary<string, RenderTexture?> _targets = [];
    private readonly SKImage?[] _boundImages = new SKImage?[shader.Effect.Children.Count];
    private SKShader? _built;
    private SKRect _builtFor;
    private bool _changed;

    public Material Set(string name, float value) => SetValue(name, value);

    /// <summary>Whether the shader has a uniform of that name.</summary>
    public bool Declares(string name) => shader.Effect.Uniforms.Contains(name);

    public Material Set(string name, Vector2 value) => SetValue(name, new SKPoint(value.X, value.Y));

    public Material Set(string name, Color value) => SetValue(name, new SKColorF(value.R, value.G, value.B, value.A));

    public Material Set(string name, Sprite? picture)
    {
        _pictures[name] = picture;
        return this;
    }

    /// <summary>Samples what a camera last drew into the texture.</summary>
    public Material Set(string name, RenderTexture? texture)
    {
        _targets[name] = texture;
        return this;
    }

    /// <summary>The texture set under that name, if any.</summary>
    public RenderTexture? GetTexture(string name) => _targets.GetValueOrDefault(name);

    /// <summary>Fills a rectangle with the shader. <paramref name="picture"/> is its first picture, if it has any.</summary>
    public void Draw(Painter painter, SKImage? picture, SKRect area, SKPaint paint)
    {
        var names = shader.Effect.Children;
        for (var i = 0; i < names.Count; i++)
        {
            var image = _pictures.GetValueOrDefault(names[i]) is { } sprite
                ? painter.Texture(sprite, painter.PixelScale * area.Width / sprite.Size.X)
                : _targets.GetValueOrDefault(names[i])?.Image ?? (i == 0 ? picture : null);
            _changed |= image != _boundImages[i];
            _boundImages[i] = image;
        }

        if (_built is null || _changed || area != _builtFor)
            Build(area);
        paint.Shader = _built;
        painter.Canvas.DrawRect(area, paint);
        paint.Shader = null;
    }

    private Material SetValue(string name, SKRuntimeEffectUniform value)
    {
        _values[name] = value;
        _changed = true;
        return this;
    }

    private void Build(SKRect area)
    {
        var pictures = Array.ConvertAll(_boundImages, image => image?.ToShader(
            SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Painter.Smooth,
            SKMatrix.CreateScale(1f / image.Width, 1f / image.Height)) ?? SKShader.CreateColor(SKColors.Transparent));
        using var children = new SKRuntimeEffectChildren(shader.Effect);
        for (var i = 0; i < pictures.Length; i++)
            children[shader.Effect.Children[i]] = pictures[i];

        _built?.Dispose();
        _built = shader.Effect.ToShader(
            _values, children, SKMatrix.CreateScaleTranslation(area.Width, area.Height, area.Left, area.Top));
        (_builtFor, _changed) = (area, false);
        Array.ForEach(pictures, picture => picture.Dispose());
    }
}

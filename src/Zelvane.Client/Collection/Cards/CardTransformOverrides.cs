namespace Zelvane.Client.Collection.Cards;

/// <summary>Where one layer goes and how large it is; a zero vector leaves that part as it is.</summary>
public readonly record struct LayerTransformOverride(Vector3 Position, Vector3 Scale)
{
    private const float Zero = 1e-10f;

    public void ApplyTo(SceneObject layer)
    {
        if (Position.LengthSquared() >= Zero)
            layer.AnchoredPosition = new Vector2(Position.X, Position.Y);
        if (Scale.LengthSquared() >= Zero)
            layer.Scale = Scale;
    }
}

/// <summary>Placement fixes for one card's layers, or for every card's when the id is "default".</summary>
public sealed record CardAssetTransformOverride(string Id)
{
    public const string Default = "default";

    public LayerTransformOverride Background { get; init; }
    public LayerTransformOverride BackgroundAnimated { get; init; }
    public LayerTransformOverride Midground { get; init; }
    public LayerTransformOverride SecondMidground { get; init; }
    public LayerTransformOverride Flat { get; init; }
    public LayerTransformOverride FlatAnimated { get; init; }
    public LayerTransformOverride OutOfFrame { get; init; }
    public LayerTransformOverride Foreground { get; init; }
    public LayerTransformOverride ForegroundAnimated { get; init; }

    public bool Matches(string id) => Id == id || Id == Default;

    /// <summary>Applies every part in turn; <paramref name="afterBackground"/> runs right after the background's.</summary>
    public void ApplyTo(ICardArtLayers layers, Action? afterBackground = null)
    {
        Background.ApplyTo(layers.ObjectOf(CardArtSlot.Background));
        afterBackground?.Invoke();
        Midground.ApplyTo(layers.ObjectOf(CardArtSlot.Midground));
        SecondMidground.ApplyTo(layers.ObjectOf(CardArtSlot.SecondMidground));
        Flat.ApplyTo(layers.ObjectOf(CardArtSlot.Flat));
        OutOfFrame.ApplyTo(layers.ObjectOf(CardArtSlot.OutOfFrame));
        Foreground.ApplyTo(layers.ObjectOf(CardArtSlot.Foreground));
        BackgroundAnimated.ApplyTo(layers.ObjectOf(CardArtSlot.BackgroundAnimated));
        FlatAnimated.ApplyTo(layers.ObjectOf(CardArtSlot.FlatAnimated));
        ForegroundAnimated.ApplyTo(layers.ObjectOf(CardArtSlot.ForegroundAnimated));
    }
}

namespace Zelvane.Client.Arena.Board;

/// <summary>A lane's entry hex: a marker while a card is dragged, a bright ring when the drag is over its lane.</summary>
public static class DeploymentPointTemplate
{
    public static SceneObject Create()
    {
        var marker = new SceneObject("Marker").With(new Image(EffectShapes.Ring) { Color = Palette.Gold.WithAlpha(0.7f), Blend = Blend.Additive })
            .Sized(2.4f, 2.4f).Moved(0, 0.05f, 0).Turned(90, 0, 0);
        var highlight = new SceneObject("Highlight").With(new Image(HexTiles.Of(HexKind.Highlight)) { Blend = Blend.Additive })
            .Sized(3.56f, 3.08f).Moved(0, 0.06f, 0).Turned(90, 0, 0);
        return new SceneObject("Deployment point")
            .With(new DisplayDeploymentPoint { DeploymentPoint = marker, DeploymentHighlight = highlight })
            .Holding(marker, highlight);
    }
}

namespace Zelvane.Client.Collection.Screen;

/// <summary>
/// Leaves undrawn the cells of a long list that lie outside its view, so that scrolling the whole album costs what
/// one screenful does.
/// </summary>
public sealed class DrawOnlyInView(SceneObject view, SceneObject content) : Component
{
    protected override void OnLateUpdate()
    {
        var seen = view.ScreenRect();
        var cells = content.Children;
        for (var i = 0; i < cells.Count; i++)
            cells[i].Alpha = cells[i].ScreenRect().Overlaps(seen) ? 1 : 0;
    }
}

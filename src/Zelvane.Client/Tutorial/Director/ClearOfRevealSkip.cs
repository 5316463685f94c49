using Zelvane.Client.Collection.Boosters;

namespace Zelvane.Client.Tutorial.Director;

/// <summary>
/// Keeps a tutorial's skip pill clear of a scroll reveal's own Skip, which stands in the same corner: while the reveal
/// offers its Skip, the pill waits in the opposite corner, so that a tap meant for the cards cannot end a lesson.
/// </summary>
public sealed class ClearOfRevealSkip(Vector2 corner, float x, float y) : Component
{
    private DisplayBoosterOpening? _opening;
    private bool _aside;

    protected override void OnStart() => _opening = Engine.Scenes.Find<DisplayBoosterOpening>();

    protected override void OnUpdate()
    {
        var aside = _opening is { OffersSkip: true };
        if (aside == _aside)
            return;
        _aside = aside;
        var mirrored = new Vector2(1 - corner.X, corner.Y);
        Object.At(aside ? mirrored : corner, aside ? -x : x, y);
    }
}

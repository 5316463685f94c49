using Zelvane.Client.Toolkit;

namespace Zelvane.Client.Tutorial.Director;

/// <summary>
/// Keeps the match HUD of a scripted battle from sliding in by itself, so that the script can reveal it piece by
/// piece as it teaches each one.
/// </summary>
public sealed class DisableAutoUI : Component
{
    protected override void OnStart() => StartRoutine(Hold());

    private IEnumerator Hold()
    {
        yield return null;
        foreach (var slide in Object.GetAllBelow<UISlideIn>())
        {
            if (slide.Object.IsActiveInScene)
                slide.StopRoutines();
        }
    }
}

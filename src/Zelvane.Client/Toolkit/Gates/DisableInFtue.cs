using Zelvane.Client.Model.Tutorial;

namespace Zelvane.Client.Toolkit;

/// <summary>Keeps an object hidden while the tutorial runs, except during the steps that need it; or, inverted, only then.</summary>
public sealed class DisableInFtue(params FtueSteps[] exceptions) : InjectableBehaviour
{
    [Inject] private FtueModel _ftue = null!;

    public bool Invert { get; init; }

    protected override void OnStart()
    {
        Listen(_ftue.FtueStepDone, _ => Redraw());
        Redraw();
    }

    private void Redraw()
    {
        var shown = _ftue.IsAllDone() || (_ftue.GetLastUncompletedStep() is { } step && Array.IndexOf(exceptions, step) >= 0);
        Object.Active = shown != Invert;
    }
}

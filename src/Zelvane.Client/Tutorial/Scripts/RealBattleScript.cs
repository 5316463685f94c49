using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Model.Tutorial;

namespace Zelvane.Client.Tutorial.Scripts;

/// <summary>Watches one of the tutorial's real matches to its end, won or lost, and counts its step done then.</summary>
public sealed class RealBattleScript(FtueSteps step) : IFTUEScript
{
    [Inject] private FtueModel _ftue = null!;
    [Inject] private MatchModel _match = null!;

    public IEnumerator Run()
    {
        Injector.Instance.Resolve(this);
        yield return Wait.Until(() => Engine.Scenes.OpenName == SceneNames.Arena);
        yield return Wait.Until(() => _match.MatchJustEnded);
        Complete();
    }

    public void TriggerNextSteps()
    {
    }

    public void Complete() => _ftue.MarkAsDone(step);
}

using System.Collections;

namespace Zelvane.Client.Tutorial;

/// <summary>What drives one tutorial step: the directors keep one per step and run it when the step is due.</summary>
public interface IFTUEScript
{
    /// <summary>The step's routine, resumed by the frame loop.</summary>
    IEnumerator Run();

    void TriggerNextSteps();

    void Complete();
}

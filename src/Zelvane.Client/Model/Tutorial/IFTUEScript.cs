using System.Collections;

namespace Zelvane.Client.Model.Tutorial;

/// <summary>What drives one tutorial step. The model keeps one per step and never runs it itself.</summary>
public interface IFTUEScript
{
    /// <summary>The step's routine, resumed by the frame loop.</summary>
    IEnumerator Run();

    void TriggerNextSteps();

    void Complete();
}

using Zelvane.Client.Services.Arena;
using Zelvane.Client.Toolkit;

namespace Zelvane.Client.Arena.Hud;

/// <summary>
/// Starts a practice over: a fresh board, full bases and a new hand against the same trainer. The server resets only
/// practice matches, so the control shows in no other.
/// </summary>
public sealed class ResetMatch : InjectableBehaviour
{
    public const string ControlName = "Restart";

    [Inject] private ArenaService _arena = null!;

    public SceneObject Build() =>
        Theme.SmallButton(ControlName, Reset, Tone.Quiet).Object.With(this, new DisableInPractice { Invert = true });

    public void Reset() => _arena.ResetMatch();
}

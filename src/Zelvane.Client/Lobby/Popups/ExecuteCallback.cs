namespace Zelvane.Client.Lobby.Popups;

/// <summary>Runs an action that a scene hands it, when something calls <see cref="Execute"/>.</summary>
public sealed class ExecuteCallback(Action? callback) : Component
{
    public void Execute() => callback?.Invoke();
}

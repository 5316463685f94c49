namespace Zelvane.Client.Tutorial.Lobby;

/// <summary>What a tutorial script waits for.</summary>
public enum ProgressState
{
    /// <summary>The player has not done it yet.</summary>
    Waiting = 0,

    /// <summary>The player has done it, or closed the prompt.</summary>
    Proceed = 1,

    /// <summary>A scripted battle waits for a base to be hit.</summary>
    WaitUntilBaseHit = 2,
}
